#!/usr/bin/env python3
"""Builds content/fonts/GameFont.ttf: a TrueType-outline subset of Noto Sans CJK SC.

The character set is a fixed base (Latin, Cyrillic, kana, common Hangul and
Han characters, punctuation) plus every non-ASCII character found in the
game's content files and C# sources, so rerunning after new text lands
extends the font.

Usage: make_font.py [--check] [--refresh-traditional]
  --check                only verify the existing font maps every wanted character
  --refresh-traditional  regenerate charsets/traditional.txt with opencc first
"""
import os
import subprocess
import sys
import unicodedata

from fontTools import subset
from fontTools.pens.cu2quPen import Cu2QuPen
from fontTools.pens.ttGlyphPen import TTGlyphPen
from fontTools.ttLib import TTCollection, TTFont, newTable

HERE = os.path.dirname(os.path.abspath(__file__))
ROOT = os.path.normpath(os.path.join(HERE, "..", ".."))
SOURCE = "/usr/share/fonts/opentype/noto/NotoSansCJK-Regular.ttc"
SOURCE_FACE = "Noto Sans CJK SC"
DONOR = "/usr/share/fonts/truetype/noto/NotoSans-Regular.ttf"
OFL_TEXT = os.path.join(HERE, "OFL-1.1.txt")
OUT_FONT = os.path.join(ROOT, "content", "fonts", "GameFont.ttf")
OUT_LICENSE = os.path.join(ROOT, "content", "fonts", "LICENSE-GameFont.txt")
TRADITIONAL_FILE = os.path.join(HERE, "charsets", "traditional.txt")
FAMILY = "GameFont"

# Curve-to-quadratic tolerance in font units (1000 per em): invisible at UI sizes.
MAX_ERR = 1.0

TEXT_EXTENSIONS = {".json", ".txt", ".csv", ".md", ".xml", ".cs"}


def code_range(first, last):
    return set(range(first, last + 1))


def from_double_byte(codec, first_row, last_row, cells=range(0xA1, 0xFF)):
    """Characters of a legacy double-byte charset's rows (EUC layout)."""
    chars = set()
    for row in range(first_row, last_row + 1):
        for cell in cells:
            try:
                ch = bytes([row, cell]).decode(codec)
            except UnicodeDecodeError:
                continue
            if len(ch) == 1:
                chars.add(ord(ch))
    return chars


def gb2312_level1():
    # Rows 16-55: the 3755 most common simplified characters.
    return from_double_byte("gb2312", 0xB0, 0xD7)


def jis_level1():
    # JIS X 0208 rows 16-47: the 2965 common kanji of Japanese.
    return from_double_byte("euc_jp", 0xB0, 0xCF)


def ksx1001_hangul():
    # KS X 1001 rows 16-40: the 2350 common precomposed Hangul syllables.
    return from_double_byte("euc_kr", 0xB0, 0xC8)


def refresh_traditional():
    """Traditional (general and Taiwan) forms of the GB2312 level-1 characters."""
    source = "".join(chr(c) for c in sorted(gb2312_level1()))
    result = set()
    for config in ("s2t.json", "s2tw.json", "s2hk.json"):
        out = subprocess.run(["opencc", "-c", config], input="\n".join(source),
                             capture_output=True, text=True, check=True).stdout
        result.update(ch for ch in out if ord(ch) >= 0x3400)
    result -= set(source)
    os.makedirs(os.path.dirname(TRADITIONAL_FILE), exist_ok=True)
    with open(TRADITIONAL_FILE, "w", encoding="utf-8") as f:
        f.write("".join(sorted(result)) + "\n")


def traditional():
    with open(TRADITIONAL_FILE, encoding="utf-8") as f:
        return {ord(ch) for ch in f.read() if ord(ch) > 0x7F}


SYMBOLS = "←↑→↓↔★☆♥♡♪♫●○◎■□▲△▼▽◆◇✓※∞≈≠≤≥±×÷°‰№™©®€₽₩¥£¢₴"


def base_set():
    cps = set()
    cps |= code_range(0x20, 0x7E)        # printable ASCII
    cps |= code_range(0xA0, 0xFF)        # Latin-1 supplement
    cps |= code_range(0x100, 0x17F)      # Latin Extended-A
    cps |= code_range(0x400, 0x45F)      # Cyrillic basic
    cps |= code_range(0x2000, 0x206F)    # general punctuation
    cps |= code_range(0x3000, 0x303F)    # CJK symbols and punctuation
    cps |= code_range(0x3040, 0x309F)    # Hiragana
    cps |= code_range(0x30A0, 0x30FF)    # Katakana
    cps |= code_range(0xFF00, 0xFFEF)    # half- and full-width forms
    cps |= code_range(0x3131, 0x318E)    # Hangul compatibility jamo
    cps |= {ord(c) for c in SYMBOLS}
    cps.add(0xFFFD)                      # shown for characters the font lacks
    cps |= ksx1001_hangul()
    cps |= gb2312_level1()
    cps |= traditional()
    cps |= jis_level1()
    return cps


