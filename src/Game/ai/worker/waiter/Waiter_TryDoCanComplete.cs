using StreetGrill.Game.Core.Data;
using StreetGrill.Game.Core.Order;
using StreetGrill.Game.Interaction.Actors;
using StreetGrill.Game.Interaction.Capabilities;
using StreetGrill.Game.Interaction.Inventory;
using StreetGrill.Game.Interaction.Zones;

namespace StreetGrill.Game.AI.Worker.Waiter;

/// <summary>
/// Sends the first can-complete order to the table whose guests wait for it, when the waiter carries food of the
/// order's kind: whole roasts, and (the same way) foil dishes and seafood. Any other order, or one that has no table
/// to go to, goes back to the cooked queue and leaves the waiter.
/// </summary>
public sealed class Waiter_TryDoCanComplete : WaiterNode
{
    private InteractiveWaiter? _interactiveWaiter;

    public override void Init()
    {
        base.Init();
        _interactiveWaiter = Actor as InteractiveWaiter;
    }

    protected override State OnUpdate()
    {
        var center = _workerCenter;
        if (center == null || center.CanCompleteGuestOrders.Count == 0) return State.Failure;
        var order = center.CanCompleteGuestOrders[0];
        center.TargetCheckGuestOrder = order;
        if (CarriesFoodFor(order) && WaiterOrders.TableOf(_waiterCenter, order) is { } table)
        {
            center.TargetEquipment = table;
            AimAtZone(ZoneOf(table));
            _waiterCenter!.IsTargetDiningTable = true;
            return State.Success;
        }
        center.CanCompleteGuestOrders.RemoveAt(0);
        center.TargetCheckGuestOrder = null;
        WaiterOrders.ToCooked(order);
        return State.Failure;
    }

    private bool CarriesFoodFor(GuestOrder order)
    {
        var waiter = _interactiveWaiter;
        if (waiter == null) return false;
        FoodHandInventoryBase? hand = HandInventoryHelper.GetFoodBelong(order) switch
        {
            FoodBelong.BigFood => ((ICanGetSpecialFood)waiter).SpecialFoodHandInventory,
            FoodBelong.TinfoilFood => ((ICanGetTinfoilFood)waiter).TinfoilFoodHandInventory,
            FoodBelong.SeadFood => ((ICanGetSeaFood)waiter).SeaFoodHandInventory,
            _ => null,
        };
        return hand is { IsNotEmpty: true };
    }
}
