using StreetGrill.Engine.Scene;
using StreetGrill.Game.Core.Data;
using StreetGrill.Game.Restaurant.Cooking;
using StreetGrill.Game.Restaurant.Unlockable;

namespace StreetGrill.Game.AI.Staff;

/// <summary>
/// The back-kitchen cook: idles at the cooks' points and serves the grills, serving tables and desks of the scene.
/// It offers its grills, the scene's choose-dish tables and its serving tables to the cook nodes, so the kebab
/// cook's tree can claim, grill and set the skewers on the counter for the waiters.
/// </summary>
public class ChefCenter : WorkerCenter, IFindBBQRack, IFindChooseRawTable, IFindFoodTable
{
    public List<RackBase> AllBbqRacks = new();
    public List<EquipmentBase> AllFoodTable = new();
    public List<RackBase> AllPigBBqRacks = new();
    public EquipmentBase? PutBigFoodJar;
    public EquipmentBase? BigFoodTable;
    public List<EquipmentBase> AllOrderDesk = new();

    public List<EquipmentBase> ChooseRawTables { get; private set; } = new();

    List<RackBase> IFindBBQRack.AllBBQRacks => AllBbqRacks;

    List<EquipmentBase> IFindFoodTable.AllFoodTables => AllFoodTable;

    public override List<Transform> StandPoints => WorkerPoints?.ChefStandPoints ?? NoPoints;

    public override void InitData()
    {
        base.InitData();
        InitNeedEquipments();
    }

    protected virtual void InitNeedEquipments()
    {
        AllBbqRacks = SceneStations<RackBase>(EquipmentID.烧烤架);
        AllFoodTable = SceneStations<EquipmentBase>(EquipmentID.出餐台);
        AllPigBBqRacks = SceneStations<RackBase>(EquipmentID.烤猪烤架);
        PutBigFoodJar = FirstOf(EquipmentID.酱缸);
        BigFoodTable = FirstOf(EquipmentID.烤猪出餐台);
        AllOrderDesk = SceneStations<EquipmentBase>(EquipmentID.点单台);
        ChooseRawTables = SceneStations<EquipmentBase>(EquipmentID.选菜台);
    }
}
