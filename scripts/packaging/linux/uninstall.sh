#!/bin/sh
# Removes what install.sh put in place. Saves and settings (~/.local/share/Brisko, ~/.config/Brisko) stay.
set -eu

lib="$HOME/.local/lib/brisko"
share="${XDG_DATA_HOME:-$HOME/.local/share}"

rm -f "$share/applications/brisko.desktop" "$share/icons/hicolor/256x256/apps/brisko.png"
[ "$(readlink "$HOME/.local/bin/brisko" 2>/dev/null)" = "$lib/Brisko" ] && rm -f "$HOME/.local/bin/brisko"
rm -rf "$lib"
command -v update-desktop-database >/dev/null 2>&1 && update-desktop-database -q "$share/applications" || true
echo "Brisko is removed. Your saves are still in ${XDG_DATA_HOME:-$HOME/.local/share}/Brisko."
