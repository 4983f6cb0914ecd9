#!/bin/sh
# Installs NeonMoto for this user, nothing system-wide: the program into ~/.local/lib/neonmoto, the
# command into ~/.local/bin, and the menu entry, icons and AppStream data into $XDG_DATA_HOME (by default
# ~/.local/share). Run it from the unpacked folder; running it again replaces the installed copy. The
# save is not touched: it lives in $XDG_DATA_HOME/neonmoto.
set -eu

here=$(cd "$(dirname "$0")" && pwd)
home=${HOME:?HOME is not set}
share=${XDG_DATA_HOME:-$home/.local/share}
case $share in /*) ;; *) share=$home/.local/share ;; esac
bin=$home/.local/bin
lib=$home/.local/lib/neonmoto
id=io.github.neonmoto.NeonMoto

[ -x "$here/neonmoto" ] || { echo "install.sh: $here/neonmoto is missing; run the install.sh of an unpacked NeonMoto package" >&2; exit 1; }

mkdir -p "$bin" "$lib.new" "$share/applications" "$share/metainfo"
cp -R "$here/neonmoto" "$here"/*.so "$here/content" "$here/docs" "$here/fonts" "$here/uninstall.sh" "$lib.new/"
rm -rf "$lib"
mv "$lib.new" "$lib"
ln -sfn "$lib/neonmoto" "$bin/neonmoto"

for png in "$here"/icons/hicolor/*/apps/neonmoto.png; do
    size=$(basename "$(dirname "$(dirname "$png")")")
    mkdir -p "$share/icons/hicolor/$size/apps"
    cp "$png" "$share/icons/hicolor/$size/apps/neonmoto.png"
done

# The menu entry starts the installed command by its full path (~/.local/bin need not be on the PATH).
# Inside the quotes the desktop entry format escapes ", `, $ and \ with a backslash.
exec_path=$(printf '%s' "$bin/neonmoto" | sed 's/[\\"`$]/\\&/g')
while IFS= read -r line; do
    case $line in
        Exec=*) printf 'Exec="%s"\n' "$exec_path" ;;
        *) printf '%s\n' "$line" ;;
    esac
done < "$here/neonmoto.desktop" > "$share/applications/neonmoto.desktop"
cp "$here/$id.metainfo.xml" "$share/metainfo/$id.metainfo.xml"

command -v update-desktop-database >/dev/null 2>&1 && update-desktop-database -q "$share/applications" 2>/dev/null || true
command -v gtk-update-icon-cache >/dev/null 2>&1 && gtk-update-icon-cache -q -t "$share/icons/hicolor" 2>/dev/null || true

echo "NeonMoto is installed: $bin/neonmoto (and in the desktop's menu)."
echo "The save lives in $share/neonmoto; $lib/uninstall.sh removes the game and keeps the save."