def project_chars():
    """Every non-ASCII character in content/ text files and src/**/*.cs."""
    cps = set()
    roots = [os.path.join(ROOT, "content"), os.path.join(ROOT, "src")]
    for top in roots:
        for dirpath, dirnames, filenames in os.walk(top):
            dirnames[:] = [d for d in dirnames if d not in ("bin", "obj")]
            for name in filenames:
                ext = os.path.splitext(name)[1].lower()
                if ext not in TEXT_EXTENSIONS:
                    continue
                if top.endswith("src") and ext != ".cs":
                    continue
                try:
                    with open(os.path.join(dirpath, name), encoding="utf-8") as f:
                        text = f.read()
                except (UnicodeDecodeError, OSError):
                    continue
                cps.update(ord(ch) for ch in text if ord(ch) > 0x7F)
    # Controls, BOMs, private use and variation selectors have no business as glyphs.
    return {c for c in cps if not (c in (0xFEFF, 0xFFFE) or 0x80 <= c < 0xA0
                                   or 0xE000 <= c <= 0xF8FF or 0xFE00 <= c <= 0xFE0F)}


# Hangul fillers are letters by category but blank by design.
BLANK_LETTERS = {0x115F, 0x1160, 0x3164, 0xFFA0}


def drawable(cps):
    """Drops unassigned, control, format and separator code points: nothing to draw."""
    return {c for c in cps if c not in BLANK_LETTERS and unicodedata.category(chr(c))
            not in ("Cn", "Cc", "Cf", "Co", "Cs", "Zl", "Zp")}


def load_source():
    collection = TTCollection(SOURCE)
    for face in collection.fonts:
        if face["name"].getDebugName(4) == SOURCE_FACE:
            return face
    sys.exit(f"{SOURCE_FACE} not found in {SOURCE}")


def cff_to_glyf(font):
    """Replaces CFF cubic outlines with TrueType quadratic glyf outlines."""
    order = font.getGlyphOrder()
    glyph_set = font.getGlyphSet()
    glyphs = {}
    for name in order:
        pen = TTGlyphPen(None)
        # CFF winds counter-clockwise, TrueType clockwise.
        glyph_set[name].draw(Cu2QuPen(pen, MAX_ERR, reverse_direction=True))
        glyphs[name] = pen.glyph()

    glyf = newTable("glyf")
    glyf.glyphOrder = order
    glyf.glyphs = glyphs
    font["glyf"] = glyf
    font["loca"] = newTable("loca")
    del font["CFF "]
    if "VORG" in font:
        del font["VORG"]

    maxp = font["maxp"]
    maxp.tableVersion = 0x00010000
    for field in ("maxZones", "maxTwilightPoints", "maxStorage", "maxFunctionDefs",
                  "maxInstructionDefs", "maxStackElements", "maxSizeOfInstructions"):
        setattr(maxp, field, 0)
    maxp.maxZones = 1
    for field in ("maxPoints", "maxContours", "maxCompositePoints",
                  "maxCompositeContours", "maxComponentElements", "maxComponentDepth"):
        setattr(maxp, field, 0)

    font["head"].glyphDataFormat = 0
    post = font["post"]
    post.formatType = 3.0  # no glyph names: smaller, and nothing here reads them
    post.extraNames = []
    post.mapping = {}
    font.sfntVersion = "\x00\x01\x00\x00"


def fill_gaps(font, wanted):
    """Copies glyphs the CJK face lacks (Latin Extended-A, rarer Cyrillic and
    punctuation, U+FFFD) from Noto Sans, which shares its 1000-unit em."""
    have = set(font.getBestCmap())
    donor = TTFont(DONOR)
    gaps = (wanted - have) & set(donor.getBestCmap())
    if not gaps:
        return set()
    options = subset.Options()
    options.layout_features = []
    options.hinting = False
    options.glyph_names = True
    options.notdef_outline = False
    subsetter = subset.Subsetter(options)
    subsetter.populate(unicodes=gaps)
    subsetter.subset(donor)

    def renamed(name):
        return "donor." + name

    src_glyf, src_hmtx = donor["glyf"], donor["hmtx"]
    glyf, hmtx = font["glyf"], font["hmtx"]
    order = list(font.getGlyphOrder())
    for name in donor.getGlyphOrder():
        if name == ".notdef":
            continue
        glyph = src_glyf[name]
        glyph.expand(src_glyf)
        if glyph.isComposite():
            for comp in glyph.components:
                comp.glyphName = renamed(comp.glyphName)
        new = renamed(name)
        order.append(new)
        glyf.glyphs[new] = glyph
        hmtx[new] = src_hmtx[name]
    font.setGlyphOrder(order)
    glyf.glyphOrder = order
    donor_cmap = donor.getBestCmap()
    for table in font["cmap"].tables:
        if table.isUnicode():
            for cp in gaps:
                if table.format != 4 or cp <= 0xFFFF:
                    table.cmap[cp] = renamed(donor_cmap[cp])
    return gaps


