#!/usr/bin/env bash
# Plays the game in a real window under Xvfb from a script of mouse and key actions, saving F12 screenshots.
# usage: tools/window-session.sh SCRIPT [game options...]
# SCRIPT lines: "wait S", "click X Y", "drag X1 Y1 X2 Y2", "key NAME", "hold NAME S", "shot".
# Coordinates are window pixels from the top-left corner. Screenshots land in $BRAXHOLM_DATA_DIR/screenshots.
set -euo pipefail
script=$1; shift
here=$(cd "$(dirname "$0")/.." && pwd)
game="$here/src/Braxholm.Desktop/bin/Release/net10.0/braxholm.dll"
[ -f "$game" ] || dotnet build "$here/src/Braxholm.Desktop" -c Release -v q -nologo >/dev/null
export BRAXHOLM_DATA_DIR=${BRAXHOLM_DATA_DIR:-$(mktemp -d)}
display=:$((90 + RANDOM % 100))
Xvfb "$display" -screen 0 1280x720x24 >/dev/null 2>&1 &
xvfb=$!
trap 'kill $xvfb 2>/dev/null || true' EXIT
export DISPLAY=$display
sleep 1
# A real key stays down for a frame or more; a press and release inside one frame would go unseen.
press() { xdotool keydown "$1"; sleep 0.08; xdotool keyup "$1"; }
run() {
  dotnet "$game" "$@" &
  pid=$!
  for _ in $(seq 50); do
    win=$(xdotool search --onlyvisible --name "Braxholm Boxing" 2>/dev/null | head -1 || true)
    [ -n "$win" ] && break
    sleep 0.2
  done
  [ -n "$win" ] || { echo "no window"; kill $pid; exit 1; }
  # Keys go through XTEST to the focused window, which synthetic events to a window do not always reach.
  xdotool windowfocus --sync "$win" 2>/dev/null || true
  xdotool mousemove --window "$win" 640 360
  while read -r verb a b c d; do
    case "$verb" in
      wait) sleep "$a" ;;
      # A real click holds the button for a frame or more, like a key.
      click) xdotool mousemove --window "$win" "$a" "$b" mousedown 1; sleep 0.06; xdotool mouseup 1 ;;
      drag) xdotool mousemove --window "$win" "$a" "$b" mousedown 1
            for i in 1 2 3 4 5 6; do
              xdotool mousemove --window "$win" $((a + (c - a) * i / 6)) $((b + (d - b) * i / 6)); sleep 0.02
            done
            xdotool mouseup 1 ;;
      key) press "$a" ;;
      hold) xdotool keydown "$a"; sleep "$b"; xdotool keyup "$a" ;;
      shot) press F12; sleep 0.3 ;;
      ""|\#*) ;;
      *) echo "unknown step: $verb" ;;
    esac
  done < "$script"
  kill $pid 2>/dev/null || true
  wait $pid 2>/dev/null || true
}
run "$@"
echo "screenshots in $BRAXHOLM_DATA_DIR/screenshots"
