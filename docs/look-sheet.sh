#!/usr/bin/env bash
# Builds docs/look.png, the before/after sheet of the Farm, the Store and the title (ImageMagick).
# usage: docs/look-sheet.sh docs/before docs docs/look.png
set -e
B=$1; A=$2; OUT=$3
T=$(mktemp -d)
for s in before after; do
  D=$B; [ $s = after ] && D=$A
  for n in farm store title; do
    convert "$D/$n.png" -resize 50% -bordercolor white -border 6 "$T/$s-$n.png"
  done
  convert "$T/$s-farm.png" "$T/$s-store.png" "$T/$s-title.png" +append "$T/$s-row.png"
  label=$([ $s = before ] && echo "Before" || echo "After")
  convert "$T/$s-row.png" -gravity North -background white -splice 0x40 -font DejaVu-Sans-Bold -pointsize 26 -fill '#3a2a1a' -annotate +0+6 "$label" "$T/$s-row.png"
done
convert "$T/before-row.png" "$T/after-row.png" -append -bordercolor white -border 10 "$OUT"
rm -rf "$T"
