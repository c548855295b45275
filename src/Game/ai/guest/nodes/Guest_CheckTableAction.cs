using StreetGrill.Game.Core.Data;
using StreetGrill.Game.Restaurant.Leisure;

namespace StreetGrill.Game.AI.Guest.Nodes;

/// <summary>
/// Finds and reserves the equipment for the chosen side trip, and aims the member at it; fails when nothing fits.
/// The member's trip list is emptied first, so a member takes at most one trip per visit. A toilet, fishing spot or
/// sea chair is marked as held at once, so a second member looking in the same frame cannot take it too; a stage or
/// bar guest takes the first free slot. An unknown trip value is a programming fault and throws.
/// </summary>
public sealed class Guest_CheckTableAction : Guest_Base
{
    protected override State OnUpdate()
    {
        var member = _guestGpListener;
        if (member == null) return State.Failure;
        member.TargetOnTables?.Clear();
        var trip = member.GuestTargetOnTable;
        IGuestCanDo? found;
        switch (trip)
        {
            case GuestTargetOnTable.None:
            case GuestTargetOnTable.End:
                return State.Failure;
            case GuestTargetOnTable.Drink:
                found = SideTrips.First(member.AllDrinkMachines, canDo: true, free: false);
                break;
            case GuestTargetOnTable.OutToilet:
            case GuestTargetOnTable.InSideToilet:
                found = ToiletFinder.Take(member.AllToilets);
                break;
            case GuestTargetOnTable.Stage:
                return TakeSlot(member, member.Stage, facingEquipment: true) ? State.Success : State.Failure;
            case GuestTargetOnTable.Wine:
                if (member.NpcID is NpcID.小孩01 or NpcID.小女孩01) return State.Failure;
                var bar = member.WineOrderDesk;
                if (bar == null || bar.IsGuestIn) return State.Failure;
                return TakeSlot(member, bar, facingEquipment: false) ? State.Success : State.Failure;
            case GuestTargetOnTable.Fishing:
                found = Hold(SideTrips.First(member.AllFishingRods, canDo: false, free: true));
                break;
            case GuestTargetOnTable.Lie:
                found = Hold(SideTrips.First(member.AllUmbrella, canDo: false, free: true));
                break;
            default:
                throw new ArgumentOutOfRangeException(nameof(trip), trip, "Not a side trip of a seated guest.");
        }
        if (found == null) return State.Failure;
        member.TargetGuestCanDo = found;
        blackboard.moveToPosition = found.DoPos;
        blackboard.direction = found.DoDirection;
        return State.Success;
    }

    private static IGuestCanDo? Hold(IGuestCanDo? equipment)
    {
        if (equipment != null) equipment.IsGuestIn = true;
        return equipment;
    }

    private bool TakeSlot(IGuestMember member, IGuestSlotEquipment? equipment, bool facingEquipment)
    {
        if (!SideTrips.IsOpen(equipment)) return false;
        // The stage takes watchers only while a show plays; the bar serves whoever finds a slot.
        if (facingEquipment && !equipment!.IsGuestCanDO()) return false;
        var slots = equipment!.GuestSlots;
        if (slots == null || !slots.IsHasEmptyPos()) return false;
        var slot = slots.GetTargetPos();
        if (slot == null) return false;
        slot.SetSceneObject(context.sceneObject);
        member.TargetGuestCanDo = equipment;
        blackboard.moveToPosition = slot.Position;
        blackboard.direction = facingEquipment ? SideTrips.Toward(slot.Position, SideTrips.PositionOf(equipment)) : slot.Forward;
        return true;
    }
}
