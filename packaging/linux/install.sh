#!/bin/sh
# Puts FoodChain in this user's application menu: the game goes to ~/.local/opt/foodchain, its desktop entry, icons
# and AppStream description under $XDG_DATA_HOME (~/.local/share when unset). Run it again to update an
# installation; ./uninstall.sh (also kept beside the installed game) takes everything away again.
set -eu
here=$(cd "$(dirname "$0")" && pwd)
data=${XDG_DATA_HOME:-$HOME/.local/share}
game=$HOME/.local/opt/foodchain
id=org.foodchain.FoodChain

[ -x "$here/FoodChain" ] || { echo "install.sh: no FoodChain beside this script in $here" >&2; exit 1; }
mkdir -p "$game.new"
for file in "$here"/*; do
  case "$(basename "$file")" in
    install.sh | share) ;;
    *) cp -R "$file" "$game.new/" ;;
  esac
done
# The new copy replaces the old one whole, so files that a newer version no longer ships do not linger.
rm -rf "$game"
mv "$game.new" "$game"

for folder in "$here"/share/icons/hicolor/*/apps; do
  size=$(basename "$(dirname "$folder")")
  mkdir -p "$data/icons/hicolor/$size/apps"
  cp "$folder/foodchain.png" "$data/icons/hicolor/$size/apps/$id.png"
done
mkdir -p "$data/metainfo" "$data/applications"
cp "$here/share/metainfo/$id.metainfo.xml" "$data/metainfo/"

# A desktop entry wants an absolute, quoted program path; a space in $HOME is written in the desktop entry format's escaped form.
exec_path=$(printf '%s' "$game/FoodChain" | sed 's/\\/\\\\\\\\/g; s/"/\\\\"/g; s/`/\\\\`/g; s/\$/\\\\$/g; s/%/%%/g')
cat >"$data/applications/$id.desktop" <<ENTRY
[Desktop Entry]
Type=Application
Version=1.4
Name=FoodChain
GenericName=Arcade game
Comment=Eat the small ones, grow, beware the big ones
Exec="$exec_path"
Path=$game
Icon=$id
Terminal=false
Categories=Game;ArcadeGame;
Keywords=arcade;creatures;eat;grow;
StartupWMClass=FoodChain
ENTRY

# The menus and icon caches notice new files by themselves on most desktops; where the tools exist, tell them now.
command -v update-desktop-database >/dev/null 2>&1 && update-desktop-database -q "$data/applications" || true
command -v gtk-update-icon-cache >/dev/null 2>&1 && gtk-update-icon-cache -q -t "$data/icons/hicolor" || true
echo "FoodChain is installed in $game and in the application menu."
