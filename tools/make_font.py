#!/usr/bin/python3
"""Builds the game's main font, FontMain-CN.ttf, as a subset of two system fonts.

DejaVu Sans gives the Latin side (it has no CJK) and Droid Sans Fallback gives the CJK side (it has no
Latin letters), so the game ships one small TTF holding exactly the characters its texts use. The
characters come from printable ASCII, from tools/font_extra_chars.txt, and from every text file under
src/ (sources, comments included, and the data files in content/): a few spare glyphs cost less than
a literal the scan could miss. Add a text, re-run this script, commit the font.

Needs Debian's python3-fonttools, fonts-dejavu-core and fonts-droid-fallback. Run with /usr/bin/python3
so the system's fonttools is the one imported.
"""

import argparse
import io
import re
import sys
from pathlib import Path

try:
    from fontTools import subset
    from fontTools.merge import Merger
    from fontTools.merge import Options as MergeOptions
    from fontTools.misc.timeTools import timestampFromString
    from fontTools.ttLib import TTFont
    from fontTools.ttLib.scaleUpem import scale_upem
except ImportError:
    sys.exit("make_font: fonttools is missing: apt-get install python3-fonttools (and run /usr/bin/python3)")

REPO = Path(__file__).resolve().parent.parent
LATIN_FONT = Path("/usr/share/fonts/truetype/dejavu/DejaVuSans.ttf")
CJK_FONT = Path("/usr/share/fonts/truetype/droid/DroidSansFallbackFull.ttf")
LATIN_LICENCE = [Path("/usr/share/doc/fonts-dejavu-core/copyright")]
CJK_LICENCE = [Path("/usr/share/doc/fonts-droid-fallback/copyright"), Path("/usr/share/common-licenses/Apache-2.0")]
EXTRA_CHARS = REPO / "tools" / "font_extra_chars.txt"
SOURCE_ROOT = REPO / "src"
OUTPUT = REPO / "src" / "NightNursery" / "content" / "Fonts" / "FontMain-CN.ttf"
FAMILY = "FontMain CN"
POSTSCRIPT_NAME = "FontMain-CN"
SKIPPED_FOLDERS = {"bin", "obj", ".git"}
ESCAPE = re.compile(r"\\u([0-9A-Fa-f]{4})|\\U([0-9A-Fa-f]{8})")
# A fixed date keeps the file byte-identical when the characters have not changed.
FIXED_TIMESTAMP = timestampFromString("Mon Jan  1 00:00:00 2024")


def printable_ascii():
    return {chr(c) for c in range(0x20, 0x7F)}


def drawable(ch):
    code = ord(ch)
    if code < 0x20 or 0x7F <= code < 0xA0:
        return False
    if 0xD800 <= code <= 0xDFFF or code in (0xFEFF, 0xFFFD):
        return False
    return True


def read_text(path):
    """The file's text, or None for anything that is not UTF-8 text (sprites, sounds, the font itself)."""
    data = path.read_bytes()
    if b"\0" in data:
        return None
    try:
        return data.decode("utf-8")
    except UnicodeDecodeError:
        return None


def characters_of_sources(root):
    found = set()
    for path in sorted(root.rglob("*")):
        if not path.is_file() or SKIPPED_FOLDERS.intersection(path.relative_to(root).parts):
            continue
        text = read_text(path)
        if text is None:
            continue
        found.update(ch for ch in text if ord(ch) > 0x7F)
        if path.suffix == ".cs":
            for short, long in ESCAPE.findall(text):
                code = int(short or long, 16)
                if code <= 0x10FFFF:
                    found.add(chr(code))
    return found


def characters_of_extra_list(path):
    if not path.exists():
        sys.exit(f"make_font: {path} is missing (it may be empty, but it must exist)")
    return {ch for ch in path.read_text(encoding="utf-8") if not ch.isspace()}


def subset_font(path, characters, upem=None):
    font = TTFont(str(path))
    options = subset.Options()
    options.layout_features = []
    options.drop_tables += ["GSUB", "GPOS", "GDEF", "kern", "MATH", "FFTM", "vhea", "vmtx", "VORG"]
    options.hinting = False
    options.glyph_names = False
    options.notdef_outline = True
    options.name_IDs = ["*"]
    subsetter = subset.Subsetter(options)
    subsetter.populate(unicodes=[ord(ch) for ch in characters])
    subsetter.subset(font)
    if upem is not None and font["head"].unitsPerEm != upem:
        scale_upem(font, upem)
    buffer = io.BytesIO()
    font.save(buffer)
    buffer.seek(0)
    return buffer


