#!/usr/bin/env bash
# Windowed frame cost of the game against a bare clear-and-present loop of the same window,
# uncapped, interleaved runs under Xvfb; prints the medians and their ratio.
# Usage: bench/window-cost.sh [runs] [frames]
set -euo pipefail
cd "$(dirname "$0")/.."
runs="${1:-5}" frames="${2:-3000}"
dotnet build src/Pudo.Desktop -c Release -v q -nologo
dotnet build bench/Pudo.Bench -c Release -v q -nologo
tmp="$(mktemp -d)"; trap 'rm -rf "$tmp"' EXIT
bare=() game=()
# The game's wall time includes its start-up; the difference of a run of 2N frames and one of
# N frames leaves the cost of N frames of the running loop.
game_run() {
    xvfb-run -a -s "-screen 0 1280x1024x24" dotnet src/Pudo.Desktop/bin/Release/net10.0/Pudo.dll \
        --uncapped --frames "$1" --seed 1 --data-dir "$tmp/data" --report "$tmp/r.json" >/dev/null
    python3 -c 'import json,sys; print(json.load(open(sys.argv[1]))["wallSeconds"])' "$tmp/r.json"
}
for i in $(seq "$runs"); do
    bare+=("$(xvfb-run -a -s "-screen 0 1280x1024x24" dotnet bench/Pudo.Bench/bin/Release/net10.0/Pudo.Bench.dll --frames "$frames")")
    short="$(game_run "$frames")"
    long="$(game_run $((2 * frames)))"
    game+=("$(python3 -c 'import sys; print(round((float(sys.argv[2]) - float(sys.argv[1])) * 1000 / int(sys.argv[3]), 4))' "$short" "$long" "$frames")")
done
# Every run as well as the medians, to judge how quiet the machine was.
echo "bare runs (ms/frame): ${bare[*]}"
echo "game runs (ms/frame): ${game[*]}"
python3 - "${bare[*]}" "${game[*]}" <<'PY'
import statistics, sys
bare = [float(x) for x in sys.argv[1].split()]
game = [float(x) for x in sys.argv[2].split()]
b, g = statistics.median(bare), statistics.median(game)
print(f"bare loop {b:.3f} ms/frame, game {g:.3f} ms/frame, ratio {g / b:.2f}")
PY
