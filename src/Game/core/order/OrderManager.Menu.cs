using StreetGrill.Engine.Logging;
using StreetGrill.Game.Core.Data;
using StreetGrill.Game.Core.Entry;
using StreetGrill.Game.Core.Events;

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
        }
        return order;
    }

    private readonly List<FoodID> _candidates = new();

    /// <summary>The records of the menu's unlocked dishes, in menu order.</summary>
    public List<FoodData> GetUnlockFoodDatas()
    {
        var list = new List<FoodData>();
        for (int i = 0; i < _defaultFoods.Count; i++)
        {
            var food = GameEntry.Data.GetFoodData(_defaultFoods[i]);
            if (food != null && food.IsUnlock) list.Add(food);
        }
        return list;
    }

    /// <summary>The menu's unlocked dishes of a family; for big food also the three whole roasts that are open.</summary>
    public List<FoodData> GetFoodDatas(FoodBelong belong)
    {
        var list = new List<FoodData>();
        for (int i = 0; i < _defaultFoods.Count; i++)
        {
            var food = GameEntry.Data.GetFoodData(_defaultFoods[i]);
            if (food != null && food.IsUnlock && food.FoodBelong == belong) list.Add(food);
        }
        if (belong == FoodBelong.BigFood)
        {
            foreach (var id in new[] { FoodID.烤乳猪, FoodID.烤全羊, FoodID.烤鸭 })
            {
                var food = GameEntry.Data.GetFoodData(id);
                if (food != null && food.IsUnlock && food.FoodBelong == belong) list.Add(food);
            }
        }
        return list;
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

    public int OutOrderCount { get => Count("OutOrderCount"); set => SetCount("OutOrderCount", value); }
    public int TakeawayOrderCount { get => Count("TakeawayOrderCount"); set => SetCount("TakeawayOrderCount", value); }
    public int TwoPeopleTableOrderCount { get => Count("TwoPeopleTableOrderCount"); set => SetCount("TwoPeopleTableOrderCount", value); }
    public int FourPeopleTableOrderCount { get => Count("FourPeopleTableOrderCount"); set => SetCount("FourPeopleTableOrderCount", value); }
    public int RoomOrderCount { get => Count("RoomOrderCount"); set => SetCount("RoomOrderCount", value); }
    public int TinfoilCount { get => Count("TinfoilOrderCount"); set => SetCount("TinfoilOrderCount", value); }
    public int SeafoodBoxCount { get => Count("SeafoodBoxOrderCount"); set => SetCount("SeafoodBoxOrderCount", value); }
    public int SeafoodTwoPeopleTableOrderCount { get => Count("SeafoodTwoPeopleTableOrderCount"); set => SetCount("SeafoodTwoPeopleTableOrderCount", value); }
    public int SeafoodFourPeopleTableOrderCount { get => Count("SeafoodFourPeopleTableOrderCount"); set => SetCount("SeafoodFourPeopleTableOrderCount", value); }
    public int SeafoodTenPeopleTableOrderCount { get => Count("SeafoodTenPeopleTableOrderCount"); set => SetCount("SeafoodTenPeopleTableOrderCount", value); }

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
