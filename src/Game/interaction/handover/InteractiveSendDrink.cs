using StreetGrill.Game.Core.Data;
using StreetGrill.Game.Core.Entry;
using StreetGrill.Game.Core.Events;
using StreetGrill.Game.Core.Launch;
using StreetGrill.Game.Core.Pool;
using StreetGrill.Game.Core.Presentation;
using StreetGrill.Game.Events;
using StreetGrill.Game.Interaction.Actors;
using StreetGrill.Game.Interaction.Capabilities;
using StreetGrill.Game.Interaction.Food;
using StreetGrill.Game.Interaction.Guest;
using StreetGrill.Game.Interaction.Inventory;
using StreetGrill.Game.Interaction.Zones;
using StreetGrill.Game.Restaurant.Service;
using StreetGrill.Game.Restaurant.Slots;

namespace StreetGrill.Game.Interaction.Handover;

/// <summary>
/// A drink to the one bar guest bound to this zone: the bar sets <see cref="Guest"/>, and a zone on a bar slot
/// also serves the guest standing on that slot while its drink is owed. The drink is held here while it flies to
/// the guest's hand. Only the player's serving counts the task, experience and the bar's queue.
/// </summary>
public class InteractiveSendDrink : InteractiveItemBase, IPoolHolder, IDrinkServeZone
{
#pragma warning disable IDE1006
    public WineOrderDesk? wineOrder;

    /// <summary>The bar slot this zone serves, when it stands at one.</summary>
    public TargetPos? _slot;
#pragma warning restore IDE1006

    private InteractiveGuest? _guest;
    private readonly List<FoodMonoBase> _flying = new();

    public InteractiveGuest? Guest
    {
        get
        {
            if (_guest != null && !_guest.IsDestroyed) return _guest;
            var onSlot = _slot?.GoInHere?.GetComponent<InteractiveGuest>();
            return onSlot != null && onSlot.OrderData is { FoodCount: > 0 } data && IsDrink(data.FoodID) ? onSlot : null;
        }
        set => _guest = value;
    }

    public int FlyingCount => _flying.Count;

    protected override void Awake()
    {
        base.Awake();
        wineOrder ??= GameObject.GetComponentInParent<WineOrderDesk>();
    }

    public override void DoInteractiveEnter(InteractiveManBase interactiveMan)
    {
        var guest = Guest;
        var data = guest?.OrderData;
        var carrier = interactiveMan.GetInterface<ICanGetWine>();
        var hand = carrier?.WineFoodHandInventory;
        if (guest == null || data is not { FoodCount: > 0 } || carrier == null || hand == null
            || !hand.TryFindFood(data.FoodID, out var drink) || drink == null)
        {
            RefuseStaff(interactiveMan);
            return;
        }
        BeginStaffJob(interactiveMan);
        data.FoodCount--;
        // Only this drink leaves the hand; the hand goes down once it is empty.
        if (hand is FoodHandInventoryModify modify) modify.Remove(drink);
        if (hand.Count == 0) carrier.HandDownSendWine();
        guest.SetDrinkHand();
        var bus = GameEntry.Event;
        if (bus != null && !bus.IsDestroyed) bus.Send(EventID.RecycleEventTips, RoomEventType.Wine, guest.Transform);
        if (ZoneActors.IsPlayer(interactiveMan))
        {
            GameEntry.Task?.CompleteWineTask();
            wineOrder?.CompleteOrder(guest);
            GameEntry.GM?.AddExp(ExpType.WineOrder, 1);
        }
        else
        {
            // The served order leaves the bartender now, as at the other counters: never served and still held.
            HandoverActors.ForgetServed(interactiveMan, data);
        }
        var handPoint = guest.HandWinePoint;
        _flying.Add(drink);
        drink.Transform.SetParent(null, true);
        if (handPoint == null)
        {
            Land(drink, null, interactiveMan);
            return;
        }
        drink.Transform.JumpToPoint(handPoint.Position).OnComplete(() => Land(drink, handPoint, interactiveMan));
    }

    protected override void StopZoneWork()
    {
        base.StopZoneWork();
        // Drinks in the air land at once: none is left held by nobody.
        for (int i = _flying.Count - 1; i >= 0; i--)
        {
            if (i >= _flying.Count) continue;
            Land(_flying[i], null, null);
        }
    }

    int IPoolHolder.HeldCount => _flying.Count;

    PoolObj IPoolHolder.HeldAt(int index) => _flying[index];

    private void Land(FoodMonoBase drink, Engine.Scene.Transform? handPoint, InteractiveManBase? actor)
    {
        int at = _flying.IndexOf(drink);
        if (at < 0) return;
        _flying.RemoveAt(at);
        if (handPoint != null && !handPoint.GameObject.IsDestroyed) drink.Transform.SetParentsWithReset(handPoint);
        else if (!drink.IsDestroyed && !drink.IsInPool) drink.RecycleSelf(false);
        if (actor == null || actor.IsDestroyed) return;
        if (ZoneActors.IsPlayer(actor)) actor.IsInteractiveClear = true;
        else if (HasStaffJob(actor)) EndStaffJob(actor, ZoneJobOutcome.Done);
    }

    private static bool IsDrink(FoodID id) => HandInventoryHelper.GetFoodBelong(id) == FoodBelong.Wine;
}
