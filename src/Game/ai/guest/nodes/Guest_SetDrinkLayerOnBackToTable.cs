namespace StreetGrill.Game.AI.Guest.Nodes;

/// <summary>Back at the table the member holds a drink only when it fetched one from the drink machine.</summary>
public sealed class Guest_SetDrinkLayerOnBackToTable : Guest_Base
{
    private int _drinkLayer = -1;

    protected override void OnStart() => _drinkLayer = FindDrinkLayer();

    protected override State OnUpdate()
    {
        var member = _guestGpListener;
        if (member == null) return State.Failure;
        SetDrinkLayer(_drinkLayer, member.GuestTargetOnTable == GuestTargetOnTable.Drink ? 1f : 0f);
        return State.Success;
    }
}
