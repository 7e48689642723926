#!/usr/bin/env bash
# The visual test: pictures every screen in every language (tools/screens.sh) and compares each with its
# reference in tests/visual/references. A screen that differs leaves its picture, the reference and a difference
# image in tests/visual/failures and is named; `tools/screens.sh --renew` makes the references anew (review the
# diff as code). Prints one line a screen and last "visual: N passed, N failed".
set -uo pipefail
cd "$(dirname "$0")/.."
source tools/env.sh

references=tests/visual/references failures=tests/visual/failures
work=$(mktemp -d)
trap 'rm -rf "$work"' EXIT
rm -rf "$failures"

compare=tools/ScreenCompare/bin/Release/net10.0/ScreenCompare.dll
[ -f "$compare" ] || dotnet build tools/ScreenCompare -c Release -nologo -v quiet -clp:ErrorsOnly >/dev/null

if ! tools/screens.sh --out "$work" >"$work/screens.log" 2>&1; then
  grep -v '^pictured:' "$work/screens.log"
fi
dotnet "$compare" "$work" "$references" "$failures" | tee "$work/verdicts.txt" | grep -v -e '^same: ' -e '^visual: '
read -r passed failed < <(sed -n 's/^visual: \([0-9]*\) passed, \([0-9]*\) failed$/\1 \2/p' "$work/verdicts.txt")

# The comparison itself: the machine screen with its settings button moved 20 px down must be told apart, by name.
mkdir -p "$work/moved/pictures" "$work/moved/references"
cp "$references/machine.ja.png" "$work/moved/references/"
dotnet "$compare" --move "$references/machine.ja.png" "$work/moved/pictures/machine.ja.png" 455 70 70 70 20
verdict=$(dotnet "$compare" "$work/moved/pictures" "$work/moved/references" "$work/moved/failures")
if grep -q '^DIFFERENT: machine.ja: ' <<<"$verdict"; then
  echo "visual: ok: a button moved by 20 px is caught and its screen named"; passed=$((passed + 1))
else
  echo "visual: FAILED: a button moved by 20 px went unnoticed"; failed=$((failed + 1))
fi
echo "visual: ${passed:-0} passed, ${failed:-1} failed"
[ "${failed:-1}" -eq 0 ]
