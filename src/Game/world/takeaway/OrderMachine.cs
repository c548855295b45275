using System.Collections;
using StreetGrill.Engine.Animation;
using StreetGrill.Engine.Logging;
using StreetGrill.Engine.Scene;
using StreetGrill.Engine.Tweens;
using StreetGrill.Game.Core.Data;
using StreetGrill.Game.Core.Entry;
using StreetGrill.Game.Core.Events;
using StreetGrill.Game.Core.Launch;
using StreetGrill.Game.Core.Order;
using StreetGrill.Game.Core.Pool;
using StreetGrill.Game.Core.Presentation;
using StreetGrill.Game.Events;
using StreetGrill.Game.Interaction.Food;
using StreetGrill.Game.Interaction.Player;
using StreetGrill.Game.Interaction.Zones;
using StreetGrill.Game.Restaurant.Supply;
using StreetGrill.Game.Restaurant.Tables;
using StreetGrill.Game.Restaurant.Unlockable;

namespace StreetGrill.Game.Restaurant.Takeaway;

/// <summary>
/// The takeaway printer: every 30 s, while it has boxes and no open order, it prints one takeaway order onto the
/// first pack table with room; food handed to its zone is packed into a box that lands on that table. When every
/// table is full the riding zone shows and a tip is raised.
///
/// One countdown at a time: every starter (set-up, the return to the restaurant, a finished print, a table that
/// was emptied) only starts one when none runs. A print never replaces open orders, so no order registered with
/// the book is dropped.
/// </summary>
public partial class OrderMachine : EquipmentBase, IUpdatable, IPoolHolder
{
    public const float CountdownSeconds = 30f;

    /// <summary>A table holding this many boxes or fewer still takes a print; one more and it is full.</summary>
    public const int TableRoomBoxes = 4;

    public const string CountdownName = "objCDItem";
    public const string PaperName = "_paper";
    public const string RidingZoneName = "InteractiveRiding";
    public const string PrintState = "Print";
    public const string EmptyState = "Empty";

    public const float PackShrinkSeconds = 0.5f;
    public const float PackPauseSeconds = 0.3f;

    /// <summary>The printed foods come from the first choose-dish table of the first dine-in kitchen.</summary>
    public const RoomID MenuRoom = RoomID.堂食厨房1;

    /// <summary>Orders take their dish's stock only once the food warehouse is bought.</summary>
    public const RoomID StockRoom = RoomID.食物仓库;

    private static readonly int PrintHash = Animator.StringToHash(PrintState);
    private static readonly int EmptyHash = Animator.StringToHash(EmptyState);
    private static readonly string[] CountdownTexts = BuildCountdownTexts();
    private static readonly Func<bool> CountsStock = static () => TakeawayRooms.IsUnlocked(StockRoom);
    private static readonly Func<bool> NeverCounts = static () => false;

#pragma warning disable IDE1006
    public List<GameObject> _orderGOs = new();
    public List<PackFoodTable> _packFoodTables = new();
    public PackingBoxGroup? _packingBoxGroup;
    public IOrderBoard? _uiOrder;
    public Animator? _printAnima;
    public GameObject? objCDItem;

    /// <summary>The countdown as shown: "00:30" down to "00:00".</summary>
    public string txtCD = "";

    public GameObject? _interactiveRiding;
    public PackFoodTable? _currentTargetPackFoodTable;
    public int _currentCompleteCount;
    public InteractiveItemBase? _interactiveOrderMachineGetFood;
    public ChooseRawTable? _chooseRawTable;
    public IPackTableUser? _deliveryCenter;
    public int cd;
    public List<GuestOrder> moneyOrder = new();

    /// <summary>The slip that hangs out of the printer while a print is open; optional.</summary>
    public GameObject? _paper;

    /// <summary>The countdown board's bar, scaled to the share of the wait still to go; optional.</summary>
    public Transform? _cdBar;
#pragma warning restore IDE1006

    private readonly List<GuestOrder> _guestOrders = new();

