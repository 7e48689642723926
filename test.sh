#!/usr/bin/env bash
# Runs every test project, the window smoke test and the Linux package's, then the sound checks; the last line is
# "N passed, N failed".
set -uo pipefail
cd "$(dirname "$0")"
source tools/env.sh

results=$(mktemp -d)
trap 'rm -rf "$results"' EXIT

# The art generator's reproducibility test letters with fonts from Debian packages.
tools/art-fonts.sh || echo "art fonts missing: the art regeneration test will fail"

# The window's tests open it on virtual displays of their own.
tools/window-deps.sh || echo "no virtual display: the window tests will fail"

dotnet build Capsules.sln -c Release -nologo -v quiet -clp:ErrorsOnly >"$results/build.log" 2>&1
build_status=$?
if [ $build_status -ne 0 ]; then
  cat "$results/build.log"
  echo "0 passed, 1 failed"
  exit 1
fi

# A test that hangs is stopped (its test host with it) and counted as a failure, rather than stalling the run.
dotnet test Capsules.sln -c Release --no-build -nologo --logger "trx" --results-directory "$results" \
  --blame-hang-timeout 10m --blame-hang-dump-type none -- RunConfiguration.DisableAppDomain=true >"$results/test.log" 2>&1
test_status=$?
grep -vE '^\s*$' "$results/test.log" | grep -E 'Failed |error|Passed!|Failed!|\[FAIL\]|Assert|at Capsules' | head -n 200

passed=0; failed=0; reports=0
for trx in "$results"/*.trx; do
  [ -f "$trx" ] || continue
  reports=$((reports + 1))
  counters=$(grep -o '<Counters [^>]*>' "$trx" | head -n 1)
  count() { sed -n "s/.* $1=\"\([0-9]*\)\".*/\1/p" <<<"$counters"; }
  p=$(count passed); f=$(count failed); e=$(count error); t=$(count total); x=$(count executed)
  passed=$((passed + ${p:-0})); failed=$((failed + ${f:-0} + ${e:-0}))
  # A test host that stopped half-way reports fewer results than it found tests.
  if [ "${x:-0}" -lt "${t:-0}" ] || [ "${t:-0}" -eq 0 ]; then
    echo "$(basename "$trx"): ${x:-0} of ${t:-0} tests ran"; failed=$((failed + 1))
  fi
done

# Every test project must have run and written its results, and dotnet test must agree that all went well.
projects=$(grep -l '<IsTestProject>true</IsTestProject>' tests/*/*.csproj | wc -l)
if [ "$reports" -lt "$projects" ]; then
  echo "only $reports of $projects test projects reported results"; failed=$((failed + 1))
fi
if [ $test_status -ne 0 ] && [ "$failed" -eq 0 ]; then
  tail -n 20 "$results/test.log"
  echo "dotnet test failed (exit status $test_status) although no test failed"; failed=$((failed + 1))
fi

for smoke in tools/window-smoke.sh tools/package-smoke.sh; do
  [ -x "$smoke" ] || continue
  if "$smoke"; then passed=$((passed + 1)); else failed=$((failed + 1)); fi
done

# Suites of their own, each ending with "NAME: N passed, N failed[, N skipped]": the game listened to.
skipped=0
for suite in tools/sound-test.sh; do
  [ -x "$suite" ] || continue
  "$suite" >"$results/suite.log" 2>&1
  cat "$results/suite.log"
  counts=$(sed -n 's/^[a-z]*: \([0-9]*\) passed, \([0-9]*\) failed\(, \([0-9]*\) skipped\)\{0,1\}$/\1 \2 \4/p' "$results/suite.log" | tail -n 1)
  read -r p f s <<<"$counts"
  if [ -z "${p:-}" ]; then echo "$suite ended without its counts"; failed=$((failed + 1)); continue; fi
  passed=$((passed + p)); failed=$((failed + f)); skipped=$((skipped + ${s:-0}))
done

if [ "$skipped" -gt 0 ]; then echo "$passed passed, $failed failed, $skipped skipped"; else echo "$passed passed, $failed failed"; fi
[ "$failed" -eq 0 ] && [ "$passed" -gt 0 ]
