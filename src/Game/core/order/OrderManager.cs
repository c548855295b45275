using System.Text.Json;
using StreetGrill.Engine.Logging;
using StreetGrill.Engine.Scene;
using StreetGrill.Game.Core.Config;
using StreetGrill.Game.Core.Data;
using StreetGrill.Game.Core.Entry;
using StreetGrill.Game.Core.Events;
using StreetGrill.Game.Core.Persistence;

namespace StreetGrill.Game.Core.Order;

/// <summary>
/// The order book (<c>GameEntry.Order</c>): every open order waits in the request queue (for a cook) and in the
/// cooked queue (for whoever serves it), each split by dish. Also the menu of default dishes and the saved
/// counters of finished orders by kind. Nothing of the queues is saved.
/// </summary>
public sealed partial class OrderManager : SceneBehaviour_Ex, ISingleton
{
    /// <summary>Orders above this many portions are refused once their dish has a queue.</summary>
    public const int MaxFoodCount = 14;

    public const string DefaultFoodsKey = "DefaultFoods";

    /// <summary>
    /// The menu the game was balanced with, used when the configuration names no dish: every dish but the three
    /// whole roasts (the big-food look-ups add those themselves), first the sausage that is open from the start.
    /// </summary>
    public static readonly IReadOnlyList<FoodID> AuthoredMenu = Enum.GetValues<FoodID>()
        .Where(id => id is not (FoodID.None or FoodID.烤乳猪 or FoodID.烤鸭 or FoodID.烤全羊))
        .ToArray();

#pragma warning disable IDE1006
    private Dictionary<FoodID, int> _AllFoods = new();
#pragma warning restore IDE1006
    private List<FoodID> _defaultFoods = new();

    public List<OrderTable> RequestTable = new();
    public List<OrderTable> CookedFoodTable = new();

    // Registered this frame, filed at its end in call order. One flush per frame, so registering allocates nothing.
    private readonly List<GuestOrder> _pending = new();
    private readonly List<GuestOrder> _filing = new();
    private Action? _flush;
    private bool _flushScheduled;

    public void OnSingletonInit()
    {
        _AllFoods = new Dictionary<FoodID, int>();
        _defaultFoods = new List<FoodID>();
        var user = GameEntry.UserData;

        if (user.HasKey(DefaultFoodsKey))
        {
            // Read entry by entry: one dish this build does not know must not cost the player the rest of the menu.
            var saved = user.GetObject<Serialization<JsonElement>?>(DefaultFoodsKey, null)?.ToList();
            if (saved != null)
            {
                foreach (var entry in saved)
                {
                    if (SavedDish(entry) is FoodID id) _defaultFoods.Add(id);
                    else Log.Warning("Saved <color=red>" + DefaultFoodsKey + "</color> names no dish " + Shown(entry) + "; it is left off the menu.");
                }
            }
            // A saved empty or unreadable menu would leave the first start without a dish; rebuild it instead.
            if (_defaultFoods.Count > 0) return;
            Log.Warning("Saved <color=red>" + DefaultFoodsKey + "</color> holds no dish; the menu is built again.");
        }

        var names = GameEntry.Config.GetConfig<GameConfig>()?.DefaultFoods;
        if (names != null)
        {
            foreach (var name in names)
            {
                if (Enum.TryParse<FoodID>(name, out var id) && id != FoodID.None && Enum.GetName(id) == name)
                    _defaultFoods.Add(id);
                else
                    Log.Error("GameConfig.DefaultFoods: <color=red>" + name + "</color> is no FoodID name; skipped.");
            }
        }
        if (_defaultFoods.Count == 0)
        {
            Log.Warning("GameConfig.DefaultFoods names no dish; using the authored menu.");
            _defaultFoods.AddRange(AuthoredMenu);
        }
        user.SetObject(DefaultFoodsKey, new Serialization<FoodID>(new List<FoodID>(_defaultFoods)));
    }

    // A saved dish by its name (as written) or its number; None and unknown values are no dish.
    private static FoodID? SavedDish(JsonElement entry)
    {
        if (entry.ValueKind == JsonValueKind.String)
        {
            string? name = entry.GetString();
            return name != null && Enum.TryParse<FoodID>(name, out var id) && id != FoodID.None && Enum.GetName(id) == name ? id : null;
        }
        if (entry.ValueKind == JsonValueKind.Number && entry.TryGetInt32(out int n) && n != (int)FoodID.None && Enum.IsDefined((FoodID)n))
            return (FoodID)n;
        return null;
    }

