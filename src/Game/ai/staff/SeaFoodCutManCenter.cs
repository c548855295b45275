using StreetGrill.Game.Core.Data;
using StreetGrill.Game.Restaurant.Unlockable;

namespace StreetGrill.Game.AI.Staff;

/// <summary>The prep cook: fish tanks to pick from and cutting tables to prepare at.</summary>
public class SeaFoodCutManCenter : WorkerCenter, IFindChooseRawTable, IFindSeaFoodCutTable
{
    public List<EquipmentBase> ChooseRawTables { get; private set; } = new();

    public List<EquipmentBase> SeaFoodCutTables { get; private set; } = new();

    public override void InitData()
    {
        base.InitData();
        ChooseRawTables = SceneStations<EquipmentBase>(EquipmentID.海产鱼池);
        SeaFoodCutTables = SceneStations<EquipmentBase>(EquipmentID.海产处理台);
    }
}
