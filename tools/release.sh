#!/usr/bin/env bash
# Builds the release archives of QuillCube: for each platform, the app and the `quillcube` tool as
# self-contained single-file executables (the .NET runtime, raylib and the font inside), with the README,
# the licences and, on Linux, a desktop entry and its icon. How far each is trimmed is set in its project file.
#   tools/release.sh [VERSION]      (VERSION defaults to the one in Directory.Build.props)
# Output: artifacts/release/QuillCube-<version>-<rid>.tar.gz (.zip for Windows); RELEASE_OUT names another
# folder and RELEASE_RIDS a shorter list of platforms.
set -euo pipefail
cd "$(dirname "$0")/.."

version=${1:-$(dotnet msbuild src/QuillCube/QuillCube.csproj -getProperty:Version)}
if [[ ! $version =~ ^[0-9]+\.[0-9]+\.[0-9]+([.-][0-9A-Za-z.-]+)?$ ]]; then
  echo "release: \"$version\" is not a version such as 1.2.0" >&2
  exit 2
fi
rids=(${RELEASE_RIDS:-linux-x64 win-x64 osx-arm64})
out=$(realpath -m "${RELEASE_OUT:-artifacts/release}")
work=$(mktemp -d)
trap 'rm -rf "$work"' EXIT
mkdir -p "$out"

publish() { # project rid folder
  dotnet publish "$1" -c Release -r "$2" --self-contained -p:Version="$version" \
    -p:PublishSingleFile=true -p:IncludeNativeLibrariesForSelfExtract=true -p:EnableCompressionInSingleFile=true \
    -p:DebugType=none -p:GenerateDocumentationFile=false -o "$3" -v quiet -nologo
}

for rid in "${rids[@]}"; do
  name="QuillCube-$version-$rid"
  stage="$work/$name"
  mkdir -p "$stage/licences"
  publish src/QuillCube "$rid" "$work/app-$rid"
  publish src/QuillCube.Cli "$rid" "$work/cli-$rid"
  # One file each: anything else the publish left beside the executables stays out of the archive.
  for exe in QuillCube quillcube; do
    suffix=""; [[ $rid == win-* ]] && suffix=".exe"
    from="$work/app-$rid"; [ "$exe" = quillcube ] && from="$work/cli-$rid"
    cp "$from/$exe$suffix" "$stage/"
  done
  cp README.md "$stage/"
  cp assets/fonts/OFL.txt "$stage/licences/QuillCubeSans-OFL.txt"
  cp tools/release/raylib-LICENSE.txt "$stage/licences/raylib-LICENSE.txt"
  if [[ $rid == linux-* ]]; then
    cp tools/release/quillcube.desktop "$stage/"
    # The icon is drawn by the app's own code, from the build just made (it needs no window).
    "$work/app-$rid/QuillCube" --write-icon "$stage/quillcube.png"
    cp tools/release/install-desktop-entry.sh "$stage/"
  fi
  rm -f "$out/$name.tar.gz" "$out/$name.zip"
  if [[ $rid == win-* ]]; then
    (cd "$work" && python3 -m zipfile -c "$out/$name.zip" "$name")
  else
    tar -C "$work" -czf "$out/$name.tar.gz" "$name"
  fi
  echo "$out/$name: app $(stat -c %s "$stage/QuillCube"*) bytes, quillcube $(stat -c %s "$stage/quillcube"*) bytes"
done
