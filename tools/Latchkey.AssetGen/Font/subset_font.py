"""Cuts one face out of a Noto Sans CJK collection to the given code points and rewrites its
CFF outlines as TrueType quadratic outlines, which raylib's font loader reads.

usage: subset_font.py COLLECTION FAMILY CODEPOINTS_FILE OUTPUT_TTF
Run with Debian's /usr/bin/python3 (python3-fonttools). The output is byte-identical for the same
input: fixed timestamps, no tables that record the build.
"""
import sys

from fontTools import subset
from fontTools.pens.cu2quPen import Cu2QuPen
from fontTools.pens.ttGlyphPen import TTGlyphPen
from fontTools.ttLib import TTCollection, newTable

# 2024-01-01T00:00:00Z in seconds since 1904-01-01, the epoch of the 'head' table.
FIXED_TIME = 3786825600
NEW_FAMILY = "Latchkey Sans"


def pick_face(collection_path, family):
    collection = TTCollection(collection_path, lazy=False)
    for font in collection.fonts:
        if font["name"].getDebugName(1) == family:
            return font
    raise SystemExit(f"{collection_path}: no face named {family!r}")


def to_truetype(font):
    glyph_order = font.getGlyphOrder()
    glyph_set = font.getGlyphSet()
    glyf = newTable("glyf")
    glyf.glyphOrder = glyph_order
    glyf.glyphs = {}
    for name in glyph_order:
        pen = TTGlyphPen(None)
        # CFF contours run counter-clockwise; TrueType wants clockwise outer contours.
        glyph_set[name].draw(Cu2QuPen(pen, max_err=1.0, reverse_direction=True))
        glyf.glyphs[name] = pen.glyph()
    for tag in ("CFF ", "VORG"):
        if tag in font:
            del font[tag]
    font["glyf"] = glyf
    font["loca"] = newTable("loca")
    maxp = font["maxp"]
    maxp.tableVersion = 0x00010000
    for field in ("maxZones", "maxTwilightPoints", "maxStorage", "maxFunctionDefs", "maxInstructionDefs",
                  "maxStackElements", "maxSizeOfInstructions", "maxComponentElements", "maxComponentDepth",
                  "maxPoints", "maxContours", "maxCompositePoints", "maxCompositeContours"):
        setattr(maxp, field, 1 if field == "maxZones" else 0)
    font["head"].glyphDataFormat = 0
    post = font["post"]
    post.formatType = 3.0
    post.extraNames = []
    post.mapping = {}
    font.sfntVersion = "\x00\x01\x00\x00"


def rename(font):
    name = font["name"]
    for record in name.names:
        if record.nameID in (1, 16):
            record.string = NEW_FAMILY
        elif record.nameID == 4:
            record.string = NEW_FAMILY + " Regular"
        elif record.nameID == 6:
            record.string = "LatchkeySans-Regular"
        elif record.nameID == 3:
            record.string = "LatchkeySans-Regular;subset of Noto Sans CJK SC"


def main():
    collection, family, codepoints_file, output = sys.argv[1:5]
    with open(codepoints_file, encoding="utf-8") as f:
        unicodes = sorted({int(line) for line in f if line.strip()})
    font = pick_face(collection, family)
    options = subset.Options()
    options.layout_features = ["kern", "palt", "vert", "vrt2"]
    options.hinting = False
    options.desubroutinize = True
    options.notdef_outline = True
    options.glyph_names = False
    options.name_IDs = [0, 1, 2, 3, 4, 5, 6, 13, 14, 16, 17]
    options.name_languages = [0x409]
    options.drop_tables += ["DSIG", "VORG", "vhea", "vmtx", "BASE", "GDEF", "GPOS", "GSUB"]
    subsetter = subset.Subsetter(options)
    subsetter.populate(unicodes=unicodes)
    subsetter.subset(font)
    to_truetype(font)
    rename(font)
    font.recalcTimestamp = False
    font["head"].created = FIXED_TIME
    font["head"].modified = FIXED_TIME
    font.save(output)


if __name__ == "__main__":
    main()
