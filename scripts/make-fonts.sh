#!/usr/bin/env bash
# Makes the fonts the game ships (src/Tidecast/fonts) from their open-licensed sources, cut down to the characters
# the game draws. Run it after adding texts with characters the shipped fonts lack (the font tests name them).
# Sources: Nunito ExtraBold (npm package @fontsource/nunito), Noto Sans CJK SC Bold (Debian's fonts-noto-cjk) and
# Noto Sans Thai Bold (Debian's fonts-noto-core); the tool is fontTools (Debian's fonttools). Needs root or sudo for
# apt-get, and npm.
set -euo pipefail
cd "$(dirname "$0")/.."
nunito_version=5.3.1
out=src/Tidecast/fonts

sudo=""; [ "$(id -u)" -eq 0 ] || sudo=sudo
missing=()
for p in fonttools fonts-noto-cjk fonts-noto-core; do
  dpkg-query -W -f='${Status}' "$p" 2>/dev/null | grep -q "install ok installed" || missing+=("$p")
done
if [ ${#missing[@]} -gt 0 ]; then
  $sudo apt-get update -qq
  DEBIAN_FRONTEND=noninteractive $sudo apt-get install -y -qq --no-install-recommends "${missing[@]}" >/dev/null
fi

work=$(mktemp -d)
trap 'rm -rf "$work"' EXIT
(cd "$work" && npm pack --silent "@fontsource/nunito@$nunito_version" >/dev/null && tar -xzf fontsource-nunito-$nunito_version.tgz)

rm -f "$out"/*.ttf "$out"/*.otf "$out"/*-OFL.txt
/usr/bin/python3 scripts/make-fonts.py --out "$out" \
  --latin "$work"/package/files/nunito-{latin,latin-ext,cyrillic,cyrillic-ext}-800-normal.woff \
  --cjk /usr/share/fonts/opentype/noto/NotoSansCJK-Bold.ttc --cjk-family "Noto Sans CJK SC" \
  --thai /usr/share/fonts/truetype/noto/NotoSansThai-Bold.ttf \
  --licence "$work/package/LICENSE"
{
  echo "The game's fonts, made by scripts/make-fonts.sh from:"
  echo "  Nunito-ExtraBold.ttf   npm @fontsource/nunito $nunito_version (SIL Open Font License 1.1)"
  echo "  NotoSansSC-Bold.otf    Debian fonts-noto-cjk $(dpkg-query -W -f='${Version}' fonts-noto-cjk) (SIL Open Font License 1.1)"
  echo "  NotoSansThai-Bold.ttf  Debian fonts-noto-core $(dpkg-query -W -f='${Version}' fonts-noto-core) (SIL Open Font License 1.1)"
  echo "with fontTools $(dpkg-query -W -f='${Version}' fonttools). The licence of each font is beside it."
} >"$out/SOURCES.txt"
ls -l "$out"