    // The table each entry of moneyOrder was packed onto, index for index.
    private readonly List<PackFoodTable?> _moneyOrderTables = new();
    private readonly List<PackFlight> _flights = new();
    private readonly List<OrderData> _boardScratch = new();
    private Routine? _waiting;
    private Tween _countdown;
    private InteractivePlayer? _player;
    private Action<int>? _onBoxValueChange;
    private Action<PackFoodTable>? _onTableCleared;
    private bool _busJoinedAtAwake;
    private EventManager? _lateBus;
    private Action<int, object[]>? _lateHandler;

    /// <summary>The open orders of the current print.</summary>
    public List<GuestOrder> GuestOrders => _guestOrders;

    public PackingBoxGroup? PackingBoxGroup => _packingBoxGroup;

    public GameObject? InteractiveRiding => _interactiveRiding;

    public InteractiveItemBase? InteractiveOrderMachineGetFood => _interactiveOrderMachineGetFood;

    public IReadOnlyList<PackFoodTable> PackFoodTables => _packFoodTables;

    /// <summary>A countdown is waiting or running.</summary>
    public bool IsWaiting => _waiting is { IsDone: false };

    /// <summary>Boxes whose food is still in the air or being packed.</summary>
    public int PackingCount => _flights.Count;

    public bool HasBox => _packingBoxGroup != null && _packingBoxGroup.HasBox;

    public override void Init()
    {
        base.Init();
        JoinBus();
        _interactiveOrderMachineGetFood ??= GameObject.GetComponentInChildren<InteractiveContinueDo>(includeInactive: true);
        _packingBoxGroup ??= GameObject.GetComponentInChildren<PackingBoxGroup>(includeInactive: true);
        _uiOrder ??= GameObject.GetComponentInChildren<IOrderBoard>(includeInactive: true);
        _printAnima ??= Transform.FindDeep("_printAnima")?.GameObject.GetComponent<Animator>();
        objCDItem ??= Transform.FindDeep(CountdownName)?.GameObject;
        _paper ??= Transform.FindDeep(PaperName)?.GameObject;
        if (_packFoodTables.Count == 0) GameObject.GetComponentsInChildren(_packFoodTables, includeInactive: true);
        _onTableCleared ??= OnTableCleared;
        for (int i = 0; i < _packFoodTables.Count; i++)
        {
            _packFoodTables[i].Cleared -= _onTableCleared;
            _packFoodTables[i].Cleared += _onTableCleared;
        }

        // Beside the printer in its room; a printer standing alone keeps it among its own children.
        _interactiveRiding ??= (Transform.Parent ?? Transform).FindDeep(RidingZoneName)?.GameObject;
        if (_interactiveRiding != null)
        {
            _interactiveRiding.GetComponent<IPackTableUser>()?.SetPackFoodTables(_packFoodTables);
            _interactiveRiding.SetActive(false);
        }

        if (_packingBoxGroup != null)
        {
            _packingBoxGroup.InitData();
            _onBoxValueChange ??= OnBoxValueChange;
            _packingBoxGroup.OnValueChange -= _onBoxValueChange;
            _packingBoxGroup.OnValueChange += _onBoxValueChange;
        }
        else
        {
            Log.Error("Printer <color=red>" + GameObject.Name + "</color> has no box stock; it never prints.");
        }
        _chooseRawTable ??= FindMenuTable();
        objCDItem?.SetActive(false);
        _paper?.SetActive(false);
        StartWaiting();
    }

    /// <summary>Starts the countdown routine unless one is already waiting or running.</summary>
    public void RequestOrder() => StartWaiting();

    public void StartWaiting()
    {
        if (IsWaiting || IsDestroyed || !GameObject.ActiveInHierarchy) return;
        _waiting = StartRoutine(WaitAndCount());
    }

