/*
 * Tests how food brought to the printer's zone becomes boxes on the pack tables, for the player
 * and for workers. Orders are printed by GenerateTakeawayOrder or by letting time pass, a hand is
 * filled, the zone is entered and frames are stepped until the box lands. A packed order leaves
 * GuestOrders and its box appears in PackBoxs, while PackingCount covers the boxes still under
 * way. Stock goes down only when the room found or made by Warehouse is unlocked, and a worker
 * must also hold a claim on the order.
 */
using StreetGrill.Engine.Scene;
using StreetGrill.Game.Core.Data;
using StreetGrill.Game.Core.Entry;
using StreetGrill.Game.Core.Order;
using StreetGrill.Game.Interaction.Handover;
using StreetGrill.Game.Interaction.Zones;
using StreetGrill.Game.Restaurant.Takeaway;
using StreetGrill.Game.Restaurant.Unlockable;
using StreetGrill.Game.Tests.Restaurant.Takeaway;
using Xunit;

namespace StreetGrill.Game.Tests.Interaction.Handover;

/// <summary>Food handed to the printer's zone by the player and by staff, packed into boxes on the pack tables.</summary>
public class PrinterHandOverTests
{
    private const FoodID Dish = TakeawayScene.Dish;

    private static InteractiveOrderMachineGetFood ZoneOf(OrderMachine printer) => (InteractiveOrderMachineGetFood)printer.InteractiveOrderMachineGetFood!;

    [Fact]
    public void The_player_hands_three_portions_one_at_a_time_each_after_the_last_box_landed_and_a_second_more()
    {
        using var s = new TakeawayScene();
        var printer = s.Printer();
        printer.GenerateTakeawayOrder(3);
        Assert.Equal(3, printer.GuestOrders.Count);
        s.Frames(1);
        int takeaway = GameEntry.Order.TakeawayOrderCount;
        s.CarryCooked(s.Player, Dish, 3);
        var hand = s.Player.CookedFoodHandInventory!;

        // The first portion leaves the hand during this call, so last starts at 2 below and
        // handedAt records only the second and third.
        ZoneOf(printer).DoInteractiveEnter(s.Player);
        var handedAt = new List<int>();
        int last = hand.Count;
        // Twelve seconds at 60 frames each leaves room to spare: the third portion goes after
        // about 4.6 s and its box lands about 1.3 s later.
        for (int frame = 0; frame < 12 * 60; frame++)
        {
            s.Frames(1);
            if (hand.Count != last) handedAt.Add(frame);
            last = hand.Count;
        }
        Assert.Equal(0, hand.Count);
        // The first at once (in the entry's frame), then each once the box is down (1.3 s of packing) and 1 s more.
        Assert.Equal(2, handedAt.Count);
        // 1.3 s of packing plus the 1 s pause is 2.3 s, about 138 frames, so roughly 135 to 144 is
        // accepted. The same window holds for the gap between the two recorded hand-overs.
        Assert.InRange(handedAt[0], (int)(2.3f * 60) - 3, (int)(2.3f * 60) + 6);
        Assert.InRange(handedAt[1] - handedAt[0], (int)(2.3f * 60) - 3, (int)(2.3f * 60) + 6);

        var table = printer.PackFoodTables[0];
        Assert.Equal(3, table.PackBoxs.Count);
        // Side by side from the table's first place, each box where it was given its place.
        for (int i = 0; i < 3; i++)
        {
            // Box i belongs i intervals from the first place, so box 0 is on the place itself and
            // box 2 is two intervals along.
            var expected = table._packBoxPoins!.Position + table._interval * i;
            Assert.True(System.Numerics.Vector3.Distance(expected, table.PackBoxs[i].Transform.Position) < 0.01f,
                $"box {i} at {table.PackBoxs[i].Transform.Position}, not {expected}");
            Assert.True(table.PackBoxs[i].GameObject.ActiveInHierarchy);
        }
        Assert.Empty(printer.GuestOrders);
        Assert.Equal(3, printer.moneyOrder.Count);
        Assert.Equal(0, printer.PackingCount);
        Assert.Equal(takeaway + 3, GameEntry.Order.TakeawayOrderCount);
        Assert.Equal((0, 0), TakeawayScene.Queued(Dish));
        // The warehouse of daily goods is not bought: the boxes came free.
        Assert.Equal(20, printer.PackingBoxGroup!.CurrentCount);
        s.AssertSound();
    }

