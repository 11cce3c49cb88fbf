#!/bin/sh
# Installs Brisko for the current user, without root and without the .NET SDK:
#   the game          ~/.local/lib/brisko          (replaced whole on a new install)
#   the command       ~/.local/bin/brisko
#   the menu entry    ~/.local/share/applications/brisko.desktop, with its icon
# Saves and settings live elsewhere (~/.local/share/Brisko, ~/.config/Brisko) and survive a reinstall.
# Remove it again with ~/.local/lib/brisko/uninstall.sh.
set -eu

here=$(cd "$(dirname "$0")" && pwd)
lib="$HOME/.local/lib/brisko"
bin="$HOME/.local/bin"
share="${XDG_DATA_HOME:-$HOME/.local/share}"
menu="$share/applications"
icon="$share/icons/hicolor/256x256/apps/brisko.png"

# The menu entry names the game by its path, in double quotes; these characters would need escaping there.
case "$lib" in
  *[\"\`\$\\%\|\&]*) echo "install.sh: the home folder \"$HOME\" has a character a menu entry cannot hold" >&2; exit 1 ;;
esac

mkdir -p "$(dirname "$lib")" "$bin" "$menu" "$(dirname "$icon")"
# A half-copied game never replaces a working one.
rm -rf "$lib.new"
cp -R "$here/brisko" "$lib.new"
cp "$here/uninstall.sh" "$lib.new/uninstall.sh"
rm -rf "$lib"
mv "$lib.new" "$lib"

ln -sf "$lib/Brisko" "$bin/brisko"
cp "$lib/assets/icon.png" "$icon"
sed -e "s|@EXEC@|\"$lib/Brisko\"|" -e "s|@TRYEXEC@|$lib/Brisko|" -e "s|@ICON@|$icon|" \
  "$here/brisko.desktop" > "$menu/brisko.desktop.new"
mv "$menu/brisko.desktop.new" "$menu/brisko.desktop"

# Menus that keep a cache pick the entry up at once; the others find it on their own.
command -v update-desktop-database >/dev/null 2>&1 && update-desktop-database -q "$menu" || true
command -v gtk-update-icon-cache >/dev/null 2>&1 && gtk-update-icon-cache -q -t "$share/icons/hicolor" || true

echo "Brisko $(cat "$lib/VERSION") is installed in $lib."
echo "Start it from the applications menu, or with: $bin/brisko"
case ":$PATH:" in
  *":$bin:"*) ;;
  *) echo "($bin is not on your PATH, so the short command 'brisko' needs that folder added.)" ;;
esac
