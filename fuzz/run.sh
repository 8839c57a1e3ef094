#!/usr/bin/env bash
# Fuzzes the readers of outside input with AFL++ and SharpFuzz.
#   bash fuzz/run.sh SECONDS [TARGET...]      (default: every target, in parallel, one core each)
# Needs afl++ (apt-get install afl++) and the SharpFuzz instrumenter
# (dotnet tool install --global SharpFuzz.CommandLine --version 2.3.0).
# Findings go to fuzz/findings/TARGET (crashes/, hangs/); copy a crash into fuzz/corpus/TARGET as crash-NAME
# once it is fixed, so that the normal test run replays it.
set -euo pipefail
cd "$(dirname "$0")/.."
seconds="${1:?usage: fuzz/run.sh SECONDS [TARGET...]}"; shift || true
targets=("$@")
[ ${#targets[@]} -eq 0 ] && targets=(model build catalogue obj listing announcement)
command -v afl-fuzz >/dev/null || { echo "afl-fuzz not found: apt-get install afl++" >&2; exit 1; }
sharpfuzz="$(command -v sharpfuzz || echo "$HOME/.dotnet/tools/sharpfuzz")"
[ -x "$sharpfuzz" ] || { echo "sharpfuzz not found: dotnet tool install --global SharpFuzz.CommandLine --version 2.3.0" >&2; exit 1; }

out=fuzz/bin
rm -rf "$out" # instrumenting twice fails: start from a fresh publish
dotnet publish fuzz/Kolbex.Fuzz -c Release -o "$out" -p:UseAppHost=false --nologo -v quiet
# Coverage is recorded in our own assemblies only: the readers, the loader and the runtime under them.
for dll in Kolbex.Core.dll kolbex.dll; do "$sharpfuzz" "$out/$dll"; done

export AFL_SKIP_BIN_CHECK=1 AFL_NO_UI=1 AFL_NO_AFFINITY=1 AFL_SKIP_CPUFREQ=1 AFL_I_DONT_CARE_ABOUT_MISSING_CRASHES=1
export DOTNET_TieredPGO=0 KOLBEX_REPOSITORY="$PWD"
pids=()
for t in "${targets[@]}"; do
  mkdir -p "fuzz/findings/$t"
  # -t: the build target starts a viewer scene per input; -m none: the runtime reserves address space freely.
  afl-fuzz -i "fuzz/corpus/$t" -o "fuzz/findings/$t" -t 10000 -m none -V "$seconds" \
    -- dotnet "$out/kolbex-fuzz.dll" "$t" > "fuzz/findings/$t.log" 2>&1 &
  pids+=($!)
  echo "fuzzing $t for $seconds s (pid $!)"
done
for p in "${pids[@]}"; do wait "$p" || true; done
for t in "${targets[@]}"; do
  s="fuzz/findings/$t/default/fuzzer_stats"
  [ -f "$s" ] && echo "$t: $(grep -E '^(run_time|execs_done|saved_crashes|saved_hangs) ' "$s" | awk '{printf "%s=%s ", $1, $3}')"
done