    [Fact]
    public void The_player_walking_up_with_the_printed_dish_hands_it_over_and_keeps_the_food_no_order_wants()
    {
        using var s = new TakeawayScene();
        var printer = s.Printer();
        // No order is generated by hand here: the printer has to print one by itself within just
        // over thirty seconds.
        s.Seconds(30.2f);
        Assert.Single(printer.GuestOrders);
        // The unwanted dish goes into the hand first, so the zone must look past it to find the
        // one the order asks for.
        s.CarryCooked(s.Player, TakeawayScene.OtherDish, 1);
        s.CarryCooked(s.Player, Dish, 1);
        // The player is only placed at the zone; the entry has to come from the stepped frames,
        // unlike the direct calls in the other tests.
        s.Player.Transform.Position = ZoneOf(printer).ZonePos;
        s.Seconds(4f);

        var hand = s.Player.CookedFoodHandInventory!;
        Assert.Equal(1, hand.Count);
        Assert.Equal(TakeawayScene.OtherDish, StreetGrill.Game.Interaction.Inventory.HandInventoryHelper.ToFoodID(hand.Foods[0].FoodData?.ID));
        Assert.Empty(printer.GuestOrders);
        Assert.Single(printer.PackFoodTables[0].PackBoxs);
        s.AssertSound();
    }

    [Theory]
    [InlineData(false, 20)]
    [InlineData(true, 19)]
    public void A_packed_box_counts_against_the_stock_only_once_the_daily_goods_warehouse_is_bought(bool bought, int left)
    {
        using var s = new TakeawayScene();
        Warehouse(s).IsUnlock = bought;
        var printer = s.Printer();
        printer.GenerateTakeawayOrder(1);
        s.CarryCooked(s.Player, Dish, 1);
        // One box is packed in both rows, so the stock of 20 stays whole while the room is locked
        // and drops to 19 once it is unlocked.
        ZoneOf(printer).DoInteractiveEnter(s.Player);
        s.Seconds(2f);
        Assert.Equal(left, printer.PackingBoxGroup!.CurrentCount);
        s.AssertSound();
    }

    [Fact]
    public void The_last_box_shuts_the_zone_and_boxes_brought_in_open_it_again_for_the_print_still_open()
    {
        using var s = new TakeawayScene();
        Warehouse(s).IsUnlock = true;
        var printer = s.Printer();
        var boxes = printer.PackingBoxGroup!;
        // One box for two orders and two portions: the first box uses up the stock. Four seconds
        // would be enough for a second hand-over at 2.3 s, so the portion left in the hand shows
        // that the closed zone stopped it.
        boxes.CurrentCount = 1;
        printer.GenerateTakeawayOrder(2);
        var zone = ZoneOf(printer);
        s.CarryCooked(s.Player, Dish, 2);
        zone.DoInteractiveEnter(s.Player);
        s.Seconds(4f);
        Assert.Equal(0, boxes.CurrentCount);
        Assert.False(zone.Enabled);
        Assert.Equal(1, s.Player.CookedFoodHandInventory!.Count);

        // Restocking opens the zone at once, but the player enters again to hand over the second
        // portion.
        boxes.SupplementaryGoods();
        Assert.True(zone.Enabled);
        zone.DoInteractiveEnter(s.Player);
        s.Seconds(2f);
        Assert.Equal(0, s.Player.CookedFoodHandInventory.Count);
        Assert.Empty(printer.GuestOrders);
        s.AssertSound();
    }

