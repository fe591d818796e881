#!/usr/bin/env bash
# Records the replays of the corpus again, with the game as it plays now. Run it after a change to the rules, a timing,
# a random draw or the frame's order that was meant; then look at what changed in the outcomes it prints.
set -euo pipefail
here=$(cd "$(dirname "$0")" && pwd)
root=$(cd "$here/../../.." && pwd)
corpus="$here/Corpus"
work=$(mktemp -d)
trap 'rm -rf "$work"' EXIT
dotnet build "$root/src/FoodChain" -v q -nologo >/dev/null
game=(dotnet run --no-build --project "$root/src/FoodChain" --)

# record NAME SETTINGS-JSON OPTIONS...: the run's first round goes to Corpus/NAME.fcreplay.
record() {
  local name=$1 settings=$2
  shift 2
  mkdir -p "$work/$name"
  [ -n "$settings" ] && printf '%s' "$settings" >"$work/$name/settings.json"
  "${game[@]}" --headless --autoplay --settings "$work/$name/settings.json" --record "$corpus/$name.fcreplay" "$@" >/dev/null 2>&1
  "${game[@]}" --headless --replay "$corpus/$name.fcreplay" 2>/dev/null
}

mkdir -p "$corpus"
# The World won, from a start form the roulette gave (its spin watched as an advertisement).
record world-spun-win "" --scene Game --ads ready --seed 1 --frames 40000
# The World lost, after the lose menu's revive.
record world-revive-loss "" --scene Game --ads ready --seed 4 --frames 40000
# The Cave, through the main menu, on settings that have the World won.
record cave-from-menu '{"LocationLevel": 2, "PlayLevel": 2}' --ads ready --seed 1 --frames 20000
# A first round from the menu: the tutorial, the roulette closed, left when the run ends.
record world-tutorial-left "" --ads never --seed 5 --frames 3000
