#!/bin/sh
# Removes what install.sh put under ~/.local. The save ($XDG_DATA_HOME/neonmoto) stays.
set -eu

home=${HOME:?HOME is not set}
share=${XDG_DATA_HOME:-$home/.local/share}
case $share in /*) ;; *) share=$home/.local/share ;; esac
bin=$home/.local/bin
lib=$home/.local/lib/neonmoto
id=io.github.neonmoto.NeonMoto

# The command is removed only when it is the link install.sh made.
if [ -L "$bin/neonmoto" ] && [ "$(readlink "$bin/neonmoto")" = "$lib/neonmoto" ]; then rm -f "$bin/neonmoto"; fi
rm -rf "$lib"
rm -f "$share/applications/neonmoto.desktop" "$share/metainfo/$id.metainfo.xml"
for icon in "$share"/icons/hicolor/*/apps/neonmoto.png; do
    [ -e "$icon" ] && rm -f "$icon"
done

command -v update-desktop-database >/dev/null 2>&1 && update-desktop-database -q "$share/applications" 2>/dev/null || true
command -v gtk-update-icon-cache >/dev/null 2>&1 && gtk-update-icon-cache -q -t "$share/icons/hicolor" 2>/dev/null || true

echo "NeonMoto is removed. The save is kept in $share/neonmoto."
