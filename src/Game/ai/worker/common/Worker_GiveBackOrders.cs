using StreetGrill.Game.AI.Tree;

namespace StreetGrill.Game.AI.Worker;

/// <summary>
/// Lets every claim the worker still holds go back to the queue it came from (see <see cref="Worker_Base.GiveBackAll"/>):
/// the step a tree takes before throwing food away or going idle, so no order is ever lost with the worker.
/// </summary>
public sealed class Worker_GiveBackOrders : Worker_Base
{
    protected override State OnUpdate()
    {
        GiveBackAll();
        return State.Success;
    }
}
