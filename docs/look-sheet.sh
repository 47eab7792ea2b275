#!/usr/bin/env bash
# Builds docs/look.png, the before/after sheet (ImageMagick): the Farm, the Store and the title
# before and after their light, scenery and ground work, then the Store, the Bar and its review
# before and after their own (the Store at dusk, the Bar's room).
# usage: docs/look-sheet.sh docs/before docs docs/look.png
set -e
B=$1; A=$2; OUT=$3
T=$(mktemp -d)
row() { # row NAME LABEL FILE...
  local name=$1 label=$2; shift 2
  local parts=()
  for f in "$@"; do
    local t="$T/$name-$(basename "$f")"
    convert "$f" -resize 50% -bordercolor white -border 6 "$t"
    parts+=("$t")
  done
  convert "${parts[@]}" +append +repage "$T/$name.png"
  convert "$T/$name.png" -gravity North -background white -splice 0x40 -font DejaVu-Sans-Bold -pointsize 26 -fill '#3a2a1a' -annotate +0+6 "$label" "$T/$name.png"
}
row r1 "Before" "$B/farm.png" "$B/store.png" "$B/title.png"
row r2 "After" "$A/farm.png" "$A/store.png" "$A/title.png"
row r3 "The Store and the Bar: before" "$B/store-flat.png" "$B/bar.png" "$B/review.png"
row r4 "After: the Store at dusk, the Bar a room" "$A/store.png" "$A/bar.png" "$A/review.png"
convert "$T/r1.png" "$T/r2.png" "$T/r3.png" "$T/r4.png" -append -bordercolor white -border 10 +repage "$OUT"
rm -rf "$T"
