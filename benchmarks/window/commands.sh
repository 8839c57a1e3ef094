#!/usr/bin/env bash
# The start of the headless commands: wall time of `kolbex --help` (the .NET start and the command line alone),
# `inspect` and `play` of a committed model, `inspect` of the benchmark's N-piece models, and the peak memory.
#
#   bash benchmarks/window/commands.sh [RUNS]      (default: 5; medians)
#   KOLBEX=/path/to/kolbex bash benchmarks/window/commands.sh    (another build of the program, not rebuilt)
set -euo pipefail
cd "$(dirname "$0")/../.."
root=$(pwd)
runs=${1:-5}
kolbex=${KOLBEX:-}
if [ -z "$kolbex" ]; then
    kolbex_dll=$(bash scripts/program.sh) # the program as it ships, run as ./kolbex runs it
    kolbex=${kolbex_dll%.dll}
fi
work=$(mktemp -d)
trap 'rm -rf "$work"' EXIT
model="Instructor/Starter/Resources/ModelsLibrary/$(ls content/Instructor/Starter/Resources/ModelsLibrary | grep -m1 '^ST100.*\.txt$' | sed 's/\.txt$//')"

# measure NAME COMMAND...: RUNS timed runs, one "NAME MS PEAK_KB" line each
measure() {
    local name=$1; shift
    "$@" >/dev/null 2>&1 || true # warm the file cache
    for _ in $(seq 1 "$runs"); do
        local start end
        start=$(date +%s%N)
        /usr/bin/time -f "%M" -o "$work/mem" "$@" >/dev/null 2>&1 || true
        end=$(date +%s%N)
        echo "$name $(( (end - start) / 1000000 )) $(tail -1 "$work/mem")" >>"$work/results"
    done
}

measure "--help" "$kolbex" --help
measure "inspect (${model##*/})" "$kolbex" inspect "$model" --data "$work/data"
measure "play (${model##*/})" "$kolbex" play "$model" --data "$work/data"
for n in 500 2000 8000; do
    measure "inspect beams$n" "$kolbex" inspect "$root/benchmarks/window/models/beams$n.txt" --data "$work/data"
done

python3 - "$work/results" <<'PY'
import sys, statistics as st
rows = {}
for line in open(sys.argv[1]):
    *name, ms, kb = line.split()
    rows.setdefault(' '.join(name), []).append((int(ms), int(kb)))
print("| command | wall time | peak memory |")
print("|---|---|---|")
for name, xs in rows.items():
    print(f"| {name} | {st.median(x[0] for x in xs) / 1000:.2f} s | {st.median(x[1] for x in xs) / 1024:.0f} MB |")
PY
