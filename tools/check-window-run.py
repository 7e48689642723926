"""Checks what a run of the real window left: the framework's store file with its copy in the settings, and a
screenshot of the window's size that is not blank.

  check-window-run.py LABEL DATA_DIR SCREENSHOT WIDTH HEIGHT
"""
import base64, os, sqlite3, struct, sys, zlib

label, data_dir, shot, want_w, want_h = sys.argv[1], sys.argv[2], sys.argv[3], int(sys.argv[4]), int(sys.argv[5])

# A normal launch leaves the framework's store file and its Base64 copy in the settings.
store = os.path.join(data_dir, "xplayerprefs.sav")
if not os.path.isfile(store):
    sys.exit(f"{label}: FAILED: the run left no xplayerprefs.sav")
row = sqlite3.connect(os.path.join(data_dir, "settings.db")).execute(
    "select value from settings where key = 'xplayerprefs.sav_bkdata'").fetchone()
if row is None or base64.b64decode(row[0]) != open(store, "rb").read():
    sys.exit(f"{label}: FAILED: the settings hold no copy of xplayerprefs.sav")

if not os.path.isfile(shot) or os.path.getsize(shot) == 0:
    sys.exit(f"{label}: FAILED: no screenshot was written")
data = open(shot, "rb").read()
if data[:8] != b"\x89PNG\r\n\x1a\n":
    sys.exit(f"{label}: FAILED: {shot} is not a PNG")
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
    sys.exit(f"{label}: FAILED: the picture is {w}x{h}, the window is {want_w}x{want_h}")
channels = {2: 3, 6: 4}.get(colour)
if depth != 8 or channels is None:
    sys.exit(f"{label}: FAILED: unexpected PNG format (depth {depth}, colour type {colour})")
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
    sys.exit(f"{label}: FAILED: the picture is nearly blank ({len(colours)} colours)")
print(f"{label}: ok: {w}x{h} screenshot of the real window after 120 frames, {len(colours)} distinct colours")
