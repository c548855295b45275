using System.Numerics;
using StreetGrill.Engine.Logging;
using StreetGrill.Game.Core.Data;
using StreetGrill.Game.Core.Entry;
using StreetGrill.Game.Core.Order;
using StreetGrill.Game.Events;
using StreetGrill.Game.Interaction.Guest;
using StreetGrill.Game.Restaurant.Leisure;
using StreetGrill.Game.Restaurant.Slots;
using StreetGrill.Game.Restaurant.Unlockable;

namespace StreetGrill.Game.Restaurant.Service;

/// <summary>The bar: guests at its slots order a beer or a cocktail, the bartender serves the oldest first.</summary>
public class WineOrderDesk : EquipmentBase, IGuestSlotEquipment
{
    /// <summary>The hired bartender who takes the bar's orders; while none is at work the player is shown them.</summary>
    public const StaffID BartenderID = StaffID.调酒师01;

    public IDrinkSource? _cocktail;
    public IDrinkSource? _beer;

    private readonly List<IDrinkSource> _getRawFoodBases = new();
    private readonly List<GuestOrder> _guestOrders = new();
    private readonly List<TargetPos> _targetPosList = new();
    private TargetPosOutController? _targetPosOutController;

    public TargetPosOutController? TargetPosController => _targetPosOutController;

    ITargetPosController? IGuestSlotEquipment.GuestSlots => _targetPosOutController;

    /// <summary>The open drink orders, oldest first.</summary>
    public IReadOnlyList<GuestOrder> GuestOrders => _guestOrders;

    public Vector3 DoPos { get; set; }

    public Vector3 DoDirection { get; set; }

    public override void Init()
    {
        base.Init();
        _targetPosOutController = GetComponent<TargetPosOutController>() ?? GameObject.AddComponent<TargetPosOutController>();
        _targetPosList.Clear();
        _targetPosList.AddRange(GameObject.GetComponentsInChildren<TargetPos>(includeInactive: true));
        _targetPosOutController.SetTargetPos(_targetPosList);
        _getRawFoodBases.Clear();
        if (_cocktail != null) _getRawFoodBases.Add(_cocktail);
        if (_beer != null) _getRawFoodBases.Add(_beer);
    }

    /// <summary>A guest at its slot orders one drink: beer about half the time once beer is open, else a cocktail.</summary>
    public GuestOrder? GenerateDrinkOrder(InteractiveGuest guest)
    {
        ArgumentNullException.ThrowIfNull(guest);
        float r = World.Random.Value;
        bool beerOpen = GameEntry.Data.GetFoodData(FoodID.啤酒)?.IsUnlock ?? false;
        var drink = beerOpen && r > 0.5f ? FoodID.啤酒 : FoodID.鸡尾酒;
        // A guest that is in no slot would be served at no counter place: it orders nothing.
        if (TargetPosPicker.IndexOf(_targetPosList, guest.GameObject) < 0)
        {
            Log.Error("Guest <color=red>" + guest.GameObject.Name + "</color> stands on no slot of the bar.");
            return null;
        }
        var data = new OrderData(drink, 1);
        guest.SetOrder(data);
        guest.ShowTakeawayUI();
        var order = new GuestOrder(guest.GameObject, data);
        AddWineGuestOrder(order);
        return order;
    }

    /// <summary>
    /// Queues an order; an order already queued is not queued twice. With no bartender at work, a bubble over the
    /// guest shows the player who waits for a drink (serving it takes the bubble away).
    /// </summary>
    public void AddWineGuestOrder(GuestOrder order)
    {
        ArgumentNullException.ThrowIfNull(order);
        if (_guestOrders.Contains(order)) return;
        if (!HasBartender() && order.objGuest is { IsDestroyed: false } guest && GameEntry.RoomEvent is { IsDestroyed: false } events)
            events.CreateTips(guest.Transform, GameEntry.SceneLoader?.Player?.Transform, RoomEventType.Wine);
        _guestOrders.Add(order);
    }

    private static bool HasBartender() => GameEntry.Staff is { IsDestroyed: false } staff && staff.HasStaff(BartenderID);

    public bool TryGetWineOrder(out GuestOrder? order)
    {
        if (_guestOrders.Count == 0)
        {
            order = null;
            return false;
        }
        order = _guestOrders[0];
        _guestOrders.RemoveAt(0);
        return true;
    }

    /// <summary>The oldest order for that drink, even when older orders for the other drink wait.</summary>
    public bool TryGetWineOrder(FoodID foodID, out GuestOrder? order)
    {
        for (int i = 0; i < _guestOrders.Count; i++)
        {
            if (_guestOrders[i].foodID != foodID) continue;
            order = _guestOrders[i];
            _guestOrders.RemoveAt(i);
            return true;
        }
        order = null;
        return false;
    }

    public void CompleteOrder(InteractiveGuest guest)
    {
        ArgumentNullException.ThrowIfNull(guest);
        for (int i = 0; i < _guestOrders.Count; i++)
        {
            if (_guestOrders[i].objGuest != guest.GameObject) continue;
            _guestOrders.RemoveAt(i);
            return;
        }
    }

    public bool TryFindWine(FoodID foodID, out IDrinkSource? source)
    {
        FindRackSources();
        for (int i = 0; i < _getRawFoodBases.Count; i++)
        {
            if (_getRawFoodBases[i].DrinkID != foodID) continue;
            source = _getRawFoodBases[i];
            return source.CurrentCount > 0;
        }
        source = null;
        return false;
    }

    // The racks make their sources at their own start, which may come after this desk's: look again until found.
    private void FindRackSources()
    {
        if (_cocktail != null && _beer != null) return;
        var room = GameObject.GetComponentInParent<RoomBase>();
        var scope = room != null ? room.GameObject : GameObject;
        if (_cocktail == null) _cocktail = scope.GetComponentInChildren<CocktailEquipment>(includeInactive: true)?.DrinkSource;
        if (_beer == null) _beer = scope.GetComponentInChildren<BeerEquipment>(includeInactive: true)?.DrinkSource;
        _getRawFoodBases.Clear();
        if (_cocktail != null) _getRawFoodBases.Add(_cocktail);
        if (_beer != null) _getRawFoodBases.Add(_beer);
    }

    public bool IsGuestCanDO() => true;

    /// <summary>The guest pays for its drink into the bar's pile and frees its slot.</summary>
    public void GuestDo(InteractiveGuest guest)
    {
        ArgumentNullException.ThrowIfNull(guest);
        var food = guest.OrderData is { } ordered ? GameEntry.Data.GetFoodData(ordered.FoodID) : null;
        if (food != null) MoneySpawner?.SpawnMoney(GameEntry.Buff.GetDrinkMoney(food.FinalSell), Transform.Position);
        guest.GuestOrderComplete();
        FindSlot(guest)?.RemoveSceneObject();
        guest.IsGuestDoClear = true;
    }

    private TargetPos? FindSlot(InteractiveGuest guest) => TargetPosPicker.Find(_targetPosList, guest.GameObject);
}
