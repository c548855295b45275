namespace StreetGrill.Game.AI.Guest.Nodes;

/// <summary>
/// Whether the member walks with a drink in hand: leaving the table (<see cref="isEnd"/> false) only for a drink or the
/// bar; coming back from the trip (true) only from the drink machine (a bar drink is finished at the bar).
/// </summary>
public sealed class Guest_SetWalkAnimate : Guest_Base
{
    public bool isEnd;

    private int _drinkLayer = -1;

    protected internal override void ReadFields(Tree.NodeFields fields) => isEnd = fields.Bool("isEnd", false);

    protected override void OnStart() => _drinkLayer = FindDrinkLayer();

    protected override State OnUpdate()
    {
        var member = _guestGpListener;
        if (member == null) return State.Failure;
        switch (member.GuestTargetOnTable)
        {
            case GuestTargetOnTable.Drink:
                SetDrinkLayer(_drinkLayer, 1f);
                break;
            case GuestTargetOnTable.Wine:
                SetDrinkLayer(_drinkLayer, isEnd ? 0f : 1f);
                break;
            case GuestTargetOnTable.OutToilet:
            case GuestTargetOnTable.Stage:
            case GuestTargetOnTable.InSideToilet:
                SetDrinkLayer(_drinkLayer, 0f);
                break;
        }
        return State.Success;
    }
}
