/*
 * Checks the delivery rider: the boxes it carries, riding and walking, and its list of takeaway
 * tasks. OnTrip activates the rider and starts a trip, which fills its hand with packing boxes at
 * scale 0. WalkOrRiding then switches between bike and foot and shows or hides boxes, while
 * GetActivePackingBox takes them out for the caller. The task tests drive the list through global
 * events and use TipCounter to see which bubble events are sent in return.
 */
using System.Numerics;
using StreetGrill.Game.Core.Entry;
using StreetGrill.Game.Core.Events;
using StreetGrill.Game.Core.Launch;
using StreetGrill.Game.Events;
using StreetGrill.Game.Interaction.Player;
using StreetGrill.Game.Tests.Invariants;
using Xunit;

namespace StreetGrill.Game.Tests.Interaction.Player;

public class RiderTests
{
    /// <summary>
    /// The object is activated before the trip starts. Each call starts a trip, so a test that
    /// wants a second one ends the first and starts again on the same rider.
    /// </summary>
    private static PlayerDelivery OnTrip(PlayerScene s)
    {
        var rider = s.Rider;
        rider.GameObject.SetActive(true);
        rider.StartOnBigWorld();
        return rider;
    }

    [Fact]
    public void A_trip_starts_riding_with_ten_hidden_closed_boxes_and_the_motor_running()
    {
        using var s = new PlayerScene();
        var rider = OnTrip(s);
        var boxes = rider.PackingBoxHandInventory!.Boxes;
        Assert.Equal(PlayerDelivery.TripBoxes, boxes.Count);
        // The boxes exist from the start of the trip and are hidden by scale alone, so Boxes.Count
        // says how many are carried, not how many can be seen.
        Assert.All(boxes, b => Assert.Equal(Vector3.Zero, b.Transform.LocalScale));
        Assert.Equal(1f, rider.Animator!.GetLayerWeight(rider.RideLayerID));
        Assert.True(rider.MotorSoundHandle.IsLooping);
        Assert.Equal(PlayerTemplates.RiderSpeed, rider.Controller!.RuntimeSpeed, 4);
    }

    [Theory]
    // move buff; off the bike the rider walks at half its riding speed
    [InlineData(1f)]
    [InlineData(1.4f)]
    public void Getting_off_the_bike_walks_at_walking_speed_at_once_and_getting_on_rides_again(float buff)
    {
        using var s = new PlayerScene();
        GameEntry.Buff.PlayerMoveSpeedBuff = buff;
        var rider = OnTrip(s);
        float riding = PlayerTemplates.RiderSpeed * buff;
        Assert.Equal(riding, rider.Controller!.RuntimeSpeed, 4);
        // True means walking and 0 means no boxes to show. No frame is stepped, so the speed must
        // change inside the call. With a buff of 1.4 and a riding speed of 10, riding gives 14 and
        // walking 7.
        rider.WalkOrRiding(true, 0);
        Assert.Equal(riding * 0.5f, rider.Controller.RuntimeSpeed, 4);
        rider.WalkOrRiding(false, 0);
        Assert.Equal(riding, rider.Controller.RuntimeSpeed, 4);
    }

    [Fact]
    public void Boxes_still_carried_when_a_trip_starts_go_back_to_their_pool()
    {
        using var s = new PlayerScene();
        var rider = OnTrip(s);
        // A copy, because Boxes is the rider's own list and changes as boxes are taken and trips
        // restart.
        var left = new List<StreetGrill.Game.Interaction.Food.PackingBox>(rider.PackingBoxHandInventory!.Boxes);
        rider.GetActivePackingBox(3).ForEach(b => b.RecycleSelf(false));
        // Boxes are taken from the front, so the three recycled above are the first three of the
        // copy. The seven others are those still carried when the trip ends.
        left.RemoveRange(0, 3);
        rider.EndOnBigWorld();
        rider.StartOnBigWorld();
        // The new trip may draw the returned boxes from the pool again, so each old box is either
        // in the pool or back in the hand.
        Assert.All(left, b => Assert.True(b.IsInPool || rider.PackingBoxHandInventory.Boxes.Contains(b)));
        Assert.Equal(PlayerDelivery.TripBoxes, rider.PackingBoxHandInventory.Boxes.Count);
        var pool = GameEntry.Pool.m_Pools[StreetGrill.Game.Interaction.Food.PackingBox.PoolNameConst];
        // All boxes minus those resting in the pool gives those in use. Had the seven leftovers
        // been lost, this would be 17 instead of 10.
        Assert.Equal(PlayerDelivery.TripBoxes, pool.CountAll - pool.CountInactive);
        PoolCheck.AssertSound(s.World, GameEntry.Pool);
    }