    // Enough of a bad entry to recognise it; a saved value can be of any length.
    private static string Shown(JsonElement entry)
    {
        string raw = entry.GetRawText();
        return raw.Length <= 40 ? raw : raw[..40] + "...";
    }

    /// <summary>The menu, in its stored order; never empty after start-up.</summary>
    public List<FoodID> DefaultFoods => _defaultFoods;

    /// <summary>Files a new order in both queues at the end of this frame; it cannot be claimed before then.</summary>
    public void RegisterGuestOrder(GuestOrder order)
    {
        if (order == null) return;
        _pending.Add(order);
        if (_flushScheduled) return;
        _flushScheduled = true;
        World.AtEndOfFrame(_flush ??= FlushPending);
    }

    /// <summary>Orders registered this frame and not yet filed.</summary>
    public int PendingCount => _pending.Count;

    private void FlushPending()
    {
        _flushScheduled = false;
        if (IsDestroyed) return;
        // Registrations made while filing (by a handler of RefreshOrder) go to the next frame's flush.
        _filing.AddRange(_pending);
        _pending.Clear();
        for (int i = 0; i < _filing.Count; i++)
        {
            AddOrder(RequestTable, _filing[i]);
            AddOrder(CookedFoodTable, _filing[i]);
        }
        _filing.Clear();
    }

    /// <summary>A cook claims the oldest order of the first dish in <paramref name="foodIds"/> that has one.</summary>
    public bool TryGetOrderFromRequestTable(List<FoodID> foodIds, out GuestOrder? guestOrder)
    {
        guestOrder = null;
        if (foodIds == null) return false;
        for (int i = 0; i < foodIds.Count; i++)
        {
            var table = FindTable(RequestTable, foodIds[i]);
            if (table == null || table.Orders.Count == 0) continue;
            guestOrder = table.Orders[0];
            RemoveOrder(RequestTable, guestOrder);
            return true;
        }
        return false;
    }

    /// <summary>A cook claims the oldest order of the first dish (in first-ordered order) of a food family.</summary>
    public bool TryGetRequestTableGuestOrder(FoodBelong foodBelong, out GuestOrder? guestOrder)
    {
        guestOrder = null;
        for (int i = 0; i < RequestTable.Count; i++)
        {
            var table = RequestTable[i];
            if (table.Orders.Count == 0) continue;
            var food = GameEntry.Data.GetFoodData(table.ID);
            if (food == null || food.FoodBelong != foodBelong) continue;
            guestOrder = table.Orders[0];
            RemoveOrder(RequestTable, guestOrder);
            return true;
        }
        return false;
    }

    /// <summary>A waiter claims the oldest cooked-queue order of a dish it carries.</summary>
    public bool TryGetOrderFromCookedTable(FoodID ID, out GuestOrder? guestOrder)
    {
        guestOrder = OldestOf(CookedFoodTable, ID);
        if (guestOrder == null) return false;
        RemoveOrder(CookedFoodTable, guestOrder);
        return true;
    }

    /// <summary>Takes the oldest cooked-queue order of a dish out of both queues (the player re-registers it).</summary>
    public bool TryGetOrder(FoodID ID, out GuestOrder? guestOrder)
    {
        guestOrder = OldestOf(CookedFoodTable, ID);
        if (guestOrder == null) return false;
        RemoveOrder(RequestTable, guestOrder);
        RemoveOrder(CookedFoodTable, guestOrder);
        return true;
    }

    /// <summary>
    /// Whether a cook already holds the order's cooking claim (out of the request queue, its food not yet made); the
    /// staff answer it. Unset, nobody does.
    /// </summary>
    public Func<GuestOrder, bool>? IsBeingCooked;

    /// <summary>
    /// An order whose food was lost (thrown away, or gone from where a server went for it) is made again: registered
    /// in both queues. While a cook is already making it, it only goes back to the cooked queue, at once: filed for
    /// cooking as well, it would be in two places and made twice.
    /// </summary>
    public void Remake(GuestOrder guestOrder)
    {
        if (guestOrder == null) return;
        if (IsBeingCooked?.Invoke(guestOrder) == true) AddCookedOrder(guestOrder);
        else RegisterGuestOrder(guestOrder);
    }

    /// <summary>Puts a claimed order back at the end of its dish's request queue, at once.</summary>
    public void AddRequestOrder(GuestOrder guestOrder) => PutBack(RequestTable, guestOrder);

