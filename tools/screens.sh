#!/usr/bin/env bash
# Pictures every screen of the game in every language through the real window (under a private Xvfb each), from
# a prepared save and fixed seeds, with every frame stepped by the same time (--still), so two runs give the same
# pictures.
#
#   tools/screens.sh [--out DIR] [--jobs N] [NAME ...]   pictures into DIR (default: screens/), named NAME.LANG.png
#   tools/screens.sh --renew                             pictures into the references of the visual test, and
#                                                        docs/screens.md, which shows them all, made anew
#
# NAME picks screens of the table below (default: all).
set -euo pipefail
cd "$(dirname "$0")/.."
source tools/env.sh

out=screens renew=0 jobs=$(( $(nproc) > 8 ? 8 : $(nproc) )) only=()
while [ $# -gt 0 ]; do
  case "$1" in
    --out) out=$2; shift 2 ;;
    --renew) out=tests/visual/references renew=1; shift ;;
    --jobs) jobs=$2; shift 2 ;;
    *) only+=("$1"); shift ;;
  esac
done

# name | --show screen (- for none) | seed | more options | values set in the save (tools/store-values.py) | caption.
# The seeds of the reveals draw their rarity first; the field's clock is in seconds (night at 0, noon at 720).
screens=$(cat <<'TABLE'
opening|-|1|--frames 1||The first frame: the loading cover while the machines are made.
machine|machine|1|||The machine screen: level and capsules along the top, the first machine, its collection, motor and field buttons.
machine2|machine2|1|||The second machine, paged to with the mouse wheel.
machine3|machine3|1|||The third machine.
machine4|machine4|1|||The fourth machine.
machine5|machine5|1|||The fifth machine.
machine6|machine6|1|||The sixth machine, which sells nothing and only counts turns.
turn|turn|1|||The handle held half way round.
tray|tray|1|||A capsule in the tray after a full turn.
reveal-s|reveal-s|16|||An S item's reveal: rays, confetti, its plate and info, the share button.
reveal-a|reveal-a|3|||An A item's reveal.
reveal-b|reveal-b|1|||A B item's reveal.
reveal-c|reveal-c|1|||A C item's reveal (the second play: the day's first leaves C out).
ad|ad|1|||The desktop's stand-in rewarded video, two seconds into its countdown, after the luck button.
message|message|1|||The luck button's thank-you message once the video is closed.
quit|quit|1|||Escape on the machine screen: the question whether to quit.
interstitial|interstitial|1|||The desktop's stand-in interstitial, shown between plays.
panel|panel|1|||The publisher's panel of recommended games, here served by tools/PublisherDevServer.
collection|collection|1|||The collection of the first machine.
zoom|zoom|1|||The zoom view of an owned item.
zoom-original|zoom-original|1||haveQty_0_22=10|The zoom view switched to the original drawing, which the tenth copy opens.
settings|settings|1|||The settings panel: sound, music, music volume and fanfare.
share|share|1|||The share notice after sharing from the zoom view.
field-night|field|1|||The feeding field at night, its first visit's message answered.
field-day|field|1||totalPlayTimer=720|The feeding field at noon.
throw|throw|1||totalPlayTimer=720|A capsule thrown onto the meadow.
eating|eating|1||totalPlayTimer=720|The creature eating a capsule.
evolution|evolution|1||velkoLv=1 velkoExp=2|An evolution: the creature's book opens on its new stage.
book|book|1|||The creature's book.
giant|giant|1||totalPlayTimer=720|The giant strolling past behind the trees.
runner|runner|1||totalPlayTimer=720|The capsule thief dashing across the meadow.
wide|machine|1|--size 1280x720||A wide window: the picture keeps its shape, the game's backdrop fills the sides.
tall|machine|1|--size 480x1040||A tall, narrow window.
TABLE
)

if [ -z "${DISPLAY:-}" ] && ! command -v Xvfb >/dev/null 2>&1; then
  if [ "$(id -u)" -ne 0 ]; then echo "screens: Xvfb is needed (apt-get install xvfb)" >&2; exit 1; fi
  apt-get update -qq && DEBIAN_FRONTEND=noninteractive apt-get install -y -qq xvfb xauth >/dev/null
