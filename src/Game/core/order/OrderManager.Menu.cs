using StreetGrill.Engine.Logging;
using StreetGrill.Game.Core.Data;
using StreetGrill.Game.Core.Datamanager;
using StreetGrill.Game.Core.Entry;
using StreetGrill.Game.Core.Events;
using StreetGrill.Game.Restaurant.Supply;

namespace StreetGrill.Game.Core.Order;

// Order generation, the menu's records, the raw-food tally and the saved counters of finished orders.
public sealed partial class OrderManager
{
    public const string StockGuide = "Guide03";

    /// <summary>
    /// A new order of one portion of a dish drawn from <paramref name="foodIds"/> among those unlocked and in stock.
    /// When <paramref name="isNeedChangeValue"/> says so and the restocking tutorial is done, the dish's stock drops
    /// by one. Null (with an error) when no dish can be drawn; callers pass lists whose first dish is always open.
    /// </summary>
    public OrderData? GenerateOrderByFoodID(List<FoodID> foodIds, Func<bool>? isNeedChangeValue)
    {
        var candidates = _candidates;
        candidates.Clear();
        var data = GameEntry.Data;
        if (foodIds != null)
        {
            for (int i = 0; i < foodIds.Count; i++)
            {
                var food = data.GetFoodData(foodIds[i]);
                if (food != null && food.IsUnlock && food.CurCount != 0) candidates.Add(foodIds[i]);
            }
        }
        if (candidates.Count == 0)
        {
            Log.Error("没有可点的菜: no dish of the list is unlocked and in stock");
            return null;
        }
        var id = candidates[World.Random.Range(0, candidates.Count)];
        candidates.Clear();
        var order = new OrderData(id, 1);
        if (isNeedChangeValue != null && isNeedChangeValue() && GameEntry.Guide.IsGuideClear(StockGuide))
        {
            var food = data.GetFoodData(id)!;
            food.CurCount -= 1;
            if (food.CurCount == 0) ShowEmptySources(id, data);
        }
        return order;
    }

    private readonly List<FoodID> _candidates = new();

    // An order that takes a dish's last portion empties its sources there and then: each shows its empty marker and
    // restock zone. Left as they were, they would offer food they no longer have, and nobody could restock them.
    private static void ShowEmptySources(FoodID id, DataManager data)
    {
        var all = data.GetCanSupplies();
        for (int i = 0; i < all.Count; i++)
            if (all[i] is GetRawFoodBase source && source.FoodID == id) source.RefreshFromDish();
    }

    // Not on the menu: the big-food look-up adds those that are open.
    private static readonly FoodID[] WholeRoasts = { FoodID.烤乳猪, FoodID.烤全羊, FoodID.烤鸭 };

    /// <summary>The records of the menu's unlocked dishes, in menu order.</summary>
    public List<FoodData> GetUnlockFoodDatas() => UnlockedOf(_defaultFoods, null, new List<FoodData>());

    /// <summary>The menu's unlocked dishes of a family; for big food also the three whole roasts that are open.</summary>
    public List<FoodData> GetFoodDatas(FoodBelong belong)
    {
        var list = UnlockedOf(_defaultFoods, belong, new List<FoodData>());
        return belong == FoodBelong.BigFood ? UnlockedOf(WholeRoasts, belong, list) : list;
    }

    private static List<FoodData> UnlockedOf(IReadOnlyList<FoodID> ids, FoodBelong? belong, List<FoodData> into)
    {
        for (int i = 0; i < ids.Count; i++)
        {
            var food = GameEntry.Data.GetFoodData(ids[i]);
            if (food != null && food.IsUnlock && (belong == null || food.FoodBelong == belong)) into.Add(food);
        }
        return into;
    }

    /// <summary>Adds to the in-memory tally of raw food taken.</summary>
    public void AddFood(FoodID ID, int count)
    {
        _AllFoods.TryGetValue(ID, out int had);
        _AllFoods[ID] = had + count;
        Log.Info("添加了<color=green>" + count + "</color>个<color=cyan>" + FoodName(ID) + "</color>");
    }

