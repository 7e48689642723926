#!/usr/bin/env bash
# Builds the Linux packages, unpacks the .tar.gz into an empty folder and runs it there as a player would, with no
# .NET SDK within reach: a headless autoplay of 10 plays, then 120 frames of the real window (under Xvfb when there
# is no display) asking the publisher's dev server on 127.0.0.1, whose JSON answers the trimmed package must still
# read. Checks the .deb's control data and contents, the menu entry and the metainfo. Exits 0 only then.
set -uo pipefail
cd "$(dirname "$0")/.."
source tools/env.sh

work=$(mktemp -d)
server_pid=""
cleanup() {
  [ -n "$server_pid" ] && kill "$server_pid" 2>/dev/null && wait "$server_pid" 2>/dev/null
  rm -rf "$work"
}
trap cleanup EXIT
fail() { echo "package smoke: FAILED: $*"; exit 1; }

# The dev server on a free port of 127.0.0.1; another run may take the port first, so a few tries.
start_dev_server() {
  local server=tools/PublisherDevServer/bin/Release/net10.0/PublisherDevServer
  dotnet build tools/PublisherDevServer/PublisherDevServer.csproj -c Release -nologo -v quiet -clp:ErrorsOnly >"$work/server-build.log" 2>&1 \
    || { cat "$work/server-build.log"; return 1; }
  for _ in 1 2 3 4 5; do
    port=$(python3 -c 'import socket; s = socket.socket(); s.bind(("127.0.0.1", 0)); print(s.getsockname()[1])')
    "$server" --port "$port" >"$work/server.log" 2>&1 &
    server_pid=$!
    for _ in $(seq 200); do
      grep -q 'dev server on' "$work/server.log" && return 0
      kill -0 "$server_pid" 2>/dev/null || break
      sleep 0.05
    done
    kill "$server_pid" 2>/dev/null; wait "$server_pid" 2>/dev/null; server_pid=""
  done
  return 1
}

start=$SECONDS
# Time limits throughout: a step that hangs fails here instead of stalling the whole test run.
if ! timeout 1200 ./package.sh linux --out "$work/dist" >"$work/package.log" 2>&1; then
  tail -n 30 "$work/package.log"
  fail "./package.sh linux did not exit 0"
fi
built=$((SECONDS - start))
tarball=$(ls "$work"/dist/capsules-*-linux-x64.tar.gz 2>/dev/null | head -n 1)
deb=$(ls "$work"/dist/capsules_*_amd64.deb 2>/dev/null | head -n 1)
[ -n "$tarball" ] && [ -n "$deb" ] || fail "no .tar.gz or .deb in the output"

mkdir "$work/unpacked" "$work/home" "$work/tmp" "$work/bin"
tar -C "$work/unpacked" -xzf "$tarball" || fail "the .tar.gz does not unpack"
root=$(ls -d "$work"/unpacked/capsules-*-linux-x64)
desktop=$(ls "$root"/share/applications/*.desktop)
app_id=$(basename "$desktop" .desktop)

# A player's machine: a PATH with only what the launcher uses (no dotnet on it), no DOTNET_ROOT, a home of its own.
for tool in sh readlink dirname; do ln -s "$(command -v "$tool")" "$work/bin/$tool"; done
player=(env -u DOTNET_ROOT -u CAPSULES_CONTENT PATH="$work/bin" HOME="$work/home" TMPDIR="$work/tmp"
        XDG_DATA_HOME= XDG_CACHE_HOME= XDG_STATE_HOME= XDG_PICTURES_DIR= XDG_CONFIG_HOME= ALSOFT_DRIVERS=null)
"${player[@]}" sh -c 'command -v dotnet' >/dev/null && fail "dotnet is on the player's PATH"

if ! timeout 120 "${player[@]}" "$root/capsules" --headless --autoplay 10 >"$work/autoplay.log" 2>&1; then
  tail -n 30 "$work/autoplay.log"
  fail "capsules --headless --autoplay 10 did not exit 0"
fi
grep -q '^plays: 10$' "$work/autoplay.log" || { cat "$work/autoplay.log"; fail "the autoplay did not make 10 plays"; }

launcher=()
if [ -z "${DISPLAY:-}" ]; then
  command -v Xvfb >/dev/null 2>&1 || fail "no display and no Xvfb (tools/window-smoke.sh installs it)"
  launcher=(tools/virtual-display.sh)
fi
start_dev_server || fail "the publisher's dev server did not start"
# The player's own folders this time, not --data-dir: the XDG defaults under the home above.
if ! timeout 300 "${launcher[@]}" "${player[@]}" CAPSULES_PUBLISHER_ADHOST="http://127.0.0.1:$port" \
    "$root/capsules" --frames 120 --screenshot "$work/window.png" >"$work/window.log" 2>&1; then
  tail -n 30 "$work/window.log"
  fail "the packaged window run did not exit 0"
fi
python3 tools/check-window-run.py "package smoke" "$work/home/.local/share/capsules" "$work/window.png" 540 960 >/dev/null || exit 1
log="$work/home/.local/state/capsules/capsules.log"
[ -s "$log" ] || fail "the window left no log in ~/.local/state/capsules"
grep -q 'FetchAdConfig\] fetch adc info' "$log" || { tail -n 30 "$log"; fail "the packaged game did not read the dev server's ad settings"; }
if grep -q ' ERROR ' "$log"; then grep -A 8 ' ERROR ' "$log" | head -n 30; fail "the packaged window logged errors"; fi

info=$(dpkg-deb --info "$deb") || fail "dpkg-deb --info failed"
contents=$(dpkg-deb --contents "$deb" | awk '{s = $6; if ($7 == "->") s = s " -> " $8; print s}') || fail "dpkg-deb --contents failed"
grep -q '^ Package: capsules$' <<<"$info" || fail "the .deb's control names no package capsules"
grep -q '^ Depends: .*libc6' <<<"$info" || fail "the .deb depends on nothing"
for entry in "./usr/bin/capsules -> /opt/capsules/capsules" ./opt/capsules/capsules ./opt/capsules/app/Capsules \
             "./usr/share/applications/$app_id.desktop" "./usr/share/metainfo/$app_id.metainfo.xml" \
             "./usr/share/icons/hicolor/256x256/apps/$app_id.png" "./usr/share/icons/hicolor/48x48/apps/$app_id.png"; do
  grep -qxF "$entry" <<<"$contents" || fail "the .deb has no $entry"
done
grep -qx "Icon=$app_id" "$desktop" || fail "the menu entry does not name the icon $app_id"
desktop-file-validate "$desktop" || fail "desktop-file-validate found faults"
appstreamcli validate --no-net "$root/share/metainfo/$app_id.metainfo.xml" >"$work/appstream.log" 2>&1 \
  || { cat "$work/appstream.log"; fail "appstreamcli validate found faults"; }

echo "package smoke: ok: built in $built s ($(du -h "$tarball" | cut -f1) .tar.gz, $(du -h "$deb" | cut -f1) .deb); unpacked, it played 10 capsules headless and ran 120 frames in its window with no SDK"
