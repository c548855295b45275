#!/usr/bin/env bash
# Regenerates every sound in content/audio/ and content/audio/SOUNDS.md.
# Needs Debian packages: sox libsox-fmt-all python3-numpy python3-scipy.
# Usage: make_audio.sh [NAME ...]   (names: only those sounds)
set -euo pipefail
here="$(cd "$(dirname "$0")" && pwd)"
out="$here/../../content/audio"
PY=/usr/bin/python3   # the Debian python carries numpy and scipy
[ -x "$PY" ] || PY=python3

command -v sox >/dev/null || { echo "sox missing: apt-get install -y sox libsox-fmt-all" >&2; exit 1; }
"$PY" -c 'import numpy, scipy' 2>/dev/null || { echo "apt-get install -y python3-numpy python3-scipy" >&2; exit 1; }

work="$(mktemp -d)"
trap 'rm -rf "$work"' EXIT
mkdir -p "$out"
"$PY" "$here/make_audio.py" "$work" "$@"

for wav in "$work"/*.wav; do
    name="$(basename "$wav" .wav)"
    # Vorbis quality 4 (~64 kb/s mono): clean highs, small files.
    sox "$wav" -C 4 "$out/$name.ogg"
done
echo "wrote $(ls "$work"/*.wav | wc -l) sounds to content/audio/"
