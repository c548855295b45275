/*
 * Checks how waiters claim guest orders, match them with dishes and give them back. An order is
 * either in the shared order book, whose InBook pair counts it in the request queue and the cooked
 * queue, or in a waiter's AcceptGuestOrders (dish still to fetch) or CanCompleteGuestOrders (dish
 * in hand). Claiming takes the order out of the book and promises a portion or marks a dish zone;
 * a node that gives up has to undo both. The tests run single nodes in the order of a round and
 * compare the book, the lists and the promises after each.
 */
using StreetGrill.Game.AI.Staff;
using StreetGrill.Game.AI.Worker.Waiter;
using StreetGrill.Game.Core.Data;
using StreetGrill.Game.Core.Entry;
using StreetGrill.Game.Core.Order;
using StreetGrill.Game.Interaction.Food;
using StreetGrill.Game.Interaction.Actors;
using StreetGrill.Game.Interaction.Inventory;
using StreetGrill.Game.Interaction.Kitchen;
using StreetGrill.Game.Restaurant.Cooking;
using StreetGrill.Game.Restaurant.Tables;
using Xunit;
using static StreetGrill.Game.AI.Tree.Node;

namespace StreetGrill.Game.Tests.AI.Worker.Waiter;

public class OrderNodeTests
{
    /// <summary>
    /// Two dishes for each kind of waiter, so that a test can set an order for a carried dish
    /// beside one for another dish.
    /// </summary>
    private const FoodID Foil = FoodID.花甲粉;
    private const FoodID OtherFoil = FoodID.烤茄子;
    private const FoodID Roast = FoodID.烤乳猪;
    private const FoodID OtherRoast = FoodID.烤鸭;

    /// <summary>
    /// Both foil and big-dish waiters are read through the same inventory field; the cast throws if
    /// the actor's hand is of another type.
    /// </summary>
    private static FoodHandInventoryModify Hand(WorkerCenter waiter) =>
        (FoodHandInventoryModify)WaiterScene.Actor<InteractiveWaiter>(waiter)._bigfoodHandInventory!;

    private static FoodTable ServingTable(TinfoilFoodWaiter waiter, int index = 0) =>
        WaiterScene.Bought((FoodTable)waiter.AllFoodTables[index]);

    // Portions on one serving table, cooked orders of its dish, the foil hand's capacity: how many are claimed.
    [Theory]
    [InlineData(3, 4, 4, 3)]
    [InlineData(5, 2, 4, 2)]
    [InlineData(5, 6, 4, 4)]
    [InlineData(0, 2, 4, 0)]
    public void A_foil_waiter_claims_one_cooked_order_per_promised_portion_up_to_its_hand(int portions, int orders, int capacity, int claimed)
    {
        using var scene = new WaiterScene();
        var waiter = scene.Worker<TinfoilFoodWaiter>(WaiterScene.TinfoilWaiterId);
        var table = scene.Portions(ServingTable(waiter), Foil, portions);
        var all = new List<GuestOrder>();
        for (int i = 0; i < orders; i++) all.Add(scene.Cooked(Foil));
        Hand(waiter).SetMaxCount(capacity);

        // The claim is the smallest of the three numbers: 3 portions, 4 orders and a hand of 4
        // give 3; 5, 2 and 4 give 2; 5, 6 and 4 give 4. With no portion nothing is claimed, and
        // the node answers Failure.
        var result = WaiterScene.Node<TinfoilFoodWaiter_GetTinfoilFoodGuestOrder>(waiter).Update();

        Assert.Equal(claimed > 0 ? State.Success : State.Failure, result);
        // Orders are claimed oldest first, so the accepted ones are the front of the list and the
        // newer ones stay in the cooked queue.
        Assert.Equal(all.Take(claimed), waiter.AcceptGuestOrders);
        // VirtualFoodCount is what is left to promise, not what lies on the table: it drops at the
        // claim, before any portion is picked up.
        Assert.Equal(portions - claimed, table.VirtualFoodCount);
        foreach (var left in all.Skip(claimed)) Assert.Equal((0, 1), WaiterScene.InBook(left));
        foreach (var taken in waiter.AcceptGuestOrders) Assert.Equal((0, 0), WaiterScene.InBook(taken));
    }