def name_font(font):
    names = font["name"]
    names.names = []
    copyright_line = (
        "Latin glyphs from DejaVu Sans (Bitstream Vera licence; DejaVu changes are public domain); "
        "CJK glyphs from Droid Sans Fallback (Apache License 2.0). See the licence files beside this font."
    )
    for name_id, value in ((0, copyright_line), (1, FAMILY), (2, "Regular"), (3, POSTSCRIPT_NAME),
                           (4, FAMILY + " Regular"), (5, "Version 1.0"), (6, POSTSCRIPT_NAME)):
        names.setName(value, name_id, 3, 1, 0x409)
        names.setName(value, name_id, 1, 0, 0)


def fit_vertical_metrics(font, sources):
    """Grows the line box to hold both scripts, so CJK glyphs do not poke above the ascent."""
    hhea, os2 = font["hhea"], font["OS/2"]
    hhea.ascent = max(s["hhea"].ascent for s in sources)
    hhea.descent = min(s["hhea"].descent for s in sources)
    os2.usWinAscent = max(s["OS/2"].usWinAscent for s in sources)
    os2.usWinDescent = max(s["OS/2"].usWinDescent for s in sources)
    os2.sTypoAscender = hhea.ascent
    os2.sTypoDescender = hhea.descent


def write_licences(folder):
    (folder / "LICENSE-DejaVu.txt").write_text(join_files(LATIN_LICENCE), encoding="utf-8")
    (folder / "LICENSE-DroidSansFallback.txt").write_text(join_files(CJK_LICENCE), encoding="utf-8")


def join_files(paths):
    return "\n\n".join(p.read_text(encoding="utf-8").rstrip() for p in paths) + "\n"


def main():
    parser = argparse.ArgumentParser(description=__doc__.splitlines()[0])
    parser.add_argument("--output", type=Path, default=OUTPUT, help="where to write the TTF")
    args = parser.parse_args()

    for required in [LATIN_FONT, CJK_FONT, *LATIN_LICENCE, *CJK_LICENCE]:
        if not required.exists():
            sys.exit(f"make_font: {required} is missing: apt-get install fonts-dejavu-core fonts-droid-fallback")

    wanted = {ch for ch in printable_ascii() | characters_of_extra_list(EXTRA_CHARS) | characters_of_sources(SOURCE_ROOT)
              if drawable(ch)}
    latin_cmap = TTFont(str(LATIN_FONT)).getBestCmap()
    cjk_cmap = TTFont(str(CJK_FONT)).getBestCmap()
    latin = {ch for ch in wanted if ord(ch) in latin_cmap}
    cjk = {ch for ch in wanted - latin if ord(ch) in cjk_cmap}
    missing = sorted(wanted - latin - cjk)
    if missing:
        listed = " ".join(f"U+{ord(ch):04X}" for ch in missing)
        print(f"make_font: warning: no source font has {len(missing)} character(s), left out: {listed}", file=sys.stderr)

    latin_upem = TTFont(str(LATIN_FONT))["head"].unitsPerEm
    parts = [subset_font(LATIN_FONT, latin)]
    if cjk:
        parts.append(subset_font(CJK_FONT, cjk, upem=latin_upem))
    sources = [TTFont(io.BytesIO(part.getvalue())) for part in parts]
    merged = Merger(options=MergeOptions(drop_tables=["vhea", "vmtx"])).merge(parts)
    name_font(merged)
    fit_vertical_metrics(merged, sources)
    merged.recalcTimestamp = False
    merged["head"].created = FIXED_TIMESTAMP
    merged["head"].modified = FIXED_TIMESTAMP

    args.output.parent.mkdir(parents=True, exist_ok=True)
    merged.save(str(args.output))
    write_licences(args.output.parent)
    print(f"make_font: {args.output.relative_to(REPO) if args.output.is_relative_to(REPO) else args.output}: "
          f"{len(latin)} Latin and {len(cjk)} CJK characters, {args.output.stat().st_size} bytes")


if __name__ == "__main__":
    main()
