#!/bin/sh
# Run after changing content/art/games. The PNG files are kept here so that the server builds and runs without a drawing library.
set -e
cd "$(dirname "$0")"
for svg in ../../../../content/art/games/*.svg; do
    rsvg-convert "$svg" --output "$(basename "$svg" .svg).png"
done
