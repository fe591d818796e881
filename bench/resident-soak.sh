#!/usr/bin/env bash
# The window's resident memory over a long autoplay run: the uncapped autopilot plays round after round (it retries
# after every loss, so scenes switch again and again) while /proc/PID/status is sampled every second. It prints the
# samples and the growth from the end of the warm-up to the last sample, and fails when that growth passes the limit.
#
#   bench/resident-soak.sh [FRAMES] [LIMIT_MB] [GAME]
#
# FRAMES defaults to 100000, LIMIT_MB to 5, GAME to the Release build of src/FoodChain (built first when missing).
# Without a display it runs itself under xvfb-run. Frames at each sample are reckoned from the run's own frame rate.
set -euo pipefail
cd "$(dirname "$0")/.."

frames=${1:-100000}
limit_mb=${2:-5}
game=${3:-src/FoodChain/bin/Release/net10.0/FoodChain}

if [ -z "${DISPLAY:-}" ]; then
  exec xvfb-run -a "$0" "$frames" "$limit_mb" "$game"
fi
if [ ! -x "$game" ]; then
  dotnet build -c Release src/FoodChain >/dev/null
fi

work=$(mktemp -d)
trap 'rm -rf "$work"' EXIT
# A run of its own settings: development runs keep no records, and nothing of the player's is touched.
"$game" --autoplay --uncapped --frames "$frames" --report "$work/report.json" --settings "$work/settings.json" \
  2>"$work/stderr" &
pid=$!
start=$(date +%s.%N)
: >"$work/samples"
while kill -0 "$pid" 2>/dev/null; do
  rss=$(awk '/^VmRSS:/ { print $2 }' "/proc/$pid/status" 2>/dev/null || true)
  [ -n "$rss" ] && echo "$(date +%s.%N) $rss" >>"$work/samples"
  sleep 1
done
status=0
wait "$pid" || status=$?
if [ "$status" -ne 0 ]; then
  cat "$work/stderr" >&2
  echo "resident-soak: the game exited with $status" >&2
  exit 1
fi

rounds=$(grep -o '"rounds": *[0-9]*' "$work/report.json" | grep -o '[0-9]*$')
awk -v start="$start" -v frames="$frames" -v limit="$limit_mb" -v rounds="$rounds" '
  { t[NR] = $1 - start; kb[NR] = $2 }
  END {
    if (NR < 3) { print "resident-soak: the run was too short to sample"; exit 1 }
    span = t[NR]
    printf "%8s %8s %8s\n", "seconds", "frame", "VmRSS MB"
    step = NR > 40 ? int(NR / 20) : 1
    for (i = 1; i <= NR; i++) {
      if (i % step == 1 || step == 1 || i == NR) printf "%8.0f %8.0f %8.1f\n", t[i], frames * t[i] / span, kb[i] / 1024
    }
    # The warm-up: the first fifth of the run, where the game makes what it keeps (its tune, its code, the tables the collector
    # makes at the first scene switch).
    for (w = 1; w < NR && t[w] < span / 5; w++) {}
    for (h = 1; h < NR && t[h] < span / 2; h++) {}
    high = 0
    for (i = w; i <= NR; i++) if (kb[i] > high) high = kb[i]
    growth = (kb[NR] - kb[w]) / 1024
    printf "%d frames, %s rounds: %.1f MB after the warm-up (frame %.0f), %.1f MB at the end, %.1f MB at most\n",
      frames, rounds, kb[w] / 1024, frames * t[w] / span, kb[NR] / 1024, high / 1024
    printf "growth after the warm-up %.1f MB (limit %s), over the last half %.1f MB\n", growth, limit, (kb[NR] - kb[h]) / 1024
    exit (growth > limit ? 1 : 0)
  }' "$work/samples"
