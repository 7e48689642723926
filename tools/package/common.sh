# Shared by the package builders (sourced by package.sh): the version, the published program, the icons.
# Expects: the repository as the working folder, $work (a scratch folder) and $dist (where packages go).

project=src/Capsules.Desktop/Capsules.Desktop.csproj
app_name=Capsules

# Debian tools the builders use; installed when missing and root, as play.sh does.
package_tools() {
  local missing=() tool package
  for pair in convert:imagemagick png2icns:icnsutils icotool:icoutils zip:zip dpkg-deb:dpkg \
              desktop-file-validate:desktop-file-utils appstreamcli:appstream objdump:binutils; do
    tool=${pair%%:*} package=${pair#*:}
    command -v "$tool" >/dev/null 2>&1 || missing+=("$package")
  done
  [ ${#missing[@]} -eq 0 ] && return 0
  if [ "$(id -u)" -ne 0 ]; then
    echo "package: these Debian packages are needed: ${missing[*]} (sudo apt-get install ${missing[*]})" >&2
    return 1
  fi
  echo "Installing ${missing[*]}" >&2
  apt-get update -qq && DEBIAN_FRONTEND=noninteractive apt-get install -y -qq "${missing[@]}" >/dev/null
}

# The game's version and the edition's package id, each read from the one place that holds it.
version=$(sed -n 's|.*<Version>\(.*\)</Version>.*|\1|p' Directory.Build.props | head -n 1)
app_id=$(python3 -c 'import json, sys; print(json.load(open(sys.argv[1]))["packageId"])' data/config/publisher.json)
[ -n "$version" ] && [ -n "$app_id" ] || { echo "package: no version or package id found" >&2; exit 1; }

# publish RID FOLDER [MSBUILD ARGS...]: the self-contained, ahead-of-time compiled program with the data beside it.
# A build folder of its own keeps the developer's bin/ and obj/ out of it; path maps keep this machine's
# folders out of the assemblies, and no debug files ship.
publish() {
  local rid=$1 out=$2 artifacts="$work/build-$1"
  shift 2
  dotnet publish "$project" -c Release -r "$rid" --self-contained -nologo -v quiet -clp:"ErrorsOnly;WarningsOnly" \
    --artifacts-path "$artifacts" -p:PublishReadyToRun=true -p:DebugType=none -p:DebugSymbols=false \
    -p:Deterministic=true -p:PathMap="$PWD=/_/%2C$artifacts=/_/" -p:ContinuousIntegrationBuild=true "$@" \
    >"$work/publish-$rid.log" 2>&1 || { cat "$work/publish-$rid.log" >&2; return 1; }
  if grep -q 'warning' "$work/publish-$rid.log"; then
    cat "$work/publish-$rid.log" >&2
    echo "package: the $rid build has warnings" >&2
    return 1
  fi
  mkdir -p "$out"
  cp -a "$artifacts/publish/Capsules.Desktop/release_$rid/." "$out/"
  rm -f "$out"/*.pdb
  copy_data "$out/data"
}

# The shipped data without the developer's overview picture of the atlases.
copy_data() {
  mkdir -p "$1"
  cp -a data/. "$1/"
  rm -f "$1/art/contact-sheet.png"
}

# icon_png SIZE FILE: the game's icon, drawn by the art generator at 256 pixels, scaled (no date chunks).
icon_png() {
  convert data/art/icon.png -filter Lanczos -resize "$1x$1" -strip -define png:exclude-chunks=date,time "PNG32:$2"
}

# The packaged commit's time stamps every file, so the same sources give the same archives.
export SOURCE_DATE_EPOCH=${SOURCE_DATE_EPOCH:-$(git log -1 --format=%ct 2>/dev/null || date +%s)}

# stamp FOLDER: every file and folder in it dated to that commit.
stamp() { find "$1" -exec touch -h -d "@$SOURCE_DATE_EPOCH" {} +; }

# zip_folder ZIP FOLDER ITEM...: the items of FOLDER, in name order, with Unix modes and no extra time fields.
zip_folder() {
  local zip=$1 folder=$2
  shift 2
  rm -f "$zip"
  stamp "$folder"
  (cd "$folder" && find "$@" | LC_ALL=C sort | TZ=UTC zip -qX -y -@ "$zip")
}

# no_build_paths FOLDER: fails when a file of the package names a folder of this machine.
no_build_paths() {
  local found
  found=$(grep -rlaE "$PWD|$work|(^|[^A-Za-z0-9_./-])/(work|root)/" "$1" || true)
  if [ -n "$found" ]; then
    echo "package: these files name folders of the build machine:" >&2
    echo "$found" >&2
    return 1
  fi
}

# size_of FILE: its size for the summary line.
size_of() { du -h "$1" | cut -f1; }
