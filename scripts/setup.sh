#!/usr/bin/env bash
# Installs what the game and its window tests need on a fresh Debian machine, when missing:
# the .NET SDK is expected on PATH; Xvfb, Mesa's software OpenGL and the X11 libraries raylib
# loads come from Debian's packages. Safe to run again: it installs nothing that is there.
set -euo pipefail

packages=(xvfb xauth xdotool libgl1-mesa-dri libglx-mesa0 libegl1 libx11-6 libxcursor1 libxi6
  libxinerama1 libxrandr2 libxext6 libxrender1 libasound2 fonts-dejavu-core)

missing=()
for p in "${packages[@]}"; do
  dpkg-query -W -f='${Status}' "$p" 2>/dev/null | grep -q "install ok installed" || missing+=("$p")
done

if [ ${#missing[@]} -gt 0 ]; then
  echo "Installing: ${missing[*]}"
  sudo_cmd=""
  [ "$(id -u)" -ne 0 ] && sudo_cmd="sudo"
  $sudo_cmd apt-get update -qq
  DEBIAN_FRONTEND=noninteractive $sudo_cmd apt-get install -y -qq --no-install-recommends "${missing[@]}" >/dev/null
fi

if ! command -v dotnet >/dev/null 2>&1; then
  echo "The .NET 10 SDK (dotnet) is needed on PATH" >&2
  exit 1
fi

# Sound without a device: a null ALSA device keeps raylib's audio quiet instead of failing.
if [ ! -f "$HOME/.asoundrc" ] && [ -z "${XDG_RUNTIME_DIR:-}" ]; then
  printf 'pcm.!default { type null }\nctl.!default { type hw card 0 }\n' > "$HOME/.asoundrc" 2>/dev/null || true
fi