    private IEnumerator WaitAndCount()
    {
        while (!IsReadyToCount()) yield return null;
        objCDItem?.SetActive(true);
        cd = (int)CountdownSeconds;
        ShowCountdown(cd);
        _countdown = TweenSystem.Of(World).Float(CountdownSeconds, 0f, CountdownSeconds, static (s, v) => ((OrderMachine)s!).OnCountdown(v), this)
            .SetEase(Ease.Linear).SetOwner(GameObject);
        while (_countdown.IsActive) yield return null;
        objCDItem?.SetActive(false);
        // The routine ends before printing, so a print that finds no table leaves the next start free.
        _waiting = null;
        GenerateTakeawayOrder(1);
    }

    private bool IsReadyToCount() => IsUnlock && HasBox && _guestOrders.Count == 0;

    private void OnCountdown(float value)
    {
        int shown = (int)MathF.Ceiling(value - 1e-4f);
        if (shown < 0) shown = 0;
        if (shown == cd && txtCD.Length > 0) return;
        cd = shown;
        ShowCountdown(cd);
    }

    private void ShowCountdown(int seconds)
    {
        txtCD = CountdownTexts[Math.Clamp(seconds, 0, CountdownTexts.Length - 1)];
        if (_cdBar != null) _cdBar.LocalScale = new System.Numerics.Vector3(Math.Max(0.02f, seconds / CountdownSeconds), 1f, 1f);
    }

    private static string[] BuildCountdownTexts()
    {
        var texts = new string[(int)CountdownSeconds + 1];
        for (int i = 0; i < texts.Length; i++) texts[i] = "00:" + i.ToString("00", System.Globalization.CultureInfo.InvariantCulture);
        return texts;
    }

    /// <summary>
    /// Prints <paramref name="count"/> orders onto the first table with room. Nothing is printed while a print is
    /// still open (its orders are registered and owed) or when every table is full.
    /// </summary>
    public void GenerateTakeawayOrder(int count)
    {
        if (_guestOrders.Count > 0)
        {
            Log.Warning("Printer " + GameObject.Name + ": a print is still open; no second print over it.");
            return;
        }
        var target = FirstTableWithRoom();
        if (target == null) return;
        var book = GameEntry.Order;
        var foods = MenuFoods();
        _boardScratch.Clear();
        for (int i = 0; i < count; i++)
        {
            var data = book.GenerateOrderByFoodID(foods, CountsStock);
            if (data != null) _boardScratch.Add(data);
        }
        if (_boardScratch.Count == 0) return;
        _currentCompleteCount = 0;
        _printAnima?.CrossFade(PrintHash, 0f);
        _paper?.SetActive(true);
        _uiOrder?.SetOrder(new List<OrderData>(_boardScratch));
        for (int i = 0; i < _boardScratch.Count; i++)
        {
            var order = new GuestOrder(OrderObject(i), _boardScratch[i]);
            book.RegisterGuestOrder(order);
            _guestOrders.Add(order);
        }
        _boardScratch.Clear();
        _currentTargetPackFoodTable = target;
        target.SetPackFoodTable(_guestOrders, MoneySpawner);
        // The zone opens with the print when there are boxes, even if the stock ran dry before.
        if (_interactiveOrderMachineGetFood != null) _interactiveOrderMachineGetFood.Enabled = HasBox;
    }

    /// <summary>The first table holding <see cref="TableRoomBoxes"/> boxes or fewer; null when all are full.</summary>
    public PackFoodTable? FirstTableWithRoom()
    {
        for (int i = 0; i < _packFoodTables.Count; i++)
            if (_packFoodTables[i].PackBoxs.Count <= TableRoomBoxes) return _packFoodTables[i];
        return null;
    }

    /// <summary>Every pack table is full and waits to be carried off (true for none).</summary>
    public bool IsAllPackTableClear()
    {
        for (int i = 0; i < _packFoodTables.Count; i++)
            if (_packFoodTables[i].State != PackFoodTableState.PackClear) return false;
        return true;
    }

