#!/usr/bin/env bash
# The real window under a virtual X display, for a fixed time each: the empty frame (the game's window
# and letterbox, nothing drawn), the first mission's encounter and a running duel, each unpaced, paced
# at 60 and paced at 30, and the two scenes at --render-scale 0.6 unpaced and at 30; then the figures
# as a table with the game's frames against the empty frame's, and the same table from
# bench/window-before.txt (the earlier renderer, measured on this kind of host: a multisampled window,
# every face drawn, separate triangles, a shader looping over the lights).
#   bench/window.sh [SECONDS]   (10 by default; every run warms up for 2 s first)
set -euo pipefail
cd "$(dirname "$0")/.."
seconds="${1:-10}"
dotnet build bench/Duskwarden.Bench -c Release -v q -nologo >/dev/null
bench="bench/Duskwarden.Bench/bin/Release/net10.0/Duskwarden.Bench.dll"
results="$(mktemp)"
trap 'rm -f "$results"' EXIT
mkdir -p out
xvfb-run -a -s "-screen 0 1024x1024x24" bash -c '
  for scene in empty encounter duel; do
    for fps in 0 60 30; do
      shot=()
      [ "$scene" != empty ] && [ "$fps" = 60 ] && shot=(--screenshot "out/bench-$scene.png")
      dotnet "$1" window "$scene" --fps "$fps" --seconds "$2" "${shot[@]}" 2>/dev/null | grep "^window " || echo "window $scene fps=$fps failed"
    done
  done
  for scene in encounter duel; do
    for fps in 0 30; do
      dotnet "$1" window "$scene" --fps "$fps" --seconds "$2" --render-scale 0.6 2>/dev/null | grep "^window " || echo "window $scene@0.6 fps=$fps failed"
    done
  done' bench "$bench" "$seconds" | tee "$results"
echo
dotnet "$bench" window-report "$results" --before bench/window-before.txt
