using System.Numerics;
using StreetGrill.Engine.Scene;
using StreetGrill.Game.Core.Entry;
using StreetGrill.Game.Core.Order;
using StreetGrill.Game.Interaction.Actors;
using StreetGrill.Game.Interaction.Capabilities;
using StreetGrill.Game.Interaction.Zones;
using StreetGrill.Game.Restaurant.Takeaway;

namespace StreetGrill.Game.Interaction.Handover;

/// <summary>
/// Cooked food to the guests waiting at the walk-in takeaway counter: every waiting guest whose food the actor
/// carries gets one portion, paid into the counter's pile at once. A worker with nothing to hand over here is let
/// go with <see cref="ZoneJobOutcome.Refused"/>.
/// </summary>
public class InteractivePackFood : InteractiveItemBase
{
#pragma warning disable IDE1006
    public Transform? _packPoint;
    public PackTakeawayTable? _takeawayTable;
#pragma warning restore IDE1006

    public override Vector3 ZoneDirection => Transform.Forward;

    protected override void Awake()
    {
        base.Awake();
        _takeawayTable ??= GetComponent<PackTakeawayTable>();
    }

    public override void DoInteractiveEnter(InteractiveManBase interactiveMan)
    {
        var table = _takeawayTable ??= GetComponent<PackTakeawayTable>();
        var carrier = interactiveMan.GetInterface<ICanGetCookedFood>();
        var hand = carrier?.CookedFoodHandInventory;
        if (table == null || carrier == null || hand == null || hand.Count == 0 || table.Guests.Count == 0)
        {
            RefuseStaff(interactiveMan);
            return;
        }
        BeginStaffJob(interactiveMan);
        int served = 0;
        var book = GameEntry.Order;
        var guests = table.Guests;
        for (int i = 0; i < guests.Count; i++)
        {
            var guest = guests[i];
            // A guest already served owes nothing: counting it down again would pay twice.
            if (guest.OrderData is not { FoodCount: > 0 } data) continue;
            if (!hand.TryFindFood(data.FoodID, out var food) || food == null) continue;
            carrier.GetCookedFoodAndHandDownCheck(food);
            data.FoodCount--;
            InteractiveGiveFoodOnOrderDesk.HandToGuest(guest, food, false);
            var record = GameEntry.Data.GetFoodData(data.FoodID);
            if (record != null) table.MoneySpawnPoint?.SpawnMoney(record.FinalSell, table.Transform.Position, false);
            book.CompleteOrder(new GuestOrder(guest.GameObject, data));
            book.RecordOrderTypeData(OrderType.Out);
            served++;
        }
        table.OnGuestOrderComplete();
        if (ZoneActors.IsPlayer(interactiveMan)) interactiveMan.IsInteractiveClear = true;
        else EndStaffJob(interactiveMan, served > 0 ? ZoneJobOutcome.Done : ZoneJobOutcome.Refused);
    }
}
