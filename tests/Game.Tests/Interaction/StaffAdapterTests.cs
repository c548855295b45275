/*
 * Checks how each trade's body turns a staff record and the global buffs into capabilities, hand
 * capacity, walking speed and job durations. The tests create a body for an actor kind through the
 * fixture, usually feed it a record with SetStaffData, and then read the result from the actor,
 * its inventories, its NavAgent or its animator. Buffs are global state on GameEntry.Buff and are
 * set after the record, so the expected values also show that work durations follow the multiplier
 * in force when they are asked for. The last tests tie staff template names, including those in
 * the shipped staff data, to a trade.
 */
using StreetGrill.Engine.Navigation;
using StreetGrill.Game.Core.Entry;
using StreetGrill.Game.Interaction.Actors;
using StreetGrill.Game.Interaction.Capabilities;
using StreetGrill.Game.Interaction.Food;
using StreetGrill.Game.Interaction.Inventory;
using StreetGrill.Game.Restaurant.Supply;
using Xunit;

namespace StreetGrill.Game.Tests.Interaction;

public class StaffAdapterTests
{
    /// <summary>
    /// Every trade is probed for each type in this list. A capability absent from it is never
    /// checked, even if a row of Offers names it, so a new interface has to be added here as well.
    /// </summary>
    private static readonly Type[] Capabilities =
    {
        typeof(ICanGetRawFood), typeof(ICanGetCookedFood), typeof(ICanCook), typeof(ICanClean), typeof(ICanCarry),
        typeof(ICanGetSpecialFood), typeof(ICanCookBigFood), typeof(ICanGetTinfoilFood), typeof(ICanCookTinfoilFood),
        typeof(ICanGetWine), typeof(ICanGetSeaFood), typeof(ICanCutSeaFood), typeof(ICanShowOrderAnim), typeof(IReadFood),
        typeof(ICheckFood), typeof(IGetCookProcessTime), typeof(IGetCookKebabsProcessTime), typeof(IGetCookTinfoilProcessTime),
        typeof(IGetCleanProcessTime), typeof(IGetOrderProcessTime),
    };

    /// <summary>
    /// Each row is the complete set for its trade: whatever it leaves out is asserted to be
    /// missing. The delivery row is empty, so all twenty probes must return null for it.
    /// </summary>
    public static TheoryData<ActorKind, Type[]> Offers => new()
    {
        { ActorKind.Chef, new[] { typeof(ICanGetRawFood), typeof(ICanGetCookedFood), typeof(ICanCook), typeof(IGetCookKebabsProcessTime), typeof(IGetOrderProcessTime) } },
        { ActorKind.BigFoodChef, new[] { typeof(ICanGetSpecialFood), typeof(ICanCookBigFood), typeof(IGetCookProcessTime) } },
        { ActorKind.Bartender, new[] { typeof(ICanGetWine) } },
        { ActorKind.Porter, new[] { typeof(ICanCarry) } },
        { ActorKind.TinfoilWaiter, new[] { typeof(ICanCarry), typeof(ICanClean), typeof(ICanGetSpecialFood), typeof(ICanGetTinfoilFood), typeof(ICanGetSeaFood), typeof(ICanShowOrderAnim), typeof(IGetCleanProcessTime), typeof(IGetOrderProcessTime), typeof(ICheckFood) } },
        { ActorKind.SeaFoodChef, new[] { typeof(ICanGetSeaFood), typeof(ICanCookTinfoilFood), typeof(IReadFood), typeof(IGetCookTinfoilProcessTime) } },
        { ActorKind.SeaFoodCutMan, new[] { typeof(ICanCutSeaFood), typeof(ICanGetSeaFood), typeof(IGetCookProcessTime) } },
        { ActorKind.TinfoilChef, new[] { typeof(ICanGetTinfoilFood), typeof(ICanCookTinfoilFood), typeof(IGetCookTinfoilProcessTime), typeof(IReadFood) } },
        { ActorKind.Delivery, Array.Empty<Type>() },
    };

    [Theory]
    [MemberData(nameof(Offers))]
    public void Each_trade_offers_exactly_its_capabilities(ActorKind kind, Type[] offered)
    {
        using var fx = new InteractionFixture();
        var actor = fx.Body<InteractiveManBase>(kind);
        // GetInterface takes its capability as a type argument, which is known here only at run
        // time, so the method is looked up once and closed over each type in the loop.
        var getInterface = typeof(InteractiveManBase).GetMethod(nameof(InteractiveManBase.GetInterface))!;
        foreach (var capability in Capabilities)
        {
            bool found = getInterface.MakeGenericMethod(capability).Invoke(actor, null) != null;
            // Comparing the two booleans catches both directions, a capability offered beyond the
            // row and one the row promises but the body lacks. The message says which it was.
            Assert.True(found == offered.Contains(capability), $"{kind} {(found ? "offers" : "lacks")} {capability.Name}");
        }
    }

