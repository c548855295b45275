using StreetGrill.Game.Core.Entry;
using StreetGrill.Game.Core.Order;
using StreetGrill.Game.Interaction.Actors;
using StreetGrill.Game.Interaction.Capabilities;
using StreetGrill.Game.Interaction.Food;
using StreetGrill.Game.Interaction.Guest;
using StreetGrill.Game.Interaction.Inventory;
using StreetGrill.Game.Interaction.Zones;
using StreetGrill.Game.Restaurant.Service;

namespace StreetGrill.Game.Interaction.Handover;

/// <summary>
/// Cooked food to the guests queued at the order desk: the player serves every waiting guest whose food it
/// carries, a worker only the guests it claimed orders for. Each portion is paid into the desk's pile at once.
/// A worker with nothing to hand over here is let go with <see cref="ZoneJobOutcome.Refused"/>.
/// </summary>
public class InteractiveGiveFoodOnOrderDesk : InteractiveItemBase
{
#pragma warning disable IDE1006
    public OrderDesk? _orderDesk;
#pragma warning restore IDE1006

    protected override void Awake()
    {
        base.Awake();
        _orderDesk ??= GameObject.GetComponentInParent<OrderDesk>();
    }

    public override void DoInteractiveEnter(InteractiveManBase interactiveMan)
    {
        var desk = _orderDesk ??= GameObject.GetComponentInParent<OrderDesk>();
        var carrier = interactiveMan.GetInterface<ICanGetCookedFood>();
        var hand = carrier?.CookedFoodHandInventory;
        if (desk == null || carrier == null || hand == null || hand.Count == 0 || desk.Guests.Count == 0)
        {
            RefuseStaff(interactiveMan);
            return;
        }
        bool isPlayer = ZoneActors.IsPlayer(interactiveMan);
        BeginStaffJob(interactiveMan);
        int served = 0;
        var guests = desk.Guests;
        if (isPlayer)
        {
            for (int i = 0; i < guests.Count; i++)
                if (guests[i].IsHasOrder && guests[i].OrderData!.FoodCount > 0 && Serve(desk, carrier, hand, guests[i])) served++;
        }
        else
        {
            var claims = HandoverActors.ClaimedOrders(interactiveMan);
            for (int i = 0; i < guests.Count; i++)
            {
                var guest = guests[i];
                for (int k = 0; k < claims.Count; k++)
                {
                    if (claims[k].objGuest != guest.GameObject || guest.OrderData is not { FoodCount: > 0 }) continue;
                    if (!Serve(desk, carrier, hand, guest)) break;
                    served++;
                    HandoverActors.ForgetClaim(claims, k);
                    break;
                }
            }
        }
        desk.OnGuestOrderComplete();
        if (isPlayer) interactiveMan.IsInteractiveClear = true;
        else EndStaffJob(interactiveMan, served > 0 ? ZoneJobOutcome.Done : ZoneJobOutcome.Refused);
    }

    private static bool Serve(OrderDesk desk, ICanGetCookedFood carrier, FoodHandInventoryBase hand, InteractiveGuest guest)
    {
        var data = guest.OrderData!;
        if (!hand.TryFindFood(data.FoodID, out var food) || food == null) return false;
        carrier.GetCookedFoodAndHandDownCheck(food);
        data.FoodCount--;
        HandToGuest(guest, food, data.FoodCount == 0);
        var record = GameEntry.Data.GetFoodData(data.FoodID);
        if (record != null) desk.MoneySpawner?.SpawnMoney(record.FinalSell, desk.Transform.Position, false);
        var book = GameEntry.Order;
        book.CompleteOrder(new GuestOrder(guest.GameObject, data));
        book.RecordOrderTypeData(OrderType.Out);
        return true;
    }

    /// <summary>
    /// The guest takes the food (its hands hold it from now on); the last portion also marks the guest done once
    /// it has it. A guest whose hands cannot take it lets it go back to its pool rather than leave it unheld.
    /// </summary>
    internal static void HandToGuest(InteractiveGuest guest, FoodMonoBase food, bool last)
    {
        bool taken = last
            ? guest.HandUpToGetCookedFood(food, () => guest.IsGuestDoClear = true)
            : guest.HandUpToGetCookedFood(food, null);
        if (taken) return;
        if (!food.IsDestroyed && !food.IsInPool) food.RecycleSelf(false);
        if (last) guest.IsGuestDoClear = true;
    }
}