    // A worker sent to the printer: whether it claimed the printed order, carries its dish, and the box stock.
    [Theory]
    [InlineData(true, true, 20, ZoneJobOutcome.Done, 1)]
    [InlineData(false, true, 20, ZoneJobOutcome.Refused, 0)]
    [InlineData(true, false, 20, ZoneJobOutcome.Refused, 0)]
    [InlineData(true, true, 0, ZoneJobOutcome.Refused, 0)]
    [InlineData(true, true, 1, ZoneJobOutcome.Done, 1)]
    public void A_worker_packs_only_an_order_it_claimed_with_its_dish_in_hand_and_a_box_in_stock(bool claimed, bool carries, int stock, ZoneJobOutcome outcome, int packed)
    {
        using var s = new TakeawayScene();
        // With one box left and boxes counted, the worker's box is the last: the zone shuts as it lands.
        if (stock == 1) Warehouse(s).IsUnlock = true;
        var printer = s.Printer();
        // Only the rows with 0 or 1 change the stock; those with 20 leave the printer as it was
        // made.
        if (stock == 1) printer.PackingBoxGroup!.CurrentCount = 1;
        printer.GenerateTakeawayOrder(1);
        s.Frames(1);
        var worker = s.Worker();
        if (claimed)
        {
            // Looking the order up also takes it off the serving queue. With a single order
            // printed, the first one found is the right one, so nothing has to be put back.
            Assert.True(GameEntry.Order.TryGetOrderFromCookedTable(Dish, out var order));
            TakeawayScene.Claims(worker).Add(order!);
        }
        s.CarryCooked(worker, carries ? Dish : TakeawayScene.OtherDish, 1);
        // The boxes are removed last, when claim and food are already in place, so an empty stock
        // is the only thing left to refuse the job.
        if (stock == 0) printer.PackingBoxGroup!.UseAllObject();

        Assert.Equal(outcome, s.Send(ZoneOf(printer), worker));
        Assert.Equal(packed, printer.PackFoodTables[0].PackBoxs.Count);
        // The worker carries one portion in every row, of the wrong dish in one of them, and a
        // refusal must leave it in the hand.
        Assert.Equal(1 - packed, worker.CookedFoodHandInventory!.Count);
        if (packed == 1)
        {
            // A finished job uses up the claim, and the order must not turn up in the queue again.
            Assert.Empty(TakeawayScene.Claims(worker));
            Assert.Equal((0, 0), TakeawayScene.Queued(Dish));
        }
        s.AssertSound();
    }

    [Fact]
    public void A_printer_switched_off_while_packing_finishes_the_box_and_lets_the_worker_go()
    {
        using var s = new TakeawayScene();
        var printer = s.Printer();
        printer.GenerateTakeawayOrder(1);
        s.Frames(1);
        var worker = s.Worker();
        Assert.True(GameEntry.Order.TryGetOrderFromCookedTable(Dish, out var order));
        TakeawayScene.Claims(worker).Add(order!);
        s.CarryCooked(worker, Dish, 1);
        // The zone is entered directly, so the test marks the worker busy itself; the flag turning
        // true later shows that the worker was let go.
        worker.IsInteractiveClear = false;
        ZoneOf(printer).DoInteractiveEnter(worker);
        // Ten frames are about 0.17 s, well inside the 1.3 s of packing, so the box is still under
        // way when the printer is switched off.
        s.Frames(10);
        Assert.Equal(1, printer.PackingCount);

        // No frame follows the switch-off, so the box, the order and the worker's release must all
        // be settled within this call.
        printer.GameObject.SetActive(false);
        Assert.Equal(0, printer.PackingCount);
        Assert.True(worker.IsInteractiveClear);
        Assert.Single(printer.PackFoodTables[0].PackBoxs);
        Assert.Empty(printer.GuestOrders);
        s.AssertSound();
    }

    /// <summary>
    /// Finds the room whose unlocking makes boxes count, or builds one and appends it to the data's
    /// rooms. Callers set IsUnlock themselves, in either state.
    /// </summary>
    private static RoomBase Warehouse(TakeawayScene s)
    {
        var data = GameEntry.Data;
        foreach (var room in data.GetAllRooms())
            if (room.RoomID == PackingBoxGroup.CountingRoom) return room;
        var go = new GameObject(s.World, "warehouse");
        var made = go.AddComponent<RoomBase>();
        made.RoomID = PackingBoxGroup.CountingRoom;
        data.Rooms = data.Rooms.Append(made).ToArray();
        return made;
    }
}
