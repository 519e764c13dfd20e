#!/usr/bin/env bash
# Save checks of the desktop game in a virtual window: a check run whose saves fail (a folder named
# prefs.dat where the save belongs) must exit with 3, errors at quit included; a save the game may not
# read must stop the start with 1 and be left in place. Needs xvfb-run (the smoke run installs it).
set -uo pipefail
cd "$(dirname "$0")/.."

if ! command -v xvfb-run >/dev/null 2>&1; then
  echo "save checks: xvfb-run is missing" >&2
  exit 1
fi
if ! dotnet build src/Jadde.Desktop -c Release -nologo -v quiet; then
  echo "save checks: the desktop game did not build" >&2
  exit 1
fi
game="src/Jadde.Desktop/bin/Release/net10.0/Jadde.dll"
work=$(mktemp -d)
trap 'rm -rf "$work"' EXIT
failures=0

# Runs the game in a virtual window; a virtual display that failed to start (another xvfb-run took its
# number) is tried again, since the game never ran.
in_window() {
  local log=$1; shift
  local rc attempt
  for attempt in 1 2 3; do
    timeout 300 xvfb-run -a -s "-screen 0 1280x720x24" "$@" >"$log" 2>&1
    rc=$?
    grep -q "Jadde starting" "$log" && break
  done
  return "$rc"
}

expect() {
  local want=$1 label=$2; shift 2
  in_window "$work/$label.log" dotnet "$game" --size 640x360 --seed 1 "$@"
  local rc=$?
  if [ "$rc" -ne "$want" ]; then
    echo "save checks: $label exited with $rc, not $want; last lines of its log:" >&2
    grep -v '^ALSA lib' "$work/$label.log" | tail -n 15 >&2
    failures=$((failures + 1))
  else
    echo "save checks: $label exited with $want"
  fi
}

# Every save fails, the last one while quitting too.
mkdir -p "$work/failing/prefs.dat"
expect 3 "failing-saves" --data-dir "$work/failing" --frames 5

# Only an ordinary user is refused a file it may not read; root is made one by dropping its overrides.
mkdir -p "$work/unreadable"
printf 'JPRF' >"$work/unreadable/prefs.dat"
chmod 000 "$work/unreadable/prefs.dat"
drop=()
if [ "$(id -u)" -eq 0 ] && command -v setpriv >/dev/null 2>&1; then
  drop=(setpriv --inh-caps=-dac_override,-dac_read_search --bounding-set=-dac_override,-dac_read_search)
fi
if [ "$(id -u)" -ne 0 ] || [ "${#drop[@]}" -gt 0 ]; then
  in_window "$work/unreadable.log" "${drop[@]}" dotnet "$game" --data-dir "$work/unreadable" --frames 5
  rc=$?
  if [ "$rc" -ne 1 ] || ! grep -q "cannot be read" "$work/unreadable.log" || [ ! -f "$work/unreadable/prefs.dat" ] \
    || ls "$work/unreadable" | grep -q corrupt; then
    echo "save checks: an unreadable save did not stop the start as it should (exit $rc)" >&2
    grep -v '^ALSA lib' "$work/unreadable.log" | tail -n 15 >&2
    failures=$((failures + 1))
  else
    echo "save checks: an unreadable save stopped the start and was left in place"
  fi
fi

if [ "$failures" -ne 0 ]; then
  echo "save checks: $failures failed" >&2
  exit 1
fi
echo "save checks: all passed"
