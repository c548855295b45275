/*
 * Drives the guest tree nodes behind a side trip, from choosing one to using a piece of equipment.
 * Guest_RandomSetTargetOnTable writes the chosen trip to the member, Guest_CheckTableAction or
 * Guest_FindToilet turns it into a held piece or queue slot, and Guest_DoEquipment uses that piece
 * and lets it go. The nodes hand over through the member's GuestTargetOnTable and
 * TargetGuestCanDo, the piece's IsGuestIn and the blackboard's position and direction. Each test
 * builds its own MemberScene, calling Tick where the returned state is enough and Bound where it
 * updates the tree again or reads its blackboard.
 */
using System.Numerics;
using StreetGrill.Engine.Scene;
using StreetGrill.Game.AI.Guest;
using StreetGrill.Game.AI.Guest.Nodes;
using StreetGrill.Game.AI.Tree;
using StreetGrill.Game.Core.Data;
using StreetGrill.Game.Core.Entry;
using StreetGrill.Game.Restaurant.Leisure;
using StreetGrill.Game.Restaurant.Unlockable;
using Xunit;
using T = StreetGrill.Game.AI.Guest.GuestTargetOnTable;

namespace StreetGrill.Game.Tests.AI.Guest.Nodes;

public sealed class SideTripTests
{
    // The draw is in [0, 1): a threshold of 1 always takes the first entry, 0 always the second.
    public static TheoryData<string, T[]?, float, bool, bool, T, Node.State> Choices => new()
    {
        // case, trips, threshold, outside toilet room bought, stage playing, chosen, result
        { "no trips", null, 1f, true, false, T.None, Node.State.Failure },
        { "trip already taken", new T[0], 1f, true, false, T.None, Node.State.Failure },
        { "one trip", new[] { T.Drink }, 0f, true, false, T.Drink, Node.State.Success },
        { "low draw, toilet room bought", new[] { T.OutToilet, T.Drink }, 1f, true, false, T.OutToilet, Node.State.Success },
        { "low draw, toilet room locked", new[] { T.OutToilet, T.Drink }, 1f, false, false, T.Drink, Node.State.Success },
        { "high draw", new[] { T.OutToilet, T.Drink }, 0f, true, false, T.Drink, Node.State.Success },
        { "stage kind, low draw, show on", new[] { T.InSideToilet, T.Stage }, 1f, true, true, T.Stage, Node.State.Success },
        { "stage kind, high draw, show on", new[] { T.InSideToilet, T.Stage }, 0f, true, true, T.Stage, Node.State.Success },
        { "stage kind, high draw, no show", new[] { T.InSideToilet, T.Stage }, 0f, true, false, T.InSideToilet, Node.State.Success },
        { "stage kind, low draw, no show", new[] { T.InSideToilet, T.Stage }, 1f, true, false, T.InSideToilet, Node.State.Success },
        { "fishing kind, high draw", new[] { T.Fishing, T.Lie }, 0f, true, false, T.Lie, Node.State.Success },
    };

    /// <summary>
    /// The draw decides only when the entry it picks can be used. With OutToilet and Drink at
    /// threshold 1 the draw picks OutToilet, but a locked room turns the choice into Drink. When
    /// Stage is the second entry the show decides instead: at threshold 0 and at 1 alike, a playing
    /// stage gives Stage and a silent one gives InSideToilet.
    /// </summary>
    [Theory]
    [MemberData(nameof(Choices))]
    public void A_seated_member_chooses_its_trip_by_the_draw_the_rooms_and_the_show(
        string @case, T[]? trips, float threshold, bool roomBought, bool playing, T chosen, Node.State result)
    {
        using var s = new MemberScene();
        var room = new GameObject(s.World, "OutToilet").AddComponent<RoomBase>();
        room.RoomID = RoomID.外卫生间;
        room.IsUnlock = roomBought;
        // The scan comes after the room has its ID and lock state, so the data it gathers
        // describes the finished room.
        GameEntry.Data.ScanScene();
        var m = s.Member();
        m.TargetOnTables = trips?.ToList();
        // Wine is expected by no row, so a result of None proves that the node cleared the old
        // trip rather than leaving it alone.
        m.GuestTargetOnTable = T.Wine;
        m.Stage = s.Stage(1, playing);

        var state = MemberScene.Tick(m, "{ \"type\": \"Guest_RandomSetTargetOnTable\", \"threshold\": " + threshold + " }");

        Assert.True(result == state, @case);
        Assert.True(chosen == m.GuestTargetOnTable, @case + ": " + m.GuestTargetOnTable);
    }

