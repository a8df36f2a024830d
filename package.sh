#!/usr/bin/env bash
# Builds the release packages into dist/: a self-contained archive of the game for each desktop system, a Debian
# package of the Linux build, and a Linux archive of the game server.
# Usage: ./package.sh [VERSION]   (default: the application version the settings screen shows)
set -euo pipefail
cd "$(dirname "$0")"
command -v dotnet >/dev/null || { echo "the .NET 10 SDK is needed (dotnet was not found on PATH)" >&2; exit 1; }
for tool in tar zip dpkg-deb; do
  command -v "$tool" >/dev/null || { echo "package.sh needs '$tool' (apt-get install -y zip dpkg)" >&2; exit 1; }
done

version=${1:-$(dotnet msbuild src/Tidecast/Tidecast.csproj -getProperty:Version -nologo)}
# The Debian version rules are the strictest of the three systems: digits first, then letters, digits and . + ~ -
if ! [[ $version =~ ^[0-9][0-9A-Za-z.+~-]*$ ]]; then
  echo "package.sh: '$version' is not a version (it must start with a digit, e.g. 1.2.0)" >&2
  exit 2
fi

dist=$PWD/dist
stage=$dist/stage
rm -rf "$dist"
mkdir -p "$stage"
log=$dist/publish.log

step() { printf '%-44s' "$1"; }
done_() { echo "${1:-done}"; }

publish() { # project rid folder [extra msbuild properties...]
  local project=$1 rid=$2 out=$3
  shift 3
  dotnet publish "$project" -c Release -r "$rid" -p:Version="$version" -p:DebugType=embedded -o "$out" -nologo -v quiet "$@" >>"$log" 2>&1 || { echo "failed (see $log)"; tail -20 "$log" >&2; exit 1; }
}

# The icon in every size the systems ask for, drawn by the game's own art.
step "icons"
dotnet build src/Tidecast/Tidecast.csproj -c Release -nologo -v quiet >>"$log" 2>&1 || { echo "failed (see $log)"; exit 1; }
icons=$stage/icons
dotnet src/Tidecast/bin/Release/net10.0/Tidecast.dll --export-icons "$icons" >>"$log" 2>&1 \
  || { echo "failed (see $log)"; exit 1; }
done_

readme() { # system start-instructions > README.txt
  cat <<EOF
Tidecast $version for $1

A casual idle fishing game: tap to cast, catch fish on the way up, buy a longer line and a bigger hook.
$2

Saves and settings live in the user's data folder ($3), the same folder a game started from the sources uses.
Options: run the program with --help.
The fonts (the fonts folder beside the program) are open fonts under the SIL Open Font License 1.1, with their licences.
EOF
}

# --- Linux -------------------------------------------------------------------------------------------------------
step "linux-x64"
linux=$stage/tidecast-$version-linux-x64
publish src/Tidecast/Tidecast.csproj linux-x64 "$linux"
readme "Linux (x86-64)" "Start it with ./Tidecast in this folder. It needs the OpenGL and X11 libraries (on Debian:
apt-get install libgl1 libglx-mesa0 libgl1-mesa-dri libx11-6 libxcursor1 libxrandr2 libxinerama1 libxi6)." \
  '~/.local/share/Tidecast' >"$linux/README.txt"
cp "$icons/tidecast-256.png" "$linux/tidecast.png"
tar -C "$stage" -czf "$dist/tidecast-$version-linux-x64.tar.gz" "$(basename "$linux")"
done_

# --- Windows -----------------------------------------------------------------------------------------------------
step "win-x64"
win=$stage/tidecast-$version-win-x64
publish src/Tidecast/Tidecast.csproj win-x64 "$win" -p:TidecastIcon="$icons/tidecast.ico"
readme "Windows (x86-64)" "Start it with Tidecast.exe in this folder." '%APPDATA%\Tidecast' | sed 's/$/\r/' >"$win/README.txt"
(cd "$stage" && zip -qr "$dist/tidecast-$version-win-x64.zip" "$(basename "$win")")
done_

# --- macOS -------------------------------------------------------------------------------------------------------
for rid in osx-x64 osx-arm64; do
  step "$rid"
  folder=$stage/tidecast-$version-$rid
  app=$folder/Tidecast.app/Contents
  publish src/Tidecast/Tidecast.csproj "$rid" "$app/MacOS"
  mkdir -p "$app/Resources"
  cp "$icons/tidecast.icns" "$app/Resources/Tidecast.icns"
  cat >"$app/Info.plist" <<EOF
