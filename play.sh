#!/usr/bin/env bash
# Builds the game (Release) and runs it in its window; every argument goes to the game (try --help).
set -euo pipefail
cd "$(dirname "$0")"
source tools/env.sh

# MonoGame brings its own SDL and OpenAL; SDL still needs the system's X11 and OpenGL libraries.
runtime_packages=(libx11-6 libxext6 libxcursor1 libxi6 libxrandr2 libxfixes3 libgl1 libgl1-mesa-dri)
if command -v dpkg-query >/dev/null 2>&1; then
  # One query for all of them: a launch that needs nothing should not wait on the package database.
  installed=$'\n'$(dpkg-query -W -f='${Package} ${Status}\n' "${runtime_packages[@]}" 2>/dev/null)$'\n'
  missing=()
  for p in "${runtime_packages[@]}"; do
    [[ $installed == *$'\n'"$p install ok installed"$'\n'* ]] || missing+=("$p")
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

# The copy a release build compiles ahead of time opens faster.
program=src/Capsules.Desktop/bin/Release/net10.0/ready-to-run/Capsules
# Written after every good build: a source, project or folder changed since then (a file added or removed
# changes its folder) means building again; otherwise the program starts at once.
stamp=src/Capsules.Desktop/bin/Release/net10.0/.built
changed() {
  [ -x "$program" ] && [ -f "$stamp" ] || return 0
  [ -n "$(find src Directory.Build.props Capsules.sln \( -name bin -o -name obj \) -prune -o -newer "$stamp" \
    \( -type d -o -name '*.cs' -o -name '*.csproj' -o -name '*.props' -o -name '*.targets' -o -name '*.sln' \) -print -quit)" ]
}

if changed; then
  log=$(mktemp)
  trap 'rm -f "$log"' EXIT
  if ! dotnet build src/Capsules.Desktop/Capsules.Desktop.csproj -c Release -nologo -v quiet -clp:ErrorsOnly >"$log" 2>&1; then
    cat "$log" >&2
    echo "The build failed." >&2
    exit 1
  fi
  rm -f "$log"
  touch "$stamp"
fi
exec "$program" "$@"
