#!/usr/bin/env bash
# Runs every test. Window tests need an X display: without one, a virtual screen (Xvfb) is used,
# installed through apt-get when it is missing and we run as root.
set -euo pipefail
cd "$(dirname "$0")/.."

need_packages() {
  local missing=()
  command -v xvfb-run >/dev/null 2>&1 || missing+=(xvfb xauth)
  command -v fc-match >/dev/null 2>&1 || missing+=(fontconfig)
  [ -e /usr/share/fonts/truetype/dejavu/DejaVuSans.ttf ] || missing+=(fonts-dejavu-core)
  # quick clicks are seen through the X input extension; the click tests drive the window with xdotool
  ldconfig -p 2>/dev/null | grep -q 'libXi\.so\.6' || missing+=(libxi6)
  command -v xdotool >/dev/null 2>&1 || missing+=(xdotool)
  command -v pdfinfo >/dev/null 2>&1 || missing+=(poppler-utils)
  [ ${#missing[@]} -eq 0 ] && return 0
  if [ "$(id -u)" = 0 ] && command -v apt-get >/dev/null 2>&1; then
    echo "installing ${missing[*]} for the window tests"
    apt-get update -qq >/dev/null
    DEBIAN_FRONTEND=noninteractive apt-get install -y -qq "${missing[@]}" >/dev/null
  else
    echo "the window tests need: ${missing[*]} (install them with apt-get)" >&2
    exit 1
  fi
}

need_packages
if [ -z "${DISPLAY:-}" ]; then
  exec xvfb-run -a -s "-screen 0 1280x800x24" dotnet test Kolbex.sln "$@"
fi
exec dotnet test Kolbex.sln "$@"
