using StreetGrill.Game.Core.Data;
using StreetGrill.Game.Core.Datamanager;
using StreetGrill.Game.Core.Entry;

namespace StreetGrill.Game.Progression;

/// <summary>Met as soon as the worker <see cref="ID"/> is on the saved roster, whatever its level.</summary>
public sealed class UnlockByStaff : UnlockBase
{
    public StaffID ID = StaffID.None;

    public override bool CanUnlock()
    {
        if (GameEntry.Staff is not { } staff) return false;
        string name = IdName<StaffID>.Of(ID);
        var roster = staff.Roster;
        for (int i = 0; i < roster.Count; i++)
            if (roster[i] != null && string.Equals(roster[i].ID, name, StringComparison.Ordinal)) return true;
        return false;
    }
}
