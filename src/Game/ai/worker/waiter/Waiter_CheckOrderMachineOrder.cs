namespace StreetGrill.Game.AI.Worker.Waiter;

/// <summary>A check of the order printer's orders that acts on nothing; always fails, so a tree never relies on it.</summary>
public sealed class Waiter_CheckOrderMachineOrder : WaiterNode
{
    protected override State OnUpdate() => State.Failure;
}
