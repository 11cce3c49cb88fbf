#!/usr/bin/env bash
# Real capped play as a player meets it: the game in its own X display at 420x700 (or SIZE), a returning player's
# saved game, and keys pressed by xdotool (a lane change every 0.4 s, Enter and Space every few seconds to get past
# result pages and dialogs), for SECONDS. Prints the game's own --profile figures: bytes per running frame on all
# threads after the warm-up, the frames above 20 ms and when they came, the start's steps.
#   bench/real-play.sh SECONDS [SIZE] [OUT-PREFIX]
# Needs Xvfb and xdotool, and a Release build of bench/Brisko.Bench.Render (which carries the game).
set -euo pipefail
seconds=${1:?seconds}; size=${2:-420x700}; out=${3:-/tmp/brisko-real-play}
here=$(cd "$(dirname "$0")" && pwd)
bin=$here/Brisko.Bench.Render/bin/Release/net10.0
[ -x "$bin/Brisko" ] || { echo "build first: dotnet build -c Release bench/Brisko.Bench.Render" >&2; exit 2; }
export DOTNET_gcServer=0
display=:$((RANDOM % 400 + 500))
Xvfb "$display" -screen 0 1280x1024x24 >/dev/null 2>&1 &
xvfb=$!
data=$(mktemp -d)
trap 'kill $xvfb 2>/dev/null || true; rm -rf "$data"' EXIT
sleep 1
export DISPLAY=$display
dotnet "$bin/Brisko.Bench.Render.dll" --returning-player "$data"
BRISKO_DATA_DIR=$data "$bin/Brisko" --size "$size" --frames $((seconds * 60)) --frame-times "$out.times" --profile \
    --screenshot "$out.png" >"$out.log" 2>&1 &
game=$!
sleep 6
keys=(Left Right Up Down Left Right)
while kill -0 $game 2>/dev/null; do
  for _ in 1 2 3 4 5 6; do
    xdotool key "${keys[$((RANDOM % 6))]}" 2>/dev/null || true
    sleep 0.4
  done
  # Space first: on the menu it starts a run, so the Enter after it lands in the run (a head start) rather than on
  # whatever button the arrows left the menu's focus on; on a box or a result page Enter presses its main button.
  xdotool key space 2>/dev/null || true; sleep 0.3
  xdotool key Return 2>/dev/null || true; sleep 0.3
done
wait $game
grep -E "^(boot:|steady play:|running frames:|hitches:|  at |  \.\.\.)" "$out.log"
