#!/usr/bin/env bash
# Starts the desktop program COUNT times in a row (default 200) for FRAMES frames each (default 1),
# with its default scene, all under one virtual X server (started here with xvfb-run when there is
# no display), and counts how each start ended. A start passes when it exits 0, or 1 with a single
# line of message; any other ending fails the run, and a start killed by a signal is named as such.
#   scripts/window-starts.sh [COUNT [FRAMES]]
set -uo pipefail
cd "$(dirname "$0")/.."
count=${1:-200}
frames=${2:-1}

if [ -z "${DISPLAY:-}" ]; then
  exec xvfb-run -a -s "-screen 0 1280x1024x24" "$0" "$count" "$frames"
fi

dotnet build src/Zor.Desktop -c Release -nologo -v q >/dev/null || exit 1
dll=src/Zor.Desktop/bin/Release/net10.0/Zor.Desktop.dll
data=$(mktemp -d)
trap 'rm -rf "$data"' EXIT

declare -A endings
for i in $(seq 1 "$count"); do
  errors=$(dotnet "$dll" --frames "$frames" --data-dir "$data" 2>&1 >/dev/null)
  status=$?
  lines=$(printf '%s' "$errors" | grep -c .)
  if [ "$status" -gt 128 ]; then
    ending="signal $((status - 128))"
  elif [ "$status" -eq 1 ] && [ "$lines" -eq 1 ]; then
    ending="exit 1, one line"
  else
    ending="exit $status"
  fi
  endings[$ending]=$(( ${endings[$ending]:-0} + 1 ))
  if [ "$status" -ne 0 ]; then
    echo "start $i: $ending"
    echo "$errors" | tail -n 5
  fi
done

echo "$count starts on display $DISPLAY:"
failed=0
for ending in "${!endings[@]}"; do
  echo "  $ending: ${endings[$ending]}"
  [ "$ending" = "exit 0" ] || [ "$ending" = "exit 1, one line" ] || failed=1
done
exit $failed
