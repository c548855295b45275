using StreetGrill.Game.Interaction.Guest;

namespace StreetGrill.Game.AI.Guest.Nodes;

/// <summary>
/// Waits for the first change of the order's portion count, either way (a portion handed over, or added), then lets
/// the member's idle layers rest. An order that is gone (closed elsewhere) counts as a change.
/// </summary>
public sealed class Guest_WaitOrderCountDown : Guest_Base
{
    public int startCount;

    protected override void OnStart() => startCount = _guest?.OrderData?.FoodCount ?? 0;

    protected override State OnUpdate()
    {
        if (_guest == null) return State.Failure;
        var order = _guest.OrderData;
        if (order != null && order.FoodCount == startCount) return State.Running;
        _guest.LayerController?.ChangeLayerState(GuestLayerState.Default);
        return State.Success;
    }
}
