using StreetGrill.Game.Core.Entry;
using StreetGrill.Game.Core.Order;
using StreetGrill.Game.Interaction.Actors;
using StreetGrill.Game.Interaction.Capabilities;
using StreetGrill.Game.Interaction.Food;
using StreetGrill.Game.Interaction.Zones;
using StreetGrill.Game.Restaurant.Takeaway;

namespace StreetGrill.Game.Interaction.Handover;

/// <summary>
/// Cooked food into takeaway boxes at the printer: the player hands one portion a second while the hand holds
/// some, a worker one portion of an order it claimed. Nothing is handed over without an empty box in stock,
/// whoever brings the food; a worker with nothing to hand over is let go with <see cref="ZoneJobOutcome.Refused"/>.
/// </summary>
public class InteractiveOrderMachineGetFood : InteractiveContinueDo
{
#pragma warning disable IDE1006
    public PackingBoxGroup? _packingBoxGroup;

    /// <summary>The printer among the parents, looked up on every use.</summary>
    public OrderMachine? orderMachine => GameObject.GetComponentInParent<OrderMachine>();
#pragma warning restore IDE1006

    public override bool IsCanPlayerDo(InteractiveManBase player) =>
        player.GetInterface<ICanGetCookedFood>()?.CookedFoodHandInventory is { Count: > 0 };

    public override bool DoOnWorkerIn(InteractiveManBase interactiveMan)
    {
        var machine = orderMachine;
        var carrier = interactiveMan.GetInterface<ICanGetCookedFood>();
        var hand = carrier?.CookedFoodHandInventory;
        var boxes = _packingBoxGroup ?? machine?.PackingBoxGroup;
        if (machine == null || carrier == null || hand == null || hand.Count == 0 || boxes == null || !boxes.HasBox) return false;
        var orders = machine.GuestOrders;
        if (ZoneActors.IsPlayer(interactiveMan))
        {
            for (int i = 0; i < orders.Count; i++)
            {
                var data = orders[i].orderData;
                if (data is not { FoodCount: > 0 } || !hand.TryFindFood(data.FoodID, out var food) || food == null) continue;
                HandOver(machine, interactiveMan, carrier, orders[i], food);
                return true;
            }
            return false;
        }
        var claims = HandoverActors.ClaimedOrders(interactiveMan);
        for (int i = 0; i < orders.Count; i++)
        {
            var data = orders[i].orderData;
            if (data is not { FoodCount: > 0 }) continue;
            for (int k = 0; k < claims.Count; k++)
            {
                if (claims[k].objGuest != orders[i].objGuest || !hand.TryFindFood(data.FoodID, out var food) || food == null) continue;
                HandoverActors.ForgetClaim(claims, k);
                HandOver(machine, interactiveMan, carrier, orders[i], food);
                return true;
            }
        }
        return false;
    }

    private void HandOver(OrderMachine machine, InteractiveManBase actor, ICanGetCookedFood carrier, GuestOrder order, FoodMonoBase food)
    {
        order.orderData!.FoodCount--;
        carrier.GetCookedFoodAndHandDownCheck(food);
        var book = GameEntry.Order;
        book.CompleteOrder(order);
        book.RecordOrderTypeData(OrderType.Takeaway);
        // The actor is done once the box has landed.
        machine.GetFoodAndPackJump(food, () =>
        {
            if (actor.IsDestroyed) return;
            // Ended here, not next frame: the last box in stock shuts this zone right after.
            if (HasStaffJob(actor)) EndStaffJob(actor, ZoneJobOutcome.Done);
            else actor.IsInteractiveClear = true;
        });
    }
}
