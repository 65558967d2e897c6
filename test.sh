#!/usr/bin/env bash
# Everything a fresh machine with the .NET SDK needs: system packages, format check, build, tests,
# and the real executable in a real window under Xvfb.
set -euo pipefail
cd "$(dirname "$0")"

need=()
for pair in Xvfb:xvfb xdotool:xdotool convert:imagemagick fc-list:fontconfig xdpyinfo:x11-utils; do
  command -v "${pair%%:*}" >/dev/null 2>&1 || need+=("${pair#*:}")
done
[ -e /usr/lib/x86_64-linux-gnu/dri/swrast_dri.so ] || [ -e /usr/lib/aarch64-linux-gnu/dri/swrast_dri.so ] || need+=(libgl1-mesa-dri)
if [ ${#need[@]} -gt 0 ]; then
  if command -v apt-get >/dev/null && [ "$(id -u)" = 0 ]; then
    echo "Installing ${need[*]}"
    apt-get update -qq && DEBIAN_FRONTEND=noninteractive apt-get install -y -qq "${need[@]}" >/dev/null
  else
    echo "Missing system packages: ${need[*]} (install them, then run again)" >&2; exit 1
  fi
fi

echo "== format (at ${SECONDS} s)"
dotnet format Plinthora.sln --verify-no-changes -v quiet
echo "== build (at ${SECONDS} s)"
dotnet build Plinthora.sln -c Release -v quiet -nologo -clp:ErrorsOnly
echo "== content (at ${SECONDS} s)"
tools=tools/Vantor.Tools/bin/Release/net10.0/linux-x64/vantor-tools.dll
if dotnet "$tools" --help | grep -q '^  content '; then
  dotnet "$tools" content --check
else
  echo "content: the developer tool has no content verb yet; skipped"
fi
echo "== tests (at ${SECONDS} s)"
# The scenarios that wait out real time-outs run here too (PLINTHORA_SCENARIOS); a plain `dotnet test` leaves them out.
PLINTHORA_SCENARIOS=1 dotnet test Plinthora.sln -c Release --no-build -v quiet -nologo
echo "== window (at ${SECONDS} s)"
./tests/window.sh
echo "== done in ${SECONDS} s"
