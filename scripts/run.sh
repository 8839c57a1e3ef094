#!/usr/bin/env bash
# Builds and opens Kolbex Instructions. Arguments go to the program (try --help).
set -euo pipefail
cd "$(dirname "$0")/.."
exec dotnet run --project src/Kolbex.App -c Release -- "$@"
