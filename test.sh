#!/usr/bin/env bash
# Runs every test project, then the window smoke test and the Linux package's; the last line is "N passed, N failed".
set -uo pipefail
cd "$(dirname "$0")"
source tools/env.sh

results=$(mktemp -d)
trap 'rm -rf "$results"' EXIT

# The art generator's reproducibility test letters with fonts from Debian packages.
tools/art-fonts.sh || echo "art fonts missing: the art regeneration test will fail"

dotnet build Capsules.sln -c Release -nologo -v quiet -clp:ErrorsOnly >"$results/build.log" 2>&1
build_status=$?
if [ $build_status -ne 0 ]; then
  cat "$results/build.log"
  echo "0 passed, 1 failed"
  exit 1
fi

dotnet test Capsules.sln -c Release --no-build -nologo --logger "trx" --results-directory "$results" \
  -- RunConfiguration.DisableAppDomain=true 2>&1 | grep -vE '^\s*$' | grep -E 'Failed |error|Passed!|Failed!|\[FAIL\]|Assert|at Capsules' | head -n 200

passed=0; failed=0
for trx in "$results"/*.trx; do
  [ -f "$trx" ] || continue
  counters=$(grep -o '<Counters [^>]*>' "$trx" | head -n 1)
  p=$(sed -n 's/.* passed="\([0-9]*\)".*/\1/p' <<<"$counters")
  f=$(sed -n 's/.* failed="\([0-9]*\)".*/\1/p' <<<"$counters")
  e=$(sed -n 's/.* error="\([0-9]*\)".*/\1/p' <<<"$counters")
  passed=$((passed + ${p:-0})); failed=$((failed + ${f:-0} + ${e:-0}))
done

for smoke in tools/window-smoke.sh tools/package-smoke.sh; do
  [ -x "$smoke" ] || continue
  if "$smoke"; then passed=$((passed + 1)); else failed=$((failed + 1)); fi
done

echo "$passed passed, $failed failed"
[ "$failed" -eq 0 ] && [ "$passed" -gt 0 ]
