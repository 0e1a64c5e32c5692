#!/usr/bin/env bash
# Sets up what the game needs (on a fresh Debian machine too), builds it and starts it.
# Arguments go to the game, for example: ./run.sh --scene TestCard
set -euo pipefail
cd "$(dirname "$0")"
bash scripts/setup.sh
dotnet build src/App -c Release --verbosity quiet --nologo -clp:NoSummary
exec dotnet src/App/bin/Release/net10.0/ZigzagKick.dll "$@"