def rename(font):
    """A modified OFL font must not present the upstream name as its own."""
    name = font["name"]
    upstream_copyright = name.getDebugName(0)
    license_text = name.getDebugName(13)
    license_url = name.getDebugName(14)
    name.names = []
    values = {
        0: upstream_copyright,
        1: FAMILY,
        2: "Regular",
        3: f"{FAMILY}-Regular;subset of {SOURCE_FACE} Regular",
        4: f"{FAMILY} Regular",
        5: "Version 1.0; subset of " + SOURCE_FACE,
        6: f"{FAMILY}-Regular",
        13: license_text,
        14: license_url,
    }
    for name_id, value in values.items():
        name.setName(value, name_id, 3, 1, 0x409)
        name.setName(value, name_id, 1, 0, 0)


def build(wanted):
    font = load_source()
    available = set(font.getBestCmap())
    donor_cps = set(TTFont(DONOR).getBestCmap())
    missing_upstream = sorted(c for c in wanted if c not in available and c not in donor_cps)

    options = subset.Options()
    options.layout_features = []
    options.hinting = False
    options.desubroutinize = True
    options.notdef_outline = True
    options.name_IDs = ["*"]
    options.name_languages = ["*"]
    options.drop_tables += ["BASE", "GSUB", "GPOS", "GDEF", "vhea", "vmtx", "VORG", "DSIG"]
    subsetter = subset.Subsetter(options)
    subsetter.populate(unicodes=wanted & available)
    subsetter.subset(font)

    cff_to_glyf(font)
    filled = fill_gaps(font, wanted)
    rename(font)
    font.recalcTimestamp = False  # same input, same bytes: no churn in git
    os.makedirs(os.path.dirname(OUT_FONT), exist_ok=True)
    font.save(OUT_FONT)
    return missing_upstream


def write_license(wanted_count):
    with open(OFL_TEXT, encoding="utf-8") as f:
        body = f.read().rstrip("\n").splitlines()
    header = [
        "GameFont.ttf is a Modified Version of Noto Sans CJK SC Regular (noto-cjk 2.004).",
        "It is a subset of %d characters, converted from CFF to TrueType outlines" % wanted_count,
        "and renamed, made by tools/fonts/make_font.py from the Debian package fonts-noto-cjk.",
        "Characters that face lacks (Latin Extended-A, some Cyrillic and punctuation, U+FFFD)",
        "were copied from Noto Sans Regular (Debian package fonts-noto-core), same licence.",
        "",
        "Noto Sans CJK: Copyright 2014-2021 Adobe (http://www.adobe.com/),",
        "with Reserved Font Name 'Source'.",
        "Noto Sans: Copyright 2015 Google LLC. All Rights Reserved.",
        "Noto is a trademark of Google LLC.",
        "",
        "This Font Software is licensed under the SIL Open Font License, Version 1.1.",
        "This license is copied below, and is also available with a FAQ at:",
        "https://openfontlicense.org",
        "",
    ]
    with open(OUT_LICENSE, "w", encoding="utf-8") as f:
        f.write("\n".join(header + body) + "\n")


def check(wanted):
    font = TTFont(OUT_FONT)
    cmap = font.getBestCmap()
    sources = set(load_source().getBestCmap()) | set(TTFont(DONOR).getBestCmap())
    missing = sorted(c for c in wanted if c not in cmap and c in sources)
    assert "glyf" in font and "CFF " not in font, "font must have TrueType outlines"
    assert 0xFFFD in cmap, "U+FFFD must be mapped"
    glyf = font["glyf"]
    # Every mapped character that should draw ink must have an outline.
    empty = sorted(c for c in wanted if c in cmap
                   and unicodedata.category(chr(c)) not in ("Zs", "Zl", "Zp", "Cc", "Cf")
                   and glyf[cmap[c]].numberOfContours == 0)
    print(f"{OUT_FONT}: {os.path.getsize(OUT_FONT)} bytes, "
          f"{len(font.getGlyphOrder())} glyphs, {len(cmap)} mapped code points")
    if missing:
        print("NOT MAPPED: " + "".join(chr(c) for c in missing))
    if empty:
        print("EMPTY OUTLINES: " + " ".join("U+%04X" % c for c in sorted(empty)[:40]))
    return not missing and not empty


def main():
    args = sys.argv[1:]
    if "--refresh-traditional" in args:
        refresh_traditional()
    wanted = drawable(base_set() | project_chars())
    if "--check" not in args:
        missing_upstream = build(wanted)
        write_license(len(wanted) - len(missing_upstream))
        if missing_upstream:
            # Reported, not fatal: the game shows U+FFFD for these.
            print("not in the source font: " + " ".join("U+%04X" % c for c in missing_upstream))
    sys.exit(0 if check(wanted) else 1)


if __name__ == "__main__":
    main()
