#!/usr/bin/env bash
# Builds the NativeAOT game and packs it as out/showcase-<version>-linux-x64.tar.gz:
# the binary, its native libraries, content/, a README and the licence; no symbol files.
set -euo pipefail
cd "$(dirname "$0")/.."

version=$(dotnet msbuild src/Desktop/Desktop.csproj -getProperty:Version)
name="showcase-${version}-linux-x64"
stage="out/package/${name}"

rm -rf "out/package"
mkdir -p "${stage}"
dotnet publish src/Desktop -c Release -r linux-x64 -p:PublishAot=true -o "${stage}" -v q -nologo
find "${stage}" \( -name '*.pdb' -o -name '*.dbg' \) -delete

cp packaging/README.txt "${stage}/README.txt"
cp LICENSE packaging/showcase.desktop packaging/showcase.metainfo.xml packaging/showcase.png "${stage}/"

tar -C out/package -czf "out/${name}.tar.gz" "${name}"
echo "out/${name}.tar.gz ($(du -h "out/${name}.tar.gz" | cut -f1))"
