using StreetGrill.Game.Restaurant.Cooking;

namespace StreetGrill.Game.AI.Worker.Waiter;

/// <summary>At the serving table: a portion is still there (Success), or it is gone and the order goes into both queues (Failure).</summary>
public sealed class TinfoilFoodWaiter_CheckTableCanGet : WaiterNode
{
    protected override State OnUpdate()
    {
        if (_workerCenter == null) return State.Failure;
        if (_workerCenter.TargetEquipment is FoodTable { CurrentFoodCount: > 0 }) return State.Success;
        WaiterOrders.GiveUpCurrentToBoth(_workerCenter);
        return State.Failure;
    }
}
