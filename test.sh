#!/usr/bin/env bash
# Builds everything and runs every test; the window tests run in a virtual screen.
set -euo pipefail
cd "$(dirname "$0")"
command -v dotnet >/dev/null || { echo "the .NET 10 SDK is needed (dotnet was not found on PATH)" >&2; exit 1; }
scripts/deps.sh test
dotnet build Tidecast.sln -c Release -v quiet -nologo -clp:NoSummary
xvfb-run -a -s "-screen 0 1280x1024x24" \
  dotnet test Tidecast.sln -c Release --no-build -v quiet -nologo --logger "console;verbosity=minimal"
