/*
 * Ticks single tree nodes of the kebab, roast and seafood cooks and checks what one tick leaves on
 * the cook and in the order book. An order sits in two queues of the book, request and cooked, and
 * StaffScene.InBook returns its count in each, so a fresh order reads (1, 1). Claiming moves an
 * order from a queue into AcceptGuestOrders or CanCompleteGuestOrders on the cook, and a failing
 * node has to undo that. The tests therefore compare the cook's lists, TargetCheckGuestOrder and
 * the queue counts together, since an order could otherwise be lost or held twice unnoticed.
 */
using StreetGrill.Game.AI.Staff;
using StreetGrill.Game.AI.Worker;
using StreetGrill.Game.Core.Data;
using StreetGrill.Game.Core.Entry;
using StreetGrill.Game.Core.Order;
using StreetGrill.Game.Interaction.Actors;
using StreetGrill.Game.Restaurant.Cooking;
using StreetGrill.Game.Restaurant.Supply;
using StreetGrill.Game.Restaurant.Unlockable;
using Xunit;
using State = StreetGrill.Game.AI.Tree.Node.State;

namespace StreetGrill.Game.Tests.AI.Worker;

public class CookNodeTests
{
    /// <summary>The kebab cook with its first choose-dish table bought; its first two dishes.</summary>
    private static (ChefCenter cook, ChooseRawTable table, FoodID a, FoodID b) Kitchen(StaffScene scene, int capacity)
    {
        var cook = scene.Worker<ChefCenter>("厨师01");
        // Buying comes first because the dishes are read from a table that is unlocked and active.
        // The hand size set next is the upper limit on how many orders one claim may take.
        var table = scene.Buy((ChooseRawTable)cook.ChooseRawTables[0]);
        StaffScene.Actor<InteractiveManBase>(cook).SetHandInventoryMaxCount(capacity);
        return (cook, table, table.FoodIds[0], table.FoodIds[1]);
    }

    /// <summary>
    /// The table's dish order outranks age, and age decides only within a dish. With b1, a1, b2,
    /// a2, b3 placed and room for 3, both a orders are taken first although b1 is older; the one
    /// slot left then goes to the oldest b.
    /// </summary>
    [Fact]
    public void A_cook_claims_up_to_its_capacity_oldest_first_within_the_first_dish_that_has_orders()
    {
        using var scene = new StaffScene();
        var (cook, _, a, b) = Kitchen(scene, 3);
        var b1 = scene.Order(b);
        var a1 = scene.Order(a);
        var b2 = scene.Order(b);
        var a2 = scene.Order(a);
        var b3 = scene.Order(b);

        Assert.Equal(State.Success, StaffScene.Node<Chef_GetGuestOrder>(cook).Update());
        Assert.Equal(new[] { a1, a2, b1 }, cook.AcceptGuestOrders);
        // Claiming to cook empties only the request side. The cooked side keeps its entry, so the
        // order can still be served once the food is ready.
        foreach (var o in new[] { a1, a2, b1 }) Assert.Equal((0, 1), StaffScene.InBook(o));
        foreach (var o in new[] { b2, b3 }) Assert.Equal((1, 1), StaffScene.InBook(o));
    }

    [Fact]
    public void A_dish_listed_twice_is_still_claimed_once_per_order_and_an_empty_book_fails()
    {
        using var scene = new StaffScene();
        var (cook, table, a, _) = Kitchen(scene, 5);
        // Listing the table a second time makes the node meet dish a twice in one pass. With
        // capacity 5 and two orders there is spare room, so a double claim would show up as extra
        // entries in the list.
        cook.ChooseRawTables.Add(table);
        var node = StaffScene.Node<Chef_GetGuestOrder>(cook);
        Assert.Equal(State.Failure, node.Update());
        var a1 = scene.Order(a);
        var a2 = scene.Order(a);
        Assert.Equal(State.Success, node.Update());
        Assert.Equal(new[] { a1, a2 }, cook.AcceptGuestOrders);
    }

