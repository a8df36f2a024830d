#!/usr/bin/env bash
# Installs the Debian packages the game and its tests need, when they are missing.
# Usage: scripts/deps.sh [play|test]
set -euo pipefail
mode=${1:-play}

# The game ships its fonts; the system's only fill in characters they lack.
packages=(libgl1 libglx-mesa0 libgl1-mesa-dri libx11-6 libxcursor1 libxrandr2 libxinerama1 libxi6 libxext6 libxrender1
          libasound2 libicu72 xdg-utils)
if [ "$mode" = test ]; then
  # The text tests read system fonts of each kind (a collection among them) and compare with fontconfig's list.
  packages+=(fontconfig fonts-dejavu-core fonts-droid-fallback fonts-tlwg-loma-ttf fonts-wqy-microhei)
  # pulseaudio and its tools: the sound test plays the game into a private null sink and records it.
  packages+=(xvfb xauth xdotool openssl postgresql pulseaudio pulseaudio-utils)
  # systemd-analyze reads the server's unit as systemd would.
  packages+=(systemd)
fi

missing=()
for p in "${packages[@]}"; do
  dpkg-query -W -f='${Status}' "$p" 2>/dev/null | grep -q "install ok installed" || missing+=("$p")
done
[ ${#missing[@]} -eq 0 ] && exit 0

if ! command -v apt-get >/dev/null 2>&1; then
  echo "missing packages: ${missing[*]} (install them with your package manager)" >&2
  exit 1
fi
sudo=""
if [ "$(id -u)" -ne 0 ]; then
  if command -v sudo >/dev/null 2>&1; then sudo="sudo"; else
    echo "missing packages: ${missing[*]} (run as root or install them: apt-get install -y ${missing[*]})" >&2
    exit 1
  fi
fi
echo "installing: ${missing[*]}"
$sudo apt-get update -qq
DEBIAN_FRONTEND=noninteractive $sudo apt-get install -y -qq --no-install-recommends "${missing[@]}" >/dev/null
