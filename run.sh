#!/usr/bin/env bash
# Builds the game in Release and opens it. Options go to the game (./run.sh --help).
set -euo pipefail
cd "$(dirname "$0")"
dotnet build src/Vantor.Desktop/Vantor.Desktop.csproj -c Release -v quiet -nologo -clp:ErrorsOnly
exec dotnet src/Vantor.Desktop/bin/Release/net10.0/linux-x64/plinthora.dll "$@"