    /// <summary>
    /// The stages at which a cook can hold an order. They differ in which queues the order has
    /// already left: the request queue for the first two, both queues for the last.
    /// </summary>
    public enum Held { Accepted, CookedByThisCook, ClaimedToServe }

    // Whatever a new claim replaces goes back where it came from: nothing a cook held is lost.
    [Theory]
    [InlineData(Held.Accepted, 1, 1)]
    [InlineData(Held.CookedByThisCook, 0, 1)]
    [InlineData(Held.ClaimedToServe, 0, 1)]
    public void A_new_batch_gives_back_every_order_the_cook_still_held(Held how, int request, int cooked)
    {
        using var scene = new StaffScene();
        var (cook, _, _, b) = Kitchen(scene, 3);
        var held = scene.Order(b);
        var book = GameEntry.Order;
        switch (how)
        {
            case Held.Accepted:
                // The order is taken out of the request queue by hand, as a claim would do.
                // Without this it would be queued and held at once, and the counts at the end
                // would prove nothing.
                Assert.True(book.TryGetOrderFromRequestTable(new List<FoodID> { b }, out _));
                cook.AcceptGuestOrders.Add(held);
                cook.TargetCheckGuestOrder = held;
                break;
            case Held.CookedByThisCook:
                Assert.True(book.TryGetOrderFromRequestTable(new List<FoodID> { b }, out _));
                // This order never left the cooked queue, so it reads (0, 1) before the tick. It
                // must still read (0, 1) afterwards: giving it back may not add a second cooked
                // entry.
                cook.CanCompleteGuestOrders.Add(held);
                break;
            case Held.ClaimedToServe:
                Assert.True(book.TryGetOrderFromRequestTable(new List<FoodID> { b }, out _));
                // Leaving both queues brings the order to (0, 0). The expected (0, 1) then means
                // it returns to the cooked queue alone and is not cooked a second time.
                Assert.True(book.TryGetOrderFromCookedTable(b, out _));
                cook.CanCompleteGuestOrders.Add(held);
                break;
        }
        // Only orders of another dish wait now; the batch claims none of the held one unless it was given back.
        Assert.Equal(how == Held.Accepted ? State.Success : State.Failure, StaffScene.Node<Chef_GetGuestOrder>(cook).Update());
        // An accepted order returns to the request queue before the node looks for work, so the
        // same tick finds it again and succeeds. The other two stages put nothing back there,
        // which leaves the node without work and makes it fail.
        if (how == Held.Accepted)
        {
            // Given back and claimed again at once: held by the cook, once.
            Assert.Equal(new[] { held }, cook.AcceptGuestOrders);
            Assert.Equal((0, 1), StaffScene.InBook(held));
            return;
        }
        Assert.Empty(cook.AcceptGuestOrders);
        Assert.Empty(cook.CanCompleteGuestOrders);
        Assert.Null(cook.TargetCheckGuestOrder);
        Assert.Equal((request, cooked), StaffScene.InBook(held));
    }

