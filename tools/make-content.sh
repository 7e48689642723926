#!/usr/bin/env bash
# Regenerates every picture (data/art) and every sound (data/assets/SE, data/sounds) from code.
# The same sources give the same bytes: fixed seeds, no timestamps, the fonts of two Debian packages.
set -euo pipefail
cd "$(dirname "$0")/.."
source tools/env.sh

missing=()
[ -f /usr/share/fonts/truetype/comfortaa/Comfortaa-Bold.ttf ] || missing+=(fonts-comfortaa)
[ -f /usr/share/fonts/opentype/mplus/Mplus1-Black.otf ] || missing+=(fonts-mplus)
if [ ${#missing[@]} -gt 0 ]; then
  if [ "$(id -u)" -eq 0 ]; then apt-get install -y "${missing[@]}" >/dev/null
  else echo "Install the Debian packages: ${missing[*]}" >&2; exit 1; fi
fi

dotnet build tools/ArtGen/ArtGen.csproj -c Release -nologo -v quiet -clp:ErrorsOnly
dotnet build tools/SoundGen/SoundGen.csproj -c Release -nologo -v quiet -clp:ErrorsOnly
dotnet tools/ArtGen/bin/Release/net10.0/ArtGen.dll --contact-sheet
dotnet tools/SoundGen/bin/Release/net10.0/SoundGen.dll
