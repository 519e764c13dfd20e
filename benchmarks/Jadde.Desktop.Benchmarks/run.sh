#!/usr/bin/env bash
# Frame rate of the front end against a bare Raylib-cs loop, and the game's resident memory, in a
# virtual 1280x720 window. Each mode runs in its own process, three times; the best run counts.
set -euo pipefail
cd "$(dirname "$0")"
dotnet build -c Release -nologo -v quiet >/dev/null
exe="bin/Release/net10.0/Jadde.Desktop.Benchmarks.dll"
for mode in bare bare-lit game game-shadows; do
  for run in 1 2 3; do
    xvfb-run -a -s "-screen 0 1280x720x24" dotnet "$exe" "$mode" 2>/dev/null | grep "^$mode " || echo "$mode: run $run gave no figures" >&2
  done
done
# The resolution setting: the benchmark scene and the garage drawn at each of its sizes in a 1280x720 window.
for setting in 1 2 3; do
  for mode in game-resolution garage; do
    for run in 1 2 3; do
      xvfb-run -a -s "-screen 0 1280x720x24" dotnet "$exe" "$mode" "$setting" 2>/dev/null | grep "^$mode-" || echo "$mode $setting: run $run gave no figures" >&2
    done
  done
done
xvfb-run -a -s "-screen 0 1280x720x24" dotnet "$exe" memory NewGarageScene 2>/dev/null | grep "^memory " || echo "memory: the run gave no figures" >&2
