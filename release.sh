#!/usr/bin/env bash
# Builds the release archives: the game as one program per platform that needs no .NET to play, with its assets,
# its icon and its version in every name. The platform of the building machine gets a native program (raylib's
# library beside it); the others a self-contained single file. Usage: bash release.sh [RID ...]; the archives land
# in dist/ (or $DIST). Without RIDs it builds linux-x64, win-x64 and osx-arm64.
set -euo pipefail
cd "$(dirname "$0")"

rids=("$@")
[ "${#rids[@]}" -gt 0 ] || rids=(linux-x64 win-x64 osx-arm64)
version=$(dotnet msbuild src/App/App.csproj -nologo -getProperty:Version)
native_rid=$(dotnet msbuild src/App/App.csproj -nologo -getProperty:NETCoreSdkRuntimeIdentifier)
dist=$(mkdir -p "${DIST:-dist}" && cd "${DIST:-dist}" && pwd)
stage=$(mktemp -d)
trap 'rm -rf "$stage"' EXIT

for rid in "${rids[@]}"; do
  name="ScratchCards-$version-$rid"
  echo "Building $name"
  if [ "$rid" = "$native_rid" ]; then
    # Native compilation only targets the system it runs on.
    dotnet publish src/App -c Release -r "$rid" -nologo -v quiet -o "$stage/$name" -p:DebugType=none
    # The program's symbols, split off when it is stripped, stay out of the archive.
    rm -f "$stage/$name/ScratchCards.dbg"
  else
    # Native libraries go inside the program too; they are unpacked to the user's folder on the first start.
    dotnet publish src/App -c Release -r "$rid" --self-contained -nologo -v quiet -o "$stage/$name" \
      -p:PublishSingleFile=true -p:IncludeNativeLibrariesForSelfExtract=true -p:DebugType=none
  fi
  case "$rid" in
    linux-*)
      cp packaging/linux/scratchcards.desktop packaging/linux/install.sh "$stage/$name/"
      chmod +x "$stage/$name/install.sh"
      tar -C "$stage" -czf "$dist/$name.tar.gz" "$name"
      archive="$dist/$name.tar.gz" ;;
    win-*)
      rm -f "$dist/$name.zip"
      (cd "$stage" && zip -qr "$dist/$name.zip" "$name")
      archive="$dist/$name.zip" ;;
    *)
      tar -C "$stage" -czf "$dist/$name.tar.gz" "$name"
      archive="$dist/$name.tar.gz" ;;
  esac
  echo "  $archive ($(du -h "$archive" | cut -f1))"
done
