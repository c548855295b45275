/*
 * Checks the slots and the guest list of OrderDesk. Init lays the slots in a row, GetTargetPos and
 * GetGuidTargetPos look up a free one, and a guest occupies it only once SetSceneObject is called.
 * Guests on a slot can then register through SetGuestToInteractive, and OnGuestOrderComplete drops
 * those whose order has reached zero. LogCapture counts the errors of the refused or redirected
 * cases.
 */
using System.Numerics;
using StreetGrill.Engine.Logging;
using StreetGrill.Engine.Scene;
using StreetGrill.Game.Core.Data;
using StreetGrill.Game.Core.Entry;
using StreetGrill.Game.Core.Order;
using StreetGrill.Game.Restaurant.Service;
using StreetGrill.Game.Restaurant.Slots;
using Xunit;

namespace StreetGrill.Game.Tests.Restaurant.Service;

public sealed class OrderDeskTests
{
    /// <summary>
    /// The object "_first" and the distance must be in place before Init, which Station runs right
    /// after this callback, because the slots are laid out from them.
    /// </summary>
    private static OrderDesk Desk(ServiceFixture fx)
    {
        var first = new GameObject(fx.World, "_first");
        first.Transform.Position = new Vector3(2, 0, 3);
        return fx.Station<OrderDesk>("desk", d =>
        {
            first.Transform.SetParent(d.Transform, true);
            d._distance = new Vector3(0, 0, 1.5f);
        });
    }

    /// <summary>
    /// Gives -1 for a null slot, which is how the rows with no free place express their result.
    /// </summary>
    private static int IndexOf(OrderDesk desk, TargetPos? slot) => slot == null ? -1 : desk.TargetPosList.ToList().IndexOf(slot);

    [Fact]
    public void Init_lays_three_slots_in_a_row_from_the_first_one()
    {
        using var fx = new ServiceFixture();
        var desk = Desk(fx);
        Assert.Equal(OrderDesk.SlotCount, desk.TargetPosList.Count);
        for (int i = 0; i < OrderDesk.SlotCount; i++)
        {
            Assert.Equal(TargetPos.ObjectName, desk.TargetPosList[i].GameObject.Name);
            // With a distance of 1.5 along z the slots stand at z = 3, 4.5 and 6.
            Assert.Equal(new Vector3(2, 0, 3 + 1.5f * i), desk.TargetPosList[i].Position);
        }
        // A second Init must not lay the row again, or the desk would hold twice as many slots.
        desk.Init();
        Assert.Equal(OrderDesk.SlotCount, desk.TargetPosList.Count);
    }

    // "x" marks a slot someone stands on.
    [Theory]
    [InlineData("...", 0, 1, 3)]
    [InlineData("x..", 1, 1, 2)]
    [InlineData(".x.", 0, 0, 2)]   // the tutorial slot is taken: the tutorial guest goes to the first other free one
    [InlineData("xx.", 2, 2, 1)]
    [InlineData("x.x", 1, 1, 1)]
    [InlineData("xxx", -1, -1, 0)]
    public void Queueing_guests_get_the_first_free_slot_and_the_tutorial_guest_never_a_taken_one(
        string taken, int firstFree, int tutorial, int freeCount)
    {
        using var fx = new ServiceFixture();
        var desk = Desk(fx);
        for (int i = 0; i < taken.Length; i++)
            if (taken[i] == 'x') desk.TargetPosList[i].SetSceneObject(new GameObject(fx.World, "guest" + i));
        using var log = LogCapture.Start();
        // The lookups reserve nothing, so they can run one after another on the same desk: in
        // "x.x" both the normal and the tutorial lookup return slot 1.
        Assert.Equal(firstFree, IndexOf(desk, desk.GetTargetPos()));
        Assert.Equal(firstFree >= 0, desk.IsHasEmptyPos());
        Assert.Equal(freeCount, desk.EmptyPosCount());
        Assert.Equal(tutorial, IndexOf(desk, desk.GetGuidTargetPos()));
        // An error is logged once when the tutorial slot is occupied, whether or not another slot
        // is left. For "xx." the guest is sent to slot 2 with one error; for "xxx" there is no
        // slot, and still one error.
        bool reservedTaken = taken[OrderDesk.GuideSlot] == 'x';
        Assert.Equal(reservedTaken ? new[] { TargetPosPicker.GuidTargetPosUsed } : Array.Empty<string>(), log.TextsOf(LogLevel.Error));
    }

