#!/usr/bin/env bash
# Frames of a model's viewer while the view moves, in the real window at 1280x800 under a virtual screen of its own,
# driven as a user drives it (xdotool): at rest, a drag that turns the view, explode and implode, then the building
# instructions near the end of the model (the slider put at about step 261 of KF212's 294; its last sub-assemblies
# begin at 275) with Next pressed once a second (a piece flies in, the view follows), and a drag at that step.
#
#   bash benchmarks/window/moving.sh [RUNS]             (default 2 runs; MODEL= a model file, default KF212 Kato School II)
#   SHOTS=DIR ...   saves a picture of the window as each phase starts (to see that the road went where it should)
#   BEFORE=/path/to/other/kolbex bash benchmarks/window/moving.sh 2     also runs that build, interleaved, and prints
#                                                                        its rows above kolbex's (a before/after table)
#
# The program runs uncapped with its frame log (KOLBEX_FRAME_LOG, see src/Kolbex.Desktop/FrameLog.cs); each phase's
# frames are found by the wall-clock moments the script marked. Per phase: the frame rate over the phase, the
# median and 90th percentile of the frames drawn anew (a frame shown again from its saved copy costs about one
# full-window picture), the share shown again, the drawn frames' runtime / draw / present split (with the part of
# the draw that issued the 3D passes: on a software GL their vertex shading and binning), and their
# processor time on the window thread (the critical path on a software GL: vertex shading and binning happen there)
# and over all threads (the rasterising threads too: what a busy machine must find). The load
# average is printed with the table: on a shared machine, compare builds measured in one stretch. Needs Xvfb,
# xdotool and python3.
set -euo pipefail
cd "$(dirname "$0")/../.."
root=$(pwd)
runs=${1:-2}
model=$(realpath "${MODEL:-content/Instructor/Figures/Resources/ModelsLibrary/KF212 Kato School II.txt}")
kolbex_dll=$(bash scripts/program.sh)
kolbex=${kolbex_dll%.dll}
before=${BEFORE:-}

work=$(mktemp -d)
display=${BENCH_DISPLAY:-:$((60 + RANDOM % 30))}
Xvfb "$display" -screen 0 1280x800x24 -nolisten tcp >/dev/null 2>&1 &
xvfb=$!
app=
trap '[ -n "$app" ] && kill $app 2>/dev/null; kill $xvfb 2>/dev/null || true; rm -rf "$work"' EXIT
sleep 1
export DISPLAY=$display

now() { date +%s%3N; }
# mark NAME COMMAND...: runs the command and notes the phase NAME as the time it took
mark() {
    local name=$1 start; shift
    [ -n "${SHOTS:-}" ] && import -window root "$SHOTS/$label-${name// /-}.png"
    start=$(now)
    "$@"
    echo "$name $start $(now)" >>"$work/marks-$label"
}
# asks the window to close as its close button does (WM_DELETE_WINDOW), so the program ends its run and writes its log
close_window() {
    python3 - "$1" <<'PY'
import ctypes as c, sys
x = c.cdll.LoadLibrary("libX11.so.6")
x.XOpenDisplay.restype = c.c_void_p
x.XInternAtom.restype = c.c_ulong
x.XInternAtom.argtypes = [c.c_void_p, c.c_char_p, c.c_int]
x.XSendEvent.argtypes = [c.c_void_p, c.c_ulong, c.c_int, c.c_long, c.c_void_p]
x.XFlush.argtypes = x.XCloseDisplay.argtypes = [c.c_void_p]
class ClientMessage(c.Structure):
    _fields_ = [("type", c.c_int), ("serial", c.c_ulong), ("send_event", c.c_int), ("display", c.c_void_p),
                ("window", c.c_ulong), ("message_type", c.c_ulong), ("format", c.c_int), ("l", c.c_long * 5)]
class Event(c.Union):
    _fields_ = [("xclient", ClientMessage), ("pad", c.c_long * 24)]
d = x.XOpenDisplay(None)
e = Event()
e.xclient.type, e.xclient.window, e.xclient.format = 33, int(sys.argv[1]), 32
e.xclient.message_type = x.XInternAtom(d, b"WM_PROTOCOLS", 0)
e.xclient.l[0] = x.XInternAtom(d, b"WM_DELETE_WINDOW", 0)
x.XSendEvent(d, int(sys.argv[1]), 0, 0, c.byref(e))
x.XFlush(d)
x.XCloseDisplay(d)
PY
}

