/*
 * Looks up a big-dish cook's stations when InitData runs and exposes them through the IFind
 * interfaces; until then both lists are empty and the table is null.
 */
using StreetGrill.Game.Core.Data;
using StreetGrill.Game.Restaurant.Cooking;
using StreetGrill.Game.Restaurant.Unlockable;

namespace StreetGrill.Game.AI.Staff;

/// <summary>The big-dish cook: sauce jars, big-dish grills and the first big-dish serving table.</summary>
public class BigFoodChefCenter : WorkerCenter, IFindBBQRack, IFindBigFoodTable, IFindBigFoodJar
{
    public List<EquipmentBase> AllPutBigFoodJars { get; private set; } = new();

    public List<RackBase> AllBBQRacks { get; private set; } = new();

    public EquipmentBase? BigFoodTable { get; private set; }

    public override void InitData()
    {
        base.InitData();
        // Assigns a new list rather than filling the old one, so a reference read before InitData
        // misses these jars.
        AllPutBigFoodJars = SceneStations<EquipmentBase>(EquipmentID.酱缸);
        AllBBQRacks = SceneStations<RackBase>(EquipmentID.硬菜烤架);
        BigFoodTable = FirstOf(EquipmentID.硬菜出餐台);
    }
}
