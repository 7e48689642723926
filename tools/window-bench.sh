#!/usr/bin/env bash
# The window's figures, each beside a bare MonoGame window (bench/Capsules.BareWindow) measured in the same run
# on the same display (a private Xvfb when there is none):
#   render_ratio_vs_bare:  frame time of the renderer over that of a bare sprite loop (2,000 sprites, 200 labels),
#                          drawn by bench/Capsules.WindowBench
#   idle_cpu_cores[_bare]: cores used over 10 s by the idle machine screen / the bare window, run side by side
#   rss_window_mb / rss_bare_window_mb: resident memory after those 10 s idle
#   rss_sprite_window_mb: the same of the bare window drawing 20 sprites a frame (--sprites), after 14 s alone: what
#     any window that shows a picture costs on this graphics driver (with a software rasteriser, its shader compiler)
#   startup_first_frame / startup_bare_window: process start to the first presented frame (ms), as the game logs it
#   idle_cpu_ratio, rss_ratio, startup_ratio: the game's figure over the bare window's; rss_ratio_vs_sprites over
#     the sprite window's
#   NAME_frame_window_cpu_ms: CPU a frame of the window on one rasteriser thread (LP_NUM_THREADS=1) while the busy
#     screen NAME (reveal, scroll, field_night, book) is at its busiest; bare_frame_window_cpu_ms the bare window's
#   field_window_frame_alloc: bytes the window allocates a frame in the field at rest, over 13.5 s after 1.5 s
# Idle pairs are measured twice and start-ups three times each, alternating; the medians are printed.
set -euo pipefail
cd "$(dirname "$0")/.."
source tools/env.sh

work=$(mktemp -d)
xvfb_pid=""
cleanup() {
  [ -n "$xvfb_pid" ] && kill "$xvfb_pid" 2>/dev/null || true
  rm -rf "$work"
}
trap cleanup EXIT

if [ -z "${DISPLAY:-}" ]; then
  if ! command -v Xvfb >/dev/null 2>&1; then
    if [ "$(id -u)" -ne 0 ]; then
      echo "window bench: no display and no Xvfb (run as root to install xvfb)" >&2
      exit 1
    fi
    apt-get update -qq && DEBIAN_FRONTEND=noninteractive apt-get install -y -qq xvfb xauth libgl1-mesa-dri >/dev/null
  fi
  exec 3>"$work/display"
  Xvfb -displayfd 3 -screen 0 1280x1024x24 -nolisten tcp >"$work/xvfb.log" 2>&1 &
  xvfb_pid=$!
  for _ in $(seq 100); do [ -s "$work/display" ] && break; sleep 0.05; done
  exec 3>&-
  [ -s "$work/display" ] || { cat "$work/xvfb.log" >&2; echo "window bench: Xvfb did not start" >&2; exit 1; }
  export DISPLAY=":$(head -n 1 "$work/display")"
fi
export ALSOFT_DRIVERS=null

for project in src/Capsules.Desktop/Capsules.Desktop.csproj bench/Capsules.WindowBench/Capsules.WindowBench.csproj \
  bench/Capsules.BareWindow/Capsules.BareWindow.csproj; do
  dotnet build "$project" -c Release -nologo -v quiet -clp:ErrorsOnly >"$work/build.log" 2>&1 \
    || { cat "$work/build.log" >&2; exit 1; }
done
program=src/Capsules.Desktop/bin/Release/net10.0/ready-to-run/Capsules
render_bench=bench/Capsules.WindowBench/bin/Release/net10.0/Capsules.WindowBench
bare=bench/Capsules.BareWindow/bin/Release/net10.0/Capsules.BareWindow
ticks=$(getconf CLK_TCK)

"$render_bench" >"$work/render.out" 2>"$work/render.err" || { cat "$work/render.err" >&2; exit 1; }
grep '^render_ratio_vs_bare:' "$work/render.out"
grep '^window bench:' "$work/render.err" >&2 || true

cpu_ticks() { awk '{print $14 + $15}' "/proc/$1/stat"; }
rss_mb() { awk '/^VmRSS:/ {printf "%.0f", $2 / 1024}' "/proc/$1/status"; }
median() { sort -g | awk '{v[NR] = $1} END {print v[int((NR + 1) / 2)]}'; }

