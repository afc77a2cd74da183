# Reading the game's window as a player would, with the test driver playing alongside to say what should be where.
# Sourced by check.sh, whose window, click, eventually, launch, is_gone, out and renderer it uses.

# The driver, from a fresh folder of its own: it is told what the player does, and its tree and pictures say what the
# window should show. Its last answer is in $answer.
shadow_start() {
  local pipes
  pipes=$(mktemp -d -p "$out")
  mkfifo "$pipes/in" "$pipes/out"
  dotnet "$driver" --data "$pipes/data" "${player[@]}" <"$pipes/in" >"$pipes/out" 2>"$out/$renderer-driver.log" &
  exec 7>"$pipes/in" 8<"$pipes/out"
}
shadow() { echo "$1" >&7 && IFS= read -r -t 120 answer <&8 && [ "$(jq -r .ok <<<"$answer")" = true ]; }
shadow_stop() { exec 7>&- 8<&-; }

# The centre of the first node of the driver's last tree that has the text.
centre_of() { jq -r --arg text "$1" 'first(.nodes[] | select(.text == $text)) | "\(.rect[0] + .rect[2] / 2 | floor) \(.rect[1] + .rect[3] / 2 | floor)"' <<<"$answer"; }

# Whether the picture shows the text inside the rectangle: it is read in a few ways, until one says it.
reads() {
  local text=$1 picture=$2 x=$3 y=$4 w=$5 h=$6 psm=7 look
  ((h > 40)) && psm=6
  for look in "-negate" "-negate -threshold 50%" "" "-threshold 50%"; do
    # shellcheck disable=SC2086
    convert "$picture" -crop "$((w + 8))x$((h + 8))+$((x - 4))+$((y - 4))" +repage -colorspace gray -resize 400% $look -normalize png:- |
      tesseract - - --psm "$psm" 2>/dev/null | tr '\n' ' ' | says "$text" && return
  done
  # A digit or two on a round badge, whose edge reads as a letter: the middle alone.
  ((${#text} <= 2)) && convert "$picture" -crop "$((w * 2 / 3))x$((h * 2 / 3))+$((x + w / 6))+$((y + h / 6))" +repage -colorspace gray \
    -resize 400% -normalize png:- | tesseract - - --psm 7 2>/dev/null | tr '\n' ' ' | says "$text"
}

# Many reads at once, each on one processor.
export OMP_THREAD_LIMIT=1

# Whether the line says the text, give or take a letter in five, whatever the case, the spaces and the punctuation.
says() {
  awk -v want="$1" '
    function plain(text) { text = tolower(text); gsub(/[^a-z0-9]/, "", text); return text }
    function distance(a, b,   i, j, cost, row, last) {
      for (j = 0; j <= length(b); j++) last[j] = j
      for (i = 1; i <= length(a); i++) {
        row[0] = i
        for (j = 1; j <= length(b); j++) {
          cost = substr(a, i, 1) != substr(b, j, 1)
          row[j] = last[j] + 1
          if (row[j - 1] + 1 < row[j]) row[j] = row[j - 1] + 1
          if (last[j - 1] + cost < row[j]) row[j] = last[j - 1] + cost
        }
        for (j = 0; j <= length(b); j++) last[j] = row[j]
      }
      return last[length(b)]
    }
    BEGIN { want = plain(want); slack = int(length(want) / 5) }
    distance(plain($0), want) <= slack { found = 1 }
    END { exit !found }'
}

# Whether the line holds the words, whatever the case, the spaces and the punctuation.
mentions() { awk -v want="$1" 'BEGIN { want = tolower(want); gsub(/[^a-z0-9]/, "", want) } { line = tolower($0); gsub(/[^a-z0-9]/, "", line) } index(line, want) { found = 1 } END { exit !found }'; }

# Reads each "text<TAB>x y w h" line of the input on the picture at once, and prints those that it reads, or with "missed" those it does not.
read_all() {
  local picture=$1 want=$2 text rect number=0 pids=() found
  found=$(mktemp -d -p "$out")
  while IFS=$'\t' read -r text rect; do
    [ -n "$rect" ] || continue
    number=$((number + 1))
    # shellcheck disable=SC2086
    { if reads "$text" "$picture" $rect; then [ "$want" = read ]; else [ "$want" = missed ]; fi &&
      printf '%s\t%s\n' "$text" "$rect" >"$found/$(printf %04d $number)"; } &
    pids+=($!)
  done
  ((${#pids[@]} == 0)) || wait "${pids[@]}"
  cat "$found"/* 2>/dev/null
  rm -rf "$found"
}

# Of the texts in the tree, those that can be read on the driver's own picture, as "text<TAB>x y w h" lines.
# Clocks are left out, since the two games count down on their own.
readable_texts() {
  jq -r '.nodes[] | select(.text != null and (.text | test("^[0-9]+:[0-9]+$") | not) and .rect[2] > 8 and .rect[3] > 8)
    | "\(.text | gsub("\\s+"; " "))\t\(.rect | map(floor) | join(" "))"' <<<"$1" | read_all "$2" read
}

# Whether the window shows every text of the list where the driver shows it. What it misses goes to the log.
window_reads() {
  import -silent -window "$window" "$out/$renderer-window.png" || return 1
  local missed
  missed=$(read_all "$out/$renderer-window.png" missed <"$1")
  [ -z "$missed" ] || { sed 's/^/missed /' <<<"$missed" >>"$out/$renderer-reading.log"; return 1; }
}

# Looks at the driver now, and waits until the window shows the texts that it shows, where it shows them.
shows_as_the_driver() {
  local list=$out/$renderer-$1.tsv tree
  shadow '{"do":"tree"}' && tree=$answer && shadow "{\"do\":\"shot\",\"file\":\"$out/$renderer-driver.png\"}" || return 1
  readable_texts "$tree" "$out/$renderer-driver.png" >"$list"
  answer=$tree
  echo "== $1: $(grep -c . "$list") texts" >>"$out/$renderer-reading.log"
  [ -s "$list" ] && eventually window_reads "$list"
}

# Whether the small controls without a text, such as the buttons of the top bar, look as they do in the driver's picture.
controls_as_the_driver() {
  shadow '{"do":"tree"}' || return 1
  jq -r '.nodes[] | select(.tappable and .text == null and .rect[2] < 200 and .rect[3] < 200) | .rect | map(floor) | join(" ")' \
    <<<"$answer" >"$out/$renderer-controls.txt"
  shadow "{\"do\":\"shot\",\"file\":\"$out/$renderer-driver.png\"}" || return 1
  [ -s "$out/$renderer-controls.txt" ] && eventually window_looks_alike "$out/$renderer-controls.txt"
}

window_looks_alike() {
  local x y w h
  import -silent -window "$window" "$out/$renderer-window.png" || return 1
  while read -r x y w h; do
    [ "$(convert "$out/$renderer-window.png" "$out/$renderer-driver.png" -crop "${w}x$h+$x+$y" +repage -alpha off \
      -compose difference -composite -format '%[fx:mean<0.04]' info:)" = 1 ] ||
      { echo "the control at $x $y $w $h looks otherwise: see $renderer-control.png" >>"$out/$renderer-reading.log"
        convert "$out/$renderer-window.png" "$out/$renderer-driver.png" -crop "${w}x$h+$x+$y" +repage -append "$out/$renderer-control.png"
        return 1; }
  done <"$1"
}

# The move that the driver's last tree calls for: a paid answer once, else the first answer, the name field or "next"; else wait.
next_move() {
  jq -r --argjson paid "$1" '
    def centre: "\(.rect[0] + .rect[2] / 2 | floor) \(.rect[1] + .rect[3] / 2 | floor)";
    .nodes as $nodes
    | ($nodes | map(select(.tappable and (.path | test("/answers/choices/answer$"))))) as $answers
    | ([$nodes[] | select(.tappable and (.path | test("/answers/choices/answer/face/paid"))) | centre] | first) as $price
    | ($nodes | map(select(.path | test("/nextButton/chip/label$")))) as $next
    | if $answers != [] then (if $price != null and ($paid | not) then "paid \($price)" else "answer \($answers[0] | centre)" end)
      elif any($nodes[]; .editable and .text == "") then "name \([$nodes[] | select(.editable)][0] | centre)"
      elif $next != [] then "next \($next[-1] | centre)"
      else "wait" end' <<<"$answer"
}

# A real click in the window, and the same tap in the driver. The pointer then leaves, so that nothing shows it hovering.
click_both() { [ $# = 2 ] && click "$1" "$2" && xdotool mousemove 0 0 && shadow "{\"do\":\"tap\",\"at\":[$1,$2]}"; }

# Reads the first chapter of the first story with clicks, each screen checked against the driver, through a paid answer to its end.
plays_a_chapter() {
  local move x y paid=false idle=0 moves=0
  shows_as_the_driver menu && click_both $(centre_of "The Lighthouse Letters") && shadow '{"do":"wait","seconds":2}' &&
    shows_as_the_driver start-story && click_both $(centre_of Start) || return 1

  while ((idle < 6 && moves < 150)); do
    shadow '{"do":"wait","seconds":2}' && shadow '{"do":"tree"}' || return 1
    if jq -e '.nodes | any(.text == "CHAPTER 1 COMPLETE")' <<<"$answer" >/dev/null; then
      shows_as_the_driver chapter-end && $paid
      return
    fi

    read -r move x y < <(next_move $paid)
    [ "$move" = wait ] && { idle=$((idle + 1)); continue; }
    idle=0 moves=$((moves + 1))
    shows_as_the_driver "move-$moves" || return 1
    case $move in
      name) click_both "$x" "$y" && xdotool type --delay 50 Anna && shadow '{"do":"type","text":"Anna"}' &&
        shadow '{"do":"tree"}' && click_both $(centre_of Done) ;;
      paid) click_both "$x" "$y" && paid=true ;;
      *) click_both "$x" "$y" ;;
    esac || return 1
  done
  return 1
}

# A data folder that cannot be made: the reason is shown in a window too, for a player who started the game from an icon. Its lines
# are read as one block, as the icon beside them would take the reading out of order. Return closes the box; should a box drawn by
# another program ignore it, that program is ended, so that no box outlives its check.
shows_why_it_cannot_start() {
  touch "$out/not-a-folder"
  "$game" --data "$out/not-a-folder/data" >"$out/cannot-start.log" 2>&1 &
  pid=$!
  window=
  eventually message_box_opens &&
    convert "$out/cannot-start.png" -colorspace gray -resize 300% png:- | tesseract - - --psm 6 2>/dev/null | tr '\n' ' ' |
    mentions "cannot be written to"
  local shown=$?
  [ -n "$window" ] && xdotool windowactivate --sync "$window" key Return && eventually is_gone
  is_gone 2>/dev/null || end_the_boxes_of "$pid"
  eventually is_gone || kill -KILL "$pid"
  ! wait "$pid" && ((shown == 0))
}

# The box is named with a type of text that xdotool cannot search, so it is found by its title in the tree of windows.
message_box_opens() {
  window=$(xwininfo -root -tree | awk '/"Vorlane Stories"/ { print $1; exit }')
  [ -n "$window" ] && import -silent -window "$window" "$out/cannot-start.png" &&
    echo "the box is drawn by $(xprop -id "$window" WM_CLASS | sed -n 's/.*= //p' | grep . || echo 'the game itself')" >>"$out/cannot-start.log"
}

# Ends the programs that a process started to draw its boxes, and so the boxes; the process then goes on as if they were closed.
# Answers whether there was one.
end_the_boxes_of() {
  local child ended=1
  for child in $(pgrep -P "$1"); do
    echo "a box of $1 stayed open: its program $(ps -o comm= -p "$child") is ended" >>"$out/stray-boxes.log"
    kill "$child" && ended=0
  done
  return $ended
}
