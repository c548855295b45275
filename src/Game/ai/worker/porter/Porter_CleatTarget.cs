using StreetGrill.Game.AI.Tree;

namespace StreetGrill.Game.AI.Worker;

/// <summary>Lets the claimed source go and forgets the source and the shelf.</summary>
public sealed class Porter_CleatTarget : Porter_Base
{
    protected override State OnUpdate()
    {
        var p = _porterCenter;
        if (p == null) return State.Failure;
        if (p.TargetSupply != null) p.TargetSupply.IsPorterIn = false;
        p.TargetShelves = null;
        p.TargetSupply = null;
        return State.Success;
    }
}
