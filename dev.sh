#!/usr/bin/env bash
# The developer tool: ./dev.sh VERB [options]. ./dev.sh --help lists the verbs.
set -euo pipefail
cd "$(dirname "$0")"
dotnet build tools/Vantor.Tools/Vantor.Tools.csproj -c Release -v quiet -nologo -clp:ErrorsOnly
exec dotnet tools/Vantor.Tools/bin/Release/net10.0/linux-x64/vantor-tools.dll "$@"
