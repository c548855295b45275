/*
 * Checks the takeaway queue, which scatters its slots inside a box behind a given head slot and
 * orders them by their distance to the queue. Queue sets the fields while the object is inactive,
 * through SlotFixture.Build, and showing the object then builds the slot list, so the tests can
 * read _targetPosList at once. The later tests use that list to follow guests joining the line and
 * moving up towards the head at index 0.
 */
using System.Numerics;
using StreetGrill.Engine.Logging;
using StreetGrill.Engine.Physics;
using StreetGrill.Engine.Scene;
using StreetGrill.Game.Restaurant.Slots;
using Xunit;

namespace StreetGrill.Game.Tests.Restaurant.Slots;

public sealed class TakeawayQueueTests
{
    // The queue stands at the origin, its head slot in front of it, the box behind.
    private static TakeawayQueue Queue(World world, int count, float distance, Vector3 boxSize, Vector3? headAt = null)
    {
        var parent = new GameObject(world, "slots").Transform;
        var head = TargetPos.Create(world, null, headAt ?? new Vector3(0, 0, 1), Quaternion.Identity);
        var box = new GameObject(world, "area").AddComponent<BoxCollider>();
        // Centred at z = -2 with a size of 3, the box spans x from -1.5 to 1.5 and z from -3.5 to
        // -0.5, the ranges tested below.
        box.Transform.Position = new Vector3(0, 0.5f, -2);
        box.Size = boxSize;
        // The fields have to be filled before the object is shown, because the slots are laid out
        // on waking.
        return SlotFixture.Build<TakeawayQueue>(world, "queue", q =>
        {
            q._TargetPosParent = parent;
            q._first = head;
            q._box = box;
            q._count = count;
            q._distance = distance;
        });
    }

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    public void Slots_are_scattered_in_the_box_apart_from_each_other_nearest_to_the_queue_first(int seed)
    {
        var world = SlotFixture.NewWorld(seed);
        var q = Queue(world, 6, 0.5f, new Vector3(3, 1, 3));
        var slots = q._targetPosList;

        // The count of 6 includes the head, so five slots are scattered.
        Assert.Equal(6, slots.Count);
        Assert.Same(q._first, slots[0]);
        for (int i = 0; i < slots.Count; i++)
            for (int j = i + 1; j < slots.Count; j++)
                Assert.True(Vector3.Distance(slots[i].Position, slots[j].Position) >= 0.5f, $"slots {i} and {j} too close");
        // Starts at 1 because the head stands at z = 1, outside the box.
        for (int i = 1; i < slots.Count; i++)
        {
            var p = slots[i].Position;
            Assert.InRange(p.X, -1.5f, 1.5f);
            Assert.InRange(p.Z, -3.5f, -0.5f);
            Assert.Equal(0.5f, p.Y);
            Assert.Equal("TargetPos", slots[i].GameObject.Name);
            Assert.Same(q._TargetPosParent, slots[i].Transform.Parent);
            // The length of a position is its distance to the queue only because the queue stands
            // at the origin. The head is not part of this ordering, hence i > 1.
            if (i > 1) Assert.True(slots[i - 1].Position.Length() <= p.Length(), "line out of order");
        }
    }

    [Fact]
    public void A_box_too_small_for_the_slots_gives_fewer_and_one_log_line()
    {
        var world = SlotFixture.NewWorld();
        using var log = LogCapture.Start();

        var q = Queue(world, 4, 0.5f, new Vector3(0.3f, 1, 0.3f));

        // The box's diagonal is 0.3 × √2, about 0.42, so two slots 0.5 apart can't both lie in it.
        // One fits, and with the head that makes two.
        Assert.Equal(2, q._targetPosList.Count);
        Assert.Equal(new[] { "Loop To Much LoopTime is 901" }, log.Lines.Select(l => l.Text));
    }

    [Fact]
    public void A_queue_without_a_head_slot_logs_it_and_hands_out_nothing()
    {
        var world = SlotFixture.NewWorld();
        // Capturing starts before the queue is built, since the error comes while it wakes.
        using var log = LogCapture.Start();

        var q = SlotFixture.Build<TakeawayQueue>(world, "stage queue", _ => { });

        Assert.Empty(q._targetPosList);
        Assert.Null(q.GetTargetPos());
        Assert.False(q.IsHasEmptyPos());
        Assert.Contains("<color=red>stage queue</color>", Assert.Single(log.TextsOf(LogLevel.Error)));
    }

    [Theory]
    [InlineData(0, -1, true)]
    [InlineData(1, 0, false)]
    [InlineData(2, 1, false)]
    [InlineData(-1, -1, false)]
    public void A_guest_moves_up_one_place_and_the_head_has_nowhere_further(int standsAt, int next, bool isFirst)
    {
        var world = SlotFixture.NewWorld();
        var q = Queue(world, 3, 0.3f, new Vector3(3, 1, 3));
        var guest = SlotFixture.Guest(world);
        if (standsAt >= 0) q._targetPosList[standsAt].SetSceneObject(guest);

        // The head and a guest outside the queue both get no next slot; IsFirstInQueue tells them
        // apart. The guest at 2 is sent to 1 although 0 is free as well.
        Assert.Equal(next, SlotFixture.IndexOf(q._targetPosList, q.GetNextTargetPos(guest)));
        Assert.Equal(isFirst, q.IsFirstInQueue(guest));
    }

    [Fact]
    public void The_queue_fills_from_the_head_backwards()
    {
        var world = SlotFixture.NewWorld();
        var q = Queue(world, 3, 0.3f, new Vector3(3, 1, 3));
        var got = new List<int>();
        // Each slot has to be occupied inside the loop, or the same one would be handed out again
        // and the loop would not end.
        while (q.GetTargetPos() is { } slot)
        {
            got.Add(SlotFixture.IndexOf(q._targetPosList, slot));
            slot.SetSceneObject(SlotFixture.Guest(world));
        }
        Assert.Equal(new[] { 0, 1, 2 }, got);
        Assert.False(q.IsHasEmptyPos());
    }
}
