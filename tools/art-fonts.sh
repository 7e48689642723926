#!/usr/bin/env bash
# The art generator letters with the fonts of three Debian packages; installs them when missing (as root).
set -euo pipefail
missing=()
[ -f /usr/share/fonts/truetype/comfortaa/Comfortaa-Bold.ttf ] || missing+=(fonts-comfortaa)
[ -f /usr/share/fonts/opentype/mplus/Mplus1-Black.otf ] || missing+=(fonts-mplus)
[ -f /usr/share/fonts/opentype/noto/NotoSansCJK-Bold.ttc ] || missing+=(fonts-noto-cjk)
[ ${#missing[@]} -eq 0 ] && exit 0
if [ "$(id -u)" -ne 0 ]; then
  echo "Install the Debian packages: ${missing[*]}" >&2
  exit 1
fi
apt-get update -qq
DEBIAN_FRONTEND=noninteractive apt-get install -y -qq "${missing[@]}" >/dev/null
