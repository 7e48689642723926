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
  missing=()
  command -v xvfb-run >/dev/null 2>&1 || missing+=(xvfb)
  command -v xauth >/dev/null 2>&1 || missing+=(xauth)
  [ -e /usr/lib/x86_64-linux-gnu/dri/swrast_dri.so ] || ls /usr/lib/*/dri/swrast_dri.so >/dev/null 2>&1 || missing+=(libgl1-mesa-dri)
  if [ ${#missing[@]} -gt 0 ]; then
    if [ "$(id -u)" -ne 0 ]; then
      echo "window smoke: no display, and ${missing[*]} missing (run as root to install)"
      exit 1
    fi
    apt-get update -qq && DEBIAN_FRONTEND=noninteractive apt-get install -y -qq "${missing[@]}" >/dev/null
  fi
  launcher=(xvfb-run -a -s "-screen 0 1280x1024x24")
fi

# OpenAL's null driver: a real sound device that plays to nowhere.
export ALSOFT_DRIVERS=null
if ! "${launcher[@]}" ./play.sh --frames 120 --screenshot "$shot" --data-dir "$work/data" >"$work/run.log" 2>&1; then
  tail -n 30 "$work/run.log"
  echo "window smoke: FAILED: the window run did not exit 0"
  exit 1
fi

# A normal launch leaves the framework's store file and its Base64 copy in the settings.
if ! python3 - "$work/data" <<'PY'
import base64, os, sqlite3, sys
data = sys.argv[1]
path = os.path.join(data, "xplayerprefs.sav")
if not os.path.isfile(path):
    sys.exit("window smoke: FAILED: the run left no xplayerprefs.sav")
row = sqlite3.connect(os.path.join(data, "settings.db")).execute(
    "select value from settings where key = 'xplayerprefs.sav_bkdata'").fetchone()
if row is None or base64.b64decode(row[0]) != open(path, "rb").read():
    sys.exit("window smoke: FAILED: the settings hold no copy of xplayerprefs.sav")
PY
then
  tail -n 30 "$work/run.log"
  exit 1
fi

if [ ! -s "$shot" ]; then
  tail -n 30 "$work/run.log"
  echo "window smoke: FAILED: no screenshot was written"
  exit 1
fi

python3 - "$shot" "$width" "$height" <<'PY'
import struct, sys, zlib

path, want_w, want_h = sys.argv[1], int(sys.argv[2]), int(sys.argv[3])
data = open(path, "rb").read()
if data[:8] != b"\x89PNG\r\n\x1a\n":
    sys.exit(f"window smoke: FAILED: {path} is not a PNG")
pos, idat = 8, b""
while pos < len(data):
    length, kind = struct.unpack(">I4s", data[pos:pos + 8])
    body = data[pos + 8:pos + 8 + length]
    if kind == b"IHDR":
        w, h, depth, colour = struct.unpack(">IIBB", body[:10])
    elif kind == b"IDAT":
        idat += body
    pos += 12 + length
if (w, h) != (want_w, want_h):
    sys.exit(f"window smoke: FAILED: the picture is {w}x{h}, the window is {want_w}x{want_h}")
channels = {2: 3, 6: 4}.get(colour)
if depth != 8 or channels is None:
    sys.exit(f"window smoke: FAILED: unexpected PNG format (depth {depth}, colour type {colour})")
raw, stride = zlib.decompress(idat), w * channels
rows, prev = [], bytearray(stride)
for y in range(h):
    f, line = raw[y * (stride + 1)], bytearray(raw[y * (stride + 1) + 1:(y + 1) * (stride + 1)])
    for i in range(stride):
        a = line[i - channels] if i >= channels else 0
        b, c = prev[i], prev[i - channels] if i >= channels else 0
        if f == 1: line[i] = (line[i] + a) & 255
        elif f == 2: line[i] = (line[i] + b) & 255
        elif f == 3: line[i] = (line[i] + (a + b) // 2) & 255
        elif f == 4:
            p = a + b - c
            pa, pb, pc = abs(p - a), abs(p - b), abs(p - c)
            line[i] = (line[i] + (a if pa <= pb and pa <= pc else b if pb <= pc else c)) & 255
    rows.append(bytes(line))
    prev = line
colours = {row[i:i + 3] for row in rows for i in range(0, stride, channels)}
if len(colours) < 16:
    sys.exit(f"window smoke: FAILED: the picture is nearly blank ({len(colours)} colours)")
print(f"window smoke: ok: {w}x{h} screenshot of the real window after 120 frames, {len(colours)} distinct colours")
PY
