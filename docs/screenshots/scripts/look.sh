#!/usr/bin/env bash
# The look's screenshots, from the running game under a virtual screen at High (ImageMagick's convert puts
# the strips together). Run from the repository root after `dotnet build src/Desktop -c Release`.
set -euo pipefail
game=src/Desktop/bin/Release/net10.0/schoolday
tmp=/tmp/schoolday-look
mkdir -p "$tmp"
run() { # scene script [options]
  local scene=$1 script=$2; shift 2
  rm -f "$tmp/prefs.json"
  xvfb-run -a -s "-screen 0 1280x720x24" "$game" --windowed --quality High --prefs "$tmp/prefs.json" \
    --scene "$scene" --script "docs/screenshots/scripts/$script" "$@" >/dev/null 2>&1
}
run CharacterCustom look-face.txt
run CharacterCustom look-hairstyles.txt
run School look-shadows.txt --shadows off && cp "$tmp/school.png" "$tmp/school-off.png"
run School look-shadows.txt --shadows on && cp "$tmp/school.png" docs/screenshots/shadows-school.png
run School look-classroom.txt --seed 2 --shadows on
run School look-kill.txt --seed 2 --shadows on
run MainMenu look-menu.txt
run "SQUID GAMEmap" look-doll.txt --shadows on

front=() back=()
for i in $(seq 0 10); do
  convert "$tmp/hair$i-front.png" -crop 300x560+490+90 -resize 60% "$tmp/f$i.png"; front+=("$tmp/f$i.png")
  convert "$tmp/hair$i-back.png" -crop 300x560+490+90 -resize 60% "$tmp/b$i.png"; back+=("$tmp/b$i.png")
done
convert "${front[@]}" +append "$tmp/front.png"
convert "${back[@]}" +append "$tmp/back.png"
convert "$tmp/front.png" "$tmp/back.png" -append docs/screenshots/hairstyles.png
frames=()
for i in 0 1 2 3 4 5; do convert "$tmp/kill$i.png" -crop 640x560+320+100 -resize 50% "$tmp/k$i.png"; frames+=("$tmp/k$i.png"); done
convert "${frames[@]}" +append docs/screenshots/kill-sequence.png
stages=()
for i in 1 2 3 4; do convert "$tmp/stage$i.png" -resize 40% "$tmp/s$i.png"; stages+=("$tmp/s$i.png"); done
convert "${stages[@]}" +append docs/screenshots/blood-stages.png
# The share of the picture that the shadow map darkens: pixels whose luminance drops by more than 8 %.
convert "$tmp/school-off.png" -colorspace Gray "$tmp/off-gray.png"
convert "$tmp/school.png" -colorspace Gray "$tmp/on-gray.png"
convert "$tmp/off-gray.png" "$tmp/on-gray.png" -fx "(u-v) > 0.08*u ? 1 : 0" -format "shadow share: %[fx:mean]\n" info:
