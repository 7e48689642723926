#!/usr/bin/env bash
# Benchmarks. --quick prints one line per figure ("name: value unit") in under a minute;
# without it the full BenchmarkDotNet runs go (extra arguments are passed to BenchmarkDotNet).
set -euo pipefail
cd "$(dirname "$0")"
source tools/env.sh

dotnet build bench/Capsules.Bench -c Release -nologo -v quiet -clp:ErrorsOnly
bench_dll=bench/Capsules.Bench/bin/Release/net10.0/Capsules.Bench.dll
if [ "${1:-}" = "--quick" ]; then
  dotnet "$bench_dll" --quick
  if [ -x tools/window-bench.sh ]; then tools/window-bench.sh; fi
else
  dotnet "$bench_dll" --filter '*' "$@"
fi
