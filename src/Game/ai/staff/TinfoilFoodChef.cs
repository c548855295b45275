using StreetGrill.Game.Core.Data;
using StreetGrill.Game.Restaurant.Cooking;
using StreetGrill.Game.Restaurant.Unlockable;

namespace StreetGrill.Game.AI.Staff;

/// <summary>A tinfoil cook: the room cook's stations, then the serving tables of its template's kind.</summary>
public class TinfoilFoodChef : DiningTableChef, IFindFoodTable
{
    public EquipmentID _equipmentID = EquipmentID.锡纸出餐台;

    public List<EquipmentBase> AllFoodTables { get; private set; } = new();

    public override void InitData()
    {
        base.InitData();
        AllFoodTables = SceneStations<EquipmentBase>(_equipmentID);
    }
}
