/*
 * Checks what the raw-food give zone and the rack zone do to hands, stock, station state and input
 * when an actor enters. Each test boots its own KitchenScene and builds a source or station in it.
 * The player is driven by DoInteractiveEnter and stepped time, a cook mostly by Send, which
 * returns the zone's outcome. Two tests use StallRack, which takes the food and never places it,
 * to hold the zone in its waiting state and try both ways out: the timeout and the cook leaving.
 */
using StreetGrill.Engine.Scene;
using StreetGrill.Game.Core.Data;
using StreetGrill.Game.Core.Entry;
using StreetGrill.Game.Interaction.Actors;
using StreetGrill.Game.Interaction.Kitchen;
using StreetGrill.Game.Interaction.Zones;
using StreetGrill.Game.Restaurant.Cooking;
using StreetGrill.Game.Restaurant.Unlockable;
using Xunit;

namespace StreetGrill.Game.Tests.Interaction.Kitchen;

/// <summary>The raw-food give zone and the station zone, with the player and with a cook.</summary>
public class KitchenZoneTests
{
    private const FoodID Corn = FoodID.烤玉米;

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_source_of_no_food_family_hands_out_nothing_and_leaves_no_object_behind(bool isPlayer)
    {
        using var k = new KitchenScene();
        var source = k.Source(Corn);
        var data = source.FoodData!;
        var belong = data.FoodBelong;
        // Changed on the food data itself, not on the source, so the old family is kept and put
        // back in the finally block even when an assertion fails.
        data.FoodBelong = FoodBelong.None;
        try
        {
            var zone = KitchenScene.ZoneOn<InteractiveGiveRawFood>(source);
            int stock = source.CurrentCount;
            var chef = k.Body<InteractiveChef>(ActorKind.Chef);
            if (isPlayer)
            {
                zone.DoInteractiveEnter(k.Player);
                // Long enough to matter: a working source hands out its first skewer within 0.9 s
                // and its second within 1.9 s.
                k.Seconds(2.5f);
                Assert.False(k.Player.IsHandNotEmpty);
            }
            else
            {
                // Send also proves that the refused cook is released, since it fails if the
                // work-done flag stays down.
                Assert.Equal(ZoneJobOutcome.Refused, k.Send(zone, chef));
                Assert.False(chef.IsHandNotEmpty);
            }
            Assert.Equal(stock, source.CurrentCount);
            // Inactive children count too, so a food that was made and then merely hidden under
            // the source is still caught.
            Assert.Empty(source.GameObject.GetComponentsInChildren<Game.Interaction.Food.FoodMonoBase>(includeInactive: true));
            k.AssertSound();
        }
        finally { data.FoodBelong = belong; }
    }

    [Fact]
    public void The_player_gets_a_raw_skewer_a_second_until_the_hand_is_full()
    {
        using var k = new KitchenScene();
        var source = k.Source(Corn);
        var zone = KitchenScene.ZoneOn<InteractiveGiveRawFood>(source);
        // Three places let the hand fill up within the time stepped below, which is what must end
        // the loop.
        k.Player.SetHandInventoryMaxCount(3);
        int stock = source.CurrentCount;
        var hand = k.Player.RawFoodHandInventory!;

        zone.DoInteractiveEnter(k.Player);
        // The checks fall between hand-outs: one skewer at 0.9 s, two at 1.9 s, and three at 4.9
        // s, where a hand without a limit would have gone on filling.
        k.Seconds(0.9f);
        Assert.Equal(1, hand.Count);
        k.Seconds(1f);
        Assert.Equal(2, hand.Count);
        k.Seconds(3f);
        Assert.Equal(3, hand.Count);
        Assert.False(zone.IsLooping);
        // The count is compared only for a source that starts above zero; otherwise the stock is
        // left unchecked.
        if (stock > 0) Assert.Equal(stock - 3, source.CurrentCount);
        k.AssertSound();
    }

    [Fact]
    public void A_cook_sent_to_a_source_gets_one_skewer_and_is_let_go()
    {
        using var k = new KitchenScene();
        var source = k.Source(Corn);
        var zone = KitchenScene.ZoneOn<InteractiveGiveRawFood>(source);
        var chef = k.Body<InteractiveChef>(ActorKind.Chef);
        Assert.Equal(ZoneJobOutcome.Done, k.Send(zone, chef));
        Assert.Equal(1, chef.RawFoodHandInventory!.Count);
        // A full hand is refused without a food made.
        chef.SetHandInventoryMaxCount(1);
        // Read after the first hand-out, so the comparison covers the refused visit alone. The
        // cook already holds one skewer, which fills a hand of one.
        int stock = source.CurrentCount;
        Assert.Equal(ZoneJobOutcome.Refused, k.Send(zone, chef));
        Assert.Equal(stock, source.CurrentCount);
        k.AssertSound();
    }

