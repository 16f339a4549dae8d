# Shared by ./run, ./test and ./tool: checks the SDK, installs what is missing, builds.
root=$(cd "$(dirname "${BASH_SOURCE[0]}")/.." && pwd)
export DOTNET_NOLOGO=1 DOTNET_CLI_TELEMETRY_OPTOUT=1

fail() { echo "velmira: $*" >&2; exit 1; }

command -v dotnet >/dev/null || fail "the .NET 10 SDK is not installed (no 'dotnet' on the PATH)."

game_packages=(fonts-quicksand fonts-noto-cjk fonts-noto-color-emoji libfontconfig1 libgl1 libgl1-mesa-dri libxcursor1 libxi6 libxrandr2 libxss1 libxfixes3)
headless_packages=(xvfb xauth xdotool)

# On systems without apt, the system's own fonts and drivers are used.
install_missing() {
  command -v apt-get >/dev/null || return 0
  local missing=() package sudo=()
  for package in "$@"; do
    [ "$(dpkg-query -W -f '${db:Status-Status}' "$package" 2>/dev/null)" = installed ] || missing+=("$package")
  done
  [ ${#missing[@]} -gt 0 ] || return 0
  echo "Installing ${missing[*]}" >&2
  [ "$(id -u)" = 0 ] || sudo=(sudo)
  { "${sudo[@]}" apt-get update -qq && "${sudo[@]}" env DEBIAN_FRONTEND=noninteractive apt-get install -y -qq "${missing[@]}"; } >/dev/null </dev/null \
    || echo "velmira: could not install them; going on without." >&2
}

has_display() { [ "$(uname)" != Linux ] || [ -n "${DISPLAY:-}${WAYLAND_DISPLAY:-}" ]; }

# Says nothing unless the build fails.
build() {
  local log
  log=$(dotnet build "$root/$1" -v quiet -clp:NoSummary 2>&1 </dev/null) || { grep -E 'error|warning' <<<"$log" | grep -v MSB3073 | sed 's/ \[[^]]*proj\]$//' | sort -u >&2 || echo "$log" >&2; fail "the build failed."; }
}