    [Fact]
    public void Walking_with_three_boxes_shows_them_one_after_another_and_a_second_call_does_nothing()
    {
        using var s = new PlayerScene();
        var rider = OnTrip(s);
        var boxes = rider.PackingBoxHandInventory!.Boxes;
        rider.WalkOrRiding(true, 3);
        // Repeats the call while already walking. It must not show further boxes, so the fourth
        // one still has scale 0 below.
        rider.WalkOrRiding(true, 3);
        s.Seconds(0.5f);
        for (int i = 0; i < 3; i++) Assert.Equal(Vector3.One, boxes[i].Transform.LocalScale);
        Assert.Equal(Vector3.Zero, boxes[3].Transform.LocalScale);
        Assert.Equal(Vector3.Zero, rider._moto!.LocalScale);
        Assert.True(rider._footVFX!.ActiveSelf);
        Assert.Equal(1f, rider.Animator!.GetLayerWeight(rider.HandCarryLayerID));
        Assert.Equal(0f, rider.Animator.GetLayerWeight(rider.RideLayerID));
    }

    [Fact]
    public void Getting_back_on_with_more_boxes_asked_for_than_carried_hides_only_those_carried()
    {
        using var s = new PlayerScene();
        var rider = OnTrip(s);
        rider.WalkOrRiding(true, 2);
        s.Seconds(0.5f);
        // Nine of ten are taken, which leaves one. Asking to hide five must then stop at that one,
        // or the loop would run past the end of the list.
        var handed = rider.GetActivePackingBox(9);
        handed.ForEach(b => b.RecycleSelf(false));
        var last = rider.PackingBoxHandInventory!.Boxes;
        Assert.Single(last);
        rider.WalkOrRiding(false, 5);
        s.Seconds(0.5f);
        Assert.Equal(Vector3.Zero, last[0].Transform.LocalScale);
        Assert.Equal(Vector3.One, rider._moto!.LocalScale);
    }

    [Fact]
    public void Asking_for_more_boxes_than_carried_gives_those_there_are()
    {
        using var s = new PlayerScene();
        var rider = OnTrip(s);
        var first = rider.PackingBoxHandInventory!.Boxes[0];
        var taken = rider.GetActivePackingBox(1);
        Assert.Same(first, taken[0]);
        // One box is already gone, so asking for 20 gives the remaining 9. The caller gets a
        // shorter list and no error, and has to check its Count.
        Assert.Equal(9, rider.GetActivePackingBox(20).Count);
        Assert.Empty(rider.PackingBoxHandInventory.Boxes);
    }

    /// <summary>
    /// Counts RecycleEventTips events and keeps the first payload item of the latest one, or null
    /// when the payload is empty. Events with another key are ignored.
    /// </summary>
    private sealed class TipCounter
    {
        public int Count;
        public object? Last;

        public void On(int key, object[] payload)
        {
            if (key != (int)EventID.RecycleEventTips) return;
            Count++;
            Last = payload.Length > 0 ? payload[0] : null;
        }
    }

    [Fact]
    public void Only_a_finished_delivery_leaves_the_list_and_takes_its_bubble_with_it()
    {
        using var s = new PlayerScene();
        var tasks = OnTrip(s).TakeawayTaskController!;
        var counter = new TipCounter();
        GameEntry.Event.Register(EventID.RecycleEventTips, counter.On);
        var a = new TakeawayTask(2, 30);
        var b = new TakeawayTask(1, 12);
        tasks.AddTakeawayTask(a);
        tasks.AddTakeawayTask(b);
        Assert.Equal(3, tasks.BoxCount);
        // The task is not yet marked clear, so the event alone must neither remove it nor recycle
        // a bubble. Only isClear and the event together do that.
        GameEntry.Event.Send(EventID.TakeawayEventComplete, a);
        Assert.True(tasks.CheckTakeawayTask(a));
        Assert.Equal(0, counter.Count);
        a.isClear = true;
        GameEntry.Event.Send(EventID.TakeawayEventComplete, a);
        Assert.False(tasks.CheckTakeawayTask(a));
        Assert.Equal(1, tasks.TakeawayTaskCount);
        // The count still reads 3 after the two-box task has left the list, so finishing a
        // delivery does not lower BoxCount. Going back to the main scene sets it to 0, as the next
        // test shows.
        Assert.Equal(3, tasks.BoxCount);
        Assert.Equal(1, counter.Count);
        Assert.Equal(RoomEventType.BigWorldSceneTakeaway, counter.Last);
    }

    [Fact]
    public void Returning_with_two_unfinished_deliveries_recycles_the_bubble_once_and_empties_the_list()
    {
        using var s = new PlayerScene();
        var tasks = OnTrip(s).TakeawayTaskController!;
        var counter = new TipCounter();
        GameEntry.Event.Register(EventID.RecycleEventTips, counter.On);
        tasks.AddTakeawayTask(new TakeawayTask(1, 10));
        tasks.AddTakeawayTask(new TakeawayTask(1, 10));
        // Clears both tasks in one go and sends a single bubble event for the whole list, not one
        // for each task.
        GameEntry.Event.Send(EventID.BackToMainScene);
        Assert.Equal(1, counter.Count);
        Assert.Equal(0, tasks.TakeawayTaskCount);
        Assert.Equal(0, tasks.BoxCount);
    }
}
