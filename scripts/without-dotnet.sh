#!/usr/bin/env bash
# Runs a program on this machine as if .NET were not installed: the folder of the SDK and its runtimes is hidden
# (a private mount namespace) and PATH holds only the system folders, or TIDECAST_PATH when set (a test that hides a
# tool from the program passes a folder without it). Proves a packaged build carries its own runtime.
set -euo pipefail
dotnet_home=$(dirname "$(readlink -f "$(command -v dotnet)")")
export PATH=${TIDECAST_PATH:-/usr/sbin:/usr/bin:/sbin:/bin}
unset DOTNET_ROOT DOTNET_HOST_PATH MSBuildExtensionsPath MSBUILD_EXE_PATH
exec /usr/bin/unshare --mount --propagation private sh -c 'mount -t tmpfs -o size=1m tmpfs "$0" && exec "$@"' "$dotnet_home" "$@"
