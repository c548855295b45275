/*
 * Drives the stall's unlock zone in the running game through three cases: an entry that costs
 * nothing, a touch that breaks off the drain, and a condition that counts takeaway orders. Each
 * test prepares data or money, runs the game to play, finds the zone with Stall and mostly uses
 * WaitOpen before it moves the cook. Entries and order counts are changed before RunToPlay, so the
 * zone meets them when it sets up its current entry.
 */
using System.Numerics;
using StreetGrill.Game.Core.Data;
using StreetGrill.Game.Core.Entry;
using StreetGrill.Game.Core.Events;
using StreetGrill.Game.Interaction.Unlock;
using StreetGrill.Game.Tests.Core.Launch;
using Xunit;

namespace StreetGrill.Game.Tests.Interaction.Unlock;

public sealed class SequenceZoneTests
{
    private static readonly Vector2 StickCentre = new(270, 700);

    private static InteractiveUnlockZone Stall(RestaurantGame g) =>
        g.Layout.GetRoom(RoomID.外带厨房1)!.Transform.Find(UnlockZones.ZoneName)!.GameObject.GetComponent<InteractiveUnlockZone>()!;

    private static void WaitOpen(RestaurantGame g, InteractiveUnlockZone zone)
    {
        // Waits up to 600 frames for the entry to be open, usable and out of its camera flight,
        // since a cook placed earlier could not pay yet.
        for (int i = 0; i < 600 && !(zone.canUse && zone.IsCanDo && !zone.IsInCamera); i++) g.Step();
        Assert.True(zone.canUse && zone.IsCanDo, "the entry did not open");
    }

    [Fact]
    public void A_free_entry_is_bought_on_entry_without_paying()
    {
        using var g = new RestaurantGame();
        GameEntry.Data.GetUnlockDatas(RoomID.外带厨房1)[0].Price = 0;
        // With an empty wallet the purchase can succeed only because the price is 0.
        GameEntry.Data.Money = 0;
        g.RunToPlay();
        var zone = Stall(g);
        WaitOpen(g, zone);
        Assert.Equal(GameEntry.Localization.GetValue(UnlockUIController.FreeKey), zone.Sign!.PriceText);
        g.Player.Transform.Position = zone.Transform.Position;
        for (int i = 0; i < 120 && zone.Progress == 0; i++) g.Step();
        Assert.Equal(1, zone.Progress);
        Assert.Equal(0, GameEntry.Data.Money);
    }

    [Fact]
    public void Touching_the_screen_stops_the_drain_until_the_player_leaves_and_comes_back()
    {
        using var g = new RestaurantGame();
        GameEntry.Data.Money = 1000;
        g.RunToPlay();
        var zone = Stall(g);
        WaitOpen(g, zone);
        g.Player.Transform.Position = zone.Transform.Position;
        for (int i = 0; i < 120 && !zone.IsDraining; i++) g.Step();
        Assert.True(zone.IsDraining);
        // A touch that does not move the cook out of the zone.
        g.Input.SetPointer(StickCentre, true);
        g.Step();
        // Pressed in one frame and moved 40 pixels in the next, so the input sees a drag and not
        // just a press.
        g.Input.SetPointer(StickCentre + new Vector2(40f, 0f), true);
        // Longer than the wait before the next tick, which is when the touch is seen.
        g.Step(15);
        Assert.True(GameEntry.Input.IsTouch, "touch not seen; input enabled " + GameEntry.Input.IsEnableInput);
        Assert.False(zone.IsDraining);
        g.Input.SetPointer(StickCentre, false);
        // The drag may have shifted the cook, so it is set back inside. The price standing still
        // must come from the touch, not from having left.
        g.Player.Transform.Position = zone.Transform.Position;
        int price = zone.CurrentPrice;
        g.Step(90);
        Assert.Equal(price, zone.CurrentPrice);
        // Out and in again: paying resumes.
        g.Player.Transform.Position = zone.Transform.Position + new Vector3(0f, 0f, 4f);
        // The zone needs frames with the cook outside to notice the exit; moving out and back
        // within one frame would go unseen.
        g.Step(10);
        g.Player.Transform.Position = zone.Transform.Position;
        g.Step(90);
        // If the entry was finished, CurrentPrice may already be the next entry's and be higher,
        // so progress is accepted as well.
        Assert.True(zone.CurrentPrice < price || zone.Progress == 1);
    }

    [Fact]
    public void A_takeaway_condition_counts_from_when_the_entry_became_current()
    {
        using var g = new RestaurantGame();
        var entry = GameEntry.Data.GetUnlockDatas(RoomID.外带厨房1)[0];
        entry.Precondition = new List<UnlockCondition> { new() { type = 1, count = 2 } };
        // Five orders are done before the entry becomes current, and they are stored as its
        // starting count. Two more are needed, so 6 keeps it shut and 7 opens it.
        GameEntry.Order.OutOrderCount = 5;
        g.RunToPlay();
        var zone = Stall(g);
        g.Step(30);
        Assert.False(zone.canUse);
        Assert.Equal(5, entry.CompleteOrderCount);
        GameEntry.Order.OutOrderCount = 6;
        // The count is a plain value; this event is what makes the zone look at it again.
        GameEntry.Event.Send(EventID.CheckUnlockProgress);
        g.Step(5);
        Assert.False(zone.canUse);
        GameEntry.Order.OutOrderCount = 7;
        GameEntry.Event.Send(EventID.CheckUnlockProgress);
        WaitOpen(g, zone);
    }
}
