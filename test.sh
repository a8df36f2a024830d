#!/usr/bin/env bash
# Builds everything and runs every test; the window tests run in a virtual screen.
set -euo pipefail
cd "$(dirname "$0")"
command -v dotnet >/dev/null || { echo "the .NET 10 SDK is needed (dotnet was not found on PATH)" >&2; exit 1; }
scripts/deps.sh test
dotnet build Tidecast.sln -c Release -v quiet -nologo -clp:NoSummary
log=$(mktemp)
outputs=$(mktemp -d)
pids=()
# The server's storage tests run against a throw-away PostgreSQL cluster, removed at the end whatever happens.
pg_dir=$(mktemp -d)
cleanup() {
  for pid in "${pids[@]}"; do kill "$pid" 2>/dev/null || true; done
  rm -rf "$log" "$outputs"
  scripts/postgres-cluster.sh stop "$pg_dir"
}
trap cleanup EXIT
TIDECAST_TEST_POSTGRES=$(scripts/postgres-cluster.sh start "$pg_dir")
export TIDECAST_TEST_POSTGRES
status=0
# The test projects run side by side, each in a virtual screen of its own (so window tests of different projects
# never see each other's windows); each one's output is kept apart and shown whole, in the projects' order.
projects=(tests/*/*.csproj)
for i in "${!projects[@]}"; do
  scripts/virtual-screen.sh dotnet test "${projects[$i]}" -c Release --no-build -v quiet -nologo \
    --logger "console;verbosity=minimal" >"$outputs/$i" 2>&1 &
  pids+=($!)
done
for i in "${!projects[@]}"; do
  code=0
  wait "${pids[$i]}" || code=$?
  [ "$code" -eq 0 ] || status=$code
  tee -a "$log" <"$outputs/$i"
done
# One closing line for the whole run, summed over the test projects.
awk '/(Passed|Failed)! +- +Failed: +[0-9]+, +Passed: +[0-9]+/ {
       for (i = 1; i <= NF; i++) { if ($i == "Failed:") f += $(i+1); if ($i == "Passed:") p += $(i+1) }
     } END { printf "%d passed, %d failed\n", p, f }' "$log"
exit $status
