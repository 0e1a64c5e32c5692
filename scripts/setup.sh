#!/usr/bin/env bash
# Installs what the game and its tests need on a fresh Debian machine. Safe to run again.
# With --tests it also installs what only the tests use: xdotool, which sends real input to the window,
# xmessage (x11-utils), a second window to take the focus, ImageMagick's import, which photographs a window,
# and kill (procps), which asks the game to stop as a desktop session does.
set -euo pipefail

if ! command -v dotnet >/dev/null 2>&1; then
    echo "The .NET 10 SDK is required (dotnet was not found on PATH)." >&2
    exit 1
fi

# The window needs X, Mesa's GL, the X extensions raylib links, ALSA and the font;
# the tests need a virtual X server.
packages=(xvfb xauth libgl1 libgl1-mesa-dri libglx-mesa0 libegl-mesa0 libx11-6 libxcursor1
          libxrandr2 libxinerama1 libxi6 libasound2 fonts-dejavu-core)
[ "${1:-}" = --tests ] && packages+=(xdotool x11-utils imagemagick procps)

missing=()
if command -v dpkg-query >/dev/null 2>&1; then
    for p in "${packages[@]}"; do
        # Debian 13 renamed libasound2 to libasound2t64; either one will do.
        if [ "$p" = libasound2 ] && dpkg-query -W -f='${Status}' libasound2t64 2>/dev/null | grep -q "ok installed"; then
            continue
        fi
        dpkg-query -W -f='${Status}' "$p" 2>/dev/null | grep -q "ok installed" || missing+=("$p")
    done
fi

if [ ${#missing[@]} -gt 0 ]; then
    echo "Installing: ${missing[*]}"
    sudo=""
    [ "$(id -u)" -ne 0 ] && sudo="sudo"
    $sudo apt-get update -q
    $sudo env DEBIAN_FRONTEND=noninteractive apt-get install -y -q --no-install-recommends "${missing[@]}"
fi

dotnet restore "$(dirname "$0")/../ZigzagKick.slnx" --verbosity quiet
