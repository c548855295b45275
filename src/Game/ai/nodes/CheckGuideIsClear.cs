using StreetGrill.Game.AI.Tree;
using StreetGrill.Game.Core.Entry;

namespace StreetGrill.Game.AI.Nodes;

/// <summary>Succeeds once the first tutorial is done; fails before, and while no tutorial manager exists.</summary>
public sealed class CheckGuideIsClear : ActionNode
{
    public const string FirstGuide = "Guide01";

    protected override void OnStart() { }

    protected override State OnUpdate()
    {
        var guide = GameEntry.Guide;
        return guide != null && !guide.IsDestroyed && guide.IsGuideClear(FirstGuide) ? State.Success : State.Failure;
    }

    protected override void OnStop() { }
}
