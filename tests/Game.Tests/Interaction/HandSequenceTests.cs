/*
 * Follows food and boxes through the hands of staff bodies: taken up, refused, handed on, grilled,
 * put down and spun. A request is accepted or refused at once through its return value, while the
 * hop, the animator layer weight and the call back follow as the fixture steps time, so most tests
 * act, step and then look. Tests that could lose or duplicate an object end with PoolCheck, which
 * compares the world with the pool.
 */
using StreetGrill.Game.Core.Data;
using StreetGrill.Game.Core.Entry;
using StreetGrill.Game.Interaction.Actors;
using StreetGrill.Game.Interaction.Capabilities;
using StreetGrill.Game.Interaction.Food;
using StreetGrill.Game.Interaction.Inventory;
using StreetGrill.Game.Restaurant.Supply;
using StreetGrill.Game.Tests.Invariants;
using Xunit;

namespace StreetGrill.Game.Tests.Interaction;

public class HandSequenceTests
{
    [Fact]
    public void Picking_up_raises_the_hand_then_hops_the_food_onto_its_anchor_and_calls_back_once()
    {
        using var fx = new InteractionFixture();
        var chef = fx.Body<InteractiveChef>(ActorKind.Chef);
        var food = fx.Food(FoodID.烤香肠);
        int called = 0;

        Assert.True(chef.HandUpToGetRawFood(food, () => called++));
        // The hand counts as full before any time has passed, so the food is booked on acceptance
        // and the movement only catches up.
        Assert.True(chef.IsHandNotEmpty);
        // The two steps bracket the call back: not yet at 0.2 seconds, done by 0.7.
        fx.Step(0.2f);
        Assert.Equal(0, called);
        fx.Step(0.5f);
        Assert.Equal(1, called);
        Assert.Equal(1f, chef.Animator!.GetLayerWeight(chef.HandRawLayerID));
        Assert.Same(((LineFoodHandInventory)chef.RawFoodHandInventory!).FoodWarehousePoint, food.Transform.Parent);
        PoolCheck.AssertSound(fx.World, GameEntry.Pool);
    }

    // Hand moves are reused: one that starts the next from its own call back must not hand that one its food or call.
    [Fact]
    public void Pick_ups_chained_from_their_call_backs_each_hop_their_own_food_and_call_back_once()
    {
        using var fx = new InteractionFixture();
        var chef = fx.Body<InteractiveChef>(ActorKind.Chef);
        var foods = new[] { fx.Food(FoodID.烤香肠), fx.Food(FoodID.烤香肠), fx.Food(FoodID.烤香肠) };
        var calls = new List<int>();
        // Each call back starts the next pick up while its own hand move is still finishing, which
        // is the moment when a reused move could mix up its food or its call.
        void PickUp(int i) => Assert.True(chef.HandUpToGetRawFood(foods[i], () =>
        {
            calls.Add(i);
            if (i + 1 < foods.Length) PickUp(i + 1);
        }));

        PickUp(0);
        // Four seconds in all; a single pick up is done within 0.7, so three chained ones have
        // ample time.
        for (int f = 0; f < 40; f++) fx.Step(0.1f);
        // Comparing the whole sequence catches a call that is skipped, doubled or out of order.
        Assert.Equal(new[] { 0, 1, 2 }, calls);
        var anchor = ((LineFoodHandInventory)chef.RawFoodHandInventory!).FoodWarehousePoint;
        Assert.All(foods, food => Assert.Same(anchor, food.Transform.Parent));
        PoolCheck.AssertSound(fx.World, GameEntry.Pool);
    }

    [Fact]
    public void A_full_hand_refuses_the_pick_up_without_moving_anything()
    {
        using var fx = new InteractionFixture();
        var cook = fx.Body<InteractiveTinfoilChef>(ActorKind.TinfoilChef);
        // A limit of one makes the second pick up the one that is refused.
        cook.SetHandInventoryMaxCount(1);
        Assert.True(cook.HandUpToGetTinfoilFood(fx.Food(FoodID.锡纸虾), null));
        var extra = fx.Food(FoodID.锡纸虾);
        bool called = false;

        Assert.False(cook.HandUpToGetTinfoilFood(extra, () => called = true));
        // Time still runs after the refusal, so a call back or a late hop that was started by
        // mistake would show.
        fx.Step(1f);
        Assert.False(called);
        Assert.Equal(1, cook.TinfoilFoodHandInventory!.Count);
        Assert.DoesNotContain(extra, cook.TinfoilFoodHandInventory.Foods);
    }