# Both windows open together, settle for 4 s, then are sampled over the same 10 s of the machine's load.
for round in 1 2; do
  data="$work/idle-$round"
  "$program" --lang ja --data-dir "$data" >"$work/game-$round.log" 2>&1 &
  game=$!
  "$bare" >/dev/null 2>&1 &
  plain=$!
  sleep 4
  g0=$(cpu_ticks $game); b0=$(cpu_ticks $plain)
  sleep 10
  g1=$(cpu_ticks $game); b1=$(cpu_ticks $plain)
  echo "$(awk -v a="$g0" -v b="$g1" -v t="$ticks" 'BEGIN {printf "%.3f", (b - a) / t / 10}')" >>"$work/cpu"
  echo "$(awk -v a="$b0" -v b="$b1" -v t="$ticks" 'BEGIN {printf "%.3f", (b - a) / t / 10}')" >>"$work/cpu_bare"
  rss_mb $game >>"$work/rss"; echo >>"$work/rss"
  rss_mb $plain >>"$work/rss_bare"; echo >>"$work/rss_bare"
  kill $game $plain 2>/dev/null || true
  wait $game $plain 2>/dev/null || true
done
# Alone, so the idle pairs above keep the machine to themselves.
"$bare" --sprites >/dev/null 2>&1 &
sprites=$!
sleep 14
rss_sprites=$(rss_mb $sprites)
kill $sprites 2>/dev/null || true
wait $sprites 2>/dev/null || true

# A warm run of each first, so the figures are the programs' start-up rather than the disk's.
"$program" --frames 1 --data-dir "$work/start" >/dev/null 2>&1 || true
"$bare" --frames 1 >/dev/null 2>&1 || true
for round in 1 2 3; do
  "$program" --frames 1 --data-dir "$work/start" 2>/dev/null | sed -n 's/.*First frame on screen \([0-9.]*\) ms after the process started\.$/\1/p' >>"$work/start_game"
  "$bare" --frames 1 2>/dev/null | sed -n 's/^startup_bare_window: \([0-9.]*\) ms$/\1/p' >>"$work/start_bare"
done

# Busy screens: 60 frames timed after 10 of warming up, from the moment --show has the screen open.
for name in reveal scroll field_night book; do
  LP_NUM_THREADS=1 "$program" --show "$name" --frames 70 --seed 1 --data-dir "$work/busy-$name" 2>/dev/null \
    | sed -n 's/.*Counted frames past the first [0-9]*: \([0-9.]*\) ms of CPU.*/\1/p' >"$work/busy-$name.cpu"
done
LP_NUM_THREADS=1 "$bare" --frames 70 2>/dev/null | sed -n 's/^bare_window_frame_cpu_ms: \([0-9.]*\) ms$/\1/p' >"$work/busy-bare.cpu"
"$program" --show field --frames 910 --seed 1 --data-dir "$work/field-rest" 2>/dev/null \
  | sed -n 's/.* and \([0-9]*\) bytes allocated a frame\.$/\1/p' >"$work/field-rest.alloc"

cpu=$(median <"$work/cpu"); cpu_bare=$(median <"$work/cpu_bare")
rss=$(median <"$work/rss"); rss_bare=$(median <"$work/rss_bare")
start=$(median <"$work/start_game"); start_bare=$(median <"$work/start_bare")
ratio() { awk -v a="$1" -v b="$2" 'BEGIN {if (b > 0) printf "%.2f", a / b; else print "nan"}'; }
echo "idle_cpu_cores: $cpu cores"
echo "idle_cpu_cores_bare: $cpu_bare cores"
echo "rss_window_mb: $rss MB"
echo "rss_bare_window_mb: $rss_bare MB"
echo "rss_sprite_window_mb: $rss_sprites MB"
echo "startup_first_frame: $start ms"
echo "startup_bare_window: $start_bare ms"
echo "idle_cpu_ratio: $(ratio "$cpu" "$cpu_bare")"
echo "rss_ratio: $(ratio "$rss" "$rss_bare")"
echo "rss_ratio_vs_sprites: $(ratio "$rss" "$rss_sprites")"
echo "startup_ratio: $(ratio "$start" "$start_bare")"
for name in reveal scroll field_night book; do echo "${name}_frame_window_cpu_ms: $(cat "$work/busy-$name.cpu") ms"; done
echo "bare_frame_window_cpu_ms: $(cat "$work/busy-bare.cpu") ms"
echo "field_window_frame_alloc: $(cat "$work/field-rest.alloc") bytes"
echo "window bench: runs: cpu $(tr '\n' ' ' <"$work/cpu")/ bare $(tr '\n' ' ' <"$work/cpu_bare"); start-up $(tr '\n' ' ' <"$work/start_game")/ bare $(tr '\n' ' ' <"$work/start_bare")ms; load $(cut -d' ' -f1-3 /proc/loadavg) on $(nproc) cores" >&2
