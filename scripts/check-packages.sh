#!/usr/bin/env bash
# Builds the release packages and checks them as a player gets them: installs the Debian package and plays the
# installed command, unpacks the Linux archive into an empty folder and plays it with .NET hidden, and looks inside
# the Windows and macOS archives. Needs root (apt-get install, and a private mount to hide .NET).
set -euo pipefail
cd "$(dirname "$0")/.."
scripts/deps.sh test

./package.sh
version=$(dotnet msbuild src/Tidecast/Tidecast.csproj -getProperty:Version -nologo)
dist=$PWD/dist
fail() { echo "package check: $*" >&2; exit 1; }
# The fonts the texts are drawn with, each with its licence, beside the program.
has_fonts() { # folder of the program
  for font in Nunito-ExtraBold.ttf NotoSansSC-Bold.otf NotoSansThai-Bold.ttf; do
    [ -s "$1/fonts/$font" ] || fail "$1 lacks fonts/$font"
    [ -s "$1/fonts/${font%%-*}-OFL.txt" ] || fail "$1 lacks the licence of $font"
  done
}

# Everything the tests need is built once; the window tests then start the packaged program instead of their own.
dotnet build tests/Tidecast.Tests/Tidecast.Tests.csproj -c Release -v quiet -nologo -clp:NoSummary
window_tests() { # filter (empty: all), then the command and its leading arguments
  local filter=(); [ -z "$1" ] || filter=(--filter "$1")
  shift
  TIDECAST_TEST_PROGRAM=$(IFS=$'\t'; echo "$*") xvfb-run -a -s "-screen 0 1280x1024x24" \
    dotnet test tests/Tidecast.Tests/Tidecast.Tests.csproj -c Release --no-build -v quiet -nologo \
    --logger "console;verbosity=minimal" "${filter[@]}"
}

echo "== the Debian package"
DEBIAN_FRONTEND=noninteractive apt-get install -y -qq --reinstall "$dist/tidecast_${version}_amd64.deb" >/dev/null
[ "$(readlink -f "$(command -v tidecast)")" = /opt/tidecast/Tidecast ] || fail "the tidecast command is not the installed game"
[ -f /usr/share/applications/tidecast.desktop ] || fail "no .desktop entry"
has_fonts /opt/tidecast
for size in 16 32 48 64 128 256 512; do
  [ -f /usr/share/icons/hicolor/${size}x${size}/apps/tidecast.png ] || fail "no ${size}x${size} icon"
done
# The whole window suite, against the installed command with .NET hidden from it.
window_tests "" "$PWD/scripts/without-dotnet.sh" tidecast

echo "== the Linux archive, unpacked into an empty folder"
unpacked=$(mktemp -d)
trap 'rm -rf "$unpacked"' EXIT
tar -C "$unpacked" -xzf "$dist/tidecast-$version-linux-x64.tar.gz"
program=$unpacked/tidecast-$version-linux-x64/Tidecast
[ -x "$program" ] || fail "the Linux archive holds no Tidecast program"
has_fonts "$(dirname "$program")"
window_tests "FullyQualifiedName~The_game_boots_through_its_loading_screen_into_the_fishing_scene|FullyQualifiedName~Tapping_the_start_button_plays_a_round|FullyQualifiedName~FontWindowTests" "$PWD/scripts/without-dotnet.sh" "$program"

echo "== the Windows and macOS archives"
# The tables and texts are resources of the game's assembly, which the single-file program carries inside it.
holds_game() { # program
  for marker in Tidecast.Game.dll Tidecast.TableBundle TavLocalization/EN; do
    grep -q -a -F "$marker" "$1" || fail "$1 lacks $marker"
  done
}
windows=$(mktemp -d); unzip -q "$dist/tidecast-$version-win-x64.zip" -d "$windows"
exe=$windows/tidecast-$version-win-x64/Tidecast.exe
[ "$(head -c 2 "$exe")" = MZ ] || fail "Tidecast.exe is not a Windows program"
[ -f "$windows/tidecast-$version-win-x64/raylib.dll" ] || fail "the Windows archive has no raylib.dll"
holds_game "$exe"
has_fonts "$windows/tidecast-$version-win-x64"
for rid in osx-x64 osx-arm64; do
  mac=$(mktemp -d); tar -C "$mac" -xzf "$dist/tidecast-$version-$rid.tar.gz"
  app=$mac/tidecast-$version-$rid/Tidecast.app/Contents
  [ -x "$app/MacOS/Tidecast" ] || fail "$rid: no executable in Tidecast.app"
  [ -f "$app/MacOS/libraylib.dylib" ] || fail "$rid: no libraylib.dylib"
  [ -f "$app/Info.plist" ] && [ -f "$app/Resources/Tidecast.icns" ] || fail "$rid: Info.plist or icon missing"
  holds_game "$app/MacOS/Tidecast"
  has_fonts "$app/MacOS"
  rm -rf "$mac"
done
rm -rf "$windows"

if [ -f "$dist/tidecast-server-$version-linux-x64.tar.gz" ]; then
  echo "== the server archive"
  # grep reads the whole listing: with -q it could stop early, and tar's broken pipe would fail the check.
  tar -tzf "$dist/tidecast-server-$version-linux-x64.tar.gz" | grep 'tidecast-server.service$' >/dev/null || fail "no systemd unit in the server archive"
fi
echo "packages: all checks passed"
