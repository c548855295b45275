#!/usr/bin/env bash
# Rebuilds content/fonts/GameFont.ttf and its licence file.
# Rerun after adding text to content/ or src/: new characters are picked up.
# Needs Debian packages: fonts-noto-cjk fonts-noto-core python3-fonttools
# (and opencc only for --refresh-traditional).
set -euo pipefail
cd "$(dirname "$0")"

# The Debian python carries python3-fonttools; a pyenv python on PATH may not.
PY=/usr/bin/python3
[ -x "$PY" ] || PY=python3

missing=()
[ -f /usr/share/fonts/opentype/noto/NotoSansCJK-Regular.ttc ] || missing+=(fonts-noto-cjk)
[ -f /usr/share/fonts/truetype/noto/NotoSans-Regular.ttf ] || missing+=(fonts-noto-core)
"$PY" -c 'import fontTools' 2>/dev/null || missing+=(python3-fonttools)
if [ ${#missing[@]} -gt 0 ]; then
    echo "missing: ${missing[*]} (apt-get install -y ${missing[*]})" >&2
    exit 1
fi

exec "$PY" make_font.py "$@"
