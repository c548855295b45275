/*
 * Checks which slot a guest is given by the base controller, the wait pack, the out controller and
 * the tutorial pick of TargetPosPicker. Rows of slots are written as strings, which
 * SlotFixture.Row turns into slots, and SlotFixture.IndexOf turns the answer back into a list
 * index, with -1 for no slot. A slot counts as taken from SetSceneObject until RemoveSceneObject,
 * and asking for one does not reserve it.
 */
using StreetGrill.Engine.Logging;
using StreetGrill.Engine.Scene;
using StreetGrill.Game.Restaurant.Slots;
using Xunit;

namespace StreetGrill.Game.Tests.Restaurant.Slots;

public sealed class SlotHandOutTests
{
    /// <summary>
    /// The list is assigned straight to the controller, so list order here is the order in which
    /// slots are handed out.
    /// </summary>
    private static TargetPosControllerBase Controller(World world, string pattern)
    {
        var c = new GameObject(world, "counter").AddComponent<TargetPosControllerBase>();
        c._targetPosList = SlotFixture.Row(world, pattern);
        return c;
    }

    [Theory]
    [InlineData("...", 0)]
    [InlineData("x..", 1)]
    [InlineData(".x.", 0)]
    [InlineData("xx.", 2)]
    [InlineData("xxx", -1)]
    [InlineData("", -1)]
    public void A_controller_hands_out_the_first_free_slot_in_list_order(string pattern, int expected)
    {
        var world = SlotFixture.NewWorld();
        var c = Controller(world, pattern);

        // Three answers have to agree. For "xx." the slot is 2, there is an empty place and one
        // slot is free, even though GetTargetPos has just handed that slot out.
        Assert.Equal(expected, SlotFixture.IndexOf(c._targetPosList, c.GetTargetPos()));
        Assert.Equal(expected >= 0, c.IsHasEmptyPos());
        Assert.Equal(pattern.Count(ch => ch == '.'), TargetPosPicker.CountFree(c._targetPosList));
    }

    [Fact]
    public void A_slot_is_taken_from_set_until_remove_and_the_guest_is_found_on_it_meanwhile()
    {
        var world = SlotFixture.NewWorld();
        var c = Controller(world, "...");
        var guest = SlotFixture.Guest(world);

        var slot = c.GetTargetPos()!;
        slot.SetSceneObject(guest);
        Assert.True(slot.IsUsed);
        Assert.Same(guest, slot.GoInHere);
        Assert.Same(slot, c.FindSceneObjectInTargetPos(guest));
        // Slot 0 is held by the guest, so the next free one is 1. Once the guest is removed, slot
        // 0 comes first again.
        Assert.Equal(1, SlotFixture.IndexOf(c._targetPosList, c.GetTargetPos()));

        slot.RemoveSceneObject();
        Assert.False(slot.IsUsed);
        Assert.Null(slot.GoInHere);
        Assert.Null(c.FindSceneObjectInTargetPos(guest));
        Assert.Same(slot, c.GetTargetPos());
    }

    [Fact]
    public void A_slot_whose_object_was_destroyed_is_skipped()
    {
        var world = SlotFixture.NewWorld();
        var c = Controller(world, "...");
        // The destroyed slot stays in the list, so the picker has to pass over the dead entry:
        // index 1 is handed out and two of three count as free.
        GameObject.DestroyImmediate(c._targetPosList[0].GameObject);

        Assert.Same(c._targetPosList[1], c.GetTargetPos());
        Assert.Equal(2, TargetPosPicker.CountFree(c._targetPosList));
    }

    [Fact]
    public void Putting_a_second_guest_on_a_taken_slot_is_logged_with_the_slot_name()
    {
        var world = SlotFixture.NewWorld();
        var slot = SlotFixture.Row(world, "x")[0];
        using var log = LogCapture.Start();

        slot.SetSceneObject(SlotFixture.Guest(world, "late"));

        // One error names the slot, the newcomer and the holder. The holder is guest0 because Row
        // names guests by their index.
        var error = Assert.Single(log.TextsOf(LogLevel.Error));
        Assert.Contains("<color=red>TargetPos</color>", error);
        Assert.Contains("late", error);
        Assert.Contains("guest0", error);
    }

    [Theory]
    [InlineData("")]
    [InlineData("x")]
    [InlineData(".")]
    public void A_wait_pack_always_points_to_its_one_slot_and_says_whether_it_is_free(string pattern)
    {
        var world = SlotFixture.NewWorld();
        var pack = new GameObject(world, "wait").AddComponent<GuestWaitPack>();
        pack._targetPosList = SlotFixture.Row(world, pattern);

        // The wait pack hands out its slot even when it is taken, so a non-null result doesn't
        // mean free; IsHasEmptyPos tells that. With no slot at all the result is null.
        Assert.Equal(pattern.Length == 0 ? null : pack._targetPosList[0], pack.GetTargetPos());
        Assert.Equal(pattern == ".", pack.IsHasEmptyPos());
    }

    [Fact]
    public void An_out_controller_works_on_its_owners_list_including_slots_added_later()
    {
        var world = SlotFixture.NewWorld();
        var owned = SlotFixture.Row(world, "x");
        var c = new GameObject(world, "bar").AddComponent<TargetPosOutController>();
        c.SetTargetPos(owned);
        Assert.False(c.IsHasEmptyPos());

        // The controller keeps the owner's list itself and no copy, which is why a slot added
        // after SetTargetPos is found.
        owned.Add(SlotFixture.Row(world, ".")[0]);
        Assert.Same(owned[1], c.GetTargetPos());
    }

    // The desk's tutorial slot is its second one.
    [Theory]
    [InlineData("...", 1, false)]
    [InlineData("x..", 1, false)]
    [InlineData(".x.", 0, true)]
    [InlineData("xx.", 2, true)]
    [InlineData("xxx", -1, true)]
    public void The_tutorial_slot_goes_to_the_tutorial_guest_and_when_taken_the_next_free_slot_does(string pattern, int expected, bool logged)
    {
        var world = SlotFixture.NewWorld();
        var slots = SlotFixture.Row(world, pattern);
        using var log = LogCapture.Start();

        // Index 1 is tried first. In "x.." it is free and is given without a log; in ".x." it is
        // taken, so the first free slot, 0, is given instead.
        Assert.Equal(expected, SlotFixture.IndexOf(slots, TargetPosPicker.GetGuidTargetPos(slots, 1)));
        // The error is logged whenever the tutorial slot is taken, also when another slot is
        // found.
        Assert.Equal(logged ? new[] { TargetPosPicker.GuidTargetPosUsed } : Array.Empty<string>(), log.TextsOf(LogLevel.Error));
    }
}
