#!/usr/bin/env bash
# Sets up what the game needs (on a fresh Debian machine too), builds it and starts it.
# Arguments go to the game, for example: ./run.sh --scene TestCard
set -euo pipefail
cd "$(dirname "$0")"
bash scripts/setup.sh
if ! built=$(dotnet build src/App -c Release --verbosity quiet --nologo 2>&1); then
    echo "$built" >&2
    exit 1
fi
exec dotnet src/App/bin/Release/net10.0/ZigzagKick.dll "$@"
