#!/usr/bin/env bash
# Builds the game (Release) and runs it in its window; every argument goes to the game (try --help).
set -euo pipefail
cd "$(dirname "$0")"
source tools/env.sh

# MonoGame brings its own SDL and OpenAL; SDL still needs the system's X11 and OpenGL libraries.
runtime_packages=(libx11-6 libxext6 libxcursor1 libxi6 libxrandr2 libxfixes3 libgl1 libgl1-mesa-dri)
if command -v dpkg-query >/dev/null 2>&1; then
  missing=()
  for p in "${runtime_packages[@]}"; do
    dpkg-query -W -f='${Status}' "$p" 2>/dev/null | grep -q "install ok installed" || missing+=("$p")
  done
  if [ ${#missing[@]} -gt 0 ]; then
    if [ "$(id -u)" -eq 0 ]; then
      echo "Installing ${missing[*]}" >&2
      apt-get update -qq && DEBIAN_FRONTEND=noninteractive apt-get install -y -qq "${missing[@]}" >/dev/null
    else
      echo "The window may need these Debian packages: ${missing[*]} (sudo apt-get install ${missing[*]})" >&2
    fi
  fi
fi

log=$(mktemp)
trap 'rm -f "$log"' EXIT
if ! dotnet build src/Capsules.Desktop/Capsules.Desktop.csproj -c Release -nologo -v quiet -clp:ErrorsOnly >"$log" 2>&1; then
  cat "$log" >&2
  echo "The build failed." >&2
  exit 1
fi
# The copy compiled ahead of time opens faster.
exec src/Capsules.Desktop/bin/Release/net10.0/ready-to-run/Capsules "$@"
