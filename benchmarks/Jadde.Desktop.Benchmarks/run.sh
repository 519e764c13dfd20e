#!/usr/bin/env bash
# Frame times of the game's real scenes against a bare Raylib-cs loop that draws the same meshes (the
# game's last recorded frame, same shader, same targets), alternating blocks of frames in one process
# and one 1280x720 window under Xvfb (Mesa llvmpipe). Usage: run.sh [DISPLAY] [levels] [scenes]
set -euo pipefail
cd "$(dirname "$0")"
dotnet build -c Release -nologo -v quiet >/dev/null
exe="bin/Release/net10.0/Jadde.Desktop.Benchmarks.dll"
display="${1:-}"
levels="${2:-5 2 0}"
scenes="${3:-KeldrinCityOptimize NewGarageScene RaceTrack1}"
own=""
if [ -z "$display" ]; then
  display=":$((140 + RANDOM % 10))"
  Xvfb "$display" -screen 0 1280x720x24 >/dev/null 2>&1 &
  own=$!
  sleep 1
fi
for scene in $scenes; do
  for level in $levels; do
    echo "== $scene level $level, load average $(cut -d' ' -f1-3 /proc/loadavg)"
    DISPLAY="$display" dotnet "$exe" scene "$scene" "$level" blocks=8 frames=20 2>/dev/null | grep -v "^ALSA" || echo "$scene $level: no figures" >&2
  done
done
# The resolution setting: the benchmark scene and the garage drawn at each of its sizes in a 1280x720 window.
for setting in 1 2 3; do
  for mode in game-resolution garage; do
    for run in 1 2 3; do
      DISPLAY="$display" dotnet "$exe" "$mode" "$setting" 2>/dev/null | grep "^$mode-" || echo "$mode $setting: run $run gave no figures" >&2
    done
  done
done
[ -n "$own" ] && kill "$own"
exit 0