    /// <summary>Puts a claimed order back at the end of its dish's cooked queue, at once.</summary>
    public void AddCookedOrder(GuestOrder guestOrder) => PutBack(CookedFoodTable, guestOrder);

    public bool IsCanGetGuestOrderFormRequest => AnyOrder(RequestTable);

    public bool IsCanGetGuestOrderFormCooked => AnyOrder(CookedFoodTable);

    /// <summary>
    /// Told of every order handed to <see cref="CompleteOrder"/> once it left the queues: whoever else still lists it
    /// (a worker that claimed it) lets it go there and then, rather than at its next claim.
    /// </summary>
    public event Action<GuestOrder>? OrderCompleted;

    /// <summary>The order is served: it leaves both queues (and this frame's registrations), then the refreshes go out.</summary>
    public void CompleteOrder(GuestOrder guestOrder)
    {
        if (guestOrder != null)
        {
            // Served before it was filed: it must not turn up in the queues at the end of the frame.
            _pending.Remove(guestOrder);
            RemoveOrder(RequestTable, guestOrder);
            RemoveOrder(CookedFoodTable, guestOrder);
            OrderCompleted?.Invoke(guestOrder);
        }
        SendRefreshes();
    }

    private void PutBack(List<OrderTable> list, GuestOrder guestOrder)
    {
        if (guestOrder == null) return;
        AddOrder(list, guestOrder);
    }

    private void AddOrder(List<OrderTable> list, GuestOrder order)
    {
        var data = order.orderData;
        if (data == null)
        {
            Log.Warning("订单没有内容");
            return;
        }
        var table = FindTable(list, data.FoodID);
        if (table == null)
        {
            table = new OrderTable(data.FoodID);
            table.Orders.Add(order);
            list.Add(table);
            GameEntry.Event.Send(EventID.RefreshOrder);
            return;
        }
        // The same order twice in one queue would be cooked or served twice (a put-back of an order that was
        // never taken out, or one re-registered while a cook held it); the second filing is refused.
        if (table.Orders.Contains(order))
        {
            Log.Warning("订单已在队列中:" + FoodName(data.FoodID));
            return;
        }
        if (data.FoodCount <= 0)
        {
            Log.Warning("订单数量为0");
            return;
        }
        if (data.FoodCount > MaxFoodCount)
        {
            Log.Error("订单报表了:" + FoodName(data.FoodID));
            return;
        }
        table.Orders.Add(order);
        GameEntry.Event.Send(EventID.RefreshOrder);
    }

    private static void RemoveOrder(List<OrderTable> list, GuestOrder order)
    {
        var data = order.orderData;
        if (data == null) return;
        for (int t = 0; t < list.Count; t++)
        {
            var table = list[t];
            if (table.ID != data.FoodID) continue;
            var orders = table.Orders;
            for (int i = 0; i < orders.Count; i++)
            {
                if (!SameGuest(orders[i].objGuest, order.objGuest)) continue;
                orders.RemoveAt(i);
                GameEntry.Event.Send(EventID.RefreshOrder);
                return;
            }
        }
    }

    // A destroyed ordering object counts as the same as any other destroyed or absent one.
    private static bool SameGuest(GameObject? a, GameObject? b)
    {
        if (ReferenceEquals(a, b)) return true;
        bool aGone = a == null || a.IsDestroyed;
        bool bGone = b == null || b.IsDestroyed;
        return aGone && bGone;
    }

    private static OrderTable? FindTable(List<OrderTable> list, FoodID id)
    {
        for (int i = 0; i < list.Count; i++)
            if (list[i].ID == id) return list[i];
        return null;
    }

    private static GuestOrder? OldestOf(List<OrderTable> list, FoodID id)
    {
        for (int i = 0; i < list.Count; i++)
            if (list[i].ID == id && list[i].Orders.Count > 0) return list[i].Orders[0];
        return null;
    }

    private static bool AnyOrder(List<OrderTable> list)
    {
        for (int i = 0; i < list.Count; i++)
            if (list[i].Orders.Count > 0) return true;
        return false;
    }

    private static void SendRefreshes()
    {
        var bus = GameEntry.Event;
        bus.Send(EventID.CheckUnlockProgress);
        bus.Send(EventID.RefreshUIData);
        bus.Send(EventID.RefreshTaskUI);
    }

    private static string FoodName(FoodID id) => GameEntry.Data?.GetFoodData(id)?.Name ?? id.ToString();
}
