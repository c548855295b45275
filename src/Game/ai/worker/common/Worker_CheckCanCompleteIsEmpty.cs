using StreetGrill.Game.AI.Tree;

namespace StreetGrill.Game.AI.Worker;

/// <summary>Succeeds when the worker holds no order to hand over.</summary>
public sealed class Worker_CheckCanCompleteIsEmpty : Worker_Base
{
    protected override State OnUpdate() =>
        _workerCenter == null || _workerCenter.CanCompleteGuestOrders.Count == 0 ? State.Success : State.Failure;
}
