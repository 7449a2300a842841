#!/usr/bin/env bash
# Builds the release archives of QuillCube: for each platform, the app and the `quillcube` tool as
# self-contained single-file executables (the .NET runtime, raylib and the font inside; the tool in cli/), with the README,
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
    -p:DebugType=none -p:PublishDocumentationFiles=false -o "$3" -v quiet -nologo
}

for rid in "${rids[@]}"; do
  name="QuillCube-$version-$rid"
  stage="$work/$name"
  mkdir -p "$stage/licences"
  publish src/QuillCube "$rid" "$work/app-$rid"
  publish src/QuillCube.Cli "$rid" "$work/cli-$rid"
  # One file each: anything else the publish left beside the executables stays out of the archive. The tool
  # lives in cli/, because Windows and macOS do not tell QuillCube from quillcube in one folder.
  suffix=""; [[ $rid == win-* ]] && suffix=".exe"
  mkdir -p "$stage/cli"
  cp "$work/app-$rid/QuillCube$suffix" "$stage/"
  cp "$work/cli-$rid/quillcube$suffix" "$stage/cli/"
  cp README.md "$stage/"
  cp assets/fonts/OFL.txt "$stage/licences/QuillCubeSans-OFL.txt"
  cp tools/release/raylib-LICENSE.txt "$stage/licences/raylib-LICENSE.txt"
  # The .NET runtime inside both executables comes with its licence and notices, from the runtime pack used.
  runtime_pack=$(ls -d "${NUGET_PACKAGES:-$HOME/.nuget/packages}/microsoft.netcore.app.runtime.$rid"/*/ | sort -V | tail -n 1)
  cp "$runtime_pack/LICENSE.TXT" "$stage/licences/dotnet-LICENSE.txt"
  cp "$runtime_pack/THIRD-PARTY-NOTICES.TXT" "$stage/licences/dotnet-THIRD-PARTY-NOTICES.txt"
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
  echo "$name: app $(stat -c %s "$stage/QuillCube$suffix") bytes, quillcube $(stat -c %s "$stage/cli/quillcube$suffix") bytes"
done
