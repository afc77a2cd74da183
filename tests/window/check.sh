#!/usr/bin/env bash
# Checks the real window with real clicks and keys, once with each renderer, on a display of its own.
# The game is read from the screen, with the driver playing alongside to say what should be where (reading.sh).
# Linux only; needs Xvfb, openbox, xdotool, xprop, ImageMagick, Tesseract and jq. Build first. Usage: check.sh [Debug|Release] [FOLDER]
# Prints "ok" or "not ok" for each check, and leaves its logs and screenshots in FOLDER, artifacts/window by default.
# It holds on a desktop whose system boxes are drawn by another program, such as zenity, as on one where the game draws its own.
set -u
cd "$(dirname "$0")/../.."

bin=bin/${1:-Debug}/net10.0
# The game's own executable, compiled to machine code in Release; the probe and the driver run the game's code in dotnet.
game=src/desktop/$bin/vorlane-stories
probe=tests/window/$bin/Vorlane.WindowProbe.dll
driver=tests/driver/$bin/Vorlane.Driver.dll
server=src/server/$bin/Vorlane.Server.dll
out=${2:-artifacts/window}
rm -rf "$out" && mkdir -p "$out"

failed=0
trap 'kill $(jobs -p) 2>/dev/null' EXIT

# Every call to the display is bounded: asked about a window that is going away, a tool can wait for the display for good.
for tool in xdotool xprop xwininfo import; do
  eval "$tool() { timeout 20 $tool \"\$@\"; }"
done

check() {
  local title=$1; shift
  if "$@"; then echo "ok - $title"; else echo "not ok - $title"; failed=1; fi
}

eventually() {
  local deadline=$((SECONDS + 20))
  until "$@" 2>/dev/null; do
    ((SECONDS < deadline)) || return 1
    sleep 0.1
  done
}

# Starts a program and waits for its window, its own and no other of the same name; sets pid, window and log.
launch() {
  local title=$1; log=$out/$2.log; shift 2
  "$@" >"$log" 2>&1 &
  pid=$!
  window=$(timeout 60 xdotool search --sync --all --onlyvisible --pid "$pid" --name "^$title\$" | head -1) && [ -n "$window" ] &&
    xdotool windowactivate --sync "$window"
}

said() { grep -qxF "$1" "$log"; }
click() { xdotool mousemove --window "$window" "$1" "$2" click "${3:-1}"; }
pixel_is() { [ "$(import -silent -window "$window" -crop "1x1+$1+$2" -depth 8 -format '%[hex:p{0,0}]' info: | cut -c1-6)" = "$3" ]; }
mostly_green() { [ "$(import -silent -window "$window" -crop "1x1+$1+$2" -format '%[fx:g>0.8&&r<0.3&&b<0.3]' info:)" = 1 ]; }
has_icon() { xprop -id "$window" -len 8 32c _NET_WM_ICON | grep -q '= [1-9]'; }
is_gone() { ! kill -0 "$pid"; }

# A box that the game opened on its way out, which nothing closes, is ended with the program that draws it.
ends_cleanly() {
  eventually is_gone || { end_the_boxes_of "$pid" && eventually is_gone; } || kill -KILL "$pid"
  wait "$pid" && ! grep -q Unhandled "$log"
}

source tests/window/reading.sh

