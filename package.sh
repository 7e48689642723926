#!/usr/bin/env bash
# Makes the packages players install, in dist/ (or the folder after --out):
#   ./package.sh [linux|windows|macos|all] [--out DIR]     (default: all)
# Each is self-contained (no .NET to install), compiled ahead of time, with the art and sounds beside the program.
set -euo pipefail
cd "$(dirname "$0")"
source tools/env.sh

systems=() dist=dist
while [ $# -gt 0 ]; do
  case $1 in
    linux|windows|macos) systems+=("$1") ;;
    all) systems+=(linux windows macos) ;;
    --out) dist=${2:?--out takes a folder}; shift ;;
    -h|--help) sed -n '2,4s/^# \{0,1\}//p' "$0"; exit 0 ;;
    *) echo "package: unknown argument \"$1\" (linux, windows, macos, all or --out DIR)" >&2; exit 2 ;;
  esac
  shift
done
[ ${#systems[@]} -gt 0 ] || systems=(linux windows macos)

work=$(mktemp -d)
trap 'rm -rf "$work"' EXIT
mkdir -p "$dist"
dist=$(cd "$dist" && pwd)

source tools/package/common.sh
source tools/package/linux.sh
source tools/package/windows.sh
source tools/package/macos.sh
package_tools

for system in "${systems[@]}"; do
  start=$SECONDS
  "package_$system"
  echo "$system: built in $((SECONDS - start)) s"
done
