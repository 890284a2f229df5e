#!/bin/sh
# Cuts Noto Sans CJK SC Bold (Debian: fonts-noto-cjk) down to the characters of the language files
# that Noto Sans Bold lacks, with Debian's python3-fonttools. Run again after Chinese texts change.
set -eu
here=$(cd "$(dirname "$0")" && pwd)
source_font=/usr/share/fonts/opentype/noto/NotoSansCJK-Bold.ttc
simplified=2
codepoints=$(/usr/bin/python3 - "$here" <<'PY'
import glob, json, os, sys
from fontTools.ttLib import TTFont
fonts = sys.argv[1]
latin = TTFont(os.path.join(fonts, "NotoSans-Bold.ttf")).getBestCmap()
chars = set()
def walk(value):
    if isinstance(value, str):
        chars.update(ord(c) for c in value)
    elif isinstance(value, dict):
        for k, v in value.items():
            walk(k)
            walk(v)
    elif isinstance(value, list):
        for v in value:
            walk(v)
for path in glob.glob(os.path.join(fonts, "..", "lang", "*.json")):
    with open(path, encoding="utf-8") as f:
        walk(json.load(f))
print(",".join("U+%04X" % c for c in sorted(chars) if c > 0x20 and c not in latin))
PY
)
/usr/bin/python3 -m fontTools.subset "$source_font" --font-number=$simplified --unicodes="$codepoints" \
    --layout-features='' --no-hinting --desubroutinize --output-file="$here/NotoSansCJKsc-Bold-Subset.otf"
