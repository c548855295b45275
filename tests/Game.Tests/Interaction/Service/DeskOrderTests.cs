/*
 * Checks how an order desk turns a guest at one of its slots into a registered order. Desk builds
 * an unlocked desk inside a ServiceScene and Queue binds a guest to a slot; after the next step
 * that slot's zone is active and holds the guest. The cook sets the zone going by standing on its
 * trigger, while staff enter through a direct DoInteractiveEnter call and are let go through
 * IsInteractiveClear and an outcome.
 */
using System.Numerics;
using StreetGrill.Engine.Scene;
using StreetGrill.Game.Core.Data;
using StreetGrill.Game.Core.Entry;
using StreetGrill.Game.Core.Pool;
using StreetGrill.Game.Interaction.Actors;
using StreetGrill.Game.Interaction.Guest;
using StreetGrill.Game.Interaction.Service;
using StreetGrill.Game.Interaction.Zones;
using StreetGrill.Game.Restaurant.Layout;
using StreetGrill.Game.Restaurant.Looks;
using StreetGrill.Game.Restaurant.Service;
using StreetGrill.Game.Restaurant.Unlockable;
using Xunit;

namespace StreetGrill.Game.Tests.Interaction.Service;

/// <summary>Order-taking at the order desk's slots: a guest bound to its slot's zone, by the cook and by staff.</summary>
public class DeskOrderTests
{
    /// <summary>
    /// Builds the desk from the bottom up: the object and its children, the look under Unlock, the
    /// component, its zones and last its Init calls. It stands 20 units along z from Away, clear of
    /// the scene's tables, which are laid out along x.
    /// </summary>
    private static OrderDesk Desk(ServiceScene s)
    {
        var go = new GameObject(s.World, "Desk", null);
        go.Transform.Position = ServiceScene.Away + new Vector3(0f, 0f, 20f);
        go.AddComponent<PersistentId>().Guid = "svc-desk";
        var working = new GameObject(s.World, "Unlock", go.Transform);
        new GameObject(s.World, "Lock", go.Transform);
        new GameObject(s.World, "UnlockZone", go.Transform);
        StationLooks.BuildWorking(working, EquipmentID.点单台, StationLooks.FootprintOf(EquipmentID.点单台));
        var desk = go.AddComponent<OrderDesk>();
        desk.EquipmentID = EquipmentID.点单台;
        desk.IsUnlock = true;
        desk.FoodIds.Add(ServiceScene.Dish);
        TableZoneWiring.Attach(desk, working);
        desk.InitLockAndUnlockObj();
        desk.Init();
        return desk;
    }

    /// <summary>
    /// The guest is bound twice, as the slot's scene object and through SetGuestToInteractive,
    /// which must accept it. The holder lists its PoolObj so the pooled guest has a recorded owner.
    /// </summary>
    private static InteractiveGuest Queue(ServiceScene s, OrderDesk desk, int slot)
    {
        var holder = new GameObject(s.World, "Walkin" + slot).AddComponent<ServiceScene.GuestHolder>();
        var guest = GameEntry.Pool.CreateObj<InteractiveGuest>("npc_man01", holder.Transform)!;
        holder.Members.Add(guest.GetComponent<PoolObj>()!);
        desk.TargetPosList[slot].SetSceneObject(guest.GameObject);
        guest.Transform.Position = desk.TargetPosList[slot].Position;
        Assert.True(desk.SetGuestToInteractive(guest));
        return guest;
    }

    [Fact]
    public void A_guest_at_a_slot_gets_its_zone_and_the_cook_takes_its_order()
    {
        using var s = new ServiceScene();
        var desk = Desk(s);
        var zones = desk.GetComponent<OrderDeskOrderZones>()!.InteractiveGenerateOrders;
        Assert.Equal(OrderDesk.SlotCount, zones.Count);
        s.Step();
        Assert.All(zones, z => Assert.False(z.GameObject.ActiveSelf));

        var guest = Queue(s, desk, 1);
        s.Step();
        var zone = zones[1];
        Assert.True(zone.GameObject.ActiveSelf);
        Assert.Same(guest, zone.Guest);
        Assert.False(zones[0].GameObject.ActiveSelf);

        // Read before the cook arrives, so the later check asks for exactly one new task whatever
        // was there already.
        int tasks = GameEntry.Task.OrderCount;
        s.StandIn(zone);
        s.StepUntil(() => zone.IsCounting);
        Assert.Equal(EquipmentState.Using, zone.State);
        s.StepUntil(() => guest.IsHasOrder, 200);
        Assert.Equal(ServiceScene.Dish, guest.OrderData!.FoodID);
        Assert.Equal(tasks + 1, GameEntry.Task.OrderCount);
        // One step after the order exists the zone must have let go of the guest, switched off and
        // returned to Idle.
        s.Step();
        Assert.False(zone.GameObject.ActiveSelf);
        Assert.Null(zone.Guest);
        Assert.Equal(EquipmentState.Idle, zone.State);
        s.AssertSound();
    }

    [Fact]
    public void A_worker_at_a_slot_with_no_guest_is_cleared_at_once_and_one_with_a_guest_is_let_go_done()
    {
        using var s = new ServiceScene();
        var desk = Desk(s);
        var zones = desk.GetComponent<OrderDeskOrderZones>()!.InteractiveGenerateOrders;
        var chef = s.Body<InteractiveChef>(ActorKind.Chef);
        // A slot without a guest has an inactive zone, so it is switched on by hand and entered
        // before another step runs.
        zones[0].GameObject.SetActive(true);
        // Lowered first, so finding the flag raised proves that the zone cleared the worker within
        // the call itself.
        chef.IsInteractiveClear = false;
        zones[0].DoInteractiveEnter(chef);
        Assert.True(chef.IsInteractiveClear);
        Assert.Equal(ZoneJobOutcome.Refused, zones[0].OutcomeFor(chef));
        Assert.False(zones[0].IsCounting);

        var guest = Queue(s, desk, 0);
        s.Step();
        chef.IsInteractiveClear = false;
        zones[0].DoInteractiveEnter(chef);
        // With a guest waiting the worker is kept until the order is taken; the 300 frames below
        // allow five seconds.
        Assert.False(chef.IsInteractiveClear);
        s.StepUntil(() => chef.IsInteractiveClear, 300);
        Assert.Equal(ZoneJobOutcome.Done, zones[0].OutcomeFor(chef));
        Assert.True(guest.IsHasOrder);
    }
}
