#!/usr/bin/env bash
# Smoke run of the desktop game: every scene of the build list (and the first scene as the game starts)
# runs a few hundred frames in a virtual window; fails when the game exits non-zero (a crash, or errors
# logged during the run) or a screenshot is blank. Screenshots go to $SMOKE_DIR (a temporary folder if unset).
set -uo pipefail
cd "$(dirname "$0")/.."

frames=${SMOKE_FRAMES:-300}
# The cars' studio scenes come in many near-copies (each car from each side); the line-up stands for them.
skip=${SMOKE_SKIP:-'^Showroom[0-9]'}
size="1280x720"

if ! command -v xvfb-run >/dev/null 2>&1; then
  echo "smoke: installing xvfb"
  if ! (apt-get update -qq && DEBIAN_FRONTEND=noninteractive apt-get install -y -qq xvfb xauth) >/dev/null 2>&1; then
    echo "smoke: could not install xvfb" >&2
    exit 1
  fi
fi

if ! dotnet build src/Jadde.Desktop -c Release -nologo -v quiet; then
  echo "smoke: the desktop game did not build" >&2
  exit 1
fi
game="src/Jadde.Desktop/bin/Release/net10.0/Jadde.dll"

out=${SMOKE_DIR:-$(mktemp -d)}
mkdir -p "$out"
work=$(mktemp -d)
trap 'rm -rf "$work"' EXIT

mapfile -t scenes < <(dotnet "$game" --list-scenes | grep -Ev "$skip")
if [ "${#scenes[@]}" -eq 0 ]; then
  echo "smoke: the build list is empty" >&2
  exit 1
fi

failures=0
run() {
  local label=$1; shift
  local shot="$out/$label.png"
  rm -f "$shot"
  # Each run gets its own data folder, so no save or lock carries over between scenes.
  timeout 600 xvfb-run -a -s "-screen 0 ${size}x24" \
    dotnet "$game" --size "$size" --frames "$frames" --seed 1 --data-dir "$work/$label" --screenshot "$shot" "$@" \
    >"$out/$label.log" 2>&1
  local rc=$?
  if [ "$rc" -ne 0 ]; then
    echo "smoke: $label exited with $rc; last lines of its log:" >&2
    grep -v '^ALSA lib' "$out/$label.log" | tail -n 25 >&2
    failures=$((failures + 1))
    return
  fi
  if ! dotnet "$game" --check-image "$shot"; then
    echo "smoke: $label gave no picture" >&2
    failures=$((failures + 1))
    return
  fi
  echo "smoke: $label ok ($frames frames, $shot)"
}

run "first-scene"
for scene in "${scenes[@]}"; do
  run "$scene" --scene "$scene"
done

if [ "$failures" -ne 0 ]; then
  echo "smoke: $failures of $(( ${#scenes[@]} + 1 )) runs failed" >&2
  exit 1
fi
echo "smoke: all $(( ${#scenes[@]} + 1 )) runs passed; screenshots in $out"
