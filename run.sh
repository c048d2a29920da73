#!/usr/bin/env bash
# Builds and starts the game in a window. Options go to the game (see README).
set -euo pipefail
cd "$(dirname "$0")"
bash scripts/setup.sh
dotnet build src/Zor.Desktop -c Release -nologo -v q
exec dotnet src/Zor.Desktop/bin/Release/net10.0/Zor.Desktop.dll "$@"
