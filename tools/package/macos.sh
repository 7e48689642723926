# The macOS packages (sourced by package.sh): a zipped Capsules.app for Apple silicon and one for Intel, unsigned.

# The icon set macOS shows in Finder and the Dock, from the game's icon.
macos_icns() {
  local size pngs=()
  for size in 16 32 48 128 256; do
    icon_png "$size" "$work/icns-$size.png"
    pngs+=("$work/icns-$size.png")
  done
  png2icns "$1" "${pngs[@]}" >/dev/null
}

# macos_app RID ARCH: Capsules.app with the program in Contents/MacOS and the data in Contents/Resources.
macos_app() {
  local rid=$1 arch=$2 name="Capsules-$version-macos-$2" root="$work/$1"
  local app="$root/Capsules.app"
  publish "$rid" "$app/Contents/MacOS"
  mkdir -p "$app/Contents/Resources"
  mv "$app/Contents/MacOS/data" "$app/Contents/Resources/data"
  [ -f "$work/Capsules.icns" ] || macos_icns "$work/Capsules.icns"
  cp "$work/Capsules.icns" "$app/Contents/Resources/Capsules.icns"
  local minimum
  minimum=$(python3 tools/package/check_layout.py minimum-macos "$app/Contents/MacOS/libcoreclr.dylib")
  sed -e "s|@APP_ID@|$app_id|g" -e "s|@VERSION@|$version|g" -e "s|@MINIMUM_SYSTEM@|$minimum|g" \
    tools/package/macos/Info.plist >"$app/Contents/Info.plist"
  printf 'APPL????' >"$app/Contents/PkgInfo"
  no_build_paths "$app"
  python3 tools/package/check_layout.py "macos-$arch" "$app" "$version"
  cp tools/package/macos/README.txt "$root/README.txt"
  zip_folder "$dist/$name.zip" "$root" Capsules.app README.txt
  echo "macos $arch: $dist/$name.zip ($(size_of "$dist/$name.zip"))"
}

package_macos() {
  macos_app osx-arm64 arm64
  macos_app osx-x64 x64
}