    [Fact]
    public void Orders_accepted_before_a_new_claim_are_given_back_with_their_promised_portions()
    {
        using var scene = new WaiterScene();
        var waiter = scene.Worker<TinfoilFoodWaiter>(WaiterScene.TinfoilWaiterId);
        var table = scene.Portions(ServingTable(waiter), Foil, 1);
        var first = scene.Cooked(Foil);
        Hand(waiter).SetMaxCount(1);
        var claim = WaiterScene.Node<TinfoilFoodWaiter_GetTinfoilFoodGuestOrder>(waiter);
        Assert.Equal(State.Success, claim.Update());
        Assert.Equal(0, table.VirtualFoodCount);
        var second = scene.Cooked(Foil);
        Hand(waiter).SetMaxCount(1);

        // The round was cut short: the next claim first gives the old order and its portion back, then takes the
        // oldest waiting order for that portion.
        Assert.Equal(State.Success, claim.Update());
        // While first was held, second joined the cooked queue, so first is returned behind it and
        // second is now the oldest. The promised portion goes from 0 back to 1 and to 0 again;
        // without the return there would be none to claim.
        Assert.Same(second, Assert.Single(waiter.AcceptGuestOrders));
        Assert.Equal(0, table.VirtualFoodCount);
        Assert.Equal((0, 1), WaiterScene.InBook(first));
    }

    public enum Gone { PortionTaken, NoTableOfTheDish }

    // A portion gone before the waiter gets there: the order is made again and brought by somebody.
    [Theory]
    [InlineData(Gone.PortionTaken)]
    [InlineData(Gone.NoTableOfTheDish)]
    public void A_foil_order_whose_portion_is_gone_goes_into_both_queues(Gone how)
    {
        using var scene = new WaiterScene();
        var waiter = scene.Worker<TinfoilFoodWaiter>(WaiterScene.TinfoilWaiterId);
        var table = scene.Portions(ServingTable(waiter), Foil, 1);
        var order = scene.Cooked(Foil);
        Assert.Equal(State.Success, WaiterScene.Node<TinfoilFoodWaiter_GetTinfoilFoodGuestOrder>(waiter).Update());
        var accept = WaiterScene.Node<TinfoilFoodWaiter_TryDoAcceptGuestOrder>(waiter);
        // Taking the only portion before the order is accepted makes the accept node itself fail.
        // In the other case accepting succeeds and the loss shows only at the check on arrival.
        if (how == Gone.NoTableOfTheDish) table.GetFood(false);
        var result = accept.Update();
        if (how == Gone.PortionTaken)
        {
            Assert.Equal(State.Success, result);
            Assert.Same(table, waiter.TargetEquipment);
            // Accepting only sends the waiter to the serving table; it does not reserve it.
            Assert.False(table.IsWorkerIn);
            Assert.IsType<interactiveGetFood>(waiter.CurrentInteractive);
            table.GetFood(false); // the player took it on the way
            result = WaiterScene.Node<TinfoilFoodWaiter_CheckTableCanGet>(waiter).Update();
        }

        Assert.Equal(State.Failure, result);
        Assert.Empty(waiter.AcceptGuestOrders);
        Assert.Null(waiter.TargetCheckGuestOrder);
        // The book is read after a step here. The tests that expect an order back in the request
        // queue all step first, while a return to the cooked queue alone is also read without one.
        scene.Game.Step(1);
        Assert.Equal((1, 1), WaiterScene.InBook(order));
    }

