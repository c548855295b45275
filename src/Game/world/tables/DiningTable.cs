using StreetGrill.Game.Restaurant.Unlockable;

namespace StreetGrill.Game.Restaurant.Tables;

/// <summary>A dining table that seats a guest group.</summary>
public class DiningTable : EquipmentBase
{
    /// <summary>The cleaning spot numbered <paramref name="itemID"/> is done: the table is free again.</summary>
    public virtual void DoCleanOver(int itemID)
    {
        if (State is EquipmentState.Wait2Clean or EquipmentState.Cleaning) State = EquipmentState.Idle;
    }
}