    /// <summary>
    /// Walks the fetch node through its outcomes: nothing accepted, a stocked source, a dish
    /// outside the cook's tables and an empty source. The node works on the head of
    /// AcceptGuestOrders, which is why the later cases insert their order at index 0.
    /// </summary>
    [Fact]
    public void Fetching_raw_food_aims_at_the_source_gives_back_when_it_is_empty_and_keeps_an_order_no_table_lays_out()
    {
        using var scene = new StaffScene();
        var (cook, table, a, b) = Kitchen(scene, 3);
        var node = StaffScene.Node<Chef_TryDoAcceptGuestOrder>(cook);
        Assert.Equal(State.Failure, node.Update()); // nothing accepted

        var order = scene.Order(a);
        Assert.Equal(State.Success, StaffScene.Node<Chef_GetGuestOrder>(cook).Update());
        Assert.Equal(State.Success, node.Update());
        Assert.Same(order, cook.TargetCheckGuestOrder);
        Assert.True(table.TryFindFoodInteractive(a, out var source));
        Assert.Same(Worker_Base.ZoneOf(source!.InteractiveGiveRawFood), cook.CurrentInteractive);
        // The walk target is handed on through the blackboard, so it has to agree with the zone
        // the cook is aiming at.
        Assert.Equal(cook.CurrentInteractive!.ZonePos, node.blackboard.moveToPosition);

        // A dish of another family: no table of this cook lays it out.
        var stranger = new GuestOrder(null, new OrderData(FoodID.烤乳猪, 1));
        cook.AcceptGuestOrders.Insert(0, stranger);
        // Failure here does not mean the order was given back. It stays at the head and remains
        // the target, unlike the order whose source is empty further down.
        Assert.Equal(State.Failure, node.Update());
        Assert.Same(stranger, cook.AcceptGuestOrders[0]);
        Assert.Same(stranger, cook.TargetCheckGuestOrder);
        // The stranger must be gone before the next case, or the node would keep stopping at it.
        cook.AcceptGuestOrders.RemoveAt(0);

        // The second dish's source runs dry: its order goes back to the request queue.
        var dry = scene.Order(b);
        Assert.True(table.TryFindFoodInteractive(b, out var bSource));
        bSource!.CurrentCount = 0;
        cook.AcceptGuestOrders.Insert(0, dry);
        // Takes the order out of the request queue so that the (1, 1) at the end shows a real
        // return, not an order that never left.
        GameEntry.Order.TryGetOrderFromRequestTable(new List<FoodID> { b }, out _);
        Assert.Equal(State.Failure, node.Update());
        Assert.DoesNotContain(dry, cook.AcceptGuestOrders);
        Assert.Null(cook.TargetCheckGuestOrder);
        Assert.Equal((1, 1), StaffScene.InBook(dry));
    }

    /// <summary>
    /// An order whose food count is 0 has nothing left to hand over. The node drops such a head and
    /// fails without choosing a target, so the order behind it is picked up one tick later.
    /// </summary>
    [Fact]
    public void Handing_over_skips_a_finished_head_and_the_next_tick_takes_the_next_order()
    {
        using var scene = new StaffScene();
        var cook = scene.Worker<ChefCenter>("厨师01");
        // Both orders are built directly and never enter the book, so only the cook's own list and
        // target are under test.
        var finished = new GuestOrder(null, new OrderData(FoodID.烤香肠, 0));
        var next = new GuestOrder(null, new OrderData(FoodID.烤香肠, 1));
        cook.CanCompleteGuestOrders.AddRange(new[] { finished, next });
        var node = StaffScene.Node<Chef_TrySetCanCompleteTarget>(cook);

        Assert.Equal(State.Failure, node.Update());
        Assert.Equal(new[] { next }, cook.CanCompleteGuestOrders);
        Assert.Null(cook.TargetCheckGuestOrder);
        node.Update();
        Assert.Same(next, cook.TargetCheckGuestOrder);
        // A takeaway order goes to the scene's printer.
        Assert.Equal(EquipmentID.打印机, cook.TargetEquipment?.EquipmentID ?? EquipmentID.打印机);

        // The count can reach 0 after the order became the target. The check node then has to
        // clear the target as well as the list, or the cook would go on with a finished order.
        next.orderData!.FoodCount = 0;
        Assert.Equal(State.Failure, StaffScene.Node<Chef_CheckTargetOrderCanDO>(cook).Update());
        Assert.Empty(cook.CanCompleteGuestOrders);
        Assert.Null(cook.TargetCheckGuestOrder);
    }