    [Fact]
    public void Can_complete_orders_the_waiter_carries_no_dish_for_are_given_back_not_dropped()
    {
        using var scene = new WaiterScene();
        var waiter = scene.Worker<TinfoilFoodWaiter>(WaiterScene.TinfoilWaiterId);
        var table = scene.Portions(ServingTable(waiter), OtherFoil, 1);
        // One Foil dish will be carried, so the four orders cover each outcome: carried matches
        // it, twice wants the same dish again, promised has its portion still on the table, and
        // gone has no dish anywhere.
        var carried = scene.Cooked(Foil);
        var twice = scene.Cooked(Foil);
        var promised = scene.Cooked(OtherFoil);
        var gone = scene.Cooked(FoodID.锡纸虾);
        table.VirtualGet(); // promised to this waiter, still lying there
        scene.Carry(Hand(waiter), Foil);
        waiter.CanCompleteGuestOrders.AddRange(new[] { carried, twice, promised, gone });

        var result = WaiterScene.Node<TinfoilFoodWaiter_CheckHandFoodWithOrder>(waiter).Update();

        Assert.Equal(State.Success, result);
        // One dish in hand covers one order, and the first in the list gets it.
        Assert.Same(carried, Assert.Single(waiter.CanCompleteGuestOrders));
        scene.Game.Step(1);
        // With no second Foil dish to bring, the order goes into both queues, to be made again and
        // then served.
        Assert.Equal((1, 1), WaiterScene.InBook(twice));
        // Its portion still lies on the table, so the order returns to the cooked queue only, and
        // its promise is taken back: VirtualFoodCount goes from 0 to 1.
        Assert.Equal((0, 1), WaiterScene.InBook(promised));
        Assert.Equal(1, table.VirtualFoodCount);
        Assert.Equal((1, 1), WaiterScene.InBook(gone));
        Assert.Equal(State.Success, WaiterScene.Node<TinfoilFoodWaiter_DebugCheck>(waiter).Update());
    }

    [Fact]
    public void Claiming_by_hand_with_orders_still_listed_gives_those_back_and_fails_then_claims_one_per_dish()
    {
        using var scene = new WaiterScene();
        var waiter = scene.Worker<TinfoilFoodWaiter>(WaiterScene.TinfoilWaiterId);
        var old = scene.Cooked(Foil);
        var waiting = scene.Cooked(OtherFoil);
        // Takes old out of the cooked queue, as a claim would, so that the waiter's list is the
        // only place that holds it.
        GameEntry.Order.TryGetOrderFromCookedTable(Foil, out _);
        waiter.CanCompleteGuestOrders.Add(old);
        scene.Carry(Hand(waiter), Foil);
        scene.Carry(Hand(waiter), OtherFoil);
        var byHand = WaiterScene.Node<TinfoilFoodWaiter_GetGuestOrderByHand>(waiter);

        // Orders still listed make this call a pure clean-up: it returns them, claims nothing and
        // answers Failure. The claim itself needs a second Update.
        Assert.Equal(State.Failure, byHand.Update());
        Assert.Empty(waiter.CanCompleteGuestOrders);
        Assert.Equal((0, 1), WaiterScene.InBook(old));

        Assert.Equal(State.Success, byHand.Update());
        Assert.Equal(new[] { old, waiting }, waiter.CanCompleteGuestOrders);
        Assert.Equal(State.Success, WaiterScene.Node<TinfoilFoodWaiter_DebugCheck>(waiter).Update());
        // A third order with two dishes in hand breaks the match between list and hand that this
        // check looks for.
        waiter.CanCompleteGuestOrders.Add(scene.Cooked(FoodID.锡纸虾));
        Assert.Equal(State.Failure, WaiterScene.Node<TinfoilFoodWaiter_DebugCheck>(waiter).Update());
    }

    public enum Head { Kebab, RoastCarriedWithTable, RoastCarriedNoTable, RoastNotCarried }