    /// <summary>
    /// Threshold 1 makes the draw pick InSideToilet, so ending on Wine can only come from the
    /// missing room. Unlike the table above, no room is created here and no scan is run.
    /// </summary>
    [Fact]
    public void An_inside_toilet_trip_whose_room_is_not_in_the_scene_falls_back_to_the_second_trip()
    {
        using var s = new MemberScene();
        var m = s.Member();
        m.TargetOnTables = new List<T> { T.InSideToilet, T.Wine };
        Assert.Equal(Node.State.Success, MemberScene.Tick(m, "{ \"type\": \"Guest_RandomSetTargetOnTable\", \"threshold\": 1 }"));
        Assert.Equal(T.Wine, m.GuestTargetOnTable);
    }

    /// <summary>Which pieces a trip finds among three laid out in order, and whether the found one is then held.</summary>
    public static TheoryData<string, T, Kit[], int, bool> Finds => new()
    {
        // case, trip, the three pieces, index found (-1 none), held after
        { "drink: first machine empty", T.Drink, new[] { Kit.Off, Kit.Free, Kit.Free }, 1, false },
        { "drink: a guest at a machine does not stop another", T.Drink, new[] { Kit.Busy, Kit.Free, Kit.Free }, 0, true },
        { "drink: none bought", T.Drink, new[] { Kit.Locked, Kit.Locked, Kit.Hidden }, -1, false },
        { "toilet: no paper, taken, free", T.OutToilet, new[] { Kit.Off, Kit.Busy, Kit.Free }, 2, true },
        { "inside toilet: all taken", T.InSideToilet, new[] { Kit.Busy, Kit.Busy, Kit.Off }, -1, false },
        { "fishing: locked, free", T.Fishing, new[] { Kit.Locked, Kit.Free, Kit.Free }, 1, true },
        { "sea chair: all taken or hidden", T.Lie, new[] { Kit.Busy, Kit.Hidden, Kit.Busy }, -1, false },
        { "sea chair: last one free", T.Lie, new[] { Kit.Busy, Kit.Hidden, Kit.Free }, 2, true },
        { "no trip", T.None, new[] { Kit.Free, Kit.Free, Kit.Free }, -1, false },
        { "trip over", T.End, new[] { Kit.Free, Kit.Free, Kit.Free }, -1, false },
    };

    /// <summary>
    /// Pieces are tried in list order and the first fitting one wins. For a toilet trip over Off,
    /// Busy and Free, the first cannot be used and the second has a guest, so index 2 is taken. A
    /// drink trip accepts a Busy machine, which is why its second row finds index 0.
    /// </summary>
    [Theory]
    [MemberData(nameof(Finds))]
    public void A_trip_finds_the_first_fitting_piece_holds_it_and_aims_the_member_at_it(string @case, T trip, Kit[] kits, int found, bool held)
    {
        using var s = new MemberScene();
        var m = s.Member();
        m.TargetOnTables = new List<T> { trip, T.Drink };
        m.GuestTargetOnTable = trip;
        var pieces = new List<EquipmentBase>();
        foreach (var kit in kits)
        {
            EquipmentBase piece = trip switch
            {
                T.Fishing => s.Piece<FakeRod>(kit),
                T.Lie => s.Piece<FakeSeaChair>(kit),
                _ => s.Piece<FakeGuestUse>(kit),
            };
            // Only this fake has a CanDo switch, so Kit.Off appears only in the drink and toilet
            // rows.
            if (piece is FakeGuestUse use) use.CanDo = kit != Kit.Off;
            pieces.Add(piece);
            // None and End fall through to Chairs with three free pieces, so those rows fail
            // because of the trip value and not for want of a piece.
            var list = trip switch
            {
                T.Drink => m.DrinkMachines,
                T.OutToilet or T.InSideToilet => m.Toilets,
                T.Fishing => m.Rods,
                _ => m.Chairs,
            };
            list.Add((IGuestCanDo)piece);
        }

        var state = MemberScene.Bound(m, "{ \"type\": \"Guest_CheckTableAction\" }");
        var result = state.Update();

        // The list of trips is emptied whether or not a piece was found. An empty list makes the
        // choosing node fail, so a member whose search failed does not choose again from the same
        // list.
        Assert.Empty(m.TargetOnTables);
        if (found < 0)
        {
            Assert.True(result == Node.State.Failure, @case);
            Assert.Null(m.TargetGuestCanDo);
            return;
        }
        Assert.True(result == Node.State.Success, @case);
        var taken = (IGuestCanDo)pieces[found];
        Assert.Same(taken, m.TargetGuestCanDo);
        // For drinks the flag just keeps its earlier value: the free machine at index 1 stays
        // unheld and the busy one at index 0 stays held. For toilets, rods and chairs the found
        // piece was free before, so true here means the search itself took it.
        Assert.True(held == taken.IsGuestIn, @case);
        // The piece's own spot and facing go to the blackboard keys that the walking nodes read,
        // so a walk can follow without knowing the equipment.
        Assert.Equal(taken.DoPos, state.blackboard.moveToPosition);
        Assert.Equal(taken.DoDirection, state.blackboard.direction);
    }