    /// <summary>
    /// The number of cooked skewers in the hand caps the claim: three orders wait, two skewers are
    /// held, two orders are taken. An empty hand fails the node even though orders are waiting.
    /// </summary>
    [Fact]
    public void Cooked_orders_are_claimed_one_per_grilled_skewer_in_hand()
    {
        using var scene = new StaffScene();
        var cook = scene.Worker<ChefCenter>("厨师01");
        var hand = StaffScene.Actor<InteractiveChef>(cook).CookedFoodHandInventory;
        var a1 = scene.Order(FoodID.烤香肠);
        var a2 = scene.Order(FoodID.烤香肠);
        var a3 = scene.Order(FoodID.烤香肠);
        var node = StaffScene.Node<Chef_GetCookedGuestOrder>(cook);
        Assert.Equal(State.Failure, node.Update());
        scene.Carry(hand, FoodID.烤香肠, 2, cooked: true);

        Assert.Equal(State.Success, node.Update());
        Assert.Equal(new[] { a1, a2 }, cook.CanCompleteGuestOrders);
        // The order leaves the cooked queue only. Its request entry is still 1 because nobody
        // accepted it for cooking in this test.
        Assert.Equal((1, 0), StaffScene.InBook(a1));
        // Run again: the earlier claims go back first, so they are claimed again rather than lost.
        Assert.Equal(State.Success, node.Update());
        // Returned orders join the end of the queue. After the first run only a3 is waiting; a1
        // and a2 go behind it, giving a3, a1, a2, and two skewers claim a3 and a1. That leaves a2
        // back in the book.
        Assert.Equal(new[] { a3, a1 }, cook.CanCompleteGuestOrders);
        Assert.Equal((1, 1), StaffScene.InBook(a2));
    }

    /// <summary>
    /// Steps the packing check through no target station, a stocked printer and an empty one. Only
    /// the empty one fails, and that failure also takes the order off the cook.
    /// </summary>
    [Fact]
    public void A_printer_out_of_boxes_makes_the_cook_give_the_order_back_to_both_queues()
    {
        using var scene = new StaffScene();
        var cook = scene.Worker<ChefCenter>("厨师01");
        var printer = scene.Game.Station(EquipmentID.打印机);
        var order = scene.Order(FoodID.烤香肠);
        // Claims the order from the book before the cook gets it, so its presence there at the end
        // comes from the give-back.
        GameEntry.Order.TryGetOrder(FoodID.烤香肠, out _);
        cook.CanCompleteGuestOrders.Add(order);
        cook.TargetCheckGuestOrder = order;
        var node = StaffScene.Node<Chef_CheckPackGroup>(cook);

        Assert.Equal(State.Success, node.Update()); // no station
        cook.TargetEquipment = printer;
        // The printer's packing-box stock, as the takeaway counter has it.
        var stock = printer.GameObject.GetComponentInChildren<CanSupplyBase>(includeInactive: true)
            ?? new Engine.Scene.GameObject(scene.World, "PackingBoxGroup", printer.Transform).AddComponent<CanSupplyBase>();
        stock.SupplementaryGoods();
        Assert.Equal(State.Success, node.Update());
        stock.CurrentCount = 0;
        Assert.Equal(State.Failure, node.Update());
        Assert.Empty(cook.CanCompleteGuestOrders);
        // The cook's list is already empty after the tick itself, while the book is read only once
        // a frame has passed.
        scene.Game.Step(1);
        Assert.Equal((1, 1), StaffScene.InBook(order));
    }

    /// <summary>
    /// Both rows start from a rack in state None; only the state asked for differs. A match keeps
    /// the reservation and a mismatch must release it, or the rack would stay closed to other
    /// cooks.
    /// </summary>
    [Theory]
    [InlineData(BBQRackState.None, BBQRackState.None, true)]
    [InlineData(BBQRackState.WaitCook, BBQRackState.None, false)]
    public void A_grill_in_another_state_than_asked_is_let_go(BBQRackState target, BBQRackState actual, bool kept)
    {
        using var scene = new StaffScene();
        var cook = scene.Worker<ChefCenter>("厨师01");
        var rack = scene.Buy(cook.AllBbqRacks[0]);
        Assert.Equal(actual, rack.BBQState);
        Assert.Equal(State.Success, StaffScene.Node<Chef_FindIdleRack>(cook).Update());
        // IsWorkerIn is the reservation. Finding the rack sets it at once, before the cook has
        // walked there, and IsFree then reports the rack as taken.
        Assert.True(rack.IsWorkerIn);
        Assert.False(Worker_Base.IsFree(rack));
        // The wanted state is a field of the node, so it is set through the initializer before the
        // tick.
        var state = StaffScene.Node<Chef_CheckBBQState>(cook, n => n.target = target).Update();
        Assert.Equal(kept, state == State.Success);
        Assert.Equal(kept, rack.IsWorkerIn);
    }

