#!/usr/bin/env bash
# Runs inside xvfb-run: plays .ci/real-click.script in a real window and, once the script waits for the story to start,
# clicks Play with real X input (a press and release sent back to back, within one frame). Arguments: the game's dll
# and a data folder. Exit status: the game's.
set -euo pipefail
game="$1"
data="$2"
script="$(dirname "${BASH_SOURCE[0]}")/real-click.script"
dotnet "$game" --script "$script" --data-dir "$data" --seed 1 </dev/null &
pid=$!
waiting="real-click.script:4: until Canvas/StartPanel inactive"
for _ in $(seq 1 600); do
  grep -qF "$waiting" "$data/game.log" 2>/dev/null && break
  kill -0 "$pid" 2>/dev/null || break
  sleep 0.1
done
if grep -qF "$waiting" "$data/game.log" 2>/dev/null; then
  window="$(xdotool search --sync --limit 1 --name 'Circuit Workshop')"
  # Play sits at the middle of the window, 85 % of the way down (the 1920x1080 canvas's (960, 920)).
  read -r width height < <(xdotool getwindowgeometry --shell "$window" | sed -nE 's/^(WIDTH|HEIGHT)=//p' | paste -sd' ')
  xdotool mousemove --window "$window" $((width / 2)) $((height * 851 / 1000)) click 1
fi
wait "$pid"