    public static TheoryData<string, int, int, bool, Kit, Node.State> Stages => new()
    {
        // case, slots, slots already taken, show playing, stage kit, result
        { "free slot, show on", 2, 1, true, Kit.Free, Node.State.Success },
        { "no show", 2, 0, false, Kit.Free, Node.State.Failure },
        { "every slot taken", 2, 2, true, Kit.Free, Node.State.Failure },
        { "stage not bought", 2, 0, true, Kit.Locked, Node.State.Failure },
    };

    /// <summary>
    /// Slots are filled from the front, so the count already taken is also the index of the first
    /// free one: with two slots and one taken, the member must get index 1. A failed search must
    /// leave the member holding nothing.
    /// </summary>
    [Theory]
    [MemberData(nameof(Stages))]
    public void A_stage_watcher_takes_the_first_free_slot_facing_the_stage(string @case, int slots, int taken, bool playing, Kit kit, Node.State result)
    {
        using var s = new MemberScene();
        var m = s.Member();
        var stage = s.Stage(slots, playing, kit);
        for (int i = 0; i < taken; i++) stage.Queue!._targetPosList[i].SetSceneObject(new GameObject(s.World, "watcher" + i));
        m.Stage = stage;
        m.GuestTargetOnTable = T.Stage;

        var tree = MemberScene.Bound(m, "{ \"type\": \"Guest_CheckTableAction\" }");
        Assert.True(result == tree.Update(), @case);

        if (result == Node.State.Failure)
        {
            Assert.Null(m.TargetGuestCanDo);
            return;
        }
        var slot = stage.Queue!._targetPosList[taken];
        Assert.Same(m.GameObject, slot.GoInHere);
        Assert.Same(stage, m.TargetGuestCanDo);
        Assert.Equal(slot.Position, tree.blackboard.moveToPosition);
        Assert.Equal(Vector3.Normalize(stage.Transform.Position - slot.Position), tree.blackboard.direction);
        // The reservation sits in the slot's GoInHere, not on the stage as a whole. Marking the
        // stage itself as occupied would say nothing about the slots still open to other watchers.
        Assert.False(stage.IsGuestIn);
    }

    /// <summary>
    /// The bar has one free slot in every row, so the NPC ID alone makes the two children fail. It
    /// is built with no show playing, which also proves that a wine trip, unlike a stage trip, does
    /// not depend on a show.
    /// </summary>
    [Theory]
    [InlineData(NpcID.情侣男01, Node.State.Success)]
    [InlineData(NpcID.小孩01, Node.State.Failure)]
    [InlineData(NpcID.小女孩01, Node.State.Failure)]
    public void Children_never_go_to_the_bar(NpcID npc, Node.State result)
    {
        using var s = new MemberScene();
        var m = s.Member();
        m.NpcID = npc;
        var bar = s.Stage(1, playing: false);
        m.WineOrderDesk = bar;
        m.GuestTargetOnTable = T.Wine;

        var tree = MemberScene.Bound(m, "{ \"type\": \"Guest_CheckTableAction\" }");
        Assert.Equal(result, tree.Update());
        if (result == Node.State.Success)
        {
            // A bar guest faces the way its slot faces, not the bar.
            Assert.Equal(bar.Queue!._targetPosList[0].Forward, tree.blackboard.direction);
            Assert.Same(m.GameObject, bar.Queue._targetPosList[0].GoInHere);
        }
    }

    /// <summary>
    /// No world step runs between the two searches, so the first must mark the toilet as taken
    /// during its own tick. If the mark were set only on arrival, both members would walk to the
    /// same toilet.
    /// </summary>
    [Fact]
    public void Two_members_looking_for_the_one_toilet_in_the_same_frame_cannot_both_take_it()
    {
        using var s = new MemberScene();
        var toilet = s.Piece<FakeGuestUse>();
        var a = s.Member();
        var b = s.Member();
        foreach (var m in new[] { a, b })
        {
            m.Toilets.Add(toilet);
            m.GuestTargetOnTable = T.OutToilet;
        }
        Assert.Equal(Node.State.Success, MemberScene.Tick(a, "{ \"type\": \"Guest_CheckTableAction\" }"));
        Assert.Equal(Node.State.Failure, MemberScene.Tick(b, "{ \"type\": \"Guest_CheckTableAction\" }"));
        // Waiting for a toilet instead keeps the second member waiting until the first is done.
        var wait = MemberScene.Bound(b, "{ \"type\": \"Guest_FindToilet\" }");
        Assert.Equal(Node.State.Running, wait.Update());
        // Clearing the flag by hand plays the part of the first member finishing; the same waiting
        // tree then takes the toilet on its next update.
        toilet.IsGuestIn = false;
        Assert.Equal(Node.State.Success, wait.Update());
        Assert.Same(toilet, b.TargetGuestCanDo);
        Assert.True(toilet.IsGuestIn);
    }

