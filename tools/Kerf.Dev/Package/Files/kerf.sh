#!/bin/sh
# Starts Kerf from wherever its folder was unpacked. Options go to the game: try ./kerf --help.
here=$(dirname "$(readlink -f "$0")")
exec "$here/lib/kerf" "$@"
