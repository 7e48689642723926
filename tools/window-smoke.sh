#!/usr/bin/env bash
# Opens the real window (under Xvfb when there is no display), runs 120 frames, saves a screenshot
# and checks that the picture has the window's size and is not blank. Exits 0 only then.
set -uo pipefail
cd "$(dirname "$0")/.."
width=540 height=960

work=$(mktemp -d)
trap 'rm -rf "$work"' EXIT
shot="$work/window.png"

launcher=()
if [ -z "${DISPLAY:-}" ]; then
  tools/window-deps.sh || { echo "window smoke: no display to open the window on"; exit 1; }
  launcher=(tools/virtual-display.sh)
fi

# OpenAL's null driver: a real sound device that plays to nowhere.
export ALSOFT_DRIVERS=null
# 120 frames take seconds; the limit only keeps a window that never opens or never closes from stalling the run.
if ! timeout 300 "${launcher[@]}" ./play.sh --frames 120 --screenshot "$shot" --data-dir "$work/data" >"$work/run.log" 2>&1; then
  tail -n 30 "$work/run.log"
  echo "window smoke: FAILED: the window run did not exit 0"
  exit 1
fi

if ! python3 tools/check-window-run.py "window smoke" "$work/data" "$shot" "$width" "$height"; then
  tail -n 30 "$work/run.log"
  exit 1
fi