    public void CheckIsAllPackTableClear()
    {
        if (!IsAllPackTableClear()) return;
        var target = _interactiveRiding?.Transform ?? Transform;
        var events = GameEntry.RoomEvent;
        if (events == null || events.IsDestroyed) return;
        events.CreateTips(target, GameEntry.SceneLoader?.Player?.Transform, RoomEventType.MainSceneTakeaway);
    }

    public void SetDelivery(IPackTableUser center)
    {
        ArgumentNullException.ThrowIfNull(center);
        _deliveryCenter = center;
        center.SetPackFoodTables(_packFoodTables);
        CheckIsAllPackTableClear();
    }

    /// <summary>Pays every completed print's orders into the printer's pile, then forgets them.</summary>
    public void SpawnMoney() => SpawnMoney(null);

    /// <summary>
    /// Pays the completed prints whose boxes stood on <paramref name="table"/> (every one when null) into the
    /// printer's pile, one payment each at the printer, and forgets them: a print is paid once, when its boxes leave.
    /// </summary>
    public void SpawnMoney(PackFoodTable? table)
    {
        var data = GameEntry.Data;
        if (_moneyOrderTables.Count > moneyOrder.Count) _moneyOrderTables.RemoveRange(moneyOrder.Count, _moneyOrderTables.Count - moneyOrder.Count);
        for (int i = moneyOrder.Count - 1; i >= 0; i--)
        {
            // An order put on the list from outside has no table of record: any table's send-off pays it.
            var on = i < _moneyOrderTables.Count ? _moneyOrderTables[i] : null;
            if (table != null && on != null && !ReferenceEquals(on, table)) continue;
            var food = moneyOrder[i].orderData is { } o ? data?.GetFoodData(o.FoodID) : null;
            if (food != null) MoneySpawner?.SpawnMoney(food.FinalSell, Transform.Position, false);
            moneyOrder.RemoveAt(i);
            if (i < _moneyOrderTables.Count) _moneyOrderTables.RemoveAt(i);
        }
        if (table == null) _moneyOrderTables.Clear();
    }

    /// <summary>The tutorial's full tables: five closed boxes on each, worth one drawn order each, taking no stock.</summary>
    public void GenerateGuideBox()
    {
        var foods = MenuFoods();
        var book = GameEntry.Order;
        for (int t = 0; t < _packFoodTables.Count; t++)
        {
            var table = _packFoodTables[t];
            for (int k = 0; k <= TableRoomBoxes; k++)
            {
                var data = book.GenerateOrderByFoodID(foods, NeverCounts);
                if (data == null) continue;
                table.SetPackFoodTable(new List<GuestOrder> { new(OrderObject(t), data) }, MoneySpawner);
                var box = GameEntry.Pool.CreateObj<PackingBox>(PackingBox.PoolNameConst);
                if (box == null) continue;
                box.CloseBox();
                table.AddBox(box);
                box.Transform.Position = table.GetPackBoxPos();
            }
            table.State = PackFoodTableState.PackClear;
        }
        CheckIsAllPackTableClear();
    }

    public void Update()
    {
        var zone = _interactiveOrderMachineGetFood;
        if (zone != null && zone.Enabled)
        {
            bool open = _guestOrders.Count > 0 && PlayerCarriesCookedFood();
            if (open != zone.IsZoneOpen)
            {
                if (open) zone.OpenZone();
                else zone.CloseZone();
            }
        }
        if (_interactiveRiding != null)
        {
            bool show = IsAllPackTableClear();
            if (_interactiveRiding.ActiveSelf != show) _interactiveRiding.SetActive(show);
        }
        // A table freed by the rider or a worker lets printing go on at once, without a trip back to the scene.
        if (!IsWaiting && _guestOrders.Count == 0 && _flights.Count == 0 && IsUnlock && FirstTableWithRoom() != null) StartWaiting();
    }

    private bool PlayerCarriesCookedFood()
    {
        var player = _player;
        if (player == null || player.IsDestroyed) player = _player = GameEntry.SceneLoader?.Player?.GetComponent<InteractivePlayer>();
        return player?.CookedFoodHandInventory is { IsNotEmpty: true };
    }

