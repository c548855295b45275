namespace StreetGrill.Game.AI.Worker.Waiter;

/// <summary>Does nothing and succeeds; the hand-over is <see cref="Waiter_TryDoCanComplete"/>'s, so no tree should lean on this.</summary>
public sealed class BigFoodWaiter_TryDoCanComplete : WaiterNode
{
    protected override State OnUpdate() => State.Success;
}