fi

# Builds once, and tells the languages the program offers.
languages=$(./play.sh --help | sed -n "s/^ *--lang \([a-z|]*\).*/\1/p" | head -n 1 | tr "|" " ")
work=$(mktemp -d)
trap 'rm -rf "$work"' EXIT
mkdir -p "$out"

# The save every screen starts from: some plays made, so the collection has owned items and the top bar counts.
./play.sh --headless --autoplay 30 --seed 7 --data-dir "$work/save" >"$work/save.log" 2>&1 \
  || { cat "$work/save.log" >&2; echo "screens: the prepared save could not be made" >&2; exit 1; }
rm -f "$work/save/capsules.log"*

shoot() {
  local name=$1 show=$2 seed=$3 more=$4 values=$5 lang=$6
  local data="$work/$name.$lang" args=(--still --seed "$seed" --lang "$lang")
  cp -r "$work/save" "$data"
  # shellcheck disable=SC2086
  [ -z "$values" ] || tools/store-values.py "$data/settings.db" $values
  [ "$show" = - ] || args+=(--show "$show" --frames 30)
  # shellcheck disable=SC2206
  args+=($more --data-dir "$data" --screenshot "$out/$name.$lang.png")
  # One rasteriser thread a window, as the pictures are made side by side; a screen that never opens would wait
  # for ever, and four minutes is far more than any takes.
  local publisher=()
  [ "$show" != panel ] || publisher=(CAPSULES_PUBLISHER_ADHOST="$publisher_host")
  if env "${publisher[@]}" ALSOFT_DRIVERS=null LP_NUM_THREADS=1 timeout 240 tools/virtual-display.sh --screen 1600x1200x24 ./play.sh "${args[@]}" >"$data.log" 2>&1; then
    echo "pictured: $name.$lang"
  else
    echo "screens: $name.$lang FAILED:" >&2
    tail -n 5 "$data.log" >&2
    return 1
  fi
}

# The publisher's panel opens only when the edition names a host: the development server plays it.
port=$(python3 -c 'import socket; s = socket.socket(); s.bind(("127.0.0.1", 0)); print(s.getsockname()[1])')
publisher_host="http://127.0.0.1:$port"
dotnet run --project tools/PublisherDevServer -c Release -- --port "$port" >"$work/publisher.log" 2>&1 &
publisher_server=$!
trap 'kill $publisher_server 2>/dev/null; rm -rf "$work"' EXIT
python3 - "$port" <<'PY'
import socket, sys, time
for _ in range(300):
    try:
        socket.create_connection(("127.0.0.1", int(sys.argv[1])), timeout=1).close()
        break
    except OSError:
        time.sleep(0.1)
PY

status=0 running=0
while IFS='|' read -r name show seed more values _; do
  if [ ${#only[@]} -gt 0 ] && [[ ! " ${only[*]} " == *" $name "* ]]; then continue; fi
  for lang in $languages; do
    if [ $running -ge "$jobs" ]; then wait -n || status=1; running=$((running - 1)); fi
    shoot "$name" "$show" "$seed" "$more" "$values" "$lang" &
    running=$((running + 1))
  done
done <<<"$screens"
while [ $running -gt 0 ]; do wait -n || status=1; running=$((running - 1)); done

if [ "$renew" -eq 1 ] && [ ${#only[@]} -eq 0 ]; then
  {
    echo "# Every screen"
    echo
    echo "Each screen of the game in every language, as tools/screens.sh pictures it for the visual test"
    echo "(tests/visual/references), made anew with \`tools/screens.sh --renew\`."
    while IFS='|' read -r name _ _ _ _ caption; do
      echo
      echo "## $name"
      echo
      echo "$caption"
      echo
      line=""
      for lang in $languages; do line+="<img src=\"../tests/visual/references/$name.$lang.png\" width=\"240\" alt=\"$name, $lang\"> "; done
      echo "${line% }"
    done <<<"$screens"
  } >docs/screens.md
fi
exit $status
