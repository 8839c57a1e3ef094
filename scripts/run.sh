#!/usr/bin/env bash
# Builds and opens Kolbex Instructions with the maker's server beside it. Arguments go to the program (try --help).
# The maker server (server/MakerServer, serving server/MakerServer/data) starts first on a free loopback port;
# the program gets its address for the user models, the house ad and the remote settings, and the server is
# stopped (by its process id) when the program ends. Give --server URL / --web URL to use another server instead.
set -euo pipefail
cd "$(dirname "$0")/.."

# The interface draws Greek and Portuguese letters with DejaVu Sans (found through fontconfig).
if [ ! -e /usr/share/fonts/truetype/dejavu/DejaVuSans.ttf ] || ! command -v fc-match >/dev/null 2>&1; then
  if [ "$(id -u)" = 0 ] && command -v apt-get >/dev/null 2>&1; then
    echo "installing fonts-dejavu-core and fontconfig for the interface texts"
    apt-get update -qq >/dev/null
    DEBIAN_FRONTEND=noninteractive apt-get install -y -qq fonts-dejavu-core fontconfig >/dev/null
  else
    echo "kolbex: install fonts-dejavu-core and fontconfig (apt-get) so that every letter of the interface can be drawn" >&2
  fi
fi

build() {
    local log
    log=$(mktemp)
    if ! dotnet build "$1" -c Release -nologo -v q >"$log" 2>&1; then
        cat "$log" >&2
        rm -f "$log"
        exit 1
    fi
    rm -f "$log"
}
build server/MakerServer/MakerServer.csproj
program=$(bash scripts/program.sh)

own_server=1
for a in "$@"; do
    case "$a" in --server|--server=*|--web|--web=*) own_server=0 ;; esac
done

addresses=()
if [ "$own_server" = 1 ]; then
    work=$(mktemp -d)
    (cd server/MakerServer && exec dotnet bin/Release/net10.0/MakerServer.dll --urls http://127.0.0.1:0 --address-file "$work/address") \
        >"$work/server.log" 2>&1 &
    server_pid=$!
    stop_server() {
        kill "$server_pid" 2>/dev/null || true
        wait "$server_pid" 2>/dev/null || true
        rm -rf "$work"
    }
    trap stop_server EXIT
    trap 'exit 130' INT TERM
    for _ in $(seq 150); do
        [ -s "$work/address" ] && break
        kill -0 "$server_pid" 2>/dev/null || break
        sleep 0.1
    done
    if [ -s "$work/address" ]; then
        address=$(tr -d '\n' <"$work/address")
        addresses=(--server "$address" --web "$address")
    else
        echo "run.sh: the maker server did not start; the program runs without it:" >&2
        cat "$work/server.log" >&2
    fi
fi

dotnet "$program" "${addresses[@]}" "$@"
