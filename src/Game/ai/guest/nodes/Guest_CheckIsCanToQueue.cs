using StreetGrill.Game.Core.Data;
using StreetGrill.Game.Interaction.Guest;
using StreetGrill.Game.Interaction.Inventory;
using StreetGrill.Game.Restaurant.Service;

namespace StreetGrill.Game.AI.Guest.Nodes;

/// <summary>
/// For a group going to an order desk: the member takes a slot there (the tutorial guest the desk's tutorial slot,
/// and is put on it at once; others the first free one), holds the desk, drops its walking idle layer and aims at
/// the slot. Fails for any other group, and when the desk has no slot to give (the slot is never shared).
/// </summary>
public sealed class Guest_CheckIsCanToQueue : Guest_Base
{
    protected override State OnUpdate()
    {
        var member = _guestGpListener;
        if (member == null || member.Target != GuestTarget.Takeaway) return State.Failure;
        if (member.TargetEquipment is not OrderDesk desk) return State.Failure;
        bool guide = member.NpcGroupID == NpcGroupID.guide;
        var slot = guide ? desk.GetGuidTargetPos() : desk.GetTargetPos();
        if (slot == null || (slot.GoInHere != null && slot.GoInHere != context.sceneObject)) return State.Failure;
        (_guest?.CookedFoodHandInventory as CookFoodHandInventory)?.SetHandRevse(false);
        slot.SetSceneObject(context.sceneObject);
        member.TargetGuestCanDo = desk;
        _guest?.LayerController?.ChangeLayerState(GuestLayerState.MoveToTarget);
        blackboard.moveToPosition = slot.Position;
        blackboard.direction = slot.Forward;
        if (guide)
        {
            context.transform.Position = slot.Position;
            Face(slot.Forward);
        }
        return State.Success;
    }
}
