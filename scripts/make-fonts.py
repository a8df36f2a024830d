#!/usr/bin/python3
"""Cuts the fonts the game ships down to the characters it draws.

    scripts/make-fonts.sh    # installs the sources and the tools, then runs this

Each source font keeps the characters the game needs that no earlier font of the chain has: the texts of every
language table, the names in the data tables and the non-ASCII characters of the code, plus a few whole blocks
that cost little (printable Latin, Latin-1 and Latin Extended-A, basic Cyrillic, Thai, CJK punctuation and the
full-width forms). Outlines only: no hinting (the rasterizer ignores it) and no layout tables (text is not shaped).
The result is the same for the same sources and fontTools version.
"""

import argparse
import glob
import hashlib
import json
import os
import shutil
import sys
import tempfile

from fontTools import subset
from fontTools.merge import Merger
from fontTools.ttLib import TTCollection, TTFont

ROOT = os.path.dirname(os.path.dirname(os.path.abspath(__file__)))


def ranges(*pairs):
    out = set()
    for lo, hi in pairs:
        out.update(range(lo, hi + 1))
    return out


# Blocks each font keeps in full where it has them: cheap, and they spare a new cut for most new words.
LATIN_BLOCKS = ranges((0x20, 0x7E), (0xA0, 0x17F), (0x400, 0x45F), (0x490, 0x491), (0x2010, 0x2027),
                      (0x2030, 0x203A), (0x20AC, 0x20AC), (0x2122, 0x2122), (0x2190, 0x2193), (0x2212, 0x2212))
def common_hanzi():
    """GB 2312's first level: the 3,755 most common Chinese characters, so most new texts need no new cut."""
    out = set()
    for row in range(0xB0, 0xD8):
        for cell in range(0xA1, 0xFF):
            try:
                out.add(ord(bytes([row, cell]).decode("gb2312")))
            except UnicodeDecodeError:
                pass
    return out


CJK_BLOCKS = ranges((0x3000, 0x303F), (0xFF01, 0xFF5E)) | common_hanzi()
THAI_BLOCKS = ranges((0x0E01, 0x0E3A), (0x0E3F, 0x0E5B))


def needed_characters():
    """Every character the game may draw: table texts, data-table names, and the code's own strings."""
    chars = set()
    for path in sorted(glob.glob(os.path.join(ROOT, "src", "Game", "content", "localization", "*.json"))):
        with open(path, encoding="utf-8") as f:
            for value in json.load(f).values():
                chars.update(value)
    for path in sorted(glob.glob(os.path.join(ROOT, "src", "Game", "content", "tables", "*.tsv"))):
        with open(path, encoding="utf-8") as f:
            chars.update(f.read())
    for path in sorted(glob.glob(os.path.join(ROOT, "src", "**", "*.cs"), recursive=True)):
        with open(path, encoding="utf-8") as f:
            chars.update(c for c in f.read() if ord(c) > 0x7E)
    return {ord(c) for c in chars if ord(c) >= 0x20 and not 0x7F <= ord(c) < 0xA0}


def join(parts, work):
    """One font from the parts of a face split by script (as web-font packages ship it), dated as the parts are."""
    plain = []
    for i, part in enumerate(parts):
        font = TTFont(part, recalcTimestamp=False)
        font.flavor = None
        plain.append(os.path.join(work, f"part{i}.ttf"))
        font.save(plain[-1], reorderTables=True)
    merged = Merger().merge(plain)
    first = TTFont(plain[0])["head"]
    merged["head"].created, merged["head"].modified = first.created, first.modified
    merged.recalcTimestamp = False
    out_path = os.path.join(work, "joined.ttf")
    merged.save(out_path)
    return out_path


def load(path, family):
    """A font file, or the face of a collection whose family name is `family`."""
    if not path.lower().endswith((".ttc", ".otc")):
        return TTFont(path), 0
    for index, font in enumerate(TTCollection(path).fonts):
        if font["name"].getDebugName(1) == family:
            return TTFont(path, fontNumber=index), index
    sys.exit(f"{path} has no face named {family}")


# The line the Latin font sets, in ems: the game's layouts were drawn up with these proportions (DejaVu Sans's
# 1901 and 483 of 2048), and Nunito's own (1.011 and 0.353, room for stacked Vietnamese marks it does not ship
# here) would shrink every label that is fitted to its height.
LINE_ASCENT, LINE_DESCENT = 0.928, 0.236


