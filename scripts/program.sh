#!/usr/bin/env bash
# Prints the path of the program as it ships, src/Kolbex.App/bin/ready/program/kolbex.dll, building it first when it
# is missing or older than its sources: Release, its code compiled ahead for this machine (ReadyToRun), so that
# the window and the commands do not wait for the just-in-time compiler at start (a fifth of a second of the
# window's first picture). It builds apart from the everyday `dotnet build` (its own obj and bin under
# src/Kolbex.App/bin/ready), so the two never overwrite each other. Where the ahead-of-time compiler cannot be had
# (no package feed, another processor) it falls back to the plain Release build and says so.
#
#   dll=$(bash scripts/program.sh)        (build messages go to standard error)
set -euo pipefail
root=$(cd "$(dirname "$(readlink -f "${BASH_SOURCE[0]}")")/.." && pwd)
app=$root/src/Kolbex.App
ready=$app/bin/ready
dll=$ready/program/kolbex.dll
plain=$app/bin/Release/net10.0/kolbex.dll

stale() { [ ! -e "$1" ] || [ -n "$(find "$root/src" "$root/Directory.Build.props" \( -name '*.cs' -o -name '*.csproj' -o -name '*.props' \) -newer "$1" -print -quit 2>/dev/null)" ]; }

case "$(uname -s)-$(uname -m)" in
    Linux-x86_64) rid=linux-x64 ;;
    Linux-aarch64) rid=linux-arm64 ;;
    Darwin-arm64) rid=osx-arm64 ;;
    Darwin-x86_64) rid=osx-x64 ;;
    *) rid= ;;
esac

# a failed attempt is not repeated until a source changes
if [ -n "$rid" ] && stale "$dll" && stale "$ready/failed"; then
    echo "kolbex: building the program (Release, compiled ahead for $rid)" >&2
    log=$(mktemp)
    mkdir -p "$ready"
    rm -f "$ready/failed"
    if dotnet publish "$app/Kolbex.App.csproj" -c Release -r "$rid" --self-contained false -p:PublishReadyToRun=true \
        --artifacts-path "$ready" -o "$ready/program" -nologo -v q >"$log" 2>&1; then
        touch "$dll"
    else
        echo "kolbex: the ahead-of-time build failed; using the plain Release build:" >&2
        tail -5 "$log" >&2
        rm -f "$dll"
        touch "$ready/failed"
    fi
    rm -f "$log"
fi
if [ -n "$rid" ] && [ -e "$dll" ]; then
    echo "$dll"
    exit 0
fi
if stale "$plain"; then
    echo "kolbex: building the program (dotnet build src/Kolbex.App -c Release)" >&2
    dotnet build "$app/Kolbex.App.csproj" -c Release -nologo -v q >/dev/null \
        || { echo "kolbex: the build failed; run it by hand to see why: dotnet build src/Kolbex.App -c Release" >&2; exit 1; }
fi
echo "$plain"