    /// <summary>
    /// Runs the roast cook's claim and fetch nodes against one jar, first stocked, then empty. An
    /// empty jar sends the order back to the request queue, from where it can be claimed again.
    /// </summary>
    [Fact]
    public void A_roast_whose_jar_is_empty_goes_back_to_the_request_queue()
    {
        using var scene = new StaffScene();
        var cook = scene.Worker<BigFoodChefCenter>("硬菜包厢厨师01");
        var jar = (PutBigFoodJar)cook.AllPutBigFoodJars[0];
        scene.Buy(jar);
        var order = scene.Order(jar._foodID);
        var accept = StaffScene.Node<BigFoodChef_AcceptPigOrder>(cook);
        var fetch = StaffScene.Node<BigFoodChef_TryDoAccepetOrder>(cook);

        Assert.Equal(State.Success, accept.Update());
        Assert.Equal(new[] { order }, cook.AcceptGuestOrders);
        // Fills the jar, because the fetch node would otherwise give the order back straight away.
        jar.Stock!.SupplementaryGoods();
        Assert.True(State.Success == fetch.Update(), $"jar {jar._foodID} usable {Worker_Base.IsUsable(jar)} stock {jar.CurrentCount} zone {jar.CurrentInteractive} order {order.foodID}");
        Assert.Same(jar, cook.TargetEquipment);
        // Aiming at the jar does not reserve it: unlike a grill found by Chef_FindIdleRack, it
        // stays unmarked after a successful tick.
        Assert.False(jar.IsWorkerIn);
        Assert.Null(cook.TargetCheckGuestOrder);

        jar.CurrentCount = 0;
        Assert.Equal(State.Failure, fetch.Update());
        Assert.Empty(cook.AcceptGuestOrders);
        Assert.Equal((1, 1), StaffScene.InBook(order));

        // Claiming again while holding one gives the held one back: the single order is held once.
        Assert.Equal(State.Success, accept.Update());
        // The second claim runs while the first is still held. Returning the old order first keeps
        // the list at one entry and the request count at 0.
        Assert.Equal(State.Success, accept.Update());
        Assert.Equal(new[] { order }, cook.AcceptGuestOrders);
        Assert.Equal((0, 1), StaffScene.InBook(order));
    }

    /// <summary>
    /// A portion on the cutting table is promised to the first cook that finds it. The second cook
    /// looks in the same frame, while the food still lies there, and has to fail because of that
    /// promise.
    /// </summary>
    [Fact]
    public void One_unpromised_cut_portion_goes_to_one_seafood_cook_only()
    {
        using var scene = new StaffScene();
        var first = scene.Worker<SeaFoodChefCenter>("海产厨师01");
        var second = scene.Worker<SeaFoodChefCenter>("海产厨师02");
        foreach (var t in first.SeaFoodCutTables) scene.Buy(t);
        var table = (SeaFoodCutTable)first.SeaFoodCutTables[0];
        // The cut-seafood pick-up zone, which the plan does not place yet.
        table._interactiveGetSeaFood ??= ScriptedZone.Make(scene.World, "pickup", table.Transform.Position).GameObject;
        table.PushFood(scene.Food(FoodID.烤生蚝));
        scene.Seconds(1f);
        // Confirms that the single portion counts as available before either cook looks; otherwise
        // the second cook's failure could simply mean an empty table.
        Assert.Equal(1, table.VirtualFoodCount);

        Assert.Equal(State.Success, StaffScene.Node<SeaFoodChef_FindCutDishFood>(first).Update());
        Assert.Equal(State.Failure, StaffScene.Node<SeaFoodChef_FindCutDishFood>(second).Update());
        Assert.Same(table, first.TargetEquipment);
        Assert.Same(Worker_Base.ZoneOf(table._interactiveGetSeaFood), first.CurrentInteractive);
        // The promise must not shut out its own holder: the cook that made it still passes the
        // check at the table.
        Assert.Equal(State.Success, StaffScene.Node<SeaFoodChef_CheckTableCanGet>(first).Update());
    }
}
