#!/usr/bin/env bash
# Whole --autoplay games, each its own process, all on one settings file: every run must end at
# home with exit code 0 on the progress the runs before it left. Prints each run's peak resident
# memory. Usage: bench/soak-processes.sh [RUNS] [DLL]  (defaults: 20, the Release build of src/App)
set -u
runs=${1:-20}
dll=${2:-$(dirname "$0")/../src/App/bin/Release/net10.0/BeautyDuel.dll}
work=$(mktemp -d /tmp/bd-soak-runs-XXXXXX)
export XDG_CACHE_HOME=${XDG_CACHE_HOME:-$work/cache} XDG_DATA_HOME=$work/data
echo "| run | exit | peak resident MB | seconds | scene at exit | level |"
echo "|---|---|---|---|---|---|"
failed=0
for run in $(seq 1 "$runs"); do
  start=$(date +%s.%N)
  /usr/bin/time -f "%M" -o "$work/rss" dotnet "$dll" --headless --autoplay --seed "$run" --quit-after 900 \
    --settings "$work/settings.json" --log "$work/game$run.log" --dump-state "$work/state$run.json" > "$work/out$run.txt" 2>&1
  code=$?
  seconds=$(echo "$(date +%s.%N) - $start" | bc)
  scene=$(grep -o '"scene": *"[^"]*"' "$work/state$run.json" 2>/dev/null | head -1 | sed 's/.*: *"\(.*\)"/\1/')
  level=$(grep -o '"currentLvl": *[0-9]*' "$work/state$run.json" 2>/dev/null | head -1 | grep -o '[0-9]*$')
  rss=$(echo "scale=1; $(tail -1 "$work/rss") / 1024" | bc)
  printf "| %s | %s | %s | %.1f | %s | %s |\n" "$run" "$code" "$rss" "$seconds" "${scene:-?}" "${level:-?}"
  if [ "$code" != 0 ] || [ "$scene" != HomeScreen ]; then failed=1; grep -v OnAdRequest "$work/out$run.txt" | tail -3; fi
done
echo "files kept in $work"
exit $failed
