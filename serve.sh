#!/usr/bin/env bash
# Builds and starts the Tidecast game server on http://127.0.0.1:8787, with its saves in the user's data folder.
# Extra arguments go to the server (see --help), for example --data-dir DIR or --urls http://0.0.0.0:8787.
set -euo pipefail
cd "$(dirname "$0")"
command -v dotnet >/dev/null || { echo "the .NET 10 SDK is needed (dotnet was not found on PATH)" >&2; exit 1; }
dotnet build src/Tidecast.Server/Tidecast.Server.csproj -c Release -v quiet -nologo -clp:NoSummary
exec dotnet src/Tidecast.Server/bin/Release/net10.0/Tidecast.Server.dll "$@"
