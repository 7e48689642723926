#!/usr/bin/env bash
# Prints the window's two figures, under Xvfb when there is no display:
#   render_ratio_vs_bare: frame time of the renderer over that of a bare sprite loop (2,000 sprites, 200 labels)
#   startup_first_frame:  process start to the first presented frame
set -euo pipefail
cd "$(dirname "$0")/.."
source tools/env.sh

launcher=()
if [ -z "${DISPLAY:-}" ]; then
  if ! command -v xvfb-run >/dev/null 2>&1 || ! command -v xauth >/dev/null 2>&1; then
    if [ "$(id -u)" -ne 0 ]; then
      echo "window bench: no display and no xvfb-run (run as root to install xvfb)" >&2
      exit 1
    fi
    apt-get update -qq && DEBIAN_FRONTEND=noninteractive apt-get install -y -qq xvfb xauth libgl1-mesa-dri >/dev/null
  fi
  launcher=(xvfb-run -a -s "-screen 0 1280x1024x24")
fi
export ALSOFT_DRIVERS=null

work=$(mktemp -d)
trap 'rm -rf "$work"' EXIT
dotnet build src/Capsules.Desktop/Capsules.Desktop.csproj -c Release -nologo -v quiet -clp:ErrorsOnly >"$work/build.log" 2>&1 \
  || { cat "$work/build.log" >&2; exit 1; }
program=src/Capsules.Desktop/bin/Release/net10.0/Capsules

"${launcher[@]}" "$program" --bench-window >"$work/render.out" 2>"$work/render.err" || { cat "$work/render.err" >&2; exit 1; }
grep '^render_ratio_vs_bare:' "$work/render.out"
grep '^window bench:' "$work/render.err" >&2 || true

# A warm run first, so the figure is the program's start-up rather than the disk's.
"${launcher[@]}" "$program" --bench-startup --frames 1 --data-dir "$work/data" >/dev/null 2>&1 || true
"${launcher[@]}" "$program" --bench-startup --frames 1 --data-dir "$work/data" >"$work/startup.out" 2>"$work/startup.err" \
  || { cat "$work/startup.err" >&2; exit 1; }
grep '^startup_first_frame:' "$work/startup.out"