<?xml version="1.0" encoding="UTF-8"?>
<!DOCTYPE plist PUBLIC "-//Apple//DTD PLIST 1.0//EN" "http://www.apple.com/DTDs/PropertyList-1.0.dtd">
<plist version="1.0">
<dict>
  <key>CFBundleName</key><string>Tidecast</string>
  <key>CFBundleDisplayName</key><string>Tidecast</string>
  <key>CFBundleIdentifier</key><string>com.tidecast.idlefishing</string>
  <key>CFBundleVersion</key><string>$version</string>
  <key>CFBundleShortVersionString</key><string>$version</string>
  <key>CFBundlePackageType</key><string>APPL</string>
  <key>CFBundleExecutable</key><string>Tidecast</string>
  <key>CFBundleIconFile</key><string>Tidecast</string>
  <key>LSMinimumSystemVersion</key><string>12.0</string>
  <key>NSHighResolutionCapable</key><true/>
  <key>LSApplicationCategoryType</key><string>public.app-category.casual-games</string>
</dict>
</plist>
EOF
  arch=$([ "$rid" = osx-arm64 ] && echo "Apple silicon" || echo "Intel")
  readme "macOS ($arch)" "Move Tidecast.app to Applications and open it. The app is not signed: the first time, open it with a
right click and Open (or allow it under System Settings, Privacy & Security)." \
    '~/Library/Application Support/Tidecast' >"$folder/README.txt"
  tar -C "$stage" -czf "$dist/tidecast-$version-$rid.tar.gz" "$(basename "$folder")"
  done_
done

# --- Debian package of the Linux build ---------------------------------------------------------------------------
step "tidecast_${version}_amd64.deb"
deb=$stage/deb
mkdir -p "$deb/DEBIAN" "$deb/opt/tidecast" "$deb/usr/bin" "$deb/usr/share/applications" "$deb/usr/share/doc/tidecast"
install -m 755 "$linux/Tidecast" "$deb/opt/tidecast/Tidecast"
install -m 644 "$linux/libraylib.so" "$deb/opt/tidecast/libraylib.so"
install -d "$deb/opt/tidecast/fonts"
install -m 644 "$linux"/fonts/* "$deb/opt/tidecast/fonts/"
ln -s /opt/tidecast/Tidecast "$deb/usr/bin/tidecast"
for png in "$icons"/tidecast-*.png; do
  size=$(basename "$png" .png); size=${size#tidecast-}
  mkdir -p "$deb/usr/share/icons/hicolor/${size}x${size}/apps"
  cp "$png" "$deb/usr/share/icons/hicolor/${size}x${size}/apps/tidecast.png"
done
cat >"$deb/usr/share/applications/tidecast.desktop" <<EOF
[Desktop Entry]
Type=Application
Name=Tidecast
GenericName=Idle fishing game
Comment=Cast, catch and upgrade in a casual idle fishing game
Exec=tidecast
Icon=tidecast
Terminal=false
Categories=Game;ArcadeGame;
Keywords=fishing;idle;casual;
StartupWMClass=Tidecast
EOF
cat >"$deb/usr/share/doc/tidecast/copyright" <<EOF
Tidecast $version
Everything in this package, art and sound included, is made by the Tidecast developers, except the fonts in
/opt/tidecast/fonts: open fonts under the SIL Open Font License 1.1, each with its licence beside it.
EOF
# The window's libraries; alternatives cover later Debian releases. The fonts travel in the package.
cat >"$deb/DEBIAN/control" <<EOF
Package: tidecast
Version: $version
Section: games
Priority: optional
Architecture: amd64
Maintainer: Tidecast developers <support@tidecast.example>
Installed-Size: $(du -sk "$deb" --exclude=DEBIAN | cut -f1)
Depends: libgl1, libglx-mesa0, libgl1-mesa-dri, libx11-6, libxcursor1, libxrandr2, libxinerama1, libxi6, libxext6,
 libxrender1, libasound2 | libasound2t64, libicu72 | libicu74 | libicu76, xdg-utils
Description: casual idle fishing game
 A fisherman sits in a boat; one tap casts; the hook sinks to the line's depth and every fish it touches on the
 way up hangs on it. Coins buy a longer line, a bigger hook and higher offline earnings, which open new seas and
 boats. Golden rounds, boss fights and a fish collection complete it.
EOF
dpkg-deb --root-owner-group --build "$deb" "$dist/tidecast_${version}_amd64.deb" >>"$log" 2>&1 \
  || { echo "failed (see $log)"; exit 1; }
done_

# --- The game server ---------------------------------------------------------------------------------------------
if [ -f src/Tidecast.Server/Tidecast.Server.csproj ]; then
  step "server linux-x64"
  server=$stage/tidecast-server-$version-linux-x64
  publish src/Tidecast.Server/Tidecast.Server.csproj linux-x64 "$server" --self-contained -p:PublishSingleFile=true
  cp packaging/tidecast-server.service "$server/"
  cp packaging/SERVER-README.txt "$server/README.txt"
  tar -C "$stage" -czf "$dist/tidecast-server-$version-linux-x64.tar.gz" "$(basename "$server")"
  done_
fi

echo
for f in "$dist"/*.tar.gz "$dist"/*.zip "$dist"/*.deb; do
  printf '%-52s %6s\n' "$(basename "$f")" "$(du -h "$f" | cut -f1)"
done
