#!/bin/bash
# The window's frame costs on the busiest solved level, aiming and then playing its recorded
# plan (flights, hits, breaks, blasts and their effects), at 1280x720 and 1920x1080 under a
# virtual X server with software GL: update, draw list, raylib draw and present, median and
# 99th percentile. Usage: bash bench/WindowFrames/run.sh [FRAMES]
set -euo pipefail
cd "$(dirname "$0")/../.."
frames="${1:-600}"
dotnet build src/Desktop -c Release -nologo -v quiet > /dev/null
game=src/Desktop/bin/Release/net10.0/RicochetRescue
export LIBGL_ALWAYS_SOFTWARE=1
for size in 1280x720 1920x1080; do
  xvfb-run -a -s "-screen 0 1920x1080x24" "$game" --window "$size" --bench-frames "$frames" 2>/dev/null \
    | sed -n '/^Frame benchmark/,$p' | grep -v -e '^weapons' -e '^score' -e '^shuriken'
  echo
done
