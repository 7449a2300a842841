"""Cuts the Simplified Chinese face out of a Noto Sans CJK collection and subsets it for the app.

Usage: font_subset.py SOURCE.ttc DEBIAN_COPYRIGHT_FILE OUTPUT_FOLDER
"""
import io
import sys
from pathlib import Path

from fontTools import subset
from fontTools.pens.boundsPen import BoundsPen
from fontTools.pens.t2CharStringPen import T2CharStringPen
from fontTools.pens.transformPen import TransformPen
from fontTools.ttLib import TTCollection

FACE_FAMILY = "Noto Sans CJK SC"
OUTPUT_NAME = "QuillCubeSans-Regular.otf"
FAMILY_NAME = "QuillCube Sans"


def gb2312_characters(first_row, last_row):
    """Every character of the given GB2312 rows (row 16 to 87 are the 6 763 hanzi)."""
    chars = []
    for row in range(first_row, last_row + 1):
        for cell in range(1, 95):
            try:
                chars.append(bytes([0xA0 + row, 0xA0 + cell]).decode("gb2312"))
            except UnicodeDecodeError:
                pass  # the gaps at the end of some rows
    return chars


# Characters of the app's own texts outside the ranges below: the traditional Chinese of the no-network notice.
# The font coverage test names any character a text of the app needs and the font lacks; add it here.
APP_TEXT_EXTRAS = "沒網親連來"

# Characters the app's texts use that Noto Sans CJK draws no glyph for, each drawn as a glyph it has, scaled about
# that glyph's centre: the small down-pointing triangle of the drop-down buttons (三阶 ▾) is ▼ at 55 %.
STAND_INS = {0x25BE: (0x25BC, 0.55)}


def wanted_codepoints():
    ranges = [
        (0x20, 0x7E),      # ASCII
        (0xA0, 0xFF),      # Latin-1 supplement: ° ± × ÷ ·
        (0x2000, 0x206F),  # general punctuation: “ ” ‘ ’ … —
        (0x2190, 0x21FF),  # arrows: ← → ↑ ↓
        (0x2212, 0x2212),  # the minus sign of the − buttons
        (0x25A0, 0x25FF),  # geometric shapes: ▾ ▸ ● ◆
        (0x2713, 0x2718),  # check and cross marks: ✓ ✗
        (0x3000, 0x303F),  # CJK symbols and punctuation
        (0xFF00, 0xFFEF),  # half-width and full-width forms
    ]
    codepoints = {cp for first, last in ranges for cp in range(first, last + 1)}
    hanzi = gb2312_characters(16, 87)
    if len(hanzi) != 6763:
        sys.exit(f"expected 6763 GB2312 hanzi, found {len(hanzi)}")
    codepoints.update(ord(c) for c in hanzi)
    codepoints.update(ord(c) for c in gb2312_characters(1, 9))  # symbols, Greek, arrows, shapes
    codepoints.update(ord(c) for c in APP_TEXT_EXTRAS)
    return codepoints


def simplified_chinese_face(collection_path):
    collection = TTCollection(collection_path)
    for font in collection.fonts:
        if font["name"].getDebugName(1) == FACE_FAMILY:
            return font
    sys.exit(f"{collection_path} has no face named {FACE_FAMILY}")