# a drag across the middle of the view, left and back, 3 pixels a 1/100 s, SECONDS long
turn() {
    local steps=$(($1 * 50)) args=() x=1100
    for i in $(seq 1 "$steps"); do
        if (( (i / 100) % 2 == 0 )); then x=$((x - 3)); else x=$((x + 3)); fi
        args+=(mousemove "$x" 400 sleep 0.01)
    done
    xdotool mousemove 1100 400 mousedown 1 "${args[@]}" mouseup 1
}
click() { xdotool mousemove "$1" "$2" click 1; }
explode() {
    for b in 262 262 372 372; do click "$b" 652; sleep 1; done   # Explode twice, Implode twice: half a second each
}
steps() { for i in $(seq 1 "$1"); do xdotool key n; sleep 1; done; }

# run LABEL PROGRAM: one window, driven through the phases
run() {
    label=$1
    local program=$2 log=$work/$1.log win=
    mkdir -p "$work/data-$1"
    KOLBEX_FRAME_LOG=$log KOLBEX_FRAME_LOG_FRAMES=100000000 "$program" --model "$model" --data "$work/data-$1" \
        >"$work/out-$1" 2>&1 &
    app=$!
    for _ in $(seq 1 100); do
        win=$(xdotool search --pid "$app" 2>/dev/null | head -1 || true)
        [ -n "$win" ] && break
        sleep 0.2
    done
    [ -n "$win" ] || { echo "$label: no window"; tail -5 "$work/out-$1"; kill "$app"; app=; return; }
    sleep 5                                    # the model is built and framed; the opening glide settles
    mark rest sleep 3
    mark turning turn 4
    sleep 1
    mark explode explode
    click 640 731                              # Start the building instructions
    sleep 6
    xdotool key End                            # the last step, then its slider's handle dragged back to about 261
    sleep 2
    xdotool mousemove 828 751 mousedown 1 mousemove 815 751 sleep 0.1 mousemove 777 751 sleep 0.1 mouseup 1
    sleep 2
    mark steps steps 8
    sleep 1
    mark "turning at a step" turn 3
    close_window "$win"
    wait "$app" || echo "$label exited with $?"
    app=
}

for r in $(seq 1 "$runs"); do
    [ -n "$before" ] && run "before-$r" "$before"
    run "kolbex-$r" "$kolbex"
done

echo "$(basename "$model" .txt), load average $(cut -d' ' -f1-3 /proc/loadavg)"
python3 - "$work" <<'PY'
import sys, os, glob, statistics as st
work = sys.argv[1]
rows = {}
for log in sorted(glob.glob(os.path.join(work, '*.log'))):
    label = os.path.basename(log)[:-4]
    build = label.rsplit('-', 1)[0]
    # a build whose log has no window-thread or 3D-passes column gets "-" there
    def fields(f):
        if len(f) == 10: f = f[:6] + ['-'] + f[6:]
        if len(f) == 11: f = f[:10] + ['-'] + f[10:]
        return f
    frames = [fields(l.split()) for l in open(log)]
    for mark in open(os.path.join(work, 'marks-' + label)):
        *name, start, end = mark.split()
        name, start, end = ' '.join(name), float(start), float(end)
        inside = [f for f in frames if start <= float(f[2]) <= end]
        if len(inside) < 2:
            continue
        num = lambda v: float('nan') if v == '-' else float(v)
        drawn = sorted((float(f[3]), float(f[7]), float(f[8]), float(f[9]), num(f[6]), float(f[5]), num(f[10])) for f in inside if f[11] == '0')
        fps = (len(inside) - 1) / ((float(inside[-1][2]) - float(inside[0][2])) / 1000)
        rows.setdefault((name, build), []).append((fps, drawn, 1 - len(drawn) / len(inside)))
order = ['rest', 'turning', 'explode', 'steps', 'turning at a step']
builds = [b for b in ('before', 'kolbex') if any(k[1] == b for k in rows)]
print("| phase | build | fps over the phase | drawn frames: median / 90th ms | shown again | drawn: runtime / draw (of which 3D) / present ms | drawn: window thread / all threads CPU ms |")
print("|---|---|---|---|---|---|---|")
for name in order:
    for build in builds:
        runs = rows.get((name, build), [])
        if not runs:
            continue
        fps = ', '.join(f"{r[0]:.0f}" for r in runs)
        drawn = sorted(d for r in runs for d in r[1])
        if drawn:
            ms = [d[0] for d in drawn]
            med = lambda i: st.median(d[i] for d in drawn)
            ms_or_dash = lambda i: "—" if med(i) != med(i) else f"{med(i):.1f}"
            times = f"{st.median(ms):.1f} / {ms[int(0.9 * (len(ms) - 1))]:.1f}"
            split = f"{med(1):.1f} / {med(2):.1f} ({ms_or_dash(6)}) / {med(3):.1f}"
            cpu = f"{ms_or_dash(4)} / {med(5):.1f}"
        else:
            times = split = cpu = "—"
        again = ', '.join(f"{100 * r[2]:.0f}%" for r in runs)
        print(f"| {name} | {build} | {fps} | {times} | {again} | {split} | {cpu} |")
PY