    /// <summary>The tally of <see cref="AddFood"/> for a dish (0 when none was taken).</summary>
    public int GetAddedFood(FoodID ID) => _AllFoods.TryGetValue(ID, out int n) ? n : 0;

    public int OutOrderCount { get => GetOrderTypeCount(OrderType.Out); set => SetCount(CountKey(OrderType.Out), value); }
    public int TakeawayOrderCount { get => GetOrderTypeCount(OrderType.Takeaway); set => SetCount(CountKey(OrderType.Takeaway), value); }
    public int TwoPeopleTableOrderCount { get => GetOrderTypeCount(OrderType.TwoPeopleTable); set => SetCount(CountKey(OrderType.TwoPeopleTable), value); }
    public int FourPeopleTableOrderCount { get => GetOrderTypeCount(OrderType.FourPeopleTable); set => SetCount(CountKey(OrderType.FourPeopleTable), value); }
    public int RoomOrderCount { get => GetOrderTypeCount(OrderType.Room); set => SetCount(CountKey(OrderType.Room), value); }
    public int TinfoilCount { get => GetOrderTypeCount(OrderType.Tinfoil); set => SetCount(CountKey(OrderType.Tinfoil), value); }
    public int SeafoodBoxCount { get => GetOrderTypeCount(OrderType.SeaFood_SixTable); set => SetCount(CountKey(OrderType.SeaFood_SixTable), value); }
    public int SeafoodTwoPeopleTableOrderCount { get => GetOrderTypeCount(OrderType.SeaFood_TwoTable); set => SetCount(CountKey(OrderType.SeaFood_TwoTable), value); }
    public int SeafoodFourPeopleTableOrderCount { get => GetOrderTypeCount(OrderType.SeaFood_FourTable); set => SetCount(CountKey(OrderType.SeaFood_FourTable), value); }
    public int SeafoodTenPeopleTableOrderCount { get => GetOrderTypeCount(OrderType.SeaFood_TenTable); set => SetCount(CountKey(OrderType.SeaFood_TenTable), value); }

    /// <summary>The store key of a kind's counter.</summary>
    public static string CountKey(OrderType orderType) => orderType switch
    {
        OrderType.Out => "OutOrderCount",
        OrderType.Takeaway => "TakeawayOrderCount",
        OrderType.TwoPeopleTable => "TwoPeopleTableOrderCount",
        OrderType.FourPeopleTable => "FourPeopleTableOrderCount",
        OrderType.Room => "RoomOrderCount",
        OrderType.Tinfoil => "TinfoilOrderCount",
        OrderType.SeaFood_SixTable => "SeafoodBoxOrderCount",
        OrderType.SeaFood_TwoTable => "SeafoodTwoPeopleTableOrderCount",
        OrderType.SeaFood_FourTable => "SeafoodFourPeopleTableOrderCount",
        OrderType.SeaFood_TenTable => "SeafoodTenPeopleTableOrderCount",
        _ => throw new ArgumentOutOfRangeException("orderType", orderType, "No such order type."),
    };

    public int GetOrderTypeCount(OrderType orderType) => Count(CountKey(orderType));

    /// <summary>One more finished order of a kind, then the refreshes. A value outside the ten kinds throws and changes nothing.</summary>
    public void RecordOrderTypeData(OrderType orderType)
    {
        string key = CountKey(orderType);
        SetCount(key, Count(key) + 1);
        SendRefreshes();
    }

    /// <summary>Uses up finished orders of a kind (a claimed main task); the counter never goes below zero.</summary>
    public void LowerOrderTypeCount(OrderType orderType, int amount)
    {
        string key = CountKey(orderType);
        SetCount(key, Math.Max(0, Count(key) - amount));
    }

    private static int Count(string key) => GameEntry.UserData.GetInt(key, 0);

    private static void SetCount(string key, int value) => GameEntry.UserData.SetInt(key, value);
}
