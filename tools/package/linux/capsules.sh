#!/bin/sh
# Starts Capsules from wherever it was unpacked or installed; every argument goes to the game (try --help).
here=$(dirname "$(readlink -f "$0")")
exec "$here/app/Capsules" "$@"
