"""Subset LXGW WenKai to the characters the game can show.

Kept: Basic Latin, Latin-1, Latin Extended-A, general and CJK punctuation,
full-width forms, a few symbols, the 3,500 characters of level one of the
Table of General Standard Chinese Characters (2013; the successor of the
2,500 + 1,000 list of common modern characters), and every character listed
in game-chars.txt. Level one is read from the kTGH field of Unihan, which
Debian's unicode-data package ships.

Usage: subset_font.py OUT_DIR   (writes SprinkleKai-Regular.ttf and -Bold.ttf)
"""

import bz2
import os
import sys

from fontTools import subset
from fontTools.ttLib import TTFont

HERE = os.path.dirname(os.path.abspath(__file__))
SOURCES = {
    "Regular": "/usr/share/fonts/truetype/lxgw-wenkai/LXGWWenKai-Regular.ttf",
    "Bold": "/usr/share/fonts/truetype/lxgw-wenkai/LXGWWenKai-Bold.ttf",
}
UNIHAN = "/usr/share/unicode/Unihan_OtherMappings.txt"
DEBIAN_COPYRIGHT = "/usr/share/doc/fonts-lxgw-wenkai/copyright"
COMMON_LEVEL_ONE = 3500
# The subset is a modified version, and the licence reserves the names
# "LXGW" and "霞鹜" for the original: it gets a name of its own.
FAMILY = "Sprinkle Kai"

RANGES = [
    (0x0020, 0x007E),  # Basic Latin
    (0x00A0, 0x00FF),  # Latin-1 Supplement
    (0x0100, 0x017F),  # Latin Extended-A
    (0x2000, 0x206F),  # General Punctuation
    (0x2190, 0x2193),  # arrows
    (0x2460, 0x2473),  # circled numbers
    (0x25A0, 0x25FF),  # geometric shapes
    (0x2600, 0x2606),  # sun, cloud, stars
    (0x2660, 0x266F),  # card suits, notes
    (0x3000, 0x303F),  # CJK Symbols and Punctuation
    (0xFF01, 0xFF5E),  # full-width forms
    (0xFFE0, 0xFFE6),  # full-width signs
]
EXTRA = "×÷±·•…→←↑↓★☆♥♪♫✓✔✗✘"


def open_text(path):
    if os.path.exists(path):
        return open(path, encoding="utf-8")
    if os.path.exists(path + ".bz2"):
        return bz2.open(path + ".bz2", "rt", encoding="utf-8")
    sys.exit("missing %s (Debian package unicode-data)" % path)


def common_chars():
    chars = set()
    with open_text(UNIHAN) as f:
        for line in f:
            if "\tkTGH\t" not in line:
                continue
            code, _, value = line.rstrip("\n").split("\t")
            for item in value.split():
                _, number = item.split(":")
                if int(number) <= COMMON_LEVEL_ONE:
                    chars.add(int(code[2:], 16))
    if len(chars) != COMMON_LEVEL_ONE:
        sys.exit("expected %d level-one characters, found %d" % (COMMON_LEVEL_ONE, len(chars)))
    return chars


def game_chars():
    path = os.path.join(HERE, "game-chars.txt")
    with open(path, encoding="utf-8") as f:
        return {ord(c) for line in f if not line.startswith("#") for c in line.strip()}


def wanted():
    cps = set()
    for lo, hi in RANGES:
        cps.update(range(lo, hi + 1))
    cps.update(ord(c) for c in EXTRA)
    cps |= common_chars()
    cps |= game_chars()
    return cps


def rename(font, style):
    full = "%s %s" % (FAMILY, style) if style != "Regular" else FAMILY
    ps = "%s-%s" % (FAMILY.replace(" ", ""), style)
    names = font["name"]
    for rec in list(names.names):
        if rec.nameID in (1, 16):
            names.setName(FAMILY, rec.nameID, rec.platformID, rec.platEncID, rec.langID)
        elif rec.nameID in (2, 17):
            names.setName(style, rec.nameID, rec.platformID, rec.platEncID, rec.langID)
        elif rec.nameID == 3:
            names.setName("%s:%s" % (ps, rec.toUnicode().split(":")[-1]), 3,
                          rec.platformID, rec.platEncID, rec.langID)
        elif rec.nameID == 4:
            names.setName(full, 4, rec.platformID, rec.platEncID, rec.langID)
        elif rec.nameID == 6:
            names.setName(ps, 6, rec.platformID, rec.platEncID, rec.langID)


def write_licence(out_dir, copyright_lines):
    """OFL.txt beside the fonts: their copyright lines and the licence text."""
    with open(DEBIAN_COPYRIGHT, encoding="utf-8") as f:
        paragraphs = f.read().split("\n\n")
    body = next(p for p in paragraphs
                if p.startswith("License: OFL-1.1\n") and "SIL OPEN FONT LICENSE" in p)
    text = []
    for line in body.split("\n")[1:]:
        line = line[1:] if line.startswith(" ") else line
        text.append("" if line == "." else line)
    with open(os.path.join(out_dir, "OFL.txt"), "w", encoding="utf-8") as f:
        f.write("SprinkleKai-Regular.ttf and SprinkleKai-Bold.ttf are subsets of LXGW WenKai 1.250,\n"
                "renamed as the licence asks of modified versions.\n\n")
        f.write("\n".join(copyright_lines) + "\n")
        f.write('Reserved Font Names: "霞鹜" and "LXGW".\n\n')
        f.write("\n".join(text).rstrip() + "\n")


def main():
    out_dir = sys.argv[1]
    os.makedirs(out_dir, exist_ok=True)
    cps = wanted()
    for style, src in SOURCES.items():
        font = TTFont(src, recalcTimestamp=False)
        copyright_lines = font["name"].getDebugName(0).splitlines()
        have = set(font.getBestCmap())
        missing = sorted(c for c in game_chars() if c not in have)
        if missing:
            sys.exit("%s lacks: %s" % (src, "".join(chr(c) for c in missing)))
        options = subset.Options()
        options.layout_features = ["*"]
        options.name_IDs = ["*"]
        options.name_languages = ["*"]
        options.hinting = False
        options.notdef_outline = True
        options.recalc_timestamp = False
        sub = subset.Subsetter(options)
        sub.populate(unicodes=cps & have)
        sub.subset(font)
        rename(font, style)
        out = os.path.join(out_dir, "SprinkleKai-%s.ttf" % style)
        font.save(out)
        print("%s: %d glyphs, %d characters, %d bytes"
              % (os.path.basename(out), len(font.getGlyphOrder()), len(font.getBestCmap()),
                 os.path.getsize(out)))
    write_licence(out_dir, copyright_lines)


if __name__ == "__main__":
    main()
