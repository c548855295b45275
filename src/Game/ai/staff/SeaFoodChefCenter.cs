/*
 * Collects the seafood grills, cutting tables and serving tables into three lists that stay empty
 * until InitData fills them.
 */
using StreetGrill.Game.Core.Data;
using StreetGrill.Game.Restaurant.Cooking;
using StreetGrill.Game.Restaurant.Unlockable;

namespace StreetGrill.Game.AI.Staff;

/// <summary>The seafood cook: seafood grills, cutting tables and serving tables.</summary>
public class SeaFoodChefCenter : WorkerCenter, IFindBBQRack, IFindSeaFoodCutTable, IFindFoodTable
{
    public List<RackBase> AllBBQRacks { get; private set; } = new();

    public List<EquipmentBase> SeaFoodCutTables { get; private set; } = new();

    public List<EquipmentBase> AllFoodTables { get; private set; } = new();

    public override void InitData()
    {
        // The base call looks up the target room and places the worker; the lists below span the
        // whole scene, not that room.
        base.InitData();
        AllBBQRacks = SceneStations<RackBase>(EquipmentID.海产烤架);
        SeaFoodCutTables = SceneStations<EquipmentBase>(EquipmentID.海产处理台);
        AllFoodTables = SceneStations<EquipmentBase>(EquipmentID.海产出餐台);
    }
}