    [Fact]
    public void Every_body_finds_its_four_hand_layers()
    {
        using var fx = new InteractionFixture();
        var actor = fx.Body<InteractiveManBase>(ActorKind.Porter);
        Assert.NotNull(actor.Animator);
        int[] layers = { actor.HandRawLayerID, actor.HandCookedLayerID, actor.HandCarryLayerID, actor.HandWineLayerID };
        Assert.All(layers, l => Assert.True(l > 0));
        // The distinct count fails if two hands resolve to the same layer, which the positive IDs
        // alone would not show.
        Assert.Equal(4, layers.Distinct().Count());
    }

    [Theory]
    // trade, record's work ability, capacity afterwards (-1: the template's stays)
    [InlineData(ActorKind.Chef, 5, 5)]
    [InlineData(ActorKind.TinfoilChef, 4, 4)]
    [InlineData(ActorKind.TinfoilWaiter, 5, 5)]
    [InlineData(ActorKind.SeaFoodWaiter, 5, 5)]
    [InlineData(ActorKind.BigFoodWaiter, 5, -1)]
    [InlineData(ActorKind.BigFoodChef, 5, -1)]
    [InlineData(ActorKind.SeaFoodChef, 5, -1)]
    [InlineData(ActorKind.SeaFoodCutMan, 5, -1)]
    public void The_record_sets_the_capacity_of_only_the_hands_its_trade_lets_it(ActorKind kind, int ability, int capacity)
    {
        using var fx = new InteractionFixture();
        var actor = fx.Body<InteractiveManBase>(kind);
        var foodHand = actor.GetComponent<LineFoodHandInventory>()!;
        // Read before the record is applied, because a capacity of -1 means that this very value
        // must survive SetStaffData.
        int before = foodHand.MaxCount;
        actor.SetStaffData(InteractionFixture.Record(ability));
        Assert.Equal(capacity < 0 ? before : capacity, foodHand.MaxCount);
        // A chef has two hands, and the record sets both: ability 5 gives 5 in the line hand and 5
        // in the cooked-food hand.
        if (kind == ActorKind.Chef) Assert.Equal(ability, actor.GetComponent<CookFoodHandInventory>()!.MaxCount);
    }

    [Fact]
    public void A_bartender_reports_its_drink_hand_as_its_capacity_whatever_its_record_says()
    {
        using var fx = new InteractionFixture();
        var bartender = fx.Body<InteractiveBartender>(ActorKind.Bartender);
        bartender.SetStaffData(InteractionFixture.Record(6));
        // The record asks for 6, yet both the reported maximum and the drink hand's own limit stay
        // at the body's drink capacity.
        Assert.Equal(ActorBodies.DrinkCapacity, bartender.GetMax);
        Assert.Equal(ActorBodies.DrinkCapacity, bartender.GetComponent<WineFoodHandInventory>()!.MaxCount);
    }

    [Fact]
    public void The_delivery_worker_carries_nothing_and_ignores_its_record()
    {
        using var fx = new InteractionFixture();
        var delivery = fx.Body<InteractiveDelivery>(ActorKind.Delivery);
        var agent = delivery.GetComponent<NavAgent>()!;
        // Taken before the record with its speed of 9 arrives, so the last check shows that
        // neither the record nor the work buff touched the agent.
        float speed = agent.Speed;
        delivery.SetStaffData(InteractionFixture.Record(4, moveSpeed: 9f));
        GameEntry.Buff.WorkSpeedBuff = 2f;
        Assert.False(delivery.IsHandNotEmpty);
        Assert.Equal(0, delivery.GetMax);
        Assert.Equal(speed, agent.Speed);
    }

