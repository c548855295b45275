using StreetGrill.Engine.Logging;
using StreetGrill.Engine.Scene;
using StreetGrill.Game.Core.Data;
using StreetGrill.Game.Core.Entry;
using StreetGrill.Game.Core.Order;
using StreetGrill.Game.Core.Presentation;
using StreetGrill.Game.Interaction.Guest;
using StreetGrill.Game.Interaction.Zones;
using StreetGrill.Game.Restaurant.Unlockable;

namespace StreetGrill.Game.Restaurant.Tables;

/// <summary>
/// A dining table that seats a guest group: it waits for a group, for the order, for the food, and to be cleaned,
/// and opens the zone that fits each wait. It never moves a guest; the group, the zones and the tutorials call it.
/// </summary>
public partial class DiningTable : EquipmentBase
{
    public OrderType OrderType;

    public Dictionary<GameObject, GuestOrder> m_dicDishData = new();

    protected List<GuestOrder> _orders = new();

    protected ITableOrderZone? _interactiveTableOrder;
    protected ITableServeZone? _staff2TableOrder;
    protected ITableCleanZone[] _cleanTables = Array.Empty<ITableCleanZone>();
    protected readonly List<Component> _interactiveList = new();
    protected IOrderBoard? _objUIOrder;

    /// <summary>Where an actor stands to take the order or to serve.</summary>
    public Transform? _interactivePoint;

    protected RoomBase? _kitchen;
    protected IShowDish? _showDishAction;
    protected ITableAnimaAction? _tableAnimaAction;
    protected ChairSet? _chairSet;

    private readonly List<OrderData> _boardOrders = new();

    public List<InteractiveGuest> Guests { get; set; } = new();

    public DiningTableState DiningTableState { get; set; }

    public ITableCleanZone[] InteractiveCleans => _cleanTables;

    public IOrderBoard? ObjUIOrder => _objUIOrder;

    public ChairSet? Chairs => _chairSet;

    public RoomBase? Kitchen => _kitchen;

    /// <summary>The orders of the seated group, as given to <see cref="DoUse"/>.</summary>
    public IReadOnlyList<GuestOrder> Orders => _orders;

    /// <summary>Free for a new group: open, unreserved and waiting for guests.</summary>
    public bool IsFreeForGuests => IsUnlock && IsActiveAndEnabled && !IsGuestIn
        && DiningTableState == DiningTableState.WaitGuest;

    public override void Init()
    {
        base.Init();
        _kitchen = Transform.Parent?.GameObject.GetComponentInParent<RoomBase>();
        GetSharedComponent();
        InitNeedComponent();
        _objUIOrder = FirstInChildren<IOrderBoard>();
        ReportMissingParts();
        DoReady();
    }

    /// <summary>The order-taking zone, the serving zone, then every cleaning zone, all on the table object.</summary>
    public void GetSharedComponent()
    {
        _interactiveList.Clear();
        _interactiveTableOrder = GameObject.GetComponent<ITableOrderZone>();
        _staff2TableOrder = GameObject.GetComponent<ITableServeZone>();
        _cleanTables = GameObject.GetComponents<ITableCleanZone>().ToArray();
        AddZone(_interactiveTableOrder);
        AddZone(_staff2TableOrder);
        for (int i = 0; i < _cleanTables.Length; i++) AddZone(_cleanTables[i]);
    }

    public virtual void InitNeedComponent()
    {
        _showDishAction = GameObject.GetComponent<IShowDish>();
        _tableAnimaAction = GameObject.GetComponent<ITableAnimaAction>();
        _chairSet = GameObject.GetComponent<ChairSet>();
        _chairSet?.CollectChairs(Transform);
        _interactivePoint ??= Transform.FindDeep("_interactivePoint");
    }

    /// <summary>Reserves the table for a group and gives it the seats.</summary>
    public List<DiningTablePose> MarkAndGetDiningTablePose()
    {
        IsGuestIn = true;
        return _chairSet?.GetDiningPose() ?? new List<DiningTablePose>();
    }

    public void DoAllSit() => ChangeDiningTableState(DiningTableState.WaitOrder);

    /// <summary>Each guest draws one order from the dishes the room offers; a guest nothing can be drawn for gets none.</summary>
    public virtual void GenerateOrderToGuests()
    {
        var foods = OfferedFoods();
        for (int i = 0; i < Guests.Count; i++)
        {
            if (foods == null || foods.Count == 0) break;
            var order = GameEntry.Order.GenerateOrderByFoodID(foods, IsWarehouseOpen);
            if (order != null) Guests[i].SetOrder(order);
        }
        ChangeDiningTableState(DiningTableState.WaitFood);
    }

    public virtual void DoUse(List<GuestOrder> guestOrders)
    {
        ArgumentNullException.ThrowIfNull(guestOrders);
        _orders = guestOrders;
        var book = GameEntry.Order;
        for (int i = 0; i < guestOrders.Count; i++) book.RegisterGuestOrder(guestOrders[i]);
        ShowDishes(guestOrders);
        ShowOnBoard(guestOrders);
        ChangeDiningTableState(DiningTableState.WaitFood);
    }

    /// <summary>The strategy shows the dishes of <paramref name="orders"/>; the map says which dish is which order.</summary>
    protected void ShowDishes(List<GuestOrder> orders) =>
        m_dicDishData = _showDishAction?.SetObjDishMapAndShow(orders) ?? new Dictionary<GameObject, GuestOrder>();

    /// <summary>The board lists the orders' dishes, in list order.</summary>
    protected void ShowOnBoard(List<GuestOrder> orders)
    {
        if (_objUIOrder == null) return;
        _boardOrders.Clear();
        for (int i = 0; i < orders.Count; i++)
            if (orders[i].orderData is { } data) _boardOrders.Add(data);
        _objUIOrder.SetOrder(_boardOrders);
    }

