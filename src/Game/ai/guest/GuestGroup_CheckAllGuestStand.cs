using StreetGrill.Game.Restaurant.Tables;

namespace StreetGrill.Game.AI.Guest;

/// <summary>Waits until every member has stood up, then clears their places and lets the table be paid and cleaned.</summary>
public sealed class GuestGroup_CheckAllGuestStand : GuestGroup_Base
{
    protected override State OnGroupUpdate(GuestGroupCenter group)
    {
        var guests = group.Guests;
        for (int i = 0; i < guests.Count; i++)
            if (guests[i].IsSit) return State.Running;
        for (int i = 0; i < guests.Count; i++) guests[i].InteractiveGuest?.ResetFoodHandInventory();
        if (group.TargetEquipment is DiningTable table) table.DoLeave();
        return State.Success;
    }
}
