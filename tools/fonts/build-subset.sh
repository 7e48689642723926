#!/usr/bin/env bash
# Builds data/fonts/ from Noto Sans CJK SC: a regular and a bold subset holding every character
# the game can show (game_texts.py), and the font's licence. Run it again whenever texts change.
set -euo pipefail
root="$(cd "$(dirname "$0")/../.." && pwd)"
source_dir=/usr/share/fonts/opentype/noto
licence=/usr/share/doc/fonts-noto-cjk/copyright
# The Simplified Chinese face of the collection; the others draw some shared characters differently.
face_index=2

missing=()
[ -f "$source_dir/NotoSansCJK-Regular.ttc" ] || missing+=(fonts-noto-cjk)
command -v pyftsubset >/dev/null 2>&1 || missing+=(fonttools)
if [ ${#missing[@]} -gt 0 ]; then
  if [ "$(id -u)" -ne 0 ]; then
    echo "Needs the Debian packages: ${missing[*]} (run as root to install them)" >&2
    exit 1
  fi
  apt-get update -qq
  DEBIAN_FRONTEND=noninteractive apt-get install -y -qq "${missing[@]}" >/dev/null
fi

chars=$(mktemp)
trap 'rm -f "$chars"' EXIT
/usr/bin/python3 "$root/tools/fonts/game_texts.py" "$root" >"$chars"

out="$root/data/fonts"
mkdir -p "$out"
for weight in Regular Bold; do
  pyftsubset "$source_dir/NotoSansCJK-$weight.ttc" --font-number=$face_index \
    --text-file="$chars" --layout-features='' --no-hinting --desubroutinize \
    --name-IDs='*' --name-languages='*' --notdef-outline \
    --output-file="$out/NotoSansCJKsc-Subset-$weight.otf"
done
# The font's own copyright notice, then the Open Font License text from the package's copyright file.
{
  echo "Noto Sans CJK SC, cut down to the characters of this game by tools/fonts/build-subset.sh."
  /usr/bin/python3 -c 'import sys; from fontTools.ttLib import TTCollection
print(TTCollection(sys.argv[1]).fonts[int(sys.argv[2])]["name"].getDebugName(0))' \
    "$source_dir/NotoSansCJK-Regular.ttc" "$face_index"
  echo
  awk 'prev == "" && /^License: SIL-1.1/ { on = 1; prev = $0; next } /^License:/ { on = 0 } on; { prev = $0 }' "$licence" | sed 's/^ //; s/^\.$//'
} >"$out/NotoSansCJK-LICENSE.txt"
echo "$(wc -m <"$chars") characters -> $(ls "$out"/*.otf | tr '\n' ' ')"