    // The head of the can-complete list: sent to its table (Success) or handed back to the cooked queue (Failure).
    [Theory]
    [InlineData(Head.Kebab, false)]
    [InlineData(Head.RoastCarriedWithTable, true)]
    [InlineData(Head.RoastCarriedNoTable, false)]
    [InlineData(Head.RoastNotCarried, false)]
    public void The_first_can_complete_order_goes_to_its_table_or_back_to_the_cooked_queue(Head head, bool sent)
    {
        using var scene = new WaiterScene();
        var waiter = scene.Worker<BigFoodWaiter>(WaiterScene.BigFoodWaiterId);
        var food = head == Head.Kebab ? FoodID.烤香肠 : Roast;
        var order = scene.Cooked(food);
        var table = waiter.AllDiningTables[0];
        WaiterScene.TableZones(table);
        // Without this the order belongs to no open table, so the waiter has the roast but nowhere
        // to bring it.
        if (head != Head.RoastCarriedNoTable) WaiterScene.Open(table, DiningTableState.WaitFood, order);
        scene.Game.Step(1);
        // The order is taken out of both queues before the waiter gets it, so that the (0, 1)
        // expected at the end can only come from the node handing it back.
        GameEntry.Order.TryGetOrderFromRequestTable(new List<FoodID> { food }, out _);
        GameEntry.Order.TryGetOrderFromCookedTable(food, out _);
        if (head is Head.RoastCarriedWithTable or Head.RoastCarriedNoTable) scene.Carry(Hand(waiter), Roast);
        waiter.CanCompleteGuestOrders.Add(order);

        var result = WaiterScene.Node<Waiter_TryDoCanComplete>(waiter).Update();

        Assert.Equal(sent ? State.Success : State.Failure, result);
        Assert.Equal(sent, waiter.IsTargetDiningTable);
        if (sent)
        {
            Assert.Same(table, waiter.TargetEquipment);
            // The table is only the target of the walk at this point; being sent there does not
            // reserve it.
            Assert.False(table.IsWorkerIn);
            Assert.IsType<ScriptedServeZone>(waiter.CurrentInteractive);
            Assert.Same(order, waiter.TargetCheckGuestOrder);
            Assert.Equal(State.Success, WaiterScene.Node<Waiter_CheckGuestOrderIsDiningTable>(waiter).Update());
            return;
        }
        Assert.Empty(waiter.CanCompleteGuestOrders);
        Assert.Null(waiter.TargetCheckGuestOrder);
        // All three refusals end in the cooked queue alone. Even for the roast that is not carried
        // no new dish is asked for, unlike in TinfoilFoodWaiter_CheckHandFoodWithOrder.
        Assert.Equal((0, 1), WaiterScene.InBook(order));
    }

    /// <summary>
    /// Gives the big-dish table one pick-up zone per dish place, then fills as many places as there
    /// are roasts. The zones come back in dish order, so zones[i] belongs to dish i.
    /// </summary>
    private static InteractiveGetCutBigFood[] Dishes(WaiterScene scene, BigFoodWaiter waiter, params FoodID[] roasts)
    {
        var table = WaiterScene.Bought((BigFoodTable)waiter.BigFoodTable!);
        Assert.True(table.DishCount >= roasts.Length);
        var zones = new InteractiveGetCutBigFood[table.DishCount];
        for (int i = 0; i < table.DishCount; i++)
        {
            // Falls back to the table's own transform if the model has no anchor for this dish, so
            // a zone is made in any case.
            var anchor = table.Transform.FindDeep(BigFoodTable.DishPrefix + i) ?? table.Transform;
            var host = new Engine.Scene.GameObject(scene.World, "zone", anchor);
            zones[i] = host.AddComponent<InteractiveGetCutBigFood>();
            zones[i].DishIndex = i;
        }
        foreach (var roast in roasts)
        {
            // The roasts go through the single cutting place one by one: each has to be sent on to
            // an empty dish before the next is put there. The cast throws for a food that is not a
            // SpecialFood.
            table.SpecialFoodInCutTable = (SpecialFood)scene.Food(roast);
            table.SendPigToEmptyDish();
        }
        return zones;
    }

