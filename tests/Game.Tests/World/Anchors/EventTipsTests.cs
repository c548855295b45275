/*
 * Tests the bubbles that RoomEventManager raises over the cook for events elsewhere in the
 * restaurant. A bubble is made by CreateTips from a target, a transform to follow and a kind; the
 * kind decides its group, and one bubble per group shows at a time. Bubbles leave through the
 * RecycleEventTips event or by their own timer, and go back to the pool. The tests step the scene
 * after each change before reading a bubble, and several finish by checking that the pools are
 * sound.
 */
using System.Numerics;
using StreetGrill.Game.Core.Camera;
using StreetGrill.Game.Core.Entry;
using StreetGrill.Game.Core.Events;
using StreetGrill.Game.Core.UI;
using StreetGrill.Game.Events;
using StreetGrill.Game.Restaurant.Anchors;
using Xunit;

namespace StreetGrill.Game.Tests.Restaurant.Anchors;

/// <summary>The event bubbles: one shown per group, recycled by kind (and target where the kind needs one), pointing the way.</summary>
public class EventTipsTests
{
    /// <summary>
    /// The last row casts the plain number 16 to the enum, and it must still land in the ads group.
    /// </summary>
    [Theory]
    [InlineData(RoomEventType.PickMoney, TipsType.RoomEvent)]
    [InlineData(RoomEventType.Varno, TipsType.RoomEvent)]
    [InlineData(RoomEventType.BigWorldSceneTakeaway, TipsType.TakeawayEvent)]
    [InlineData(RoomEventType.MainSceneTakeaway, TipsType.TakeawayEvent)]
    [InlineData(RoomEventType.MoneyTree, TipsType.TreeEvent)]
    [InlineData(RoomEventType.RichGirl, TipsType.AdsEvent)]
    [InlineData(RoomEventType.NeedSupply, TipsType.PlayerEvent)]
    [InlineData(RoomEventType.GoReset, TipsType.PlayerEvent)]
    [InlineData(RoomEventType.BBQGame, TipsType.BBQEvent)]
    [InlineData(RoomEventType.Seafood, TipsType.WineEvent)]
    [InlineData((RoomEventType)16, TipsType.AdsEvent)]
    public void Each_kind_falls_in_its_group(RoomEventType kind, TipsType group) =>
        Assert.Equal(group, RoomEventManager.EventType2TipsType(kind));

    [Fact]
    public void Only_the_oldest_bubble_of_a_group_shows_and_the_next_shows_when_it_goes()
    {
        using var s = new AnchorScene();
        var events = GameEntry.RoomEvent;
        var shelfA = s.Thing("a", new Vector3(8f, 0f, 0f));
        var shelfB = s.Thing("b", new Vector3(-8f, 0f, 0f));
        var wallet = s.Thing("wallet", new Vector3(0f, 0f, 8f));
        // NeedSupply and GoFish share the player group, so the second bubble waits behind the
        // first. PickMoney belongs to the room group and shows beside them.
        var first = events.CreateTips(shelfA, s.Player, RoomEventType.NeedSupply)!;
        var second = events.CreateTips(shelfB, s.Player, RoomEventType.GoFish)!;
        var other = events.CreateTips(wallet, s.Player, RoomEventType.PickMoney)!;
        s.Step();
        Assert.True(first.GameObject.ActiveSelf);
        Assert.False(second.GameObject.ActiveSelf);
        Assert.True(other.GameObject.ActiveSelf, "groups are independent");
        s.AssertPoolsSound();

        // A shortage bubble goes only with its own target.
        GameEntry.Event.Send(EventID.RecycleEventTips, RoomEventType.NeedSupply, shelfB);
        s.Step();
        Assert.False(first.IsInPool);
        GameEntry.Event.Send(EventID.RecycleEventTips, RoomEventType.NeedSupply, shelfA);
        s.Step();
        Assert.True(first.IsInPool);
        Assert.True(second.GameObject.ActiveSelf, "the next bubble of the group did not show");
        Assert.Equal(new[] { second }, events.TipsOf(TipsType.PlayerEvent));

        // A wallet bubble needs no target: every one of them goes.
        var another = events.CreateTips(s.Thing("wallet2", new Vector3(3f, 0f, 8f)), s.Player, RoomEventType.PickMoney)!;
        // Sent without a target, this clears both wallet bubbles, the shown one and the one
        // waiting behind it.
        GameEntry.Event.Send(EventID.RecycleEventTips, RoomEventType.PickMoney);
        s.Step();
        Assert.True(other.IsInPool && another.IsInPool);
        Assert.Empty(events.TipsOf(TipsType.RoomEvent));
        s.AssertPoolsSound();
    }

