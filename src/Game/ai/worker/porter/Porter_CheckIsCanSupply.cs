using StreetGrill.Game.AI.Tree;

namespace StreetGrill.Game.AI.Worker;

/// <summary>Succeeds while the claimed source still needs restocking; otherwise (refilled meanwhile) the claim goes.</summary>
public sealed class Porter_CheckIsCanSupply : Porter_Base
{
    protected override State OnUpdate()
    {
        var p = _porterCenter;
        var source = p?.TargetSupply;
        if (p == null || source == null) return State.Failure;
        if (source.IsNeedSupply) return State.Success;
        source.IsPorterIn = false;
        p.TargetSupply = null;
        return State.Failure;
    }
}
