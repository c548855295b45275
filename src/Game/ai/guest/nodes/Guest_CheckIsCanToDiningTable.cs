using StreetGrill.Game.Interaction.Guest;
using StreetGrill.Game.Interaction.Inventory;

namespace StreetGrill.Game.AI.Guest.Nodes;

/// <summary>
/// For a group going to a dining table: the member carries its food in the left hand, drops its walking idle layer
/// and aims at its chair (stand point and facing). Fails for any other group.
/// </summary>
public sealed class Guest_CheckIsCanToDiningTable : Guest_Base
{
    protected override State OnUpdate()
    {
        var member = _guestGpListener;
        if (member == null || member.Target != GuestTarget.DiningTable) return State.Failure;
        (_guest?.CookedFoodHandInventory as CookFoodHandInventory)?.SetHandRevse(true);
        _guest?.LayerController?.ChangeLayerState(GuestLayerState.MoveToTarget);
        var pose = member.PosInDiningTable;
        blackboard.moveToPosition = pose.standPos;
        blackboard.direction = pose.direction;
        return State.Success;
    }
}