    [Fact]
    public void A_porter_walks_at_three_quarters_while_carrying_and_gets_its_speed_back_before_handing_over()
    {
        using var fx = new InteractionFixture();
        var porter = fx.Body<InteractivePorter>(ActorKind.Porter);
        porter.SetStaffData(InteractionFixture.Record(1, moveSpeed: 2f));
        var agent = porter.GetComponent<NavAgent>()!;
        // Measured after SetStaffData, so it is the speed with the record and buffs applied, and
        // the three-quarter check is relative to that.
        float walking = agent.Speed;
        var box = fx.Box(SupplyType.Food);

        Assert.True(porter.HandUpToCarry(box, null));
        Assert.Equal(walking * 0.75f, agent.Speed, 4);
        fx.Step(1f);
        int called = 0;
        // The speed is restored within this call, while the callback comes later: it has not run
        // on return but has run once half a second on. Code that needs the box handed over must
        // wait for the callback.
        porter.GetSupplyBoxAndHandDownCheck(box, () => called++);
        Assert.Equal(walking, agent.Speed, 4);
        Assert.Equal(0, called);
        fx.Step(0.5f);
        Assert.Equal(1, called);
        // The carry layer has to be fully faded out by then, so the arms no longer hold the
        // carrying pose.
        Assert.Equal(0f, porter.Animator!.GetLayerWeight(porter.HandCarryLayerID));
    }

    [Fact]
    public void Buffs_reach_the_workers_walk_and_work()
    {
        using var fx = new InteractionFixture();
        var chef = fx.Body<InteractiveChef>(ActorKind.Chef);
        chef.SetStaffData(InteractionFixture.Record(3, workSeconds: 6f, moveSpeed: 2f));
        GameEntry.Buff.WorkSpeedBuff = 1.2f;
        Assert.Equal(1.2f, chef.WorkSpeedBuff, 4);
        // The record's 6 s divided by the multiplier 1.2 gives 5 s; the 10 passed in does not
        // enter the result.
        Assert.Equal(5f, chef.GetProcessTime(10f, true), 4);
        // The workers' walking multiplier is the staff bonus plus the general one (2 at start).
        Assert.Equal(2f * GameEntry.Buff.StaffMoveSpeedBuff, chef.GetComponent<NavAgent>()!.Speed, 4);
    }

    /// <summary>
    /// Seconds are the record's work time over the multiplier: 8 / 1.6 = 5, 6 / 1 = 6 and 6 / 1.5 =
    /// 4. A multiplier of 0 does not divide by zero but acts as 0.1, so 9 s becomes 90.
    /// </summary>
    [Theory]
    [InlineData(ActorKind.BigFoodChef, 8f, 1.6f, 5f)]
    [InlineData(ActorKind.SeaFoodCutMan, 6f, 1f, 6f)]
    [InlineData(ActorKind.TinfoilChef, 6f, 1.5f, 4f)]
    [InlineData(ActorKind.SeaFoodChef, 9f, 0f, 90f)]
    public void A_workers_durations_come_from_its_record_and_multiplier_not_the_stations_time(ActorKind kind, float workSeconds, float buff, float seconds)
    {
        using var fx = new InteractionFixture();
        var actor = fx.Body<InteractiveManBase>(kind);
        actor.SetStaffData(InteractionFixture.Record(2, workSeconds));
        GameEntry.Buff.WorkSpeedBuff = buff;
        // The roast cook and the cutter answer through the first interface, the two foil cooks
        // through the second. A kind with neither throws, so a wrongly added row fails loudly. The
        // argument of 100 stands for the station's own time and would show up in the result if it
        // were used.
        float got = actor switch
        {
            IGetCookProcessTime cut => cut.GetCookProcessTime(100f),
            IGetCookTinfoilProcessTime pot => pot.GetProcessTime(100f),
            _ => throw new InvalidOperationException(),
        };
        Assert.Equal(seconds, got, 3);
    }

    [Fact]
    public void A_waiter_takes_an_order_in_four_seconds_over_its_multiplier_and_cleans_in_its_record_time()
    {
        using var fx = new InteractionFixture();
        var waiter = fx.Body<InteractiveWaiter>(ActorKind.SeaFoodWaiter);
        waiter.SetStaffData(InteractionFixture.Record(2, workSeconds: 3f));
        GameEntry.Buff.WorkSpeedBuff = 2f;
        // Taking an order starts from a fixed 4 s and not from the record's 3: 4 / 2 = 2. Cleaning
        // does start from the record, and the multiplier shortens it too: 3 / 2 = 1.5.
        Assert.Equal(2f, waiter.GetProcessTime(30f), 4);
        Assert.Equal(1.5f, waiter.GetCleanProcessTime(30f), 4);
    }

