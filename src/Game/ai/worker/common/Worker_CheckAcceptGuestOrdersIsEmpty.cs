using StreetGrill.Game.AI.Tree;

namespace StreetGrill.Game.AI.Worker;

/// <summary>Succeeds when the worker holds no accepted order.</summary>
public sealed class Worker_CheckAcceptGuestOrdersIsEmpty : Worker_Base
{
    protected override State OnUpdate() =>
        _workerCenter == null || _workerCenter.AcceptGuestOrders.Count == 0 ? State.Success : State.Failure;
}