def give_stand_ins(font):
    """Adds a glyph for each stand-in: the near glyph's outline scaled about its centre, with its advances."""
    top = font["CFF "].cff.topDictIndex[0]
    char_strings = top.CharStrings
    glyphs = font.getGlyphSet()
    unicode_tables = [table for table in font["cmap"].tables if table.isUnicode()]
    next_cid = max(int(name[3:]) for name in top.charset if name.startswith("cid")) + 1
    for missing, (near, scale) in STAND_INS.items():
        near_name = font.getBestCmap()[near]
        bounds = BoundsPen(glyphs)
        glyphs[near_name].draw(bounds)
        x0, y0, x1, y1 = bounds.bounds
        cx, cy = (x0 + x1) / 2, (y0 + y1) / 2
        near_string = char_strings[near_name]
        pen = T2CharStringPen(glyphs[near_name].width, glyphs)
        glyphs[near_name].draw(TransformPen(pen, (scale, 0, 0, scale, cx - scale * cx, cy - scale * cy)))
        name = f"cid{next_cid:05d}"
        next_cid += 1
        index = char_strings.charStringsIndex
        char_strings.charStrings[name] = len(index)
        index.append(pen.getCharString(private=near_string.private, globalSubrs=near_string.globalSubrs))
        top.FDSelect.append(top.FDSelect[top.charset.index(near_name)])
        top.charset.append(name)
        for metrics in ("hmtx", "vmtx"):
            if metrics in font:
                font[metrics].metrics[name] = font[metrics].metrics[near_name]
        for table in unicode_tables:
            table.cmap[missing] = name
    font.setGlyphOrder(list(top.charset))


def rename(font):
    """A modified font gets a name of its own, so it is never mistaken for the original."""
    names = {1: FAMILY_NAME, 2: "Regular", 3: f"{FAMILY_NAME} Regular subset", 4: f"{FAMILY_NAME} Regular",
             6: "QuillCubeSans-Regular", 16: FAMILY_NAME, 17: "Regular"}
    table = font["name"]
    for record in list(table.names):
        if record.nameID in names:
            table.setName(names[record.nameID], record.nameID, record.platformID, record.platEncID, record.langID)


def licence_text(copyright_path):
    """The OFL text from Debian's machine-readable copyright file, with the font's copyright line."""
    lines = Path(copyright_path).read_text(encoding="utf-8").splitlines()
    owner = next(line.split(":", 1)[1].strip() for line in lines if line.startswith("Copyright: ") and "Google" in line)
    start = lines.index("License: SIL-1.1", lines.index("License: SIL-1.1") + 1) + 1
    body = []
    for line in lines[start:]:
        if line and not line.startswith(" "):
            break
        text = line[1:] if line.startswith(" ") else line
        body.append("" if text == "." else text)
    header = [f"Noto Sans CJK: Copyright (c) {owner}.",
              "Noto Sans CJK is derived from Source Han Sans: Copyright (c) 2014-2021 Adobe,",
              "with Reserved Font Name 'Source'.",
              f"{FAMILY_NAME} is a subset of Noto Sans CJK SC under a name of its own, as the licence asks",
              "of modified versions. It is licensed under the SIL Open Font License, Version 1.1.",
              ""]
    return "\n".join(header + body).rstrip() + "\n"


def main():
    if len(sys.argv) != 4:
        sys.exit(__doc__)
    source, copyright_path, out_dir = sys.argv[1:]
    font = simplified_chinese_face(source)
    font.recalcTimestamp = False  # the same source makes the same bytes
    options = subset.Options()
    options.layout_features = []   # the app lays out text itself; no shaping tables needed
    options.hinting = False
    options.desubroutinize = False
    options.name_IDs = [0, 1, 2, 3, 4, 5, 6, 16, 17]
    options.name_languages = ["*"]
    options.notdef_outline = True  # a visible box for anything the subset lacks
    subsetter = subset.Subsetter(options)
    subsetter.populate(unicodes=sorted(wanted_codepoints()))
    subsetter.subset(font)
    give_stand_ins(font)
    rename(font)
    out = Path(out_dir)
    out.mkdir(parents=True, exist_ok=True)
    buffer = io.BytesIO()
    font.save(buffer)
    (out / OUTPUT_NAME).write_bytes(buffer.getvalue())
    (out / "OFL.txt").write_text(licence_text(copyright_path), encoding="utf-8")
    print(f"{out / OUTPUT_NAME}: {len(font.getGlyphOrder())} glyphs, {len(buffer.getvalue()) // 1024} KiB")


if __name__ == "__main__":
    main()
