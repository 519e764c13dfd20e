#!/usr/bin/env bash
# Smoke run of the desktop game: every scene of the build list, the player's and the test scenes (and
# the first scene as the game starts), runs a few hundred frames in a virtual window; fails when the
# game exits non-zero (a crash, or errors logged during the run) or a screenshot is blank.
# The scenes run side by side, SMOKE_JOBS at a time (by default half the cores: each software-rendered
# window keeps more than one core busy), each in its own virtual screen and data folder.
# Screenshots and logs go to $SMOKE_DIR (a temporary folder if unset).
set -uo pipefail
cd "$(dirname "$0")/.."

frames=${SMOKE_FRAMES:-300}
# The cars' studio scenes come in many near-copies (each car from each side); the line-up stands for them.
skip=${SMOKE_SKIP:-'^Showroom[0-9]'}
size="1280x720"
cores=$(nproc 2>/dev/null || echo 2)
jobs=${SMOKE_JOBS:-$(( cores / 2 > 0 ? cores / 2 : 1 ))}
# Mesa's software renderer starts a thread per core in every window; a few each is enough side by side.
export LP_NUM_THREADS=${LP_NUM_THREADS:-$(( cores / jobs > 1 ? cores / jobs : 1 ))}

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

mapfile -t scenes < <({ dotnet "$game" --list-scenes && dotnet "$game" --list-test-scenes; } | grep -Ev "$skip")
if [ "${#scenes[@]}" -eq 0 ]; then
  echo "smoke: the build list is empty" >&2
  exit 1
fi

# One run: its own data folder (no save or lock carries over between scenes) and its own virtual
# screen. Each run looks for a free display from a number of its own up, so runs started together do
# not race for the same one; a screen that fails to start anyway is tried again on the next number.
run() {
  local number=$1 label=$2; shift 2
  local shot="$out/$label.png" log="$out/$label.log" rc=1 attempt
  rm -f "$shot"
  for attempt in 1 2 3; do
    timeout 600 xvfb-run -a -n $(( 110 + number * 3 + attempt - 1 )) -s "-screen 0 ${size}x24" \
      dotnet "$game" --size "$size" --frames "$frames" --seed 1 --data-dir "$work/$label" --screenshot "$shot" "$@" \
      >"$log" 2>&1
    rc=$?
    grep -q "Xvfb failed to start" "$log" || break
  done
  if [ "$rc" -ne 0 ]; then
    { echo "smoke: $label exited with $rc; last lines of its log:"; grep -v '^ALSA lib' "$log" | tail -n 25; } >"$work/$label.failed"
  elif ! dotnet "$game" --check-image "$shot" >/dev/null 2>&1; then
    echo "smoke: $label gave no picture" >"$work/$label.failed"
  else
    echo "smoke: $label ok ($frames frames, $shot)"
  fi
}

labels=("first-scene" "${scenes[@]}")
running=0
for i in "${!labels[@]}"; do
  if [ "$running" -ge "$jobs" ]; then
    wait -n
    running=$((running - 1))
  fi
  label=${labels[$i]}
  if [ "$i" -eq 0 ]; then
    run "$i" "$label" &
  else
    run "$i" "$label" --scene "$label" &
  fi
  running=$((running + 1))
done
wait

failures=0
for label in "${labels[@]}"; do
  if [ -f "$work/$label.failed" ]; then
    cat "$work/$label.failed" >&2
    failures=$((failures + 1))
  fi
done
if [ "$failures" -ne 0 ]; then
  echo "smoke: $failures of ${#labels[@]} runs failed" >&2
  exit 1
fi
echo "smoke: all ${#labels[@]} runs passed ($jobs side by side); screenshots in $out"