def set_line(path):
    font = TTFont(path, recalcTimestamp=False)
    upm = font["head"].unitsPerEm
    ascent, descent = round(LINE_ASCENT * upm), -round(LINE_DESCENT * upm)
    font["hhea"].ascent, font["hhea"].descent, font["hhea"].lineGap = ascent, descent, 0
    os2 = font["OS/2"]
    os2.sTypoAscender, os2.sTypoDescender, os2.sTypoLineGap = ascent, descent, 0
    font.save(path)


def cut(source, face, unicodes, out_path):
    options = subset.Options()
    options.font_number = face
    options.layout_features = []
    options.hinting = False
    options.notdef_outline = True
    options.name_IDs = [0, 1, 2, 3, 4, 5, 6, 13, 14]
    options.name_languages = [0x409]
    options.drop_tables += ["DSIG", "GSUB", "GPOS", "GDEF", "BASE", "JSTF", "MATH", "VORG", "vhea", "vmtx"]
    font = subset.load_font(source, options)
    subsetter = subset.Subsetter(options)
    subsetter.populate(unicodes=sorted(unicodes))
    subsetter.subset(font)
    subset.save_font(font, out_path, options)


def main():
    parser = argparse.ArgumentParser(description=__doc__, formatter_class=argparse.RawDescriptionHelpFormatter)
    parser.add_argument("--latin", required=True, nargs="+", help="the bold Latin and Cyrillic font, or its parts by script")
    parser.add_argument("--cjk", required=True, help="the bold CJK font or collection")
    parser.add_argument("--cjk-family", default="Noto Sans CJK SC")
    parser.add_argument("--thai", required=True, help="the Thai font (.ttf)")
    parser.add_argument("--licence", required=True, help="the SIL Open Font License text")
    parser.add_argument("--out", required=True, help="folder to write the fonts into")
    args = parser.parse_args()

    need = needed_characters()
    os.makedirs(args.out, exist_ok=True)
    work = tempfile.mkdtemp()
    latin = args.latin[0] if len(args.latin) == 1 else join(args.latin, work)
    latin_name = os.path.basename(args.latin[0]) + ("" if len(args.latin) == 1 else f" and {len(args.latin) - 1} more parts")
    chain = [
        ("Nunito-ExtraBold.ttf", latin, latin_name, None, LATIN_BLOCKS),
        ("NotoSansSC-Bold.otf", args.cjk, os.path.basename(args.cjk), args.cjk_family, CJK_BLOCKS),
        ("NotoSansThai-Bold.ttf", args.thai, os.path.basename(args.thai), None, THAI_BLOCKS),
    ]
    with open(args.licence, encoding="utf-8") as f:
        licence = f.read()
    licence = licence[licence.index("This Font Software is licensed"):]

    covered = set()
    for name, path, source_name, family, blocks in chain:
        font, face = load(path, family)
        cmap = set(font.getBestCmap())
        keep = ((need | blocks) & cmap) - covered
        covered |= keep
        out_path = os.path.join(args.out, name)
        cut(path, face, keep, out_path)
        if name.startswith("Nunito"):
            set_line(out_path)
        copyright_line = font["name"].getDebugName(0)
        stem = name.rsplit(".", 1)[0].split("-")[0]
        with open(os.path.join(args.out, stem + "-OFL.txt"), "w", encoding="utf-8", newline="\n") as f:
            f.write(f"{name}: cut from {source_name}"
                    + (f" (face {family})" if family else "") + " to the characters the game draws.\n\n")
            f.write(copyright_line.strip() + "\n\n" + licence)
        with open(out_path, "rb") as f:
            digest = hashlib.sha256(f.read()).hexdigest()[:16]
        print(f"{name:24} {len(keep):5} characters {os.path.getsize(out_path):8} bytes  sha256 {digest}")

    shutil.rmtree(work)
    lacking = sorted(c for c in need - covered if not chr(c).isspace())
    if lacking:
        print("no source font has: " + " ".join(f"U+{c:04X}" for c in lacking), file=sys.stderr)


if __name__ == "__main__":
    main()