    public virtual void DoLeave()
    {
        // Counted only for a group that got something: a group sent away unserved made no sale of this type.
        bool anyServed = AnyServed();
        SpawnMoney();
        if (_objUIOrder != null) _objUIOrder.Transform.ScaleToZeroTween(setToOneFirst: true);
        _staff2TableOrder?.ReleaseFood();
        if (anyServed) GameEntry.Order.RecordOrderTypeData(OrderType);
        ChangeDiningTableState(DiningTableState.WaitClean);
        _tableAnimaAction?.OnGuestLeaveAnimate();
    }

    public virtual void DoCleanOver(int ItemID)
    {
        _tableAnimaAction?.DoCleanOver(ItemID);
        IsGuestIn = false;
        DoReady();
    }

    public virtual void DoReady()
    {
        _showDishAction?.CollectionDish();
        // The next group may order plain dishes: a board left in its big-food layout would misplace them.
        (_objUIOrder as IBigFoodBoard)?.ClearBigFood();
        _tableAnimaAction?.ResetAnimate();
        ChangeDiningTableState(DiningTableState.WaitGuest);
    }

    /// <summary>
    /// Pays each served order's sale price into the pile with the fewest coins. An order still open is taken out
    /// of the order book instead: nobody is left to eat it, and it pays nothing.
    /// </summary>
    public virtual void SpawnMoney() => PayServedOrders(1);

    /// <summary>A tutorial takes the table out of the guest flow (false) or gives it back (true); no zone is switched.</summary>
    public void ChangeTableUse(bool isCanUse) =>
        DiningTableState = isCanUse ? DiningTableState.WaitGuest : DiningTableState.WaitFood;

    public void ChangeDiningTableState(DiningTableState state)
    {
        if (state is < DiningTableState.WaitGuest or > DiningTableState.WaitClean)
            throw new ArgumentOutOfRangeException(nameof(state), state, "No dining table state.");
        State = EquipmentState.Idle;
        DiningTableState = state;
        if (CurrentInteractive != null) CurrentInteractive.Enabled = false;
        switch (state)
        {
            case DiningTableState.WaitGuest:
                for (int i = 0; i < _interactiveList.Count; i++) _interactiveList[i].Enabled = false;
                CurrentInteractive = null;
                break;
            case DiningTableState.WaitOrder:
                CurrentInteractive = _interactiveTableOrder as Component;
                if (CurrentInteractive != null) CurrentInteractive.Enabled = true;
                _interactiveTableOrder?.SetIconAndOpen(IconType.Call);
                break;
            case DiningTableState.WaitFood:
                CurrentInteractive = _staff2TableOrder as Component;
                if (CurrentInteractive != null) CurrentInteractive.Enabled = true;
                break;
            case DiningTableState.WaitClean:
                for (int i = 0; i < _cleanTables.Length; i++)
                {
                    if (_cleanTables[i] is Component zone) zone.Enabled = true;
                    _cleanTables[i].SetIconAndOpen(IconType.Clean);
                    _cleanTables[i].ResetClean();
                }
                CurrentInteractive = _cleanTables.Length > 0 ? _cleanTables[0] as Component : null;
                break;
        }
    }

    /// <summary>The dishes of the room's first choose-dish table; null (reported) when the room has none.</summary>
    protected List<FoodID>? OfferedFoods()
    {
        var offer = FindDishOffer();
        if (offer == null)
        {
            Log.Error("<color=red>" + GameObject.Name + "</color> has no choose-dish table in its room; no order is drawn.");
            return null;
        }
        if (offer.FoodIds.Count == 0) Log.Error("<color=red>" + GameObject.Name + "</color>: its choose-dish table offers no dish; no order is drawn.");
        return offer.FoodIds;
    }

    protected IDishOffer? FindDishOffer()
    {
        if (_kitchen == null) return null;
        var equipments = _kitchen.Equipments;
        for (int i = 0; i < equipments.Length; i++)
            if (equipments[i] is { EquipmentID: EquipmentID.选菜台 } e && e is IDishOffer offer) return offer;
        var found = _kitchen.GameObject.GetComponentsInChildren<EquipmentBase>(includeInactive: true);
        for (int i = 0; i < found.Count; i++)
            if (found[i] is { EquipmentID: EquipmentID.选菜台 } e && e is IDishOffer offer) return offer;
        // A dining room of the plan lays out no dishes itself: its guests choose from the restaurant's bought
        // choose-dish table, or else they would sit for ever without an order.
        var scene = GameEntry.Data.GetEquipments(EquipmentID.选菜台);
        IDishOffer? any = null;
        for (int i = 0; i < scene.Count; i++)
        {
            if (scene[i] is not IDishOffer sceneOffer) continue;
            if (scene[i].IsUnlock) return sceneOffer;
            any ??= sceneOffer;
        }
        return any;
    }

    private static bool IsWarehouseOpen() => GameEntry.Data.GetRoom(RoomID.食物仓库) is { IsUnlock: true };

    /// <summary>Served: the order's portions were all handed over.</summary>
    protected static bool IsServed(GuestOrder order) => order.orderData is { FoodCount: <= 0 };

    private bool AnyServed()
    {
        for (int i = 0; i < _orders.Count; i++)
            if (IsServed(_orders[i])) return true;
        return false;
    }

    private void AddZone(object? zone)
    {
        if (zone is Component c) _interactiveList.Add(c);
    }

    protected T? FirstInChildren<T>() where T : class
    {
        var list = GameObject.GetComponentsInChildren<T>(includeInactive: true);
        return list.Count > 0 ? list[0] : null;
    }
}
