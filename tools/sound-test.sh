#!/usr/bin/env bash
# Heard, not only seen: the real window plays to a PulseAudio null sink on a server of the test's own (its own
# runtime folder), whose monitor is recorded and measured. Prints a line a check with the levels it measured and
# last "sound: N passed, N failed"; where no sound server can be started it says why and counts the checks as
# skipped, never as passed.
set -uo pipefail
cd "$(dirname "$0")/.."
source tools/env.sh

checks=5
skip() {
  echo "sound: no sound server could be started ($1)"
  echo "sound: 0 passed, 0 failed, $checks skipped"
  exit 0
}

if ! command -v pulseaudio >/dev/null 2>&1 || ! command -v parec >/dev/null 2>&1; then
  [ "$(id -u)" -eq 0 ] || skip "pulseaudio and pulseaudio-utils are not installed"
  apt-get update -qq && DEBIAN_FRONTEND=noninteractive apt-get install -y -qq pulseaudio pulseaudio-utils >/dev/null 2>&1 \
    || skip "pulseaudio could not be installed"
fi
launcher=()
[ -n "${DISPLAY:-}" ] || launcher=(tools/virtual-display.sh)

work=$(mktemp -d)
export XDG_RUNTIME_DIR="$work/runtime" PULSE_RUNTIME_PATH="$work/runtime/pulse"
mkdir -p "$XDG_RUNTIME_DIR" && chmod 700 "$XDG_RUNTIME_DIR"
# The server never idles out (see below), so it is always ended here, by its pid when it does not answer.
trap 'pactl exit >/dev/null 2>&1 || kill "$(cat "$PULSE_RUNTIME_PATH/pid" 2>/dev/null)" 2>/dev/null; rm -rf "$work"' EXIT
HOME="$work" pulseaudio --daemonize=yes --exit-idle-time=-1 -n --disable-shm \
  --load="module-null-sink sink_name=speakers rate=44100 channels=2" --load=module-native-protocol-unix \
  --log-target="file:$work/pulse.log" >/dev/null 2>&1 || skip "pulseaudio did not start: $(tail -n 1 "$work/pulse.log" 2>/dev/null)"
for _ in $(seq 50); do pactl info >/dev/null 2>&1 && break; sleep 0.1; done
pactl info >/dev/null 2>&1 || skip "the pulseaudio server does not answer"

# The save every check starts from, so the machine screen opens at once on the same machine.
timeout 300 ./play.sh --headless --autoplay 3 --seed 7 --data-dir "$work/save" >/dev/null 2>&1 || { echo "sound: the save could not be made"; exit 1; }

# Records the speakers while the window runs with the given options after setting values (tools/store-values.py)
# in a copy of the save; prints the loudest 50 ms (RMS, of 32767), the run's RMS from its first sound on (the
# silence while the window starts up is left out, as its length changes with the machine's load) and the loudest
# 50 ms of its last 1.5 s. Short fragments (20 ms) keep what the recorder holds when it is stopped to one of them.
listen() {
  local name=$1 values=$2; shift 2
  local data="$work/$name"
  cp -r "$work/save" "$data"
  # shellcheck disable=SC2086
  tools/store-values.py "$data/settings.db" $values
  parec --latency-msec=20 -d speakers.monitor --raw --format=s16le --rate=44100 --channels=2 >"$data.raw" &
  local recorder=$!
  # Seconds of frames; the limit only keeps a window that never closes from stalling the run.
  ALSOFT_DRIVERS=pulse timeout 300 "${launcher[@]}" ./play.sh --seed 1 --data-dir "$data" "$@" >"$data.log" 2>&1
  local status=$?
  kill "$recorder" 2>/dev/null; wait "$recorder" 2>/dev/null
  [ $status -eq 0 ] || { tail -n 5 "$data.log" >&2; echo "0 0 0"; return; }
  python3 - "$data.raw" <<'PY'
import array, math, sys
samples = array.array("h", open(sys.argv[1], "rb").read())
window = 2 * 44100 // 20
def rms(part): return math.sqrt(sum(s * s for s in part) / len(part)) if part else 0.0
def loudest(part): return max((rms(part[i:i + window]) for i in range(0, max(1, len(part) - window), window)), default=0.0)
first = next((i for i, s in enumerate(samples) if abs(s) >= 3), len(samples))
tail = samples[-3 * 44100:] if len(samples) >= 3 * 44100 else array.array("h", [32767])
print(f"{loudest(samples):.1f} {rms(samples[first:]):.1f} {loudest(tail):.1f}")
PY
}

passed=0 failed=0
judge() {
  if python3 -c "import sys; sys.exit(0 if ($2) else 1)"; then
    echo "sound: ok: $1"; passed=$((passed + 1))
  else
    echo "sound: FAILED: $1"; failed=$((failed + 1))
  fi
}

read -r music_peak music_rms _ < <(listen music "" --frames 240)
read -r loud_peak loud_rms _ < <(listen loud "settingMusicVolume=2" --frames 240)
read -r off_peak off_rms _ < <(listen off "text:settingMusic=0" --frames 240)
# The luck button clicks as it is tapped, and the music may be heard until then; the run's last 1.5 s lie within
# the video, which stays two seconds before the asked frames even start.
read -r _ _ ad_peak < <(listen ad "" --show ad --frames 120)
read -r _ after_rms _ < <(listen after-ad "" --show message --frames 120)
read -r turn_peak _ _ < <(listen turn "text:settingMusic=0" --show tray --frames 30)

judge "the machine screen's music is heard (RMS $music_rms, loudest 50 ms $music_peak)" "$music_rms > 30"
judge "music at 30 % is quieter than at 100 % (RMS $music_rms against $loud_rms)" "0 < $music_rms < 0.6 * $loud_rms"
judge "music switched off in the settings is silence (RMS $off_rms, loudest 50 ms $off_peak)" "$off_peak < 3"
judge "a handle turned until a capsule drops is heard over the silence (loudest 50 ms $turn_peak against $off_peak)" "$turn_peak > 30 and $turn_peak > 10 * ($off_peak + 1)"
judge "a full-screen ad holds the music while it shows (loudest 50 ms of its last 1.5 s $ad_peak) and lets it go on once closed (RMS $after_rms)" "$ad_peak < 3 and $after_rms > 30"
echo "sound: $passed passed, $failed failed"
[ $failed -eq 0 ]
