/*
 * Checks a queue with three front slots and a line behind the head. Its list order is fixed: 0 is
 * the head, 1 and 2 are the side slots, and 3 and 4 are the line. The number of takeaway orders
 * decides how many front slots are open, and closed ones are passed over both when a slot is
 * handed out and when a guest moves up. Tests that need an order count build a TestGame first and
 * set GameEntry.Order.OutOrderCount.
 */
using System.Numerics;
using StreetGrill.Engine.Scene;
using StreetGrill.Game.Core.Entry;
using StreetGrill.Game.Restaurant.Slots;
using StreetGrill.Game.Tests.Core;
using Xunit;

namespace StreetGrill.Game.Tests.Restaurant.Slots;

public sealed class ThreeFirstQueueTests
{
    // Head, left, right, then two in line behind the head.
    private static ThreeFirstQueue Queue(World world, Transform? parent = null)
    {
        var head = TargetPos.Create(world, null, new Vector3(2, 0, 5), Quaternion.CreateFromAxisAngle(Vector3.UnitY, MathF.PI));
        return SlotFixture.Build<ThreeFirstQueue>(world, "hatch queue", q =>
        {
            q._first = head;
            q._TargetPosParent = parent;
            // X is the step to the side and z the step back. From the head at (2, 0, 5) the sides
            // are at x = 1 and 3, and the line at z = 4.2 and 3.4.
            q._interval = new Vector3(1f, 0, 0.8f);
            q._count = 2;
        });
    }

    private static void Occupy(ThreeFirstQueue q, string pattern)
    {
        // The character at i stands for slot i, so a pattern may not be longer than the queue's
        // list.
        for (int i = 0; i < pattern.Length; i++)
            if (pattern[i] == 'x') q._targetPosList[i].SetSceneObject(SlotFixture.Guest(q.World, "guest" + i));
    }

    [Fact]
    public void The_front_slots_stand_beside_the_head_and_the_line_behind_it_all_facing_as_the_head()
    {
        using var game = new TestGame();
        var parent = new GameObject(game.World, "slots").Transform;
        var q = Queue(game.World, parent);

        var expected = new[] { new Vector3(2, 0, 5), new Vector3(1, 0, 5), new Vector3(3, 0, 5), new Vector3(2, 0, 4.2f), new Vector3(2, 0, 3.4f) };
        Assert.Equal(expected.Length, q._targetPosList.Count);
        for (int i = 0; i < expected.Length; i++)
        {
            Assert.True(Vector3.Distance(expected[i], q._targetPosList[i].Position) < 1e-4f, $"slot {i} at {q._targetPosList[i].Position}");
            Assert.True(Vector3.Distance(q._first!.Forward, q._targetPosList[i].Forward) < 1e-4f, $"slot {i} faces away");
        }
        // Starts at 1 because the head was made beforehand without a parent.
        for (int i = 1; i < expected.Length; i++) Assert.Same(parent, q._targetPosList[i].Transform.Parent);
    }

    // The 4th takeaway order opens the left slot, the 11th the right one.
    [Theory]
    [InlineData(0, 1, "0,3,4")]
    [InlineData(3, 1, "0,3,4")]
    [InlineData(4, 2, "0,1,3,4")]
    [InlineData(10, 2, "0,1,3,4")]
    [InlineData(11, 3, "0,1,2,3,4")]
    public void Front_slots_open_as_takeaway_orders_accumulate_and_closed_ones_are_never_handed_out(int orders, int open, string handedOut)
    {
        using var game = new TestGame();
        GameEntry.Order.OutOrderCount = orders;
        var q = Queue(game.World);

        // The steps lie at 4 and 11 orders: 3 still gives one open slot and 10 still gives two.
        Assert.Equal(open, q.GetCanOrderCount());
        var got = new List<int>();
        while (q.GetTargetPos() is { } slot)
        {
            got.Add(SlotFixture.IndexOf(q._targetPosList, slot));
            slot.SetSceneObject(SlotFixture.Guest(game.World));
        }
        Assert.Equal(handedOut, string.Join(",", got));
        // Slots that are free but closed don't count as empty. With 0 orders, slots 1 and 2 still
        // have no guest here.
        Assert.False(q.IsHasEmptyPos());
    }

    /// <summary>
    /// The columns are orders, occupied slots, the asking guest's slot, the slot it is sent to and
    /// whether it is at the front. With 4 orders, "x..x." sends slot 3 to 1, while "xx.x." gives
    /// nothing because slot 2 is still closed. Slot 4 is sent to 3 even while 3 is taken.
    /// </summary>
    [Theory]
    [InlineData(0, "x..x.", 0, -1, true)]
    [InlineData(11, "xx.x.", 1, -1, true)]
    [InlineData(0, "x..x.", 3, -1, false)]
    [InlineData(4, "xx.x.", 3, -1, false)]
    [InlineData(4, "x..x.", 3, 1, false)]
    [InlineData(11, "xx.x.", 3, 2, false)]
    [InlineData(0, "...x.", 3, 0, false)]
    [InlineData(0, "x..xx", 4, 3, false)]
    [InlineData(0, "x..x.", -1, -1, false)]
    public void The_first_in_line_moves_to_a_free_open_front_slot_and_the_others_one_place_up(int orders, string pattern, int asker, int next, bool isFirst)
    {
        using var game = new TestGame();
        GameEntry.Order.OutOrderCount = orders;
        var q = Queue(game.World);
        Occupy(q, pattern);
        // The asker's slot has to be an x in the pattern, since a free slot has no guest. An asker
        // of -1 stands for someone who is not in the queue.
        var guest = asker >= 0 ? q._targetPosList[asker].GoInHere! : SlotFixture.Guest(game.World, "outsider");

        Assert.Equal(next, SlotFixture.IndexOf(q._targetPosList, q.GetNextTargetPos(guest)));
        Assert.Equal(isFirst, q.IsFirstInQueue(guest));
    }

    [Fact]
    public void Without_the_order_book_only_the_head_is_open()
    {
        var world = SlotFixture.NewWorld();
        var q = Queue(world);

        Assert.Equal(1, q.GetCanOrderCount());
        Assert.Same(q._first, q.GetTargetPos());
    }
}
