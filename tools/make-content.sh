#!/usr/bin/env bash
# Regenerates every picture (data/art) and every sound (data/assets/SE, data/sounds) from code.
# The same sources give the same bytes: fixed seeds, no timestamps, fonts from Debian packages.
set -euo pipefail
cd "$(dirname "$0")/.."
source tools/env.sh

tools/art-fonts.sh

dotnet build tools/ArtGen/ArtGen.csproj -c Release -nologo -v quiet -clp:ErrorsOnly
dotnet build tools/SoundGen/SoundGen.csproj -c Release -nologo -v quiet -clp:ErrorsOnly
dotnet tools/ArtGen/bin/Release/net10.0/ArtGen.dll --contact-sheet
dotnet tools/SoundGen/bin/Release/net10.0/SoundGen.dll
