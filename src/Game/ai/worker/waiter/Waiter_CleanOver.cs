namespace StreetGrill.Game.AI.Worker.Waiter;

/// <summary>The table is cleaned: it is let go and the waiter stops working.</summary>
public sealed class Waiter_CleanOver : WaiterNode
{
    protected override State OnUpdate()
    {
        Release();
        if (_workerCenter != null) _workerCenter.IsWorking = false;
        return State.Success;
    }
}
