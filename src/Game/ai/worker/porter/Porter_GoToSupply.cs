/*
 * Fails without aiming when the centre, the claimed source or its zone is missing, and leaves the
 * claim as it was.
 */
using StreetGrill.Game.AI.Tree;

namespace StreetGrill.Game.AI.Worker;

/// <summary>Aims at the claimed source's restock zone.</summary>
public sealed class Porter_GoToSupply : Porter_Base
{
    protected override State OnUpdate()
    {
        if (_porterCenter?.TargetSupply is not { } source || ZoneOf(source.InteractiveGetSupply) is not { } zone) return State.Failure;
        AimAt(zone);
        return State.Success;
    }
}
