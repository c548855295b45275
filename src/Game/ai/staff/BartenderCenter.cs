using StreetGrill.Game.Core.Data;
using StreetGrill.Game.Core.Entry;
using StreetGrill.Game.Restaurant.Unlockable;

namespace StreetGrill.Game.AI.Staff;

/// <summary>The bartender: the first bar counter of the scene.</summary>
public class BartenderCenter : WorkerCenter, IFindWineOrderDesk
{
    public EquipmentBase? WineOrderDesk { get; private set; }

    public override void InitData()
    {
        base.InitData();
        var desks = GameEntry.Data.GetEquipments(EquipmentID.调酒桌);
        WineOrderDesk = desks.Count > 0 ? desks[0] : null;
    }
}
