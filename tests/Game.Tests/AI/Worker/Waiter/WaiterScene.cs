using StreetGrill.Engine.Scene;
using StreetGrill.Game.AI.Staff;
using StreetGrill.Game.Core.Data;
using StreetGrill.Game.Core.Entry;
using StreetGrill.Game.Core.Order;
using StreetGrill.Game.Interaction;
using StreetGrill.Game.Interaction.Cleaning;
using StreetGrill.Game.Interaction.Food;
using StreetGrill.Game.Interaction.Inventory;
using StreetGrill.Game.Interaction.Zones;
using StreetGrill.Game.Restaurant.Cooking;
using StreetGrill.Game.Restaurant.Tables;
using StreetGrill.Game.Restaurant.Unlockable;
using Xunit;

namespace StreetGrill.Game.Tests.AI.Worker.Waiter;

/// <summary>
/// The shipped, furnished restaurant with waiters of the staff table whose own trees never start, so a test can tick
/// single nodes on them, or a tree of its own.
/// </summary>
internal sealed class WaiterScene : WorkerScene
{
    public const string DiningWaiter = "服务员01";
    public const string BigFoodWaiterId = "硬菜包厢服务员01";
    public const string TinfoilWaiterId = "锡纸服务员01";
    public const string SeaFoodWaiterId = "海产服务员01";

    /// <summary>The order as a cook leaves it once its food is made: out of the request queue, in the cooked one.</summary>
    public GuestOrder Cooked(FoodID food, int count = 1)
    {
        var order = Order(food, count);
        GameEntry.Order.TryGetOrderFromRequestTable(new List<FoodID> { food }, out var taken);
        Assert.Same(order, taken);
        return order;
    }

    public FoodMonoBase Food(FoodID id, bool cooked = true)
    {
        var data = GameEntry.Data.GetFoodData(id)!;
        var food = GameEntry.Pool.CreateObj<FoodMonoBase>(data.PrefabName!)!;
        food.InitFood(data);
        food.IsCooked = cooked;
        if (food is SpecialFood roast && cooked) roast.IsCut = true;
        return food;
    }

    /// <summary>Puts cooked foods straight into a hand, as a finished pick-up leaves them.</summary>
    public void Carry(FoodHandInventoryBase? hand, FoodID id, int count = 1)
    {
        var modify = (FoodHandInventoryModify)hand!;
        for (int i = 0; i < count; i++) Assert.True(modify.AddFood(Food(id), true), "the test hand is too small");
    }

    /// <summary>A serving table holding <paramref name="portions"/> of a dish.</summary>
    public FoodTable Portions(FoodTable table, FoodID id, int portions)
    {
        table.SetFoodIDInTable(id);
        for (int i = 0; i < portions; i++) table.PushFood(Food(id));
        return table;
    }

    /// <summary>A table of the waiter's opened for play in a given state, with orders when it waits for food.</summary>
    public static DiningTable Open(DiningTable table, DiningTableState state, params GuestOrder[] orders)
    {
        Bought(table);
        if (orders.Length > 0) table.DoUse(new List<GuestOrder>(orders));
        table.ChangeDiningTableState(state);
        return table;
    }

    /// <summary>The station and its room bought, so the station is shown and in play.</summary>
    public static T Bought<T>(T station) where T : EquipmentBase
    {
        if (station.GameObject.GetComponentInParent<RoomBase>() is { IsUnlock: false } room) room.DoUnlock();
        if (!station.IsUnlock || !station.GameObject.ActiveInHierarchy) station.DoUnlock();
        Assert.True(station.IsActiveAndEnabled, station.GameObject.Name + " is not in play");
        return station;
    }

    /// <summary>
    /// Takes away the zones the scene gave a table of the kinds given, with their triggers, so that the ones a test
    /// adds are the table's only ones (one frame of no time passes for the removal).
    /// </summary>
    public static void StripSceneZones<T>(DiningTable table) where T : class
    {
        bool any = false;
        foreach (var z in table.GameObject.GetComponents<T>())
        {
            if (z is not InteractiveItemBase zone || zone is ScriptedOrderZone || zone is ScriptedServeZone) continue;
            if (zone.ZoneTrigger != null) GameObject.Destroy(zone.ZoneTrigger.GameObject);
            GameObject.Destroy(zone);
            any = true;
        }
        if (any) table.World.Step(0f);
    }

    /// <summary>Gives a table <paramref name="count"/> cleaning spots (real ones) and lets it find them.</summary>
    public static InteractiveCleanTable[] CleanSpots(DiningTable table, int count)
    {
        StripSceneZones<ITableCleanZone>(table);
        var spots = new InteractiveCleanTable[count];
        for (int i = 0; i < count; i++)
        {
            spots[i] = table.GameObject.AddComponent<InteractiveCleanTable>();
            spots[i].ItemID = i;
        }
        table.GetSharedComponent();
        return spots;
    }

    /// <summary>Gives a table a scripted order-taking zone and a scripted serving zone and lets it find them.</summary>
    public static (ScriptedOrderZone order, ScriptedServeZone serve) TableZones(DiningTable table, params FoodID[] dishes)
    {
        StripSceneZones<ITableOrderZone>(table);
        StripSceneZones<ITableServeZone>(table);
        var order = table.GameObject.AddComponent<ScriptedOrderZone>();
        order.Dishes.AddRange(dishes);
        var serve = table.GameObject.AddComponent<ScriptedServeZone>();
        table.GetSharedComponent();
        return (order, serve);
    }
}
