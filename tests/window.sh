#!/usr/bin/env bash
# Opens the real executable under Xvfb and drives it through the tour.
set -euo pipefail
cd "$(dirname "$0")/.."
dotnet tools/Vantor.Tools/bin/Release/net10.0/linux-x64/vantor-tools.dll tour --out .tour
