#!/usr/bin/env bash
# Runs a command on an Xvfb display of its own and ends the server with it: tools/virtual-display.sh [--screen
# WxHxD] COMMAND [ARGS...]; exits with the command's status. The server picks a free display number itself
# (-displayfd), so runs started at the same moment never race for one, and a TERM (from timeout, say) ends the
# command and the server rather than leaving either behind.
set -uo pipefail
screen=1280x1024x24
if [ "${1:-}" = "--screen" ]; then screen=$2; shift 2; fi
[ $# -gt 0 ] || { echo "usage: tools/virtual-display.sh [--screen WxHxD] COMMAND [ARGS...]" >&2; exit 2; }

log=$(mktemp)
command_pid=""
cleanup() {
  [ -n "$command_pid" ] && kill -KILL "$command_pid" 2>/dev/null
  [ -n "${XVFB_PID:-}" ] && kill "$XVFB_PID" 2>/dev/null && wait "$XVFB_PID" 2>/dev/null
  rm -f "$log"
}
trap cleanup EXIT
trap 'exit 143' TERM INT HUP

coproc XVFB { exec Xvfb -displayfd 1 -screen 0 "$screen" -nolisten tcp 2>"$log"; }
# The server writes its number once it takes connections.
if ! read -r -t 30 number <&"${XVFB[0]}" || [ -z "$number" ]; then
  cat "$log" >&2
  echo "virtual display: Xvfb did not start" >&2
  exit 1
fi

# In the background, so that a TERM reaches the trap above at once instead of after the command.
DISPLAY=":$number" "$@" &
command_pid=$!
wait "$command_pid"
status=$?
command_pid=""
exit $status
