#!/usr/bin/python3
"""Makes the game's icon from its own menu screen and writes every form the releases need.

Run once, after the menu's hero changes:  /usr/bin/python3 scripts/make-icon.py
Needs the .NET SDK, Debian's xvfb and python3-pil. The pictures are kept in the repository, so
building and packaging never render anything:

  src/Brisko/assets/icon.png   256 px, the window's icon and the Linux menu entry's
  src/Brisko/Brisko.ico        16 to 256 px, the Windows executable's icon
  src/Brisko/Brisko.icns       16 to 1024 px, the macOS bundle's icon

The menu is drawn at twice the size the crop needs, so even the 1024 px picture is scaled down.
"""
import os
import pathlib
import subprocess
import sys
import tempfile

from PIL import Image, ImageDraw

ROOT = pathlib.Path(__file__).resolve().parent.parent
APP = ROOT / "src" / "Brisko"

# The menu at this window size puts the waving hero, with the chaser behind him, in this square.
WINDOW = (1920, 3200)
CROP = (560, 960, 800)  # left, top, side
CORNER = 0.2  # rounded corners, as a share of the side


def render_menu(path: pathlib.Path) -> None:
    with tempfile.TemporaryDirectory() as data:
        subprocess.run(
            ["xvfb-run", "-a", "-s", f"-screen 0 {WINDOW[0]}x{WINDOW[1]}x24",
             "dotnet", "run", "-c", "Release", "--project", str(APP), "--",
             "--frames", "400", "--size", f"{WINDOW[0]}x{WINDOW[1]}", "--screenshot", str(path),
             "--offline", "--lang", "en"],
            check=True, env={**os.environ, "BRISKO_DATA_DIR": data})


def icon_from(screen: Image.Image) -> Image.Image:
    left, top, side = CROP
    square = screen.convert("RGBA").crop((left, top, left + side, top + side)).resize((1024, 1024), Image.LANCZOS)
    # Drawn at four times the size and scaled down, the corners come out smooth.
    mask = Image.new("L", (4096, 4096), 0)
    ImageDraw.Draw(mask).rounded_rectangle((0, 0, 4095, 4095), radius=int(4096 * CORNER), fill=255)
    square.putalpha(mask.resize((1024, 1024), Image.LANCZOS))
    return square


def main() -> int:
    with tempfile.TemporaryDirectory() as work:
        shot = pathlib.Path(work) / "menu.png"
        render_menu(shot)
        icon = icon_from(Image.open(shot))
    icon.resize((256, 256), Image.LANCZOS).save(APP / "assets" / "icon.png", optimize=True)
    icon.save(APP / "Brisko.ico", sizes=[(s, s) for s in (16, 24, 32, 48, 64, 128, 256)])
    icon.save(APP / "Brisko.icns")
    for name in ("assets/icon.png", "Brisko.ico", "Brisko.icns"):
        print(f"{APP / name}: {(APP / name).stat().st_size} bytes")
    return 0


if __name__ == "__main__":
    sys.exit(main())