    [Fact]
    public void A_big_dish_waiter_claims_the_first_dish_nobody_comes_for_and_a_second_waiter_takes_the_next()
    {
        using var scene = new WaiterScene();
        var first = scene.Worker<BigFoodWaiter>(WaiterScene.BigFoodWaiterId);
        var second = scene.Worker<BigFoodWaiter>("硬菜包厢服务员02");
        // Two dishes for three waiters: the first two get one each and the third must fail.
        var zones = Dishes(scene, first, Roast, Roast);
        var older = scene.Cooked(Roast);
        var newer = scene.Cooked(Roast);
        var earlier = scene.Cooked(OtherRoast);
        GameEntry.Order.TryGetOrderFromRequestTable(new List<FoodID> { OtherRoast }, out _);
        first.AcceptGuestOrders.Add(earlier); // left over from a round cut short

        Assert.Equal(State.Success, WaiterScene.Node<BigFoodWaiter_GetBigFoodGuestOrder>(first).Update());
        Assert.Equal(State.Success, WaiterScene.Node<BigFoodWaiter_GetBigFoodGuestOrder>(second).Update());
        Assert.Equal(State.Failure, WaiterScene.Node<BigFoodWaiter_GetBigFoodGuestOrder>(scene.Worker<BigFoodWaiter>("硬菜包厢服务员03")).Update());

        Assert.Same(older, Assert.Single(first.AcceptGuestOrders));
        Assert.Same(newer, Assert.Single(second.AcceptGuestOrders));
        // WaiterIn marks a dish as spoken for. It is what keeps the second waiter off dish 0 and
        // leaves the third with none.
        Assert.True(zones[0].WaiterIn && zones[1].WaiterIn);
        Assert.Equal((0, 1), WaiterScene.InBook(earlier));

        var accept = WaiterScene.Node<BigFoodWaiter_TryDoAcceptGuestOrder>(first);
        Assert.Equal(State.Success, accept.Update());
        Assert.Same(zones[0], first.CurrentInteractive);
        Assert.Same(first.BigFoodTable, first.TargetEquipment);
        Assert.Equal(State.Success, WaiterScene.Node<BigFoodWaiter_CheckTableCanGet>(first).Update());
        // The mark is cleared once the waiter has arrived and found the dish, and only on its own
        // zone: the second waiter is still on the way to dish 1.
        Assert.False(zones[0].WaiterIn);
        Assert.True(zones[1].WaiterIn);
    }

    public enum DishGone { BeforeAccepting, BeforeArriving, RoundCutShort }

    [Theory]
    [InlineData(DishGone.BeforeAccepting)]
    [InlineData(DishGone.BeforeArriving)]
    [InlineData(DishGone.RoundCutShort)]
    public void A_claimed_big_dish_that_is_gone_sends_its_order_round_again_and_frees_the_dish(DishGone when)
    {
        using var scene = new WaiterScene();
        var waiter = scene.Worker<BigFoodWaiter>(WaiterScene.BigFoodWaiterId);
        var zones = Dishes(scene, waiter, Roast);
        var table = (BigFoodTable)waiter.BigFoodTable!;
        var order = scene.Cooked(Roast);
        Assert.Equal(State.Success, WaiterScene.Node<BigFoodWaiter_GetBigFoodGuestOrder>(waiter).Update());
        State result;
        switch (when)
        {
            case DishGone.BeforeAccepting:
                // The arguments are evaluated from left to right, so the pool name is read while
                // the food is still on the dish; TakeDishFood then empties it.
                GameEntry.Pool.Recycle(table.DishFood(0)!.PoolName, table.TakeDishFood(0)!);
                result = WaiterScene.Node<BigFoodWaiter_TryDoAcceptGuestOrder>(waiter).Update();
                scene.Game.Step(1);
                Assert.Equal((1, 1), WaiterScene.InBook(order));
                break;
            case DishGone.BeforeArriving:
                // Accepting still finds the dish, so the loss has to be noticed by the check on
                // arrival.
                Assert.Equal(State.Success, WaiterScene.Node<BigFoodWaiter_TryDoAcceptGuestOrder>(waiter).Update());
                GameEntry.Pool.Recycle(table.DishFood(0)!.PoolName, table.TakeDishFood(0)!);
                result = WaiterScene.Node<BigFoodWaiter_CheckTableCanGet>(waiter).Update();
                scene.Game.Step(1);
                Assert.Equal((1, 1), WaiterScene.InBook(order));
                break;
            default:
                Assert.Equal(State.Success, WaiterScene.Node<BigFoodWaiter_TryDoAcceptGuestOrder>(waiter).Update());
                // No node fails in this case, so the answer is set by hand to fit the assertion
                // shared by all three.
                result = State.Failure;
                Assert.Equal(State.Success, WaiterScene.Node<Waiter_GiveBackAll>(waiter).Update());
                Assert.Equal((0, 1), WaiterScene.InBook(order)); // the dish is still there to bring
                break;
        }

        Assert.Equal(State.Failure, result);
        // The mark must be gone whichever way the round ended, or no other waiter could claim this
        // dish again.
        Assert.False(zones[0].WaiterIn);
        Assert.Empty(waiter.AcceptGuestOrders);
        Assert.Null(waiter.TargetCheckGuestOrder);
    }

