using System.Numerics;
using StreetGrill.Engine.Logging;
using StreetGrill.Engine.Scene;
using StreetGrill.Game.Core.Data;
using StreetGrill.Game.Core.Entry;
using StreetGrill.Game.Core.Order;
using StreetGrill.Game.Interaction.Guest;
using StreetGrill.Game.Restaurant.Leisure;
using StreetGrill.Game.Restaurant.Slots;
using StreetGrill.Game.Restaurant.Tables;
using StreetGrill.Game.Restaurant.Unlockable;

namespace StreetGrill.Game.Restaurant.Service;

/// <summary>The order desk: walk-in guests queue in three slots, order one dish and are handed it here.</summary>
public class OrderDesk : EquipmentBase, ITargetPosController, IGuestCanDo
{
    public const int SlotCount = 3;

    /// <summary>The slot kept for the tutorial guest.</summary>
    public const int GuideSlot = 1;

    /// <summary>Where the cook stands at the desk to take orders and hand food over, when the look carries it.</summary>
    public const string CookPointName = "_cookPoint";

    /// <summary>Where the first slot stands; parent of all slots.</summary>
    public Transform? _first;

    /// <summary>From one slot to the next.</summary>
    public Vector3 _distance = new(0f, 0f, 1f);

    /// <summary>The dishes the desk's guests order from, when the scene sets them; else its room's choose-dish table's.</summary>
    public List<FoodID> FoodIds = new();

    private readonly List<TargetPos> _targetPosList = new();

    public List<InteractiveGuest> Guests { get; set; } = new();

    public IReadOnlyList<TargetPos> TargetPosList => _targetPosList;

    public Vector3 DoPos => Vector3.Zero;

    public Vector3 DoDirection => Vector3.Zero;

    public override void Init()
    {
        base.Init();
        if (_targetPosList.Count > 0) return;
        // The desk's look carries the "_first" anchor where the scene set none, and a "_second" one that gives the
        // step from one slot to the next in the desk's own turn (a fixed world step would run into a turned desk).
        if (_first == null)
        {
            _first = Transform.FindDeep("_first");
            var second = Transform.FindDeep("_second");
            if (_first != null && second != null) _distance = second.Position - _first.Position;
        }
        var first = _first ?? Transform;
        for (int i = 0; i < SlotCount; i++)
            _targetPosList.Add(TargetPos.Create(World, first, first.Position + i * _distance, first.Rotation));
    }

    public override bool IsCanUnlock() => false;

    public TargetPos? GetTargetPos() => TargetPosPicker.FirstFree(_targetPosList);

    /// <summary>The tutorial guest's slot; a taken one is never handed to a second guest.</summary>
    public TargetPos? GetGuidTargetPos() => TargetPosPicker.GetGuidTargetPos(_targetPosList, GuideSlot);

    public bool IsHasEmptyPos() => GetTargetPos() != null;

    public int EmptyPosCount() => TargetPosPicker.CountFree(_targetPosList);

    public TargetPos? FindSceneObjectInTargetPos(GameObject obj) => TargetPosPicker.Find(_targetPosList, obj);

    /// <summary>A guest reached its slot and waits to order; one in no slot is refused.</summary>
    public bool SetGuestToInteractive(InteractiveGuest guest)
    {
        ArgumentNullException.ThrowIfNull(guest);
        if (TargetPosPicker.IndexOf(_targetPosList, guest.GameObject) < 0)
        {
            Log.Error("Guest <color=red>" + guest.GameObject.Name + "</color> stands on no slot of the order desk.");
            return false;
        }
        if (!Guests.Contains(guest)) Guests.Add(guest);
        return true;
    }

    /// <summary>
    /// One portion of a dish: from the desk's own list when the scene set one, else from the first choose-dish table
    /// of the desk's room (a stall's guests order what its grill makes, never a drink or another room's dish), else
    /// from the menu.
    /// </summary>
    public OrderData? GenerateOrders()
    {
        var order = GameEntry.Order;
        var foods = FoodIds.Count > 0 ? FoodIds : RoomFoods();
        if (foods == null || foods.Count == 0) foods = order.DefaultFoods;
        return order.GenerateOrderByFoodID(foods, null);
    }

    private List<FoodID>? RoomFoods()
    {
        var room = GameObject.GetComponentInParent<RoomBase>();
        if (room == null) return null;
        var all = GameEntry.Data?.GetAllEquipments();
        if (all == null) return null;
        for (int i = 0; i < all.Length; i++)
        {
            if (all[i] is not IDishOffer offer || all[i].IsDestroyed || all[i].EquipmentID != EquipmentID.选菜台) continue;
            if (ReferenceEquals(all[i].GameObject.GetComponentInParent<RoomBase>(), room)) return offer.FoodIds;
        }
        return null;
    }

    /// <summary>Every guest whose order was served leaves the list, neighbours included; a guest with no order stays.</summary>
    public void OnGuestOrderComplete()
    {
        for (int i = Guests.Count - 1; i >= 0; i--)
            if (Guests[i].OrderData is { FoodCount: 0 }) Guests.RemoveAt(i);
    }

    public bool IsGuestCanDO() => true;

    public void GuestDo(InteractiveGuest guest)
    {
        ArgumentNullException.ThrowIfNull(guest);
        guest.LayerController?.ChangeLayerState(GuestLayerState.Default);
    }
}
