#!/usr/bin/env bash
# Runs every test: installs what is missing, builds, runs the headless suites, then the
# real-window suite (under a virtual screen when there is no display), and prints a summary.
set -euo pipefail
cd "$(dirname "$0")"
bash scripts/setup.sh

dotnet build Zor.sln -c Release -nologo -v q

results="$(pwd)/test-output/results"
rm -rf "$results"
mkdir -p "$results"

status=0
run_suite() {
  local project=$1
  shift
  "$@" dotnet test "$project" -c Release --no-build -nologo \
    --logger "trx;LogFilePrefix=$(basename "$project")" --results-directory "$results" || status=1
}

run_suite tests/Engine.Tests
run_suite tests/Zor.Tests
if [ -n "${DISPLAY:-}" ]; then
  run_suite tests/Zor.Desktop.Tests
else
  run_suite tests/Zor.Desktop.Tests xvfb-run -a -s "-screen 0 1280x1024x24"
fi

passed=0
failed=0
skipped=0
for trx in "$results"/*.trx; do
  [ -f "$trx" ] || continue
  counters=$(grep -o '<Counters [^>]*>' "$trx" | head -n 1)
  p=$(echo "$counters" | sed -n 's/.* passed="\([0-9]*\)".*/\1/p')
  f=$(echo "$counters" | sed -n 's/.* failed="\([0-9]*\)".*/\1/p')
  n=$(echo "$counters" | sed -n 's/.* notExecuted="\([0-9]*\)".*/\1/p')
  passed=$((passed + ${p:-0}))
  failed=$((failed + ${f:-0}))
  skipped=$((skipped + ${n:-0}))
done
# A test host that crashed leaves no failure in its results: count it, so the line never reads as a pass.
if [ "$status" -ne 0 ] && [ "$failed" -eq 0 ]; then
  echo "A test run stopped before reporting all its tests (see above)."
  failed=1
fi
echo "tests: $passed passed, $failed failed, $skipped skipped"
[ "$failed" -eq 0 ] || status=1
exit $status
