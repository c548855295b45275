using StreetGrill.Engine.Scene;
using StreetGrill.Game.Core.Data;
using StreetGrill.Game.Restaurant.Cooking;
using StreetGrill.Game.Restaurant.Unlockable;

namespace StreetGrill.Game.AI.Staff;

/// <summary>The back-kitchen cook: idles at the cooks' points and serves the grills, serving tables and desks of the scene.</summary>
public class ChefCenter : WorkerCenter
{
    public List<RackBase> AllBbqRacks = new();
    public List<EquipmentBase> AllFoodTable = new();
    public List<RackBase> AllPigBBqRacks = new();
    public EquipmentBase? PutBigFoodJar;
    public EquipmentBase? BigFoodTable;
    public List<EquipmentBase> AllOrderDesk = new();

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
    }
}
