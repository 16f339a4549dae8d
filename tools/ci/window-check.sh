#!/usr/bin/env bash
# Starts the game in a real window, clicks in it, and closes it; fails if it does not come up, throws, or exits badly.
set -euo pipefail
root=$(cd "$(dirname "$0")/../.." && pwd)
source "$root/tools/setup.sh"

if [ -z "${VELMIRA_IN_XVFB:-}" ] && ! has_display; then
  install_missing "${headless_packages[@]}"
  VELMIRA_IN_XVFB=1 exec xvfb-run -a -n $((100 + $$ % 5000)) -s "-screen 0 1280x1400x24" "$0" "$@"
fi
command -v xdotool >/dev/null || fail "xdotool is needed to click in the window."

data=$(mktemp -d)
trap 'rm -rf "$data"' EXIT

# Starts the game in a window on a save folder and waits until it shows a picture: open_game FOLDER
open_game() {
  log="$data/game.log"
  "$root/run" --data "$1" --size 540x960 >"$log" 2>&1 &
  game=$!
  window=""
  for _ in $(seq 1 120); do
    window=$(xdotool search --name '^Velmira$' 2>/dev/null | head -n 1 || true)
    [ -n "$window" ] && break
    kill -0 "$game" 2>/dev/null || break
    sleep 0.5
  done
  [ -n "$window" ] || { cat "$log" >&2; fail "the window did not open."; }
  # The window shows a picture, not an empty frame, within some seconds of opening.
  if command -v import >/dev/null; then
    spread=0
    for _ in $(seq 1 20); do
      sleep 1
      import -window "$window" "$data/shot.png"
      spread=$(convert "$data/shot.png" -colorspace Gray -format '%[fx:standard_deviation]' info:)
      awk -v spread="$spread" 'BEGIN { exit !(spread > 0.05) }' && break
    done
    awk -v spread="$spread" 'BEGIN { exit !(spread > 0.05) }' || { cat "$log" >&2; fail "the window shows nothing (spread $spread)."; }
  fi
  sleep 2
}

# Closes the game as the desktop would; fails if it ended by itself, threw or exited badly.
close_game() {
  kill -0 "$game" 2>/dev/null || { cat "$log" >&2; fail "the game ended by itself."; }
  kill -TERM "$game"
  status=0
  wait "$game" || status=$?
  if [ "$status" != 0 ] || grep -qE 'Exception|   at ' "$log"; then
    cat "$log" >&2
    fail "the game did not close cleanly (exit $status)."
  fi
}

# Saved record field: saved FOLDER NAME
saved() { grep -o '\\"'"$2"'\\":[^,]*' "$1/preferences.json" 2>/dev/null | head -n 1 | sed 's/.*://'; }

open_game "$data/save"
for point in "270 480" "270 700" "100 200"; do
  xdotool mousemove --window "$window" $point click 1
  sleep 0.5
done
sleep 2
close_game
# The quit hooks keep the save record.
grep -q '"AppData"' "$data/save/preferences.json" 2>/dev/null || { cat "$log" >&2; fail "the quit hooks did not keep the save."; }
echo "window: opened, clicked and closed cleanly, and kept the save."

# A first level played with the real mouse, then the game opened again on that save.
"$root/tool" play "$root/tools/ci/first-level.play" --window --real-mouse --data "$data/first" >"$data/play.log" 2>&1 \
  || { tail -n 30 "$data/play.log" >&2; fail "the first level could not be played through the window."; }
open_game "$data/first"
close_game
[ "$(saved "$data/first" eliminateLevel)" = 1 ] || { cat "$log" >&2; fail "the passed level was not there after reopening."; }
echo "window: a new player led by the tutorial to the first level and through it with the mouse, and still there after closing and reopening."
