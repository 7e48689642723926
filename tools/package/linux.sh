# The Linux x64 packages (sourced by package.sh): a .tar.gz to unpack anywhere and a .deb for /opt/capsules.

icon_sizes=(16 24 32 48 64 128 256)

# linux_tree FOLDER: the program in app/, the launcher beside it, the menu entry, icons and metainfo in share/.
linux_tree() {
  local root=$1 size
  publish linux-x64 "$root/app"
  # The runtime's LTTng trace provider: loaded only when present and asked for, and it alone needs liblttng-ust.
  rm -f "$root/app/libcoreclrtraceptprovider.so"
  install -m 755 tools/package/linux/capsules.sh "$root/capsules"
  cp tools/package/linux/README.txt "$root/README.txt"
  mkdir -p "$root/share/applications" "$root/share/metainfo"
  sed "s|@APP_ID@|$app_id|g" tools/package/linux/app.desktop >"$root/share/applications/$app_id.desktop"
  sed -e "s|@APP_ID@|$app_id|g" -e "s|@VERSION@|$version|g" -e "s|@DATE@|$(release_date)|g" \
    tools/package/linux/app.metainfo.xml >"$root/share/metainfo/$app_id.metainfo.xml"
  for size in "${icon_sizes[@]}"; do
    mkdir -p "$root/share/icons/hicolor/${size}x${size}/apps"
    icon_png "$size" "$root/share/icons/hicolor/${size}x${size}/apps/$app_id.png"
  done
}

# The day of the commit being packaged, so the same sources give the same metainfo.
release_date() { git log -1 --format=%cs 2>/dev/null || date -u +%F; }

# deb_depends FOLDER: the Debian packages that hold the libraries the program's native files link to, and those
# the runtime, SDL and OpenAL open by name at run time (dlopen, which ldd cannot see).
deb_depends() {
  local ldd_out libs
  ldd_out=$(find "$1" -type f \( -name '*.so' -o -name '*.so.*' -o -name Capsules \) -exec ldd {} + 2>/dev/null)
  if grep -q 'not found' <<<"$ldd_out"; then
    echo "package: a native library links to one that is neither shipped nor on this system:" >&2
    grep 'not found' <<<"$ldd_out" | sort -u >&2
    return 1
  fi
  libs=$(awk '$2 == "=>" && $3 ~ /^\// {print $3}' <<<"$ldd_out" | sort -u)
  local linked
  linked=$(for lib in $libs; do dpkg -S "$(readlink -f "$lib")" 2>/dev/null || dpkg -S "$lib" 2>/dev/null; done \
    | cut -d: -f1 | sort -u | paste -sd, | sed 's/,/, /g')
  local glibc
  glibc=$(find "$1" -type f \( -name '*.so' -o -name Capsules \) -exec objdump -T {} + 2>/dev/null \
    | grep -o 'GLIBC_[0-9.]*' | sed 's/GLIBC_//' | sort -uV | tail -n 1)
  linked=$(sed "s/\blibc6\b/libc6 (>= $glibc)/" <<<"$linked")
  # ICU for the system language and texts, OpenSSL for hashing, and the X11 and OpenGL libraries of SDL's window.
  echo "$linked, libicu72 | libicu74 | libicu76, libssl3 | libssl3t64, libx11-6, libxext6, libxcursor1, libxi6, libxrandr2, libxfixes3, libgl1"
}

package_linux() {
  local name="capsules-$version-linux-x64" tree="$work/linux"
  linux_tree "$tree/$name"
  no_build_paths "$tree/$name"
  stamp "$tree/$name"
  tar -C "$tree" --sort=name --owner=0 --group=0 --numeric-owner --mtime="@$SOURCE_DATE_EPOCH" \
    --pax-option=exthdr.name=%d/PaxHeaders/%f,delete=atime,delete=ctime -cf - "$name" | gzip -9n >"$dist/$name.tar.gz"

  local deb="$work/deb" size depends
  mkdir -p "$deb/DEBIAN" "$deb/opt/capsules" "$deb/usr/bin"
  cp -a "$tree/$name/app" "$tree/$name/capsules" "$deb/opt/capsules/"
  cp -a "$tree/$name/share" "$deb/usr/"
  ln -s /opt/capsules/capsules "$deb/usr/bin/capsules"
  size=$(du -sk --exclude=DEBIAN "$deb" | cut -f1)
  depends=$(deb_depends "$deb/opt/capsules/app")
  cat >"$deb/DEBIAN/control" <<CONTROL
Package: capsules
Version: $version
Architecture: amd64
Section: games
Priority: optional
Maintainer: Capsules developers <capsules@localhost>
Installed-Size: $size
Depends: $depends
Recommends: libgl1-mesa-dri, libpulse0 | libasound2
Description: capsule-toy machine game
 Page through a row of capsule-toy machines, turn a handle, open the capsule
 and fill your collection; feed the capsules you keep to a creature that grows
 and evolves.
CONTROL
  stamp "$deb"
  dpkg-deb --root-owner-group -Zxz --build "$deb" "$dist/capsules_${version}_amd64.deb" >/dev/null
  echo "linux: $dist/$name.tar.gz ($(size_of "$dist/$name.tar.gz")), $dist/capsules_${version}_amd64.deb ($(size_of "$dist/capsules_${version}_amd64.deb"))"
}
