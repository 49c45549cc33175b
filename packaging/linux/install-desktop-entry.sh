#!/bin/sh
# Adds Latchkey to the desktop's menu for this user, pointing at this unpacked folder; run it again
# after moving the folder. Nothing is written outside ~/.local/share.
set -eu
here="$(cd "$(dirname "$0")" && pwd)"
share="${XDG_DATA_HOME:-$HOME/.local/share}"
for icon in "$here"/share/icons/hicolor/*/apps/latchkey.png; do
    size="$(basename "$(dirname "$(dirname "$icon")")")"
    mkdir -p "$share/icons/hicolor/$size/apps"
    cp "$icon" "$share/icons/hicolor/$size/apps/latchkey.png"
done
mkdir -p "$share/applications"
# Exec gets the folder's path quoted, as desktop entries need an absolute one.
sed "s|^Exec=latchkey\$|Exec=\"$here/latchkey\"|" "$here/share/applications/latchkey.desktop" > "$share/applications/latchkey.desktop"
echo "installed $share/applications/latchkey.desktop"