    [Fact]
    public void A_second_tutorial_guest_stands_elsewhere_and_each_guest_is_found_on_its_own_slot()
    {
        using var fx = new ServiceFixture();
        var desk = Desk(fx);
        var a = new GameObject(fx.World, "a");
        var b = new GameObject(fx.World, "b");
        desk.GetGuidTargetPos()!.SetSceneObject(a);
        using var log = LogCapture.Start();
        // Guest a already stands on slot 1, the tutorial slot, so b is redirected to slot 0, the
        // first free one, and the redirect is logged.
        var second = desk.GetGuidTargetPos()!;
        second.SetSceneObject(b);
        Assert.Equal(1, IndexOf(desk, desk.FindSceneObjectInTargetPos(a)));
        Assert.Equal(0, IndexOf(desk, desk.FindSceneObjectInTargetPos(b)));
        Assert.Equal(new[] { TargetPosPicker.GuidTargetPosUsed }, log.TextsOf(LogLevel.Error));
    }

    [Fact]
    public void The_head_of_the_queue_is_the_guest_on_the_first_slot_and_a_freed_head_slot_is_handed_out_first()
    {
        using var fx = new ServiceFixture();
        var desk = Desk(fx);
        var guests = new List<GameObject>();
        for (int i = 0; i < 3; i++)
        {
            var g = new GameObject(fx.World, "g" + i);
            desk.GetTargetPos()!.SetSceneObject(g);
            guests.Add(g);
        }
        Assert.Same(guests[0], desk.TargetPosList[0].GoInHere);
        Assert.False(desk.IsHasEmptyPos());
        // The desk was full, so slot 0 is now the only free one and the next lookup must return
        // it.
        desk.FindSceneObjectInTargetPos(guests[0])!.RemoveSceneObject();
        Assert.Equal(0, IndexOf(desk, desk.GetTargetPos()));
    }

    [Fact]
    public void A_guest_registers_at_the_desk_only_from_a_slot()
    {
        using var fx = new ServiceFixture();
        var desk = Desk(fx);
        var onSlot = fx.Guest();
        var stray = fx.Guest();
        desk.GetTargetPos()!.SetSceneObject(onSlot.GameObject);
        using var log = LogCapture.Start();
        Assert.True(desk.SetGuestToInteractive(onSlot));
        // Registering again succeeds but adds nothing: the list below still holds this guest once.
        // The stray guest is refused with a single error.
        Assert.True(desk.SetGuestToInteractive(onSlot));
        Assert.False(desk.SetGuestToInteractive(stray));
        Assert.Equal(new[] { onSlot }, desk.Guests);
        Assert.Single(log.TextsOf(LogLevel.Error));
    }

    // Each letter is a guest: "s" served (count 0), "w" still waiting (count 1), "n" no order yet.
    [Theory]
    [InlineData("ssw", "w")]
    [InlineData("wssn", "wn")]
    [InlineData("sss", "")]
    [InlineData("nwn", "nwn")]
    [InlineData("swsws", "ww")]
    public void Served_guests_leave_the_desk_list_in_one_pass(string guests, string left)
    {
        using var fx = new ServiceFixture();
        var desk = Desk(fx);
        foreach (char c in guests)
        {
            var g = fx.Guest();
            // A guest marked "n" gets no order at all; a missing order must not be read as a count
            // of zero, so this guest stays.
            if (c != 'n') g.SetOrder(new OrderData(FoodID.烤玉米, c == 's' ? 0 : 1));
            g.GameObject.Name = c.ToString();
            // Goes straight into the list without a slot, since only the clean-up is under test.
            desk.Guests.Add(g);
        }
        // Neighbouring served guests, as in "ssw", catch a removal that skips the next entry when
        // the list shifts. Those who stay keep their order, so "wssn" becomes "wn".
        desk.OnGuestOrderComplete();
        Assert.Equal(left, string.Concat(desk.Guests.Select(g => g.GameObject.Name)));
    }

    [Fact]
    public void An_order_is_one_portion_of_a_dish_of_the_desk()
    {
        using var fx = new ServiceFixture();
        var desk = Desk(fx);
        var open = GameEntry.Order.DefaultFoods[0];
        // With one dish on the desk the choice has a single possible outcome, so the result can be
        // compared exactly.
        desk.FoodIds.Add(open);
        var order = desk.GenerateOrders();
        Assert.NotNull(order);
        Assert.Equal(open, order!.FoodID);
        Assert.Equal(1, order.FoodCount);
        Assert.False(desk.IsCanUnlock());
    }
}