check_probe() {
  check "$renderer: the probe opens" launch "Window probe" "$renderer-probe" dotnet "$probe" --renderer "$renderer" --content "src/desktop/$bin/content"
  check "$renderer: it is drawn by $drawn_by" eventually said "Info: Renderer: $drawn_by"
  check "$renderer: the picture fills the window" eventually pixel_is 10 950 FF0000

  # At 900 x 640 the picture is 360 wide, from x = 270.
  xdotool windowsize --sync "$window" 900 640
  check "$renderer: a wide window centres the picture" eventually pixel_is 275 630 FF0000
  check "$renderer: with bars beside it" pixel_is 265 630 000000
  click 290 620
  check "$renderer: a click lands where it is seen" eventually said clicked
  check "$renderer: what changed is shown" eventually mostly_green 290 620
  click 450 300 5
  check "$renderer: the wheel turns" eventually said "wheel down"
  check "$renderer: one click counted once" [ "$(grep -cx clicked "$log")" = 1 ]

  click 450 25
  sleep 1
  xdotool type Annaz
  xdotool key BackSpace ctrl+a ctrl+c End ctrl+v Return
  check "$renderer: typing, editing and the clipboard work" eventually said "Submitted AnnaAnna"
  xdotool key Escape
  check "$renderer: Escape is the back key" eventually said "back key"
  # On the ground the field lets go, and its caret stops; two seconds later the probe rests, and looks in twenty times a second.
  click 450 300
  for _ in 1 2 3; do sleep 2.5 && xdotool key Escape; done
  check "$renderer: a key after a rest comes in a frame of its own, not one that steps over the rest" \
    eventually [ "$(grep -xE 'a (short|long) step' "$log" | tail -3 | grep -cx 'a short step')" = 3 ]

  xdotool windowminimize "$window"
  check "$renderer: minimising pauses" eventually said paused
  sleep 1.5
  xdotool windowactivate "$window"
  check "$renderer: restoring resumes, without the time away" eventually said "the pause was left out"
  check "$renderer: and shows the picture again" eventually pixel_is 450 300 0000FF

  xdotool key alt+F4
  check "$renderer: closing the window ends it cleanly" ends_cleanly
  check "$renderer: after a pause and then a quit" [ "$(grep -xE 'paused|resumed|quitting' "$log" | xargs)" = "paused resumed paused quitting" ]
}

check_game() {
  local data=$out/$renderer-data
  shadow_start
  check "$renderer: the game opens under its name" launch "Vorlane Stories" "$renderer-game" "$game" --renderer "$renderer" --data "$data" "${player[@]}"
  check "$renderer: with its icon" has_icon
  # The driver has no pointer, so none may hover over a button here.
  xdotool mousemove 0 0
  shadow '{"do":"wait","seconds":5}'
  check "$renderer: it shows the texts of its first screen where they belong" shows_as_the_driver first
  check "$renderer: and its buttons" controls_as_the_driver
  if [ "$renderer" = software ]; then
    check "$renderer: a chapter is read with clicks, through a paid answer, to its end" plays_a_chapter
  else
    shadow '{"do":"tree"}' && click_both $(centre_of Shop) && shadow '{"do":"wait","seconds":3}'
    check "$renderer: a click leads on to the shop" shows_as_the_driver shop
  fi
  shadow_stop
  kill -TERM "$pid"
  check "$renderer: SIGTERM ends it cleanly" ends_cleanly
  check "$renderer: with the game saved" [ -s "$data/main.state" ]
}

# Escape on every kind of screen and dialog, in the real window: each press must land one step back, where the driver does,
# and only the story list may ask to leave, once. A step is "back", or "text" or "name" and what to tap, which the window clicks
# where the driver found it. The driver answers five lines a step, after two at the start: a tree, the act, a wait, a shot, a tree.
back_steps=("text The Lighthouse Letters" back "name categoriesTab" "name romance" back back "name shopTab" "name helpButton" back back
  "name settingsButton" back back back)