    [Fact]
    public void Carried_roasts_claim_their_orders_one_a_tick()
    {
        using var scene = new WaiterScene();
        var waiter = scene.Worker<BigFoodWaiter>(WaiterScene.BigFoodWaiterId);
        Hand(waiter).SetMaxCount(2);
        scene.Carry(Hand(waiter), Roast);
        scene.Carry(Hand(waiter), OtherRoast);
        // Cooked in the opposite order to the hand, to show that the claims follow the carried
        // roasts and not the age of the orders.
        var forSecond = scene.Cooked(OtherRoast);
        var forFirst = scene.Cooked(Roast);
        var byHand = WaiterScene.Node<BigFoodWaiter_GetGuestOrderByHand>(waiter);

        Assert.Equal(State.Success, WaiterScene.Node<BigFoodWaiter_IsHasSpecialFood>(waiter).Update());
        Assert.Equal(State.Success, byHand.Update());
        Assert.Equal(new[] { forFirst }, waiter.CanCompleteGuestOrders);
        Assert.Equal(State.Success, byHand.Update());
        Assert.Equal(new[] { forFirst, forSecond }, waiter.CanCompleteGuestOrders);
        // Both carried roasts have their order by now, so a third call finds nothing to claim.
        Assert.Equal(State.Failure, byHand.Update());
    }

    [Fact]
    public void Starting_a_round_gives_back_everything_the_last_one_held_but_an_order_nobody_waits_for()
    {
        using var scene = new WaiterScene();
        var waiter = scene.Worker<WaiterCenter>(WaiterScene.DiningWaiter);
        var accepted = scene.Cooked(FoodID.烤香肠);
        var complete = scene.Cooked(FoodID.烤玉米);
        var served = scene.Cooked(FoodID.羊肉串);
        var left = scene.Cooked(FoodID.烤鸡爪);
        // Out of the cooked queue the four orders are held by the waiter alone, so the book shows
        // afterwards which ones were really given back.
        foreach (var o in new[] { accepted, complete, served, left }) GameEntry.Order.TryGetOrderFromCookedTable(o.foodID, out _);
        // Two orders must not return: this one has no food left to bring, and the next one's guest
        // is switched off.
        served.orderData!.FoodCount = 0;
        left.objGuest!.SetActive(false);
        var table = WaiterScene.Open(waiter.AllDiningTables[0], DiningTableState.WaitGuest);
        WaiterScene.TableZones(table);
        WaiterScene.Open(table, DiningTableState.WaitOrder);
        // Reserves the table, so that giving everything back has a reservation to release as well.
        WaiterScene.Node<Waiter_CheckDiningTableState>(waiter, n => n.targetState = DiningTableState.WaitOrder).Update();
        // Each list holds one order to return and one to drop, so both are tested for both
        // outcomes.
        waiter.AcceptGuestOrders.AddRange(new[] { accepted, served });
        waiter.CanCompleteGuestOrders.AddRange(new[] { complete, left });
        waiter.TargetCheckGuestOrder = accepted;

        Assert.Equal(State.Success, WaiterScene.Node<Waiter_GiveBackAll>(waiter).Update());

        Assert.Empty(waiter.AcceptGuestOrders);
        Assert.Empty(waiter.CanCompleteGuestOrders);
        Assert.Null(waiter.TargetCheckGuestOrder);
        Assert.Null(waiter.TargetEquipment);
        Assert.False(table.IsWorkerIn);
        Assert.Equal((0, 1), WaiterScene.InBook(accepted));
        Assert.Equal((0, 1), WaiterScene.InBook(complete));
        // Dropped orders are in neither queue: putting them back would send a waiter out with a
        // dish nobody is waiting for.
        Assert.Equal((0, 0), WaiterScene.InBook(served));
        Assert.Equal((0, 0), WaiterScene.InBook(left));
    }
}
