using StreetGrill.Game.AI.Staff;

namespace StreetGrill.Game.AI.Worker.Waiter;

/// <summary>
/// Starts a waiter's round with nothing held from the last one: a round cut short (a walk or a zone that ran out of
/// time, a tree stopped from outside) must not keep orders, a dish claim or a table that nobody works on any more.
/// Accepted orders go back as their fetch was never made, can-complete orders back to the cooked queue (their food
/// is carried), the claim on a big dish is let go, and the reserved station is released. Always succeeds.
/// The tree stopped from outside (the worker hidden, the tree completed) aborts this node with the rest, and then it
/// gives everything back at once, so nothing waits for a restart that may never come.
/// </summary>
public sealed class Waiter_GiveBackAll : WaiterNode
{
    private IFindFoodTable? _findFoodTable;

    public override void Init()
    {
        base.Init();
        _findFoodTable = _workerCenter?.GetInterface<IFindFoodTable>();
    }

    protected override State OnUpdate()
    {
        GiveBack();
        return State.Success;
    }

    // Inside an abort the state reads Running; after its own tick this node already gave everything back.
    protected override void OnStop()
    {
        if (state == State.Running) GiveBack();
    }

    private void GiveBack()
    {
        var center = _workerCenter;
        if (center == null) return;
        var accepted = center.AcceptGuestOrders;
        for (int i = 0; i < accepted.Count; i++)
        {
            if (_findFoodTable != null) FoodTablePromises.GiveBack(_findFoodTable.AllFoodTables, accepted[i]);
            else WaiterOrders.ToCooked(accepted[i]);
        }
        accepted.Clear();
        var complete = center.CanCompleteGuestOrders;
        for (int i = 0; i < complete.Count; i++) WaiterOrders.ToCooked(complete[i]);
        complete.Clear();
        center.TargetCheckGuestOrder = null;
        if (_workerContext?.sceneObject.GetComponent<BigDishClaim>() is { } claim) claim.Free();
        Release();
        if (_waiterCenter != null) _waiterCenter.CleanTasks.Clear();
    }
}
