using StreetGrill.Game.Interaction.Kitchen;

namespace StreetGrill.Game.AI.Worker.Waiter;

/// <summary>
/// At the pick-up zone: the waiter's claim on it ends; the dish is still there (Success) or it is gone, and the
/// order goes into both queues to be made again (Failure).
/// </summary>
public sealed class BigFoodWaiter_CheckTableCanGet : WaiterNode
{
    protected override State OnUpdate()
    {
        if (_workerCenter == null) return State.Failure;
        var zone = _workerCenter.CurrentInteractive as InteractiveGetCutBigFood;
        DishClaim?.Free();
        if (zone?.SpecialFood != null) return State.Success;
        WaiterOrders.GiveUpCurrentToBoth(_workerCenter);
        return State.Failure;
    }
}