    protected override List<EventID> RegisterEvent()
    {
        var list = base.RegisterEvent();
        if (list.Count == 0) return list;
        _busJoinedAtAwake = true;
        list.Add(EventID.OrderMachineGenerateOrder);
        list.Add(EventID.SceneTypeChange);
        return list;
    }

    protected override void DoEvent(EventID id, object[] param)
    {
        base.DoEvent(id, param);
        switch (id)
        {
            case EventID.SceneTypeChange:
                if (CurrentSceneType() != SceneType.Main) return;
                CheckIsAllPackTableClear();
                StartWaiting();
                break;
            case EventID.OrderMachineGenerateOrder:
                if (IsUnlock && IsActiveAndEnabled && HasBox && _guestOrders.Count == 0 && CurrentSceneType() == SceneType.Main)
                    GenerateTakeawayOrder(1);
                break;
        }
    }

    protected override void OnDestroy()
    {
        base.OnDestroy();
        if (_lateBus != null && _lateHandler != null && !_lateBus.IsDestroyed)
        {
            _lateBus.UnRegister(EventID.OrderMachineGenerateOrder, _lateHandler);
            _lateBus.UnRegister(EventID.SceneTypeChange, _lateHandler);
        }
        _lateBus = null;
    }

    private static SceneType CurrentSceneType() => GameEntry.SceneLoader?.SceneType ?? SceneType.Main;

    // The restaurant is built before the bus exists; the printer's own events join it at set-up then.
    private void JoinBus()
    {
        if (_busJoinedAtAwake || _lateBus != null) return;
        var bus = GameEntry.Event;
        if (bus == null || bus.IsDestroyed) return;
        _lateBus = bus;
        _lateHandler = OnLateEvent;
        bus.Register(EventID.OrderMachineGenerateOrder, _lateHandler);
        bus.Register(EventID.SceneTypeChange, _lateHandler);
    }

    private void OnLateEvent(int key, object[] param)
    {
        if (IsDestroyed || !GameObject.ActiveInHierarchy) return;
        var id = (EventID)key;
        // The base's refresh events come through its own registration.
        if (id == EventID.OrderMachineGenerateOrder || id == EventID.SceneTypeChange) DoEvent(id, param);
    }

    private void OnBoxValueChange(int count)
    {
        // Boxes brought in reopen the zone that ran dry.
        if (_interactiveOrderMachineGetFood != null && count != 0) _interactiveOrderMachineGetFood.Enabled = true;
    }

    private void OnTableCleared(PackFoodTable table)
    {
        // The boxes left with the rider or the delivery car: their prints are paid now, and no longer kept.
        SpawnMoney(table);
        if (_guestOrders.Count == 0) StartWaiting();
    }

    private List<FoodID> MenuFoods()
    {
        if (_chooseRawTable != null && _chooseRawTable.FoodIds.Count > 0) return _chooseRawTable.FoodIds;
        return GameEntry.Order.DefaultFoods;
    }

    private ChooseRawTable? FindMenuTable()
    {
        var all = GameEntry.Data?.GetAllEquipments();
        if (all == null) return null;
        for (int i = 0; i < all.Length; i++)
        {
            if (all[i] is not ChooseRawTable table || table.IsDestroyed || table.EquipmentID != EquipmentID.选菜台) continue;
            var room = table.GameObject.GetComponentInParent<RoomBase>();
            if (room != null && room.RoomID == MenuRoom) return table;
        }
        Log.Warning("Printer " + GameObject.Name + ": no choose-dish table in <color=red>" + MenuRoom + "</color>; it prints from the menu.");
        return null;
    }

    /// <summary>The stand-in customer of order i: the scene's, or one made under the printer for a longer print.</summary>
    private GameObject OrderObject(int i)
    {
        while (_orderGOs.Count <= i) _orderGOs.Add(new GameObject(World, "TakeawayOrder" + _orderGOs.Count, Transform));
        return _orderGOs[i];
    }
}
