# The Windows x64 package (sourced by package.sh): a .zip of a folder with Capsules.exe, carrying the game's icon
# and version, and every library beside it.

package_windows() {
  local name="Capsules-$version-windows-x64" root="$work/windows" size icons=()
  for size in 16 24 32 48 64 128 256; do
    icon_png "$size" "$work/icon-$size.png"
    icons+=("$work/icon-$size.png")
  done
  icotool -c -o "$work/Capsules.ico" "${icons[@]}"
  publish win-x64 "$root/$name" -p:WindowsIcon="$work/Capsules.ico"
  sed "s/\$/\r/" tools/package/windows/README.txt >"$root/$name/README.txt"
  no_build_paths "$root/$name"
  python3 tools/package/check_layout.py windows "$root/$name" "$version"
  zip_folder "$dist/$name.zip" "$root" "$name"
  echo "windows: $dist/$name.zip ($(size_of "$dist/$name.zip"))"
}
