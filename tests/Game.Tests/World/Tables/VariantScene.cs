using StreetGrill.Engine.Scene;
using StreetGrill.Game.Core.Data;
using StreetGrill.Game.Core.Entry;
using StreetGrill.Game.Restaurant.Money;
using StreetGrill.Game.Restaurant.Supply;
using StreetGrill.Game.Restaurant.Tables;
using StreetGrill.Game.Restaurant.Unlockable;

namespace StreetGrill.Game.Tests.Restaurant.Tables;

/// <summary>
/// What the table variants draw from, added to a <see cref="TableScene"/>: sauce jars and a fish pool anywhere in
/// the restaurant, tinfoil choose-dish tables in the table's room; and each variant built on its own look.
/// </summary>
internal static class VariantScene
{
    public const FoodID Roast = FoodID.烤乳猪;
    public const FoodID Duck = FoodID.烤鸭;
    public const FoodID Oyster = FoodID.烤生蚝;
    public const FoodID Crab = FoodID.烤螃蟹;
    public const FoodID Foil = FoodID.花甲粉;
    public const FoodID FoilShrimp = FoodID.锡纸虾;

    /// <summary>Open, in stock and selling at <paramref name="sell"/> at level 1.</summary>
    public static void Open(FoodID id, int sell = 10, int stock = 5)
    {
        var food = GameEntry.Data.GetFoodData(id)!;
        food.Level = 1;
        food.Sell = sell;
        food.CurCount = stock;
    }

    public static PutBigFoodJar Jar(TableScene scene, FoodID food, bool unlocked = true)
    {
        var jar = new GameObject(scene.World, "Jar" + food).AddComponent<PutBigFoodJar>();
        jar.EquipmentID = EquipmentID.酱缸;
        jar._foodID = food;
        jar.IsUnlock = unlocked;
        return jar;
    }

    /// <summary>The restaurant's fish pool, elsewhere than the table's room.</summary>
    public static DishOfferStandIn FishPool(TableScene scene, params FoodID[] foods)
    {
        var pool = new GameObject(scene.World, "FishPool").AddComponent<DishOfferStandIn>();
        pool.EquipmentID = EquipmentID.海产鱼池;
        pool.Offered.AddRange(foods);
        return pool;
    }

    public static DishOfferStandIn TinfoilOffer(TableScene scene, bool unlocked, params FoodID[] foods)
    {
        var offer = new GameObject(scene.World, "TinfoilChoose", scene.Room.Transform).AddComponent<DishOfferStandIn>();
        offer.EquipmentID = EquipmentID.锡纸选菜台;
        offer.IsUnlock = unlocked;
        offer.Offered.AddRange(foods);
        scene.Room.Equipments = scene.Room.Equipments.Append(offer).ToArray();
        return offer;
    }

    public static EquipmentID LookOf<T>() where T : DiningTable => typeof(T).Name switch
    {
        nameof(RoomTable) => EquipmentID.硬菜包厢,
        nameof(SeaFoodTable) => EquipmentID.海产包厢,
        nameof(SeaFoodTable_TwoAndFour) => EquipmentID.海产四人桌,
        nameof(SeaFoodTable_Ten) => EquipmentID.海产十人桌,
        nameof(TinfoilTable) => EquipmentID.锡纸包厢,
        nameof(KebabsTable) => EquipmentID.四人桌,
        _ => EquipmentID.二人桌,
    };

    /// <summary>
    /// A variant on its own look, after the restaurant was scanned. <paramref name="real"/>: with the dish and mess
    /// strategies the scene gives it instead of stand-ins; <paramref name="piles"/>: enough columns that each part
    /// of a payment lands in a column of its own.
    /// </summary>
    public static T Table<T>(TableScene scene, int cleanZones = 1, TableScene.Part leaveOut = TableScene.Part.None,
        bool real = false, int piles = 4, Action<T>? before = null) where T : DiningTable, new()
    {
        if (real) leaveOut |= TableScene.Part.ShowDish | TableScene.Part.Anima;
        return scene.Table<T>(cleanZones, leaveOut, LookOf<T>(), t =>
        {
            GameEntry.Data.ScanScene();
            if (t.Transform.FindDeep("_moneySpawner")?.GameObject.GetComponent<MoneySpawner>() is { } pile)
                pile._layoutCount = (piles, 5, 1);
            if (real) TableSetup.Attach(t, t.Transform.Find("Unlock")!.GameObject);
            before?.Invoke(t);
        });
    }
}
