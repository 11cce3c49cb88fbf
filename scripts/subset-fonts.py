#!/usr/bin/python3
"""Cuts the game's two fonts down to the glyphs its texts use and writes them to src/Brisko/assets/fonts.

Re-run after adding or translating texts:  /usr/bin/python3 scripts/subset-fonts.py
Needs Debian's fonts-dejavu-core, fonts-droid-fallback and python3-fonttools, and the .NET SDK
(the texts are printed by `dotnet run --project src/Brisko -- --print-texts`).

DejaVu Sans keeps whole blocks (Latin with Vietnamese, Cyrillic, Arabic and its presentation forms),
because players' names and numbers can hold any of them. Droid Sans Fallback, the CJK font, keeps kana
and CJK punctuation whole and otherwise only the Chinese, Japanese and Korean characters the texts use.
"""
import pathlib
import shutil
import subprocess
import sys

from fontTools import subset
from fontTools.ttLib import TTFont

ROOT = pathlib.Path(__file__).resolve().parent.parent
OUT = ROOT / "src" / "Brisko" / "assets" / "fonts"

DEJAVU = ("/usr/share/fonts/truetype/dejavu/DejaVuSans.ttf", "fonts-dejavu-core")
DROID = ("/usr/share/fonts-droid-fallback/truetype/DroidSansFallback.ttf", "fonts-droid-fallback")

LATIN_AND_FRIENDS = [
    (0x0020, 0x007E),  # ASCII
    (0x00A0, 0x00FF),  # Latin-1
    (0x0100, 0x024F),  # Latin Extended-A and -B
    (0x0300, 0x036F),  # combining accents (decomposed Vietnamese input)
    (0x0400, 0x04FF),  # Cyrillic
    (0x0600, 0x06FF),  # Arabic
    (0x1E00, 0x1EFF),  # Latin Extended Additional (Vietnamese)
    (0x2000, 0x206F),  # general punctuation
    (0x20A0, 0x20BF),  # currency signs
    (0x2190, 0x2193),  # arrows
    (0xFB50, 0xFDFF),  # Arabic presentation forms A
    (0xFE70, 0xFEFF),  # Arabic presentation forms B (contextual forms, lam-alef)
    (0xFFFD, 0xFFFD),  # replacement character
]

CJK_WHOLE = [
    (0x3000, 0x303F),  # CJK punctuation
    (0x3040, 0x30FF),  # hiragana and katakana
    (0xFF01, 0xFF60),  # full-width forms
]


def source(path_and_package):
    path, package = path_and_package
    if not pathlib.Path(path).is_file():
        sys.exit(f"subset-fonts: {path} is missing; install it with: apt-get install {package}")
    return path


def game_texts():
    result = subprocess.run(
        ["dotnet", "run", "--project", str(ROOT / "src" / "Brisko"), "--", "--print-texts"],
        cwd=ROOT, capture_output=True, text=True, encoding="utf-8",
    )
    if result.returncode != 0:
        sys.exit(f"subset-fonts: printing the texts failed:\n{result.stdout}\n{result.stderr}")
    return result.stdout


def expand(ranges):
    return {cp for lo, hi in ranges for cp in range(lo, hi + 1)}


def cut(font_path, unicodes, target):
    # The source font's own date stays in the cut: cutting the same texts again gives the same bytes, so two branches
    # that cut the same texts do not clash.
    font = TTFont(font_path, recalcTimestamp=False)
    available = set(font.getBestCmap())
    wanted = sorted(unicodes & available)
    options = subset.Options()
    options.layout_features = []  # the game shapes text itself; raylib reads only outlines and metrics
    options.hinting = False
    options.name_IDs = ["*"]  # keep the copyright and licence entries
    options.notdef_outline = True
    options.drop_tables += ["FFTM"]  # a build timestamp nobody reads
    subsetter = subset.Subsetter(options=options)
    subsetter.populate(unicodes=wanted)
    subsetter.subset(font)
    font.save(target)
    return wanted, sorted(unicodes - available)


def main():
    dejavu = source(DEJAVU)
    droid = source(DROID)
    texts = game_texts()
    used = {ord(c) for c in texts if ord(c) >= 0x20}

    OUT.mkdir(parents=True, exist_ok=True)
    latin, _ = cut(dejavu, expand(LATIN_AND_FRIENDS) | used, OUT / "DejaVuSans.ttf")
    cjk_wanted = (used - set(latin)) | expand(CJK_WHOLE) | {0x20}
    cjk, missing = cut(droid, cjk_wanted, OUT / "DroidSansFallback.ttf")

    shutil.copyfile("/usr/share/doc/fonts-dejavu-core/copyright", OUT / "LICENSE-DejaVuSans.txt")
    with open(OUT / "LICENSE-DroidSansFallback.txt", "w", encoding="utf-8") as out:
        out.write(pathlib.Path("/usr/share/doc/fonts-droid-fallback/copyright").read_text(encoding="utf-8"))
        apache = pathlib.Path("/usr/share/common-licenses/Apache-2.0")
        if apache.is_file():
            out.write("\n\n" + apache.read_text(encoding="utf-8"))

    truly_missing = [cp for cp in missing if cp not in latin and cp not in expand(CJK_WHOLE)]
    print(f"DejaVuSans.ttf: {len(latin)} code points, {(OUT / 'DejaVuSans.ttf').stat().st_size} bytes")
    print(f"DroidSansFallback.ttf: {len(cjk)} code points, {(OUT / 'DroidSansFallback.ttf').stat().st_size} bytes")
    if truly_missing:
        shown = " ".join(f"U+{cp:04X}" for cp in truly_missing[:40])
        print(f"warning: no font has {len(truly_missing)} used characters: {shown}", file=sys.stderr)


if __name__ == "__main__":
    main()