    [Fact]
    public void The_pot_time_sets_the_pot_clip_so_one_loop_lasts_the_job()
    {
        using var fx = new InteractionFixture();
        var cook = fx.Body<InteractiveTinfoilChef>(ActorKind.TinfoilChef);
        cook.SetStaffData(InteractionFixture.Record(2, workSeconds: 4f));
        // Called for its side effect: working out the duration also writes the clip speed to the
        // animator, so the returned time is dropped.
        cook.GetProcessTime(1f);
        float clip = cook.Animator!.GetClipLength(InteractiveManHelpTool.cookTinfoilAnName)!.Value;
        // Speed is clip length over job length. A 2 s clip for this 4 s job would play at 0.5, so
        // that one loop fills the job exactly.
        Assert.Equal(clip / 4f, cook.Animator.GetFloat(InteractiveManHelpTool.CookTinfoilSpeed), 4);
    }

    [Fact]
    public void A_roast_cooks_knife_shows_its_carving_fork_and_a_seafood_cutters_does_not()
    {
        using var fx = new InteractionFixture();
        var roaster = fx.Body<InteractiveBigFoodChef>(ActorKind.BigFoodChef);
        var cutter = fx.Body<InteractiveSeaFoodCutMan>(ActorKind.SeaFoodCutMan);
        roaster.CutBigFood(true);
        cutter.CutSeaFood(true);
        // The fork is the knife's first child, so these checks depend on the child order in the
        // template. Both trades turn on a knife, but only the roast cook's fork goes with it.
        Assert.True(roaster._knife!.Transform.GetChild(0).GameObject.ActiveSelf);
        Assert.True(cutter._knife!.ActiveSelf);
        Assert.False(cutter._knife.Transform.GetChild(0).GameObject.ActiveSelf);
        Assert.True(roaster.Animator!.GetBool(InteractiveManHelpTool.cutPigAnimatorID));
        Assert.True(cutter.Animator!.GetBool(InteractiveManHelpTool.cutSeaFoodAnimatorID));
    }

    [Fact]
    public void A_waiters_one_food_hand_answers_the_roast_foil_and_seafood_questions()
    {
        using var fx = new InteractionFixture();
        var waiter = fx.Body<InteractiveWaiter>(ActorKind.TinfoilWaiter);
        // The three properties return one inventory object. Food taken through the foil method is
        // therefore found by the general questions below, and fills the same hand that roast and
        // seafood would use.
        Assert.Same(waiter.SpecialFoodHandInventory, waiter.TinfoilFoodHandInventory);
        Assert.Same(waiter.TinfoilFoodHandInventory, waiter.SeaFoodHandInventory);
        Assert.True(waiter.HandUpToGetTinfoilFood(fx.Food(StreetGrill.Game.Core.Data.FoodID.锡纸虾), null));
        Assert.True(waiter.IsHasFood(StreetGrill.Game.Core.Data.FoodID.锡纸虾));
        Assert.True(waiter.IsHandNotEmpty);
        waiter.OrderAnima(true);
        Assert.All(waiter._orderObjects, o => Assert.True(o.ActiveSelf));
    }

    /// <summary>
    /// The trade is read from the name without regard to the trailing number. Two different names
    /// lead to Chef, and the plain waiter name means the roast waiter, while the other waiters
    /// carry their food in the name.
    /// </summary>
    [Theory]
    [InlineData("staff_cook_01", ActorKind.Chef)]
    [InlineData("staff_dinechef_02", ActorKind.Chef)]
    [InlineData("staff_waiter_03", ActorKind.BigFoodWaiter)]
    [InlineData("staff_tinfoilwaiter_01", ActorKind.TinfoilWaiter)]
    [InlineData("staff_seafoodwaiter_04", ActorKind.SeaFoodWaiter)]
    [InlineData("staff_prepcook_01", ActorKind.SeaFoodCutMan)]
    [InlineData("staff_bartender_02", ActorKind.Bartender)]
    [InlineData("staff_porter_01", ActorKind.Porter)]
    public void A_staff_template_name_tells_its_trade(string prefab, ActorKind kind) => Assert.Equal(kind, ActorBodies.KindOfTemplate(prefab));

    [Fact]
    public void Every_staff_record_names_a_template_of_a_known_trade()
    {
        using var fx = new InteractionFixture();
        // KindOfTemplate returns null for a name it cannot place. The message gives the record's
        // ID and template so the faulty data row can be found.
        Assert.All(GameEntry.Data.StaffDatas, s => Assert.True(ActorBodies.KindOfTemplate(s.PrefabName) != null, s.ID + ": " + s.PrefabName));
    }
}
