#!/usr/bin/env bash
# Builds and starts Tidecast. Extra arguments go to the game (see --help).
set -euo pipefail
cd "$(dirname "$0")"
command -v dotnet >/dev/null || { echo "the .NET 10 SDK is needed (dotnet was not found on PATH)" >&2; exit 1; }
scripts/deps.sh play
dotnet build src/Tidecast/Tidecast.csproj -c Release -v quiet -nologo -clp:NoSummary
exec dotnet src/Tidecast/bin/Release/net10.0/Tidecast.dll "$@"
