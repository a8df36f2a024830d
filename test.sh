#!/usr/bin/env bash
# Builds everything and runs every test; the window tests run in a virtual screen.
set -euo pipefail
cd "$(dirname "$0")"
command -v dotnet >/dev/null || { echo "the .NET 10 SDK is needed (dotnet was not found on PATH)" >&2; exit 1; }
scripts/deps.sh test
dotnet build Tidecast.sln -c Release -v quiet -nologo -clp:NoSummary
log=$(mktemp)
# The server's storage tests run against a throw-away PostgreSQL cluster, removed at the end whatever happens.
pg_dir=$(mktemp -d)
trap 'rm -f "$log"; scripts/postgres-cluster.sh stop "$pg_dir"' EXIT
TIDECAST_TEST_POSTGRES=$(scripts/postgres-cluster.sh start "$pg_dir")
export TIDECAST_TEST_POSTGRES
status=0
# Each test project gets its own virtual screen, so window tests of different projects never see each other's windows.
for project in tests/*/*.csproj; do
  xvfb-run -a -s "-screen 0 1280x1024x24" \
    dotnet test "$project" -c Release --no-build -v quiet -nologo --logger "console;verbosity=minimal" 2>&1 | tee -a "$log" || status=$?
done
# One closing line for the whole run, summed over the test projects.
awk '/(Passed|Failed)! +- +Failed: +[0-9]+, +Passed: +[0-9]+/ {
       for (i = 1; i <= NF; i++) { if ($i == "Failed:") f += $(i+1); if ($i == "Passed:") p += $(i+1) }
     } END { printf "%d passed, %d failed\n", p, f }' "$log"
exit $status
