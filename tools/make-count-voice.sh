#!/usr/bin/env bash
# Makes the referee's spoken count, "one" to "ten", as small mono WAV files (16-bit, 22050 Hz) for the
# knockdown count. Run it once from the repository root; the files it writes are committed, so the build
# needs neither espeak-ng nor sox.
#
#   tools/make-count-voice.sh            # writes src/Braxholm.Game/Rigs/Sounds/Count/one.wav .. ten.wav
set -euo pipefail

out="src/Braxholm.Game/Rigs/Sounds/Count"
mkdir -p "$out"
work="$(mktemp -d)"
trap 'rm -rf "$work"' EXIT

# A low, firm man's voice, a little slow, each word barked out on its own.
voice="en-us+m3"
pitch=30
speed=140

for word in one two three four five six seven eight nine ten; do
  espeak-ng -v "$voice" -p "$pitch" -s "$speed" -a 180 -w "$work/$word.raw.wav" "$word!"
  # Trim the silence around the word, take off rumble below the voice, even out the level, and leave
  # 40 ms of tail so the word does not stop dead.
  sox "$work/$word.raw.wav" -r 22050 -c 1 -b 16 "$out/$word.wav" \
    silence 1 0.01 0.5% reverse silence 1 0.01 0.5% reverse \
    gain -3 highpass 90 compand 0.01,0.15 -60,-60,-30,-14,0,-8 -2 norm -1 pad 0 0.04
done
ls -l "$out"
