#!/usr/bin/env bash
# Runs every test of the solution on a fresh machine: installs what the window test needs when it is missing
# (an X server for a headless machine, xdotool to play the window with the display's own mouse and keys, openbox
# to minimise it under, openssl for the cipher cross-check, a TrueType font), then the tests.
set -euo pipefail
cd "$(dirname "$0")"

missing=()
command -v xvfb-run >/dev/null 2>&1 || missing+=(xvfb xauth)
command -v xdotool >/dev/null 2>&1 || missing+=(xdotool)
command -v openbox >/dev/null 2>&1 || missing+=(openbox)
command -v openssl >/dev/null 2>&1 || missing+=(openssl)
if [ ! -e /usr/share/fonts/truetype/dejavu/DejaVuSans.ttf ] && [ ! -e /usr/share/fonts/TTF/DejaVuSans.ttf ]; then
  missing+=(fonts-dejavu-core)
fi
if [ "${#missing[@]}" -gt 0 ]; then
  sudo_cmd=()
  [ "$(id -u)" -ne 0 ] && sudo_cmd=(sudo)
  echo "Installing what the tests need: ${missing[*]}"
  "${sudo_cmd[@]}" apt-get update
  DEBIAN_FRONTEND=noninteractive "${sudo_cmd[@]}" apt-get install -y --no-install-recommends "${missing[@]}"
fi

xvfb-run -a dotnet test ScratchCards.sln "$@"
