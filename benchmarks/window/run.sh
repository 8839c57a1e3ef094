#!/usr/bin/env bash
# The window benchmark: what the user waits for, beside a bare raylib loop of the same meshes, in one stretch.
#
#   bash benchmarks/window/run.sh [RUNS] [SIZES...]      (default: 3 runs of 500 2000 8000)
#
# For each model size and run, interleaved: kolbex --model (process start -> first presented frame with the model
# measured and the loading screen gone; the steady frame time after it; the peak memory), then the bare loop
# drawing one mesh per piece part, then the bare loop drawing instanced. Medians over the runs, and the ratios
# to the bare loop measured in the same stretch. Needs Xvfb (started here on a display of its own) and
# /usr/bin/time. The models are written by the content studio: dotnet run --project tools/ContentStudio --
# --benchmark-models benchmarks/window/models
#
#   BEFORE=/path/to/other/kolbex bash benchmarks/window/run.sh ...   also runs that build of the program in the
#   same stretch (interleaved) and prints its row above kolbex's, for a before/after table.
#
#   MODEL=content/Instructor/Megaworks/Resources/ModelsLibrary/"Grand Harbour Kit Harbour Works.txt" \
#       bash benchmarks/window/run.sh 3       runs a committed model file instead of the synthetic sizes (its rows
#   are labelled with its piece count). BEFORE_CONTENT=/other/content gives the BEFORE build its own content folder.
set -euo pipefail
cd "$(dirname "$0")/../.."
root=$(pwd)
runs=${1:-3}
shift || true
sizes=("$@")
[ ${#sizes[@]} -eq 0 ] && sizes=(500 2000 8000)
frames=${FRAMES:-150}

# the program as it ships (scripts/program.sh: compiled ahead for this machine), run as ./kolbex runs it
kolbex_dll=$(bash scripts/program.sh)
dotnet build benchmarks/BareRaylib -c Release -v q -nologo 2>&1 | grep -E " error |warning [A-Z]" || true
kolbex=${kolbex_dll%.dll}
bare=$root/benchmarks/BareRaylib/bin/Release/net10.0/BareRaylib
before=${BEFORE:-}

work=$(mktemp -d)
display=${BENCH_DISPLAY:-:$((60 + RANDOM % 30))}
Xvfb "$display" -screen 0 1280x800x24 -nolisten tcp >/dev/null 2>&1 &
xvfb=$!
trap 'kill $xvfb 2>/dev/null || true; rm -rf "$work"' EXIT
sleep 1
export DISPLAY=$display

# run NAME LOG COMMAND...: one timed process; appends "NAME START_MS PEAK_KB LOG" to the results.
run() {
    local name=$1 log=$2; shift 2
    local start
    start=$(date +%s%3N)
    /usr/bin/time -f "%M" -o "$work/mem" "$@" >"$work/out" 2>&1 || { echo "$name failed:"; tail -5 "$work/out"; }
    echo "$name $start $(tail -1 "$work/mem") $log" >>"$work/results"
}

models=()
if [ -n "${MODEL:-}" ]; then
    models=("$(realpath "$MODEL")")
else
    for n in "${sizes[@]}"; do models+=("$root/benchmarks/window/models/beams$n.txt"); done
fi
before_content=${BEFORE_CONTENT:-}
# the bare loop draws every frame: so does kolbex here, instead of showing an unchanged frame again (DRAW_EVERY_FRAME=0
# measures what a user at rest gets)
draw_every=${DRAW_EVERY_FRAME:-1}

for model in "${models[@]}"; do
    # its piece count: the lines "name;(colour);(position);(rotation);…", as the bare loop reads them
    n=$(grep -c '^[^;]*;(' "$model" || true)
    for r in $(seq 1 "$runs"); do
        mkdir -p "$work/data$n-$r"
        KOLBEX_FRAME_LOG=$work/k$n-$r.log KOLBEX_FRAME_LOG_FRAMES=$frames KOLBEX_DRAW_EVERY_FRAME=$draw_every \
            run "kolbex/$n" "$work/k$n-$r.log" "$kolbex" --model "$model" --data "$work/data$n-$r"
        if [ -n "$before" ]; then
            mkdir -p "$work/before$n-$r"
            KOLBEX_FRAME_LOG=$work/b$n-$r.log KOLBEX_FRAME_LOG_FRAMES=$frames KOLBEX_DRAW_EVERY_FRAME=$draw_every \
                run "before/$n" "$work/b$n-$r.log" "$before" --model "$model" --data "$work/before$n-$r" \
                    ${before_content:+--content "$before_content"}
        fi
        run "pieces/$n" "$work/p$n-$r.log" "$bare" "$root/content" "$model" "$work/p$n-$r.log" "$frames" pieces
        run "instanced/$n" "$work/i$n-$r.log" "$bare" "$root/content" "$model" "$work/i$n-$r.log" "$frames" instanced
    done
done

python3 - "$work/results" <<'PY'
import sys, statistics as st
rows = {}
for line in open(sys.argv[1]):
    name, start, peak, log = line.split()
    kind, n = name.split('/')
    try:
        frames = [l.split() for l in open(log)]
    except OSError:
        continue
    shown = [f for f in frames if f[4] == '1']
    if not shown:
        continue
    first = float(shown[0][2]) - float(start)
    steady = [float(f[3]) for f in shown[20:]] or [float(f[3]) for f in shown[1:]]
    rows.setdefault((int(n), kind), []).append((first, st.median(steady), int(peak) / 1024))
def med(n, kind, i):
    xs = [r[i] for r in rows.get((n, kind), [])]
    return st.median(xs) if xs else float('nan')
kinds = ['before', 'kolbex'] if any(k[1] == 'before' for k in rows) else ['kolbex']
print("| N | build | first visible frame | frame | peak | bare per piece: first / frame / peak | bare instanced: first / frame / peak | ratios: first, frame, memory |")
print("|---|---|---|---|---|---|---|---|")
for n in sorted({k[0] for k in rows}):
    pf, pt, pm = (med(n, 'pieces', i) for i in range(3))
    jf, jt, jm = (med(n, 'instanced', i) for i in range(3))
    for kind in kinds:
        kf, kt, km = (med(n, kind, i) for i in range(3))
        print(f"| {n:,} | {kind} | {kf/1000:.2f} s | {kt:.1f} ms | {km:.0f} MB | {pf/1000:.2f} s / {pt:.1f} ms / {pm:.0f} MB "
              f"| {jf/1000:.2f} s / {jt:.1f} ms / {jm:.0f} MB | {kf/pf:.2f}x, {kt/min(pt, jt):.2f}x, {km/pm:.2f}x |")
print("aims: first <= 1.3x bare per-piece first frame; frame <= 1.25x the better bare mode; memory <= 1.2x bare per-piece peak")
PY
