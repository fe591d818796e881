#!/usr/bin/env bash
# Wall time of a whole balance run, for two or more builds of the tool side by side: each plays the same
#   balance --location 1,2 --rounds 50
# in turn, round after round (the order reversed every other round, so that neither always follows the other on a
# shared machine), and each run's round records must equal the first build's, byte for byte. It prints the median,
# the fastest and the slowest wall time of each build, its ratio to the first build's median, and the median
# processor time.
#
#   bench/balance-wall.sh RUNS NAME=COMMAND NAME=COMMAND...
#
# COMMAND is the tool as it is started, with no arguments (a built program, `dotnet run --project DIR -c Release --`,
# or `env DOTNET_X=Y PROGRAM` for a runtime setting); the balance arguments and a folder of its own are added to it.
set -euo pipefail

if [ $# -lt 2 ]; then
  echo "usage: $0 RUNS NAME=COMMAND NAME=COMMAND..." >&2
  exit 2
fi
runs=$1
shift
names=()
commands=()
for variant in "$@"; do
  names+=("${variant%%=*}")
  commands+=("${variant#*=}")
done
work=$(mktemp -d)
trap 'rm -rf "$work"' EXIT

play() {
  local i=$1 run=$2 out="$work/${names[$1]}" started ended
  started=$(date +%s.%N)
  # The command is the caller's own, split into words as typed.
  # shellcheck disable=SC2086
  /usr/bin/time -f '%U %S' -o "$work/cpu" ${commands[$i]} balance --location 1,2 --rounds 50 --out "$out" >/dev/null 2>"$work/stderr" || {
    echo "balance-wall: ${names[$i]} failed:" >&2
    cat "$work/stderr" >&2
    exit 1
  }
  ended=$(date +%s.%N)
  awk -v a="$started" -v b="$ended" 'BEGIN { print b - a }' >>"$work/${names[$i]}.wall"
  awk '{ print $1 + $2 }' "$work/cpu" >>"$work/${names[$i]}.cpu"
  if [ "$i" -eq 0 ] && [ "$run" -eq 0 ]; then
    cp "$out/balance-rounds.json" "$work/records.json"
  elif ! cmp -s "$work/records.json" "$out/balance-rounds.json"; then
    echo "balance-wall: ${names[$i]} played different rounds (run $((run + 1)))" >&2
    exit 1
  fi
}

for ((run = 0; run < runs; run++)); do
  if ((run % 2 == 0)); then
    for ((i = 0; i < ${#names[@]}; i++)); do play "$i" "$run"; done
  else
    for ((i = ${#names[@]} - 1; i >= 0; i--)); do play "$i" "$run"; done
  fi
done

median() { sort -g "$1" | awk '{ v[NR] = $1 } END { print (NR % 2 ? v[(NR + 1) / 2] : (v[NR / 2] + v[NR / 2 + 1]) / 2) }'; }
first=$(median "$work/${names[0]}.wall")
for name in "${names[@]}"; do
  wall=$(median "$work/$name.wall")
  printf '%-14s wall %.3f s (%.3f-%.3f)  x %.2f  processor %.2f s\n' "$name" "$wall" \
    "$(sort -g "$work/$name.wall" | head -n 1)" "$(sort -g "$work/$name.wall" | tail -n 1)" \
    "$(awk -v a="$wall" -v b="$first" 'BEGIN { print a / b }')" "$(median "$work/$name.cpu")"
done
