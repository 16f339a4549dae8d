#!/usr/bin/env bash
# The development tools. See ./tool --help.
set -euo pipefail
source "$(dirname "$0")/tools/setup.sh"
install_missing "${game_packages[@]}"
build tools
command=(dotnet "$root/artifacts/bin/Velmira.Tools/debug/Velmira.Tools.dll" "$@")
if ! has_display && [[ " $* " =~ \ (gallery|bench|--window)\  ]]; then
  install_missing "${headless_packages[@]}"
  exec xvfb-run -a -n $((100 + $$ % 5000)) -s "-screen 0 1280x1400x24" "${command[@]}"
fi
exec "${command[@]}"
