#!/usr/bin/env bash
# Frames per second of the screens a user sees (catalogue, a line's sets, a set's models, a model's viewer at rest
# and during steps) at 1280x800 under a virtual screen of its own, beside a bare raylib loop showing the same
# pictures, for the Coupe and the largest model under 300 pieces (KF212 Kato School II, 286):
#
#   bash benchmarks/Kolbex.Benchmarks/rendering/screens.sh [FRAMES]      (default 300 frames a screen)
#
# The machine's load average is printed with each table: on a shared machine, compare runs made in one stretch.
set -euo pipefail
cd "$(dirname "$0")/../../.."
frames=${1:-300}
dotnet build benchmarks/Kolbex.Benchmarks -c Release -v q -nologo 2>&1 | grep -E " error |warning [A-Z]" || true
display=${BENCH_DISPLAY:-:$((60 + RANDOM % 30))}
Xvfb "$display" -screen 0 1280x800x24 -nolisten tcp >/dev/null 2>&1 &
xvfb=$!
trap 'kill $xvfb 2>/dev/null || true' EXIT
sleep 1
DISPLAY=$display benchmarks/Kolbex.Benchmarks/bin/Release/net10.0/Kolbex.Benchmarks screens "$frames" \
    ST100 "ST100 Coupe" KF212 "KF212 Kato School II" 2>&1 | grep -v -e "^WARNING" -e "Remote settings not received"
