using StreetGrill.Game.Core.Data;
using StreetGrill.Game.Restaurant.Unlockable;

namespace StreetGrill.Game.AI.Staff;

/// <summary>The bartender: the first bar counter of the scene.</summary>
public class BartenderCenter : WorkerCenter, IFindWineOrderDesk
{
    public EquipmentBase? WineOrderDesk { get; private set; }

    public override void InitData()
    {
        base.InitData();
        WineOrderDesk = FirstOf(EquipmentID.调酒桌);
    }
}
