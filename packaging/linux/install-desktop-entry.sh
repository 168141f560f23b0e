#!/usr/bin/env sh
# Adds Parkline to the desktop's application menu, pointing at the published folder this script sits in.
set -eu
here=$(cd "$(dirname "$0")" && pwd)
apps="${XDG_DATA_HOME:-$HOME/.local/share}/applications"
icons="${XDG_DATA_HOME:-$HOME/.local/share}/icons/hicolor/scalable/apps"
mkdir -p "$apps" "$icons"
cp "$here/parkline.svg" "$icons/parkline.svg"
sed "s|^Exec=.*|Exec=\"$here/Parkline\"|" "$here/parkline.desktop" > "$apps/parkline.desktop"
echo "Parkline added to the application menu ($apps/parkline.desktop)."
