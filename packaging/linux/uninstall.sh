#!/bin/sh
# Takes away what install.sh put in place: the game in ~/.local/opt/foodchain and its desktop entry, icons and
# AppStream description under $XDG_DATA_HOME (~/.local/share when unset). The settings and best results in
# ~/.config/FoodChain and the log in its data folder stay. Running it again, or without an installation, does nothing
# more.
set -eu
data=${XDG_DATA_HOME:-$HOME/.local/share}
id=org.foodchain.FoodChain

rm -rf "$HOME/.local/opt/foodchain" "$HOME/.local/opt/foodchain.new"
rm -f "$data/applications/$id.desktop" "$data/metainfo/$id.metainfo.xml"
for size in 16x16 32x32 48x48 64x64 128x128 256x256; do
  rm -f "$data/icons/hicolor/$size/apps/$id.png"
done
command -v update-desktop-database >/dev/null 2>&1 && update-desktop-database -q "$data/applications" || true
command -v gtk-update-icon-cache >/dev/null 2>&1 && gtk-update-icon-cache -q -t "$data/icons/hicolor" || true
echo "FoodChain is uninstalled; its settings in ${XDG_CONFIG_HOME:-$HOME/.config}/FoodChain and its log in ${XDG_DATA_HOME:-$HOME/.local/share}/FoodChain are kept."