    [Fact]
    public void A_cook_at_the_grill_gets_its_skewers_back_grilled()
    {
        using var k = new KitchenScene();
        var rack = k.Station<BBQRack>(EquipmentID.烧烤架);
        var zone = KitchenScene.ZoneOn<InteractiveRack>(rack);
        var chef = k.Body<InteractiveChef>(ActorKind.Chef);
        k.Carry(chef.RawFoodHandInventory, Corn, 3);

        // Send waits for the release, so the whole cycle of placing, grilling and handing back has
        // to finish within its 20 s.
        Assert.Equal(ZoneJobOutcome.Done, k.Send(zone, chef));
        Assert.Equal(EquipmentState.Idle, rack.State);
        Assert.False(rack.IsPutFood);
        Assert.Equal(0, chef.RawFoodHandInventory!.Count);
        Assert.Equal(3, chef.CookedFoodHandInventory!.Count);
        Assert.True(chef.CookedFoodHandInventory.Foods[0].IsCooked);
        k.AssertSound();
    }

    [Fact]
    public void The_player_grills_at_the_rack_with_the_input_held_until_the_end()
    {
        using var k = new KitchenScene();
        var rack = k.Station<BBQRack>(EquipmentID.烧烤架);
        var zone = KitchenScene.ZoneOn<InteractiveRack>(rack);
        k.Carry(k.Player.RawFoodHandInventory, Corn, 2);

        zone.DoInteractiveEnter(k.Player);
        k.Scene.Game.Step(3);
        // Three frames in, the input is already held; it must stay out of the player's reach until
        // the food is back.
        Assert.False(GameEntry.Input.IsEnableInput);
        // Stops at the first cooked skewer, or after 1200 frames (20 s). The extra second below
        // leaves time for the second skewer and for the input to return.
        for (int i = 0; i < 1200 && k.Player.CookedFoodHandInventory!.Count == 0; i++) k.Scene.Game.Step();
        k.Seconds(1f);
        Assert.Equal(2, k.Player.CookedFoodHandInventory!.Count);
        Assert.Equal(EquipmentState.Idle, rack.State);
        Assert.True(GameEntry.Input.IsEnableInput);
        k.AssertSound();
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_station_that_never_reports_the_food_placed_ends_the_job_within_the_bound(bool isPlayer)
    {
        using var k = new KitchenScene();
        var go = new GameObject(k.World, "Stall");
        go.Transform.Position = KitchenScene.Away;
        var rack = go.AddComponent<StallRack>();
        // The zone is attached directly to a bare object, without the looks, lock objects and Init
        // that Station would add.
        var zone = KitchenZoneWiring.Zone<InteractiveRack>(go, KitchenZoneWiring.RackZoneName, null);
        InteractiveManBase actor = isPlayer ? k.Player : k.Body<InteractiveChef>(ActorKind.Chef);
        k.Carry(actor.GetInterface<Game.Interaction.Capabilities.ICanGetRawFood>()!.RawFoodHandInventory, Corn, 1);

        // Done by hand instead of through Send, which would step on until the release and hide the
        // waiting state checked next.
        actor.IsInteractiveClear = false;
        zone.DoInteractiveEnter(actor);
        // No frame has been stepped yet, so the state, the placing actor and the input hold must
        // all be set inside DoInteractiveEnter.
        Assert.Equal(EquipmentState.Using, rack.State);
        Assert.Equal(actor, zone.PlacingActor);
        if (isPlayer) Assert.False(GameEntry.Input.IsEnableInput);
        // A tenth of a second, or six frames, past the zone's own limit, so the timeout has surely
        // run out.
        k.Seconds(InteractiveRack.PlaceTimeoutSeconds + 0.1f);

        Assert.Null(zone.PlacingActor);
        Assert.Equal(EquipmentState.Idle, rack.State);
        if (isPlayer) Assert.True(GameEntry.Input.IsEnableInput);
        else
        {
            Assert.True(actor.IsInteractiveClear);
            // Abandoned, not Refused: the rack had already taken the skewer when the job ended.
            Assert.Equal(ZoneJobOutcome.Abandoned, zone.OutcomeFor(actor));
        }
        k.AssertSound();
    }

    [Fact]
    public void Another_actor_leaving_does_not_stop_a_cook_waiting_at_the_station()
    {
        using var k = new KitchenScene();
        var go = new GameObject(k.World, "Stall");
        go.Transform.Position = KitchenScene.Away;
        go.AddComponent<StallRack>();
        var zone = KitchenZoneWiring.Zone<InteractiveRack>(go, KitchenZoneWiring.RackZoneName, null);
        var chef = k.Body<InteractiveChef>(ActorKind.Chef);
        k.Carry(chef.RawFoodHandInventory, Corn, 1);
        chef.IsInteractiveClear = false;
        zone.DoInteractiveEnter(chef);

        // The player's coming and going is reported straight to the zone with no frame between.
        // The exit must count only for the actor the zone is waiting on, so the cook stays the
        // placing actor.
        zone.OnZoneTriggerEventOn(true, k.Player);
        zone.OnZoneTriggerEventOn(false, k.Player);
        Assert.Equal(chef, zone.PlacingActor);
        Assert.False(chef.IsInteractiveClear);

        // The cook's own exit ends the wait within the call: the actor is cleared, the flag goes
        // up and the outcome is recorded without waiting for the timeout.
        zone.OnZoneTriggerEventOn(false, chef);
        Assert.Null(zone.PlacingActor);
        Assert.True(chef.IsInteractiveClear);
        Assert.Equal(ZoneJobOutcome.Abandoned, zone.OutcomeFor(chef));
        k.AssertSound();
    }
}