    [Fact]
    public void Full_arms_refuse_a_box_which_then_stays_with_the_caller_and_goes_back_to_its_pool()
    {
        using var fx = new InteractionFixture();
        var porter = fx.Body<InteractivePorter>(ActorKind.Porter);
        porter.SetStaffData(InteractionFixture.Record(1));
        var agent = porter.GetComponent<StreetGrill.Engine.Navigation.NavAgent>()!;
        Assert.True(porter.HandUpToCarry(fx.Box(SupplyType.Food), null));
        fx.Step(1f);
        // Taken once the first box has settled. The comparison after the refusal shows that a box
        // the porter never took does not change his speed.
        float carrying = agent.Speed;
        var second = fx.Box(SupplyType.Beer);

        Assert.False(porter.HandUpToCarry(second, null));
        fx.Step(1f);
        Assert.Single(porter.SupplyHandInventory!.Supplys);
        Assert.Equal(carrying, agent.Speed);
        // The refused box is the caller's: out of every hand, so the check counts it as lost until it is given back.
        Assert.Contains(PoolCheck.Faults(fx.World, GameEntry.Pool), f => f.Contains(second.GameObject.Name, StringComparison.Ordinal));
        second.RecycleSelf(false);
        PoolCheck.AssertSound(fx.World, GameEntry.Pool);
    }

    [Theory]
    [InlineData(SupplyType.Beer, 0.65f)]
    [InlineData(SupplyType.Drink, 1f)]
    [InlineData(SupplyType.Food, 0.8f)]
    [InlineData(SupplyType.Duck, 1f)]
    public void A_box_is_carried_at_the_size_of_its_kind(SupplyType type, float scale)
    {
        using var fx = new InteractionFixture();
        var porter = fx.Body<InteractivePorter>(ActorKind.Porter);
        var box = fx.Box(type);
        porter.HandUpToCarry(box, null);
        // The scale is read only after the move has had a second to finish, and to three decimals
        // because it may be reached by interpolation.
        fx.Step(1f);
        Assert.Equal(scale, box.Transform.LocalScale.X, 3);
        Assert.Same(porter.SupplyHandInventory!._layoutPoint, box.Transform.Parent);
    }

    [Fact]
    public void Handing_cooked_skewers_over_one_by_one_changes_the_pose_at_one_left_and_lowers_the_hand_at_none()
    {
        using var fx = new InteractionFixture();
        var chef = fx.Body<InteractiveChef>(ActorKind.Chef);
        var inventory = (CookFoodHandInventory)chef.CookedFoodHandInventory!;
        var foods = Enumerable.Range(0, 3).Select(_ => fx.Food(FoodID.羊肉串)).ToList();
        foreach (var f in foods) chef.HandUpToGetCookedFood(f, null);
        fx.Step(1f);
        Assert.True(chef.Animator!.GetBool(InteractiveManHelpTool.bothHandAnimatorID));
        int called = 0;
        // Calls the shared hand-over routine directly, with no receiver, so only the giving side
        // is under test.
        void Give(FoodMonoBase f) => ICanGetCookedFoodExtend.GetCookedFoodAndHandDownCheckExtend(chef, chef.Animator, chef.HandCookedLayerID, inventory, f, () => called++);

        // Traced from three skewers: two left brings no call, one left brings the first call and
        // ends the two-handed pose with the hand still up, and none left brings the second call
        // and lowers the hand.
        Give(foods[0]);
        fx.Step(0.5f);
        Assert.Equal(0, called);
        Give(foods[1]);
        fx.Step(0.5f);
        Assert.Equal(1, called);
        Assert.False(chef.Animator.GetBool(InteractiveManHelpTool.bothHandAnimatorID));
        Assert.Equal(1f, chef.Animator.GetLayerWeight(chef.HandCookedLayerID));
        Give(foods[2]);
        fx.Step(0.5f);
        Assert.Equal(2, called);
        Assert.Equal(0f, chef.Animator.GetLayerWeight(chef.HandCookedLayerID));
    }

    [Fact]
    public void Handing_over_calls_back_only_for_the_food_that_empties_the_hand()
    {
        using var fx = new InteractionFixture();
        var cook = fx.Body<InteractiveTinfoilChef>(ActorKind.TinfoilChef);
        var inventory = (FoodHandInventoryModify)cook.TinfoilFoodHandInventory!;
        var a = fx.Food(FoodID.锡纸虾);
        var b = fx.Food(FoodID.锡纸韭菜);
        cook.HandUpToGetTinfoilFood(a, null);
        cook.HandUpToGetTinfoilFood(b, null);
        fx.Step(1f);
        var calls = new List<string>();

        // Both foods are sent without a step in between. Sending a still leaves b in the hand, so
        // its call back is dropped; sending b empties the hand and calls. Cooked skewers differ,
        // as they also call back when one is left.
        IHandUpDownExtend.SendFoodAndHandDownCheckExtend(cook, cook.Animator, cook.HandRawLayerID, inventory, a, () => calls.Add("a"));
        IHandUpDownExtend.SendFoodAndHandDownCheckExtend(cook, cook.Animator, cook.HandRawLayerID, inventory, b, () => calls.Add("b"));
        fx.Step(1f);
        Assert.Equal(new[] { "b" }, calls);
        Assert.Equal(1f, a.Transform.LocalScale.X, 3);
    }

