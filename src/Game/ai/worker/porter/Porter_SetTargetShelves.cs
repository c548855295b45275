using StreetGrill.Game.AI.Tree;
using StreetGrill.Game.Core.Entry;

namespace StreetGrill.Game.AI.Worker;

/// <summary>
/// Aims at the box zone of the warehouse shelf of the claimed source's kind. A locked or hidden shelf releases the
/// claim on the source, so another restocker may try later.
/// </summary>
public sealed class Porter_SetTargetShelves : Porter_Base
{
    protected override State OnUpdate()
    {
        var p = _porterCenter;
        var source = p?.TargetSupply;
        if (p == null || source == null) return State.Failure;
        var shelf = GameEntry.Data.GetSupplyShelves(source.SupplyType);
        p.TargetShelves = shelf;
        if (!IsUsable(shelf) || ZoneOf(shelf!.InteractiveGiveAndGetSupplyBox) is not { } zone)
        {
            source.IsPorterIn = false;
            p.TargetShelves = null;
            return State.Failure;
        }
        AimAt(zone);
        return State.Success;
    }
}
