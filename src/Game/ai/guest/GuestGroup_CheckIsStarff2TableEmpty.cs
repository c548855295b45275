using StreetGrill.Game.Core.Entry;

namespace StreetGrill.Game.AI.Guest;

/// <summary>
/// Claims the first free table of the group's table kind and gives the members its chairs in order; fails when none is
/// free.
/// </summary>
public sealed class GuestGroup_CheckIsStarff2TableEmpty : GuestGroup_Base
{
    protected override State OnGroupUpdate(GuestGroupCenter group)
    {
        var tables = group.AllCheckDiningTables;
        for (int i = 0; i < tables.Count; i++)
        {
            var table = tables[i];
            if (table == null || table.IsDestroyed || !table.IsFreeForGuests) continue;
            if (GameEntry.Guest is { IsDestroyed: false } manager && !manager.HasChairs(table)) continue;
            group.SetTarget(GuestTarget.DiningTable, table);
            table.IsGuestIn = true;
            var poses = table.MarkAndGetDiningTablePose();
            var guests = group.Guests;
            for (int m = 0; m < guests.Count && m < poses.Count; m++) guests[m].SetDiningTablePose(poses[m]);
            return State.Success;
        }
        return State.Failure;
    }
}
