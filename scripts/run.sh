#!/usr/bin/env bash
# Builds and opens Kolbex Instructions. Arguments go to the program (try --help).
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
exec dotnet run --project src/Kolbex.App -c Release -- "$@"
