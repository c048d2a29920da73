#!/usr/bin/env bash
# Builds and starts the game in a window. Options go to the game (see README).
set -euo pipefail
cd "$(dirname "$0")"
bash scripts/setup.sh

# Compiled ahead of time for a quicker start: the game and the .NET runtime it brings along in one
# ReadyToRun image, so even the library code made for the game's own types is compiled (the first
# build takes half a minute more). Where the compiler or the runtime pack can't be had (no package
# source), the plain build starts the same game.
rid=$(dotnet --info | sed -n 's/^ *RID: *//p' | head -n 1)
ready=src/Zor.Desktop/bin/ReadyToRun
if dotnet publish src/Zor.Desktop -c Release -r "${rid:-linux-x64}" --self-contained true \
    -p:PublishReadyToRun=true -p:PublishReadyToRunComposite=true -p:ZorAheadOfTime=true -o "$ready" -nologo -v q >&2; then
  exec dotnet "$ready/Zor.Desktop.dll" "$@"
fi

echo "run.sh: the ahead-of-time build failed; starting the plain build" >&2
dotnet build src/Zor.Desktop -c Release -nologo -v q
exec dotnet src/Zor.Desktop/bin/Release/net10.0/Zor.Desktop.dll "$@"