    /// <summary>
    /// None and End are known values and merely fail the node. A value with no case at all must
    /// throw, so that a newly added trip without handling is noticed.
    /// </summary>
    [Fact]
    public void A_trip_value_outside_the_list_of_trips_is_a_programming_fault()
    {
        using var s = new MemberScene();
        var m = s.Member();
        m.GuestTargetOnTable = (T)99;
        Assert.Throws<ArgumentOutOfRangeException>(() => MemberScene.Tick(m, "{ \"type\": \"Guest_CheckTableAction\" }"));
    }

    public static TheoryData<string, bool> Uses => new()
    {
        // the kind of piece used, whether it is still held after the use
        { "toilet", false },
        { "rod", true },
        { "chair", true },
    };

    /// <summary>
    /// The test sets by hand what a successful search leaves behind: the piece is marked occupied
    /// and the member points at it. Rods and chairs finish in the first tick and stay held, while
    /// the toilet runs until End is called and is then released on both sides.
    /// </summary>
    [Theory]
    [MemberData(nameof(Uses))]
    public void Using_equipment_waits_for_the_use_to_end_then_frees_it_unless_it_waits_for_cleaning(string kind, bool heldAfter)
    {
        using var s = new MemberScene();
        var m = s.Member();
        var body = MemberScene.Body(m);
        IGuestCanDo piece = kind switch
        {
            "rod" => s.Piece<FakeRod>(),
            "chair" => s.Piece<FakeSeaChair>(),
            _ => s.Piece<FakeGuestUse>(),
        };
        if (piece is FakeGuestUse use) use.EndsAtOnce = false;
        piece.IsGuestIn = true;
        m.TargetGuestCanDo = piece;
        body.IsGuestDoClear = true;

        var tree = MemberScene.Bound(m, "{ \"type\": \"Guest_DoEquipment\" }");
        var first = tree.Update();
        if (piece is FakeGuestUse slow)
        {
            // The flag left over from an earlier use does not end this one.
            Assert.Equal(Node.State.Running, first);
            Assert.Equal(1, slow.Uses);
            // A further tick while the use is open must only wait. The count of uses stays at 1 to
            // the end, so the node starts the use once and not on each tick.
            Assert.Equal(Node.State.Running, tree.Update());
            Assert.True(piece.IsGuestIn);
            slow.End();
            first = tree.Update();
            Assert.Equal(1, slow.Uses);
        }
        Assert.Equal(Node.State.Success, first);
        Assert.Equal(heldAfter, piece.IsGuestIn);
        // Done with it: the member holds it no longer, unless it waits for cleaning.
        Assert.Equal(heldAfter ? piece : null, m.TargetGuestCanDo);
    }

    /// <summary>
    /// The toilet is taken by the real search first, so its mark comes from the node and not from
    /// the test. Aborting must undo both the mark and the member's reference; otherwise a guest
    /// whose tree is interrupted would block the toilet for everyone after it.
    /// </summary>
    [Fact]
    public void A_use_cut_short_lets_the_toilet_go()
    {
        using var s = new MemberScene();
        var m = s.Member();
        var toilet = s.Piece<FakeGuestUse>();
        toilet.EndsAtOnce = false;
        m.Toilets.Add(toilet);
        m.GuestTargetOnTable = T.OutToilet;
        Assert.Equal(Node.State.Success, MemberScene.Tick(m, "{ \"type\": \"Guest_CheckTableAction\" }"));
        var use = MemberScene.Bound(m, "{ \"type\": \"Guest_DoEquipment\" }");
        Assert.Equal(Node.State.Running, use.Update());
        use.rootNode.Abort();
        Assert.False(toilet.IsGuestIn);
        Assert.Null(m.TargetGuestCanDo);
    }

    /// <summary>
    /// With nothing held the node has no use to wait for, so it must fail at once; Running would
    /// leave the tree stuck.
    /// </summary>
    [Fact]
    public void Using_equipment_without_any_held_fails()
    {
        using var s = new MemberScene();
        var m = s.Member();
        Assert.Equal(Node.State.Failure, MemberScene.Tick(m, "{ \"type\": \"Guest_DoEquipment\" }"));
    }
}