    [Theory]
    [InlineData(1, true, false)]
    [InlineData(2, false, true)]
    [InlineData(4, false, true)]
    public void Grilling_one_skewer_is_one_handed_and_more_are_two_handed(int count, bool single, bool both)
    {
        using var fx = new InteractionFixture();
        var chef = fx.Body<InteractiveChef>(ActorKind.Chef);
        // The pose flags are read without stepping, so StartCook has to set them before it
        // returns. One flag stands for a single skewer and the other for two or more, and the
        // cases require that they are not both set.
        chef.StartCook(Enumerable.Range(0, count).Select(_ => fx.Food(FoodID.烤玉米)).ToList());
        Assert.Equal(single, chef.Animator!.GetBool(InteractiveManHelpTool.singleCookAnimatorID));
        Assert.Equal(both, chef.Animator.GetBool(InteractiveManHelpTool.cookAnimatorID));
    }

    [Fact]
    public void Ending_a_grill_with_a_raw_skewer_first_leaves_the_hand_down()
    {
        using var fx = new InteractionFixture();
        var chef = fx.Body<InteractiveChef>(ActorKind.Chef);
        var raw = new List<FoodMonoBase> { fx.Food(FoodID.烤玉米) };
        // A food from the fixture is not cooked until the flag is set, so this list counts as raw.
        chef.EndCook(raw);
        fx.Step(1f);
        Assert.Equal(0f, chef.Animator!.GetLayerWeight(chef.HandCookedLayerID));
        // The grilled foods stay in the cooked hand all the same.
        Assert.Single(chef.CookedFoodHandInventory!.Foods);

        // A second chef is used so that nothing left on the first one's animator can affect the
        // cooked case.
        var cooked = fx.Body<InteractiveChef>(ActorKind.Chef);
        var done = Enumerable.Range(0, 2).Select(_ => fx.Food(FoodID.烤玉米)).ToList();
        done.ForEach(f => f.IsCooked = true);
        cooked.EndCook(done);
        fx.Step(1f);
        Assert.Equal(1f, cooked.Animator!.GetLayerWeight(cooked.HandCookedLayerID));
    }

    [Fact]
    public void Putting_everything_down_lowers_the_hand_and_forgets_the_foods_without_parking_them()
    {
        using var fx = new InteractionFixture();
        var roaster = fx.Body<InteractiveBigFoodChef>(ActorKind.BigFoodChef);
        var roast = fx.Food<SpecialFood>(FoodID.烤全羊);
        roaster.HandUpToGetSpecialFood(roast, null);
        fx.Step(1f);
        Assert.Same(roast, roaster.GetSpecialFood());

        // Putting down clears the inventory but does not return the roast to its pool, so whoever
        // holds the reference must still place or recycle it.
        roaster.HandDownSendSpecialFood();
        fx.Step(1f);
        Assert.False(roaster.IsHandNotEmpty);
        Assert.Null(roaster.GetSpecialFood());
        Assert.False(roast.IsInPool);
        Assert.Equal(0f, roaster.Animator!.GetLayerWeight(roaster.HandRawLayerID));
    }

    [Fact]
    public void Held_skewers_spin_about_their_own_axis_until_stopped()
    {
        using var fx = new InteractionFixture();
        var chef = fx.Body<InteractiveChef>(ActorKind.Chef);
        var hand = (CookFoodHandInventory)chef.CookedFoodHandInventory!;
        // At 60 steps a second this is 1.5 degrees a step, so the range checked below allows for
        // one step more or less.
        hand._speed = 90f;
        var food = fx.Food(FoodID.羊肉串);
        hand.AddFood(food, true);
        var start = food.Transform.LocalEulerAngles;

        hand.StartRotate();
        fx.Game.Step(60);
        Assert.True(hand.IsRotating);
        // The difference is wrapped because the angle may pass a full turn: from 350 to 80 is -270
        // as a plain difference, but 90 once wrapped.
        var turned = food.Transform.LocalEulerAngles;
        // A second at 90 degrees a second, give or take the frame the routine starts in.
        Assert.InRange(StreetGrill.Engine.Scene.MathUtil.Wrap(turned.Z - start.Z), 88.4f, 91.6f);
        Assert.Equal(start.X, turned.X, 2);

        hand.StopRotate();
        // Half a second of further turning would add 45 degrees, so an unchanged angle shows that
        // the routine has really ended.
        fx.Game.Step(30);
        Assert.False(hand.IsRotating);
        Assert.Equal(turned.Z, food.Transform.LocalEulerAngles.Z, 2);
    }
}