back_plan() {
  local step i=0 commands=("$settle" "$(jq -nc --arg file "$out/expected-back-0.png" '{do: "shot", file: $file}')")
  for step in "${back_steps[@]}"; do
    i=$((i + 1))
    commands+=('{"do":"tree"}')
    if [ "$step" = back ]; then commands+=('{"do":"key","name":"escape"}')
    else commands+=("$(jq -nc --arg by "${step%% *}" --arg it "${step#* }" '{do: "tap", ($by): $it}')"); fi
    commands+=('{"do":"wait","seconds":2}' "$(jq -nc --arg file "$out/expected-back-$i.png" '{do: "shot", file: $file}')" '{"do":"tree"}')
  done
  printf '%s\n' "${commands[@]}" | jq -s . | drive >"$out/back-plan.jsonl"
}

# Whether the window reads the texts that the driver's tree held after step $1 of the plan, where it held them.
reads_as_planned() {
  local tree
  tree=$(sed -n "$((5 * $1 + ($1 == 0 ? 3 : 2)))p" "$out/back-plan.jsonl")
  readable_texts "$tree" "$out/expected-back-$1.png" >"$out/$renderer-back-$1.tsv"
  echo "== back $1: $(grep -c . "$out/$renderer-back-$1.tsv") texts" >>"$out/$renderer-reading.log"
  [ -s "$out/$renderer-back-$1.tsv" ] && eventually window_reads "$out/$renderer-back-$1.tsv"
}

asked_to_leave_after() {
  jq -sc '[to_entries[] | select(.key >= 6 and (.key - 1) % 5 == 0 and any(.value.nodes[]; .text == "LEAVING ALREADY?")) | (.key - 1) / 5]' \
    "$out/back-plan.jsonl"
}

check_back_key() {
  local data=$out/$renderer-back-data i=0 step x y
  check "$renderer: the game opens again" launch "Vorlane Stories" "$renderer-back" "$game" --renderer "$renderer" --data "$data" "${player[@]}"
  xdotool mousemove 0 0
  check "$renderer: and shows the story list" reads_as_planned 0
  for step in "${back_steps[@]}"; do
    i=$((i + 1))
    if [ "$step" = back ]; then
      xdotool key Escape
    else
      read -r x y < <(sed -n "$((5 * i - 2))p" "$out/back-plan.jsonl" | jq -r --arg it "${step#* }" '.nodes
        | map(select(.tappable and (.text == $it or (.path | endswith("/" + $it))))) | first | .rect
        | "\(.[0] + .[2] / 2 | floor) \(.[1] + .[3] / 2 | floor)"')
      click "${x:-0}" "${y:-0}"
    fi
    xdotool mousemove 0 0
    check "$renderer: $step, step $i, shows what the driver showed" reads_as_planned "$i"
  done
  check "$renderer: the last Escape declined leaving, and the game goes on" kill -0 "$pid"
  kill -TERM "$pid"
  ends_cleanly
}

# A server of its own whose operator has opened the clans to newcomers, in the seeded world, and offers the sticker packs; sets clans_url.
clans_server() {
  local folder=$out/clans-server
  mkdir -p "$folder/pack" &&
    jq '.clans_for_newcomers = true' content/config/main_config.json >"$folder/pack/main_config.json" || return 1
  dotnet "$server" serve --urls http://127.0.0.1:0 --data "$folder/data" >"$folder/serve.log" 2>&1 &
  eventually grep -q 'Listening on ' "$folder/serve.log" || return 1
  clans_url=$(sed -n 's/.*Listening on //p' "$folder/serve.log")
  dotnet "$server" clans seed --data "$folder/data" >>"$folder/operator.log" &&
    dotnet "$server" pack publish "$folder/pack" --data "$folder/data" >>"$folder/operator.log" &&
    mkdir -p "$folder/data/files/stickers" && cp "src/desktop/$bin/content/bundles/stickers/"*.zip "$folder/data/files/stickers/"
}

# A newcomer on that server opens the clans tab with a click, types a nickname, registers, closes the clans that the landing
# recommends with Escape and reaches the landing, each screen checked against the driver, a second newcomer there.
check_clans() {
  local data=$out/$renderer-clans-data shown=("${player[@]}")
  player=("${shown[@]}" --server "$clans_url")
  shadow_start
  check "$renderer: the game opens on a server that opens the clans to newcomers" \
    launch "Vorlane Stories" "$renderer-clans" "$game" --renderer "$renderer" --data "$data" "${player[@]}"
  xdotool mousemove 0 0
  shadow "$settle"
  check "$renderer: it shows the menu" shows_as_the_driver clans-menu
  check "$renderer: a click on the clans tab asks a newcomer to introduce herself" clicks_to clans-registration Clans
  check "$renderer: the nickname is typed" types_a_nickname "3 to 15 characters" Anna
  check "$renderer: a click goes on to the avatar" clicks_to clans-avatar Next
  check "$renderer: a click registers, and the clans that would take her are recommended" clicks_to clans-recommended Save
  xdotool key Escape && shadow '{"do":"key","name":"escape"}' && shadow '{"do":"wait","seconds":2}'
  check "$renderer: Escape leads to the clans' landing" shows_as_the_driver clans-landing
  check "$renderer: a click opens the world chat, whose rules both players accept" opens_the_world_chat
  check "$renderer: what the other player posts there is read on the window's screen without a click in it" \
    reads_the_others_post "Hi from $renderer"
  shadow_stop
  kill -TERM "$pid"
  check "$renderer: and the game ends cleanly" ends_cleanly
  player=("${shown[@]}")
}

# Clicks the text that the driver's last tree has, in both, and checks that the window shows what the driver shows after it.
clicks_to() {
  local screen=$1 text=$2
  click_both $(centre_of "$text") && shadow '{"do":"wait","seconds":2}' && shows_as_the_driver "$screen"
}

opens_the_world_chat() {
  clicks_to clans-world-rules World && clicks_to clans-world "I agree"
}

# The driver, a second player on the same server, posts in the world chat; the window, left alone, must come to show the words.
reads_the_others_post() {
  shadow '{"do":"tap","name":"writeMessageButton"}' && shadow "$(jq -nc --arg text "$1" '{do: "type", text: $text}')" &&
    shadow '{"do":"key","name":"enter"}' && shadow '{"do":"wait","seconds":2}' || return 1
  eventually window_mentions "$1"
}

# Whether the window's chat, between its header and its writing bar, reads the words anywhere.
window_mentions() {
  import -silent -window "$window" "$out/$renderer-world.png" || return 1
  local look
  # Light words on the ground and dark words in the bubbles read best in different ways.
  for look in "-negate" "-negate -threshold 50%" "" "-threshold 50%"; do
    # shellcheck disable=SC2086
    convert "$out/$renderer-world.png" -crop 540x760+0+100 +repage -colorspace gray -resize 300% $look -normalize png:- |
      tesseract - - --psm 6 2>/dev/null | tr '\n' ' ' | mentions "$1" && return
  done
  return 1
}

types_a_nickname() {
  click_both $(centre_of "$1") && xdotool type --delay 50 "$2" && shadow "$(jq -nc --arg text "$2" '{do: "type", text: $text}')" &&
    shadow '{"do":"wait","seconds":1}' && shows_as_the_driver clans-nickname
}

refuses_without_display() {
  ! env -u DISPLAY "$game" --data "$out/no-display" 2>"$out/no-display.log" && [ "$(grep -c . "$out/no-display.log")" = 1 ]
}

# A system without ICU, which the runtime takes from it: in a mount namespace of the game's own, each of its files reads as empty.
without_icu() { unshare -m sh -c 'for file in /usr/lib/*/libicu*.so.*.*; do mount --bind /dev/null "$file" || exit 125; done; exec "$@"' sh "$@"; }
refuses_without_icu() {
  without_icu env -u DISPLAY "$game" --data "$out/no-icu" 2>"$out/no-icu.log"
  [ $? = 1 ] && [ "$(grep -c . "$out/no-icu.log")" = 1 ] && grep -q "needs ICU" "$out/no-icu.log"
}

# The driver plans the walk with Escape in one go, and says what the window should show at each step.
player=(--language en --country US)
drive() { jq -c '.[]' | dotnet "$driver" --data "$(mktemp -d -p "$out")" "${player[@]}"; }
settle='{"do":"wait","seconds":5}'
back_plan
check "the driver asks to leave after the next-to-last Escape alone" [ "$(asked_to_leave_after)" = "[$((${#back_steps[@]} - 1))]" ]

unset WAYLAND_DISPLAY XDG_RUNTIME_DIR
export SDL_AUDIO_DRIVER=dummy
check "without a display the game says so in one line" refuses_without_display
# Only root may make the namespace.
if unshare -m true 2>/dev/null; then
  check "without ICU the game names it in one line" refuses_without_icu
fi

Xvfb -displayfd 3 -screen 0 1280x1100x24 -nolisten tcp -noreset 3>"$out/display" 2>"$out/xvfb.log" &
eventually [ -s "$out/display" ] || { echo "not ok - Xvfb starts"; exit 1; }
export DISPLAY=:$(<"$out/display")
openbox >"$out/openbox.log" 2>&1 &
eventually xdotool get_desktop >/dev/null || { echo "not ok - openbox starts"; exit 1; }

check "a game that cannot start says why in a window" shows_why_it_cannot_start
check "a server opens the clans to newcomers" clans_server

for pair in software:Software gl:OpenGL; do
  renderer=${pair%:*} drawn_by=${pair#*:}
  check_probe
  check_game
  check_back_key
  check_clans
done

draws_in_software() {
  launch "Window probe" "$1" dotnet "$probe" --renderer "$2" --content "src/desktop/$bin/content" &&
    eventually pixel_is 10 950 FF0000 && said "Info: Renderer: Software"
  local drawn=$?
  kill -TERM "$pid"
  ends_cleanly && return $drawn
}
check "auto draws in software when OpenGL is emulated" draws_in_software auto auto
SDL_OPENGL_LIBRARY=missing.so SDL_EGL_LIBRARY=missing.so check "a failing OpenGL falls back to software" draws_in_software fallback gl

exit $failed
