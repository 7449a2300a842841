#!/usr/bin/env bash
# Remakes assets/fonts/QuillCubeSans-Regular.otf: the Simplified Chinese face of Debian's Noto Sans CJK,
# cut down to ASCII, Latin-1, general and CJK punctuation, arrows, geometric shapes, check marks, full-width
# forms, GB2312 (its symbol rows and its 6 763 hanzi) and the few other characters the app's own texts use
# (APP_TEXT_EXTRAS in font_subset.py; one it has no glyph for is drawn from one it has, scaled: STAND_INS),
# with the font's licence written beside it as OFL.txt.
# Needs Debian's fonts-noto-cjk and python3-fonttools; installs them when run as root.
set -euo pipefail
cd "$(dirname "$0")/.."

source_ttc=/usr/share/fonts/opentype/noto/NotoSansCJK-Regular.ttc
copyright=/usr/share/doc/fonts-noto-cjk/copyright
python=/usr/bin/python3

if [ ! -f "$source_ttc" ] || ! "$python" -c 'import fontTools' 2>/dev/null; then
  if [ "$(id -u)" -ne 0 ]; then
    echo "needs Debian's fonts-noto-cjk and python3-fonttools (apt-get install fonts-noto-cjk python3-fonttools)" >&2
    exit 1
  fi
  export DEBIAN_FRONTEND=noninteractive
  apt-get install -y -q --no-install-recommends fonts-noto-cjk python3-fonttools
fi

"$python" tools/font_subset.py "$source_ttc" "$copyright" assets/fonts
