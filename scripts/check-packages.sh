#!/usr/bin/env bash
# Builds the release packages and checks them as a player gets them: installs the Debian package and plays the
# installed command, unpacks the Linux archive into an empty folder and plays it with .NET hidden, starts the
# Windows archive under Wine, and looks inside the macOS archives. Needs root (apt-get install, and a private mount
# to hide .NET).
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

echo "== the Windows archive, started under Wine"
# The tables and texts are resources of the game's assembly: inside the single-file program on macOS, a file of
# its own beside the program on Windows.
holds_game() { # program or assembly
  for marker in Tidecast.Game.dll Tidecast.TableBundle TavLocalization/EN; do
    grep -q -a -F "$marker" "$1" || fail "$1 lacks $marker"
  done
}
windows=$(mktemp -d); unzip -q "$dist/tidecast-$version-win-x64.zip" -d "$windows"
win=$windows/tidecast-$version-win-x64
exe=$win/Tidecast.exe
[ "$(head -c 2 "$exe")" = MZ ] || fail "Tidecast.exe is not a Windows program"
[ -f "$win/raylib.dll" ] || fail "the Windows archive has no raylib.dll"
holds_game "$win/Tidecast.Game.dll"
has_fonts "$win"
# Wine runs the Windows build in the virtual screen: it boots, saves a screenshot and quits by itself, in Chinese
# with no font of this machine to lean on, then plays the window tests that boot it and play a round.
if [ ! -x /usr/lib/wine/wine64 ]; then
  apt-get update -qq
  DEBIAN_FRONTEND=noninteractive apt-get install -y -qq --no-install-recommends wine64 >/dev/null
fi
export WINEPREFIX=$windows/prefix WINEDEBUG=-all
xvfb-run -a -s "-screen 0 1280x1024x24" /usr/lib/wine/wine64 wineboot --init >/dev/null 2>&1 || true
wine_log=$windows/wine.log
xvfb-run -a -s "-screen 0 1280x1024x24" timeout 300 /usr/lib/wine/wine64 "$exe" --data-dir 'C:\tidecast-check' --language CN \
  --window 540x960 --fixed-step --screenshot-after 8 'C:\tidecast-check\shot.png' --exit-after 9 >"$wine_log" 2>&1 \
  || { cat "$wine_log" >&2; fail "the Windows build did not run to its end under Wine"; }
shot=$WINEPREFIX/drive_c/tidecast-check/shot.png
grep -q "scene 'FishingScene' is live" "$wine_log" || { cat "$wine_log" >&2; fail "the Windows build never reached the fishing scene"; }
[ "$(head -c 4 "$shot" | tail -c 3)" = PNG ] || fail "the Windows build saved no screenshot"
! grep -E "drawn as '\?'|built-in font|shipped font" "$wine_log" >&2 || fail "the Windows build lacks fonts"
mkdir -p "$dist/checks" && cp "$shot" "$dist/checks/windows-under-wine.png"
# One at a time: two Wine programs of one prefix, each on a virtual screen of its own, do not both draw their first
# frames (the boot test's loading screen came out empty beside a round in the other).
for test in The_game_boots_through_its_loading_screen_into_the_fishing_scene Tapping_the_start_button_plays_a_round; do
  window_tests "FullyQualifiedName~$test" /usr/lib/wine/wine64 "$exe"
done
unset WINEPREFIX WINEDEBUG
rm -rf "$windows"

echo "== the macOS archives"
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

if [ -f "$dist/tidecast-server-$version-linux-x64.tar.gz" ]; then
  echo "== the server archive"
  # grep reads the whole listing: with -q it could stop early, and tar's broken pipe would fail the check.
  tar -tzf "$dist/tidecast-server-$version-linux-x64.tar.gz" | grep 'tidecast-server.service$' >/dev/null || fail "no systemd unit in the server archive"
fi
echo "packages: all checks passed"
