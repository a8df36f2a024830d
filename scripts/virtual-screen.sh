#!/usr/bin/env bash
# Runs a command in a virtual screen of its own (Xvfb on a display the server picks itself), stopped afterwards.
# Unlike xvfb-run -a, several of these can start at the same moment: there is no race for a free display number.
# Usage: scripts/virtual-screen.sh COMMAND [ARG ...]
set -euo pipefail
command -v Xvfb >/dev/null || { echo "Xvfb is needed (scripts/deps.sh test installs it)" >&2; exit 1; }
dir=$(mktemp -d)
# -displayfd: the display's number is written once the server accepts clients.
Xvfb -displayfd 3 -screen 0 1280x1024x24 -nolisten tcp 3>"$dir/display" 2>"$dir/log" &
server=$!
trap 'kill "$server" 2>/dev/null || true; wait "$server" 2>/dev/null || true; rm -rf "$dir"' EXIT
for _ in $(seq 600); do
  grep -q '^[0-9]' "$dir/display" 2>/dev/null && break
  kill -0 "$server" 2>/dev/null || { echo "Xvfb did not start:" >&2; cat "$dir/log" >&2; exit 1; }
  sleep 0.05
done
grep -q '^[0-9]' "$dir/display" || { echo "Xvfb gave no display within 30 s" >&2; exit 1; }
status=0
DISPLAY=":$(head -n 1 "$dir/display")" "$@" || status=$?
exit $status
