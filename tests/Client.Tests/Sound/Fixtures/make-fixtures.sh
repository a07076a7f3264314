#!/usr/bin/env bash
# Writes the sound fixtures: short sine tones as 16-bit mono WAV, the music also as Ogg Vorbis.
# Needs python3 and oggenc (Debian: vorbis-tools). Run from anywhere; the files land beside this script.
set -euo pipefail
cd "$(dirname "$0")"
mkdir -p Bgm Se
tone() { # file seconds hertz
  python3 - "$1" "$2" "$3" <<'PY'
import math, struct, sys, wave
path, seconds, hertz = sys.argv[1], float(sys.argv[2]), float(sys.argv[3])
rate = 22050
frames = int(rate * seconds)
with wave.open(path, "wb") as out:
    out.setnchannels(1)
    out.setsampwidth(2)
    out.setframerate(rate)
    out.writeframes(b"".join(struct.pack("<h", int(8000 * math.sin(2 * math.pi * hertz * i / rate))) for i in range(frames)))
PY
}
ogg() { # name seconds hertz
  tone "$1.wav" "$2" "$3"
  oggenc --quiet -q 0 -o "$1.ogg" "$1.wav"
  rm "$1.wav"
}
ogg Bgm/bgmintro_001 0.5 440
ogg Bgm/bgm_001 1.0 330
tone Bgm/bgm_002.wav 0.5 550
tone Se/se_002.wav 0.1 880
tone Se/se_003.wav 0.1 660
tone Se/jingle_win.wav 0.4 990
