#!/usr/bin/env bash
# Installs what the game and its tests need on a fresh Debian machine. Safe to run again.
set -euo pipefail

if ! command -v dotnet >/dev/null 2>&1; then
    echo "The .NET 10 SDK is required (dotnet was not found on PATH)." >&2
    exit 1
fi

dotnet restore "$(dirname "$0")/../ZigzagKick.slnx" --verbosity quiet
