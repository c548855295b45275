#!/usr/bin/env bash
# Runs the built test assemblies in several test processes at once. The game tests share process-wide services,
# so they run one at a time inside a process; splitting them by namespace into processes of their own is what
# lets them use the machine's cores. The filters split the game tests into disjoint sets that together hold
# every test, so nothing runs twice or is left out. Called by test.sh (under the virtual X server).
set -uo pipefail
cd "$(dirname "${BASH_SOURCE[0]}")/.."

engine=tests/Engine.Tests/bin/Debug/net10.0/StreetGrill.Engine.Tests.dll
game=tests/Game.Tests/bin/Debug/net10.0/StreetGrill.Game.Tests.dll

P='FullyQualifiedName~.Playthrough.'
NP='FullyQualifiedName!~.Playthrough.'
W='FullyQualifiedName~Windowed'
NW='FullyQualifiedName!~Windowed'
R='FullyQualifiedName~.Restaurant.'
NR='FullyQualifiedName!~.Restaurant.'
V='FullyQualifiedName~WindowedGuestVisit'
NV='FullyQualifiedName!~WindowedGuestVisit'
AI='FullyQualifiedName~.AI.|FullyQualifiedName~.Interaction.'
NAI='FullyQualifiedName!~.AI.&FullyQualifiedName!~.Interaction.'
I='FullyQualifiedName~.Interaction.'
NI='FullyQualifiedName!~.Interaction.'

# name, assembly, filter (empty: the whole assembly)
shards=(
    "engine|$engine|"
    "game-visit-window|$game|$P&$V"
    "game-playthrough|$game|$P&$NV"
    "game-restaurant-windows|$game|$NP&$W&$R"
    "game-interaction-windows|$game|$NP&$W&$NR&$I"
    "game-other-windows|$game|$NP&$W&$NR&$NI"
    "game-ai-interaction|$game|$NP&$NW&($AI)"
    "game-rest|$game|$NP&$NW&$NAI"
)

logs=$(mktemp -d)
pids=()
for shard in "${shards[@]}"; do
    IFS='|' read -r name dll filter <<<"$shard"
    args=(test "$dll")
    if [ -n "$filter" ]; then args+=(--filter "$filter"); fi
    dotnet "${args[@]}" >"$logs/$name.log" 2>&1 &
    pids+=($!)
done

failed=0
i=0
for shard in "${shards[@]}"; do
    IFS='|' read -r name _ _ <<<"$shard"
    if wait "${pids[$i]}"; then
        echo "test-shards: $name: $(grep -E '^(Passed|Failed)!' "$logs/$name.log" | tail -1)"
    else
        failed=1
        echo "test-shards: $name FAILED; its output:"
        cat "$logs/$name.log"
    fi
    i=$((i + 1))
done
rm -rf "$logs"
exit $failed
