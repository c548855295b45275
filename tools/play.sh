#!/usr/bin/env bash
# Restores, builds and runs the game in a window. Options after the script name go to the game
# (for example: bash tools/play.sh --data /tmp/streetgrill-test).
set -euo pipefail
cd "$(dirname "${BASH_SOURCE[0]}")/.."
dotnet restore StreetGrill.sln
dotnet build src/Desktop/Desktop.csproj -c Release --no-restore
exec dotnet src/Desktop/bin/Release/net10.0/StreetGrill.dll "$@"
