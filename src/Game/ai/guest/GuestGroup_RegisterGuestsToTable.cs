using StreetGrill.Game.Restaurant.Tables;

namespace StreetGrill.Game.AI.Guest;

/// <summary>Seats the members at the group's table (their bodies in member order) and lets the table take their orders.</summary>
public sealed class GuestGroup_RegisterGuestsToTable : GuestGroup_Base
{
    protected override State OnGroupUpdate(GuestGroupCenter group)
    {
        if (group.TargetEquipment is not DiningTable table) return State.Failure;
        var bodies = table.Guests;
        bodies.Clear();
        var guests = group.Guests;
        for (int i = 0; i < guests.Count; i++)
            if (guests[i].InteractiveGuest is { } body) bodies.Add(body);
        table.DoAllSit();
        return State.Success;
    }
}
