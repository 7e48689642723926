#!/usr/bin/env bash
# Start-up of the packaged Linux build to its first frame, against ./play.sh and a bare MonoGame window
# (bench/Capsules.BareWindow), measured in one run on one display (under xvfb-run when there is none):
#   from_command_packaged / from_command_play_sh: the command typed (the package's launcher, ./play.sh) to the first frame (ms)
#   from_process_packaged / from_process_play_sh / from_process_bare: the program's own process start to its first frame (ms)
#   packaged_vs_play_sh, packaged_vs_bare: ratios of those figures
# Each program runs once to warm the disk cache, then five times in turn; the medians are printed.
set -euo pipefail
cd "$(dirname "$0")/.."
source tools/env.sh
if [ -z "${DISPLAY:-}" ]; then exec xvfb-run -a -s "-screen 0 1280x1024x24" "$0" "$@"; fi
export ALSOFT_DRIVERS=null

work=$(mktemp -d)
trap 'rm -rf "$work"' EXIT
./package.sh linux --out "$work/dist" >"$work/package.log" 2>&1 || { cat "$work/package.log" >&2; exit 1; }
mkdir "$work/unpacked"
tar -C "$work/unpacked" -xzf "$work"/dist/capsules-*-linux-x64.tar.gz
packaged=$(ls -d "$work"/unpacked/capsules-*-linux-x64)/capsules
dotnet build bench/Capsules.BareWindow/Capsules.BareWindow.csproj -c Release -nologo -v quiet -clp:ErrorsOnly >"$work/build.log" 2>&1 \
  || { cat "$work/build.log" >&2; exit 1; }
./play.sh --version >/dev/null
bare=bench/Capsules.BareWindow/bin/Release/net10.0/Capsules.BareWindow

# run NAME COMMAND...: one start to the first frame; appends both figures, read from the log file's clock and line.
run() {
  local name=$1 data="$work/data-$1"
  shift
  rm -f "$data/capsules.log"
  local started
  started=$(date +%s.%N)
  "$@" --frames 1 --data-dir "$data" >/dev/null 2>&1
  python3 - "$data/capsules.log" "$started" >>"$work/$name" <<'PY'
import datetime, re, sys
for line in open(sys.argv[1], encoding="utf-8"):
    m = re.match(r"(\S+ \S+) .*First frame on screen (\d+) ms after the process started\.", line)
    if m:
        shown = datetime.datetime.strptime(m.group(1), "%Y-%m-%d %H:%M:%S.%f").timestamp()
        print(f"{(shown - float(sys.argv[2])) * 1000:.0f} {m.group(2)}")
PY
}
bare_run() { "$bare" --frames 1 2>/dev/null | sed -n 's/^startup_bare_window: \([0-9.]*\) ms$/\1/p' >>"$work/bare"; }

run warm-packaged "$packaged"; run warm-play ./play.sh; "$bare" --frames 1 >/dev/null 2>&1 || true
for _ in 1 2 3 4 5; do
  run packaged "$packaged"
  run play ./play.sh
  bare_run
done

median() { sort -g | awk '{v[NR] = $1} END {print v[int((NR + 1) / 2)]}'; }
ratio() { awk -v a="$1" -v b="$2" 'BEGIN {if (b > 0) printf "%.2f", a / b; else print "nan"}'; }
cmd_packaged=$(cut -d' ' -f1 "$work/packaged" | median); cmd_play=$(cut -d' ' -f1 "$work/play" | median)
proc_packaged=$(cut -d' ' -f2 "$work/packaged" | median); proc_play=$(cut -d' ' -f2 "$work/play" | median)
proc_bare=$(median <"$work/bare")
echo "from_command_packaged: $cmd_packaged ms"
echo "from_command_play_sh: $cmd_play ms"
echo "from_process_packaged: $proc_packaged ms"
echo "from_process_play_sh: $proc_play ms"
echo "from_process_bare: $proc_bare ms"
echo "packaged_vs_play_sh: $(ratio "$cmd_packaged" "$cmd_play") from the command, $(ratio "$proc_packaged" "$proc_play") from the process"
echo "packaged_vs_bare: $(ratio "$proc_packaged" "$proc_bare")"
echo "package bench: runs (command/process ms): packaged $(tr '\n' ';' <"$work/packaged") play.sh $(tr '\n' ';' <"$work/play") bare $(tr '\n' ' ' <"$work/bare"); load $(cut -d' ' -f1-3 /proc/loadavg) on $(nproc) cores" >&2