    [Fact]
    public void The_icon_hides_near_its_target_and_otherwise_points_at_it()
    {
        using var s = new AnchorScene();
        // The cook stands at the origin, so the sign of the target's X is the direction expected
        // of the icon. Ten units away the icon shows, three units away it hides, and it must come
        // back when the target moves off again.
        var target = s.Thing("target", new Vector3(10f, 0f, 0f));
        var tips = GameEntry.RoomEvent.CreateTips(target, s.Player, RoomEventType.Vendor)!;
        s.Step();
        Assert.True(tips.IsIconShown);
        Assert.True(tips.Direction.X > 0.9f, "a target to the east is not pointed at: " + tips.Direction);

        target.Position = new Vector3(3f, 0f, 0f);
        s.Step();
        Assert.False(tips.IsIconShown);
        target.Position = new Vector3(-10f, 0f, 0f);
        s.Step();
        Assert.True(tips.IsIconShown);
        Assert.True(tips.Direction.X < -0.9f, "a target to the west is not pointed at: " + tips.Direction);
    }

    [Theory]
    [InlineData(false, false)]
    [InlineData(true, true)]
    public void A_takeaway_bubble_leaves_after_half_a_minute_only_once_the_bubbles_were_taught(bool taught, bool gone)
    {
        using var s = new AnchorScene();
        // The saved Guide13 flag is what counts as having been taught; without it the bubble stays
        // past the time limit.
        if (taught) GameEntry.UserData.SetBool("Guide13", true);
        var tips = GameEntry.RoomEvent.CreateTips(s.Thing("bike", new Vector3(6f, 0f, 6f)), s.Player, RoomEventType.MainSceneTakeaway)!;
        // Looks one second before the limit and again one second after it, so the test holds
        // whatever value AutoHideSeconds has.
        s.Seconds(EventTips.AutoHideSeconds - 1f);
        Assert.False(tips.IsInPool);
        s.Seconds(2f);
        Assert.Equal(gone, tips.IsInPool);
        s.AssertPoolsSound();
    }

    [Fact]
    public void A_tap_flies_the_camera_to_the_target_and_a_shortage_without_its_shelf_only_says_so()
    {
        using var s = new AnchorScene();
        var flights = new List<CameraFocusEvent>();
        // Keeps the first argument of each MoveCamera event, so a tap can be judged by the flights
        // it asks for.
        GameEntry.Event.Register(EventID.MoveCamera, (_, p) => flights.Add((CameraFocusEvent)p[0]));
        var girl = s.Thing("girl", new Vector3(0f, 0f, 9f));
        var tips = GameEntry.RoomEvent.CreateTips(girl, s.Player, RoomEventType.RichGirl)!;
        s.Step();
        tips._button.OnClick.Invoke();
        var flight = Assert.Single(flights);
        Assert.Same(girl.GameObject, flight.target);
        Assert.Equal(CameraFocusPriority.EventTips, flight.priority);
        Assert.Equal(1f, flight.waitTime);

        // Emptied so that the check below counts only what the shortage tap sends.
        flights.Clear();
        // The target is a bare object with no shelf on it, so the tap must send no flight and show
        // the ShelfMissingKey message instead.
        var shortage = GameEntry.RoomEvent.CreateTips(s.Thing("nothing", new Vector3(9f, 0f, 0f)), s.Player, RoomEventType.NeedSupply)!;
        s.Step();
        shortage._button.OnClick.Invoke();
        Assert.Empty(flights);
        Assert.Equal(EventTips.ShelfMissingKey, UITips.Instance.LastKey);
    }
}
