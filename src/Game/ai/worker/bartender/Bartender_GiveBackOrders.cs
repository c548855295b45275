using StreetGrill.Game.AI.Tree;

namespace StreetGrill.Game.AI.Worker;

/// <summary>Every bar order the bartender still holds goes back to the bar's queue (before throwing a drink away or idling).</summary>
public sealed class Bartender_GiveBackOrders : Bartender_Base
{
    protected override State OnUpdate()
    {
        if (Bar is { } bar) GiveBackAllToBar(bar);
        return State.Success;
    }
}
