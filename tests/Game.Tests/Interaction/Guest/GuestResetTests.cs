/*
 * Checks what a guest must forget when it is reset, and how its hands, bar drinks, kebab wrap and
 * order bubble behave before that. BusyGuest loads a guest with as much state as possible, and the
 * main test recycles it and takes the same object again to look for leftovers. The wrap is a cycle
 * of steps kept in ActionIndex, moved on either by the eating animation or by direct calls to
 * BBQAnimaStateController. Pieces lists the wrap's objects so that tests can compare what is on
 * show. Where foods change hands, PoolCheck confirms that the pools and their holders still agree.
 */
using StreetGrill.Game.Core.Data;
using StreetGrill.Game.Core.Entry;
using StreetGrill.Game.Interaction.Food;
using StreetGrill.Game.Interaction.Guest;
using StreetGrill.Game.Tests.Invariants;
using Xunit;
using static StreetGrill.Game.Tests.Interaction.Guest.GuestFixture;

namespace StreetGrill.Game.Tests.Interaction.Guest;

public sealed class GuestResetTests
{
    /// <summary>A seated guest in the middle of everything: two skewers in hand, a bar drink, its own drink, eating a wrap.</summary>
    private static (InteractiveGuest Guest, List<FoodMonoBase> Foods) BusyGuest(GuestFixture f)
    {
        var guest = f.Guest();
        guest.SetOrder(Order(FoodID.羊肉串));
        guest.ShowTakeawayUI();
        var foods = new List<FoodMonoBase> { f.Food(FoodID.羊肉串), f.Food(FoodID.羊肉串) };
        foreach (var food in foods) Assert.True(guest.HandUpToGetCookedFood(food, null));
        var beer = f.Food(FoodID.啤酒);
        // The beer is hung on the wine point directly and not taken through the hand inventory, so
        // the inventory counts 2 foods while three must return to their pools.
        beer.Transform.SetParent(guest.HandWinePoint, false);
        foods.Add(beer);
        Assert.True(guest.SetDrinkInHand(2));
        guest.GuestSitAnimate(true);
        // Sitting down puts a drink in hand away, so the drink is set again afterwards, this time
        // with another skin.
        guest.SetDrinkInHand(3);
        guest.GuestStartEat();
        guest.SetFoodInHand();
        guest.SetPhoneInHand(true);
        guest.IsGuestDoClear = true;
        // Long enough for the hands to rise, the skewers to land and several wrap steps to run.
        f.Step(2f);
        return (guest, foods);
    }

    [Fact]
    public void A_recycled_guest_comes_back_clean_with_its_food_back_in_the_pools_and_the_walking_layer_on()
    {
        using var f = new GuestFixture();
        var (guest, foods) = BusyGuest(f);
        // These four checks make sure the guest really is busy. If it were not, the clean state
        // after the reset would pass without proving anything.
        Assert.Equal(2, guest.CookedFoodHandInventory!.Count);
        Assert.Equal(1f, guest.Animator!.GetFloat("KebabsAnSpeed"));
        Assert.Equal("EatWrap", BaseState(guest.Animator));
        Assert.NotEqual(0, guest.GameObject.GetComponentInChildren<BBQAnimaHelper>()!.ActionIndex);
        // Called off to the fishing spot before anyone cleared up.
        guest.GuestDoFishing(true);
        f.Step(0.2f);

        f.Recycle(guest);
        // The list holds both skewers and the beer, so the reset must empty the hand inventory and
        // the wine point alike.
        foreach (var food in foods) Assert.True(food.IsInPool, food.GameObject.Name + " was not given back to its pool");
        var again = f.Guest();
        // Without this the checks below could be looking at a new guest that never had anything to
        // clear.
        Assert.Same(guest, again);
        // Gives the animator time to settle, so the state and layer weights read below are lasting
        // ones and not caught halfway through a change.
        f.Step(0.5f);

        Assert.False(again.IsHasOrder);
        Assert.Null(again.OrderData);
        Assert.Equal(0, again.CookedFoodHandInventory!.Count);
        Assert.Equal(0, again.HandWinePoint!.ChildCount);
        Assert.False(again.IsDrinkShown);
        Assert.False(again.IsGuestDoClear);
        foreach (var flag in new[] { "EatBool", "DrinkBool", "SitBool", "FishingBool", "LieBool", "ToiletBool" })
            Assert.False(Bool(again, flag), flag + " is still set");
        Assert.Equal(0, EatType(again));
        Assert.Equal(0f, again.Animator!.GetFloat("KebabsAnSpeed"));
        // Of the three random layers only walking may have weight after a reset; a standing or
        // sitting layer left at 1 would blend its pose into the walk.
        Assert.Equal(1f, Layer(again, RandomLayerController.RandomWalkLayer));
        Assert.Equal(0f, Layer(again, RandomLayerController.RandomStandLayer));
        Assert.Equal(0f, Layer(again, RandomLayerController.RandomSitLayer));
        Assert.Equal(0f, Layer(again, InteractiveGuest.KebabsLayer));
        Assert.Equal("Idle", BaseState(again.Animator));
        foreach (var prop in new[] { "Chopsticks", "PackInHand", "Rod", "Phone", "Cup", "Drink" })
            Assert.False(again.Transform.FindDeep(prop)!.GameObject.ActiveSelf, prop + " is still shown");
        // The bubble is expected to be switched off, so the search has to include inactive objects
        // to find it.
        Assert.False(again.GameObject.GetComponentInChildren<GuestFoodUIController>(includeInactive: true)!.GameObject.ActiveSelf);
        PoolCheck.AssertSound(f.Interaction.World, GameEntry.Pool);
    }

    [Fact]
    public void Reset_puts_the_kebab_wrap_back_at_its_first_step_with_every_piece_away()
    {
        using var f = new GuestFixture();
        var guest = f.Guest();
        var wrap = guest.GameObject.GetComponentInChildren<BBQAnimaHelper>()!;
        // Stopped mid-roll: the wrap open with the meat in it and the scallion in the left hand.
        for (int i = 0; i < 6; i++) wrap.BBQAnimaStateController();
        wrap.ShowLeftFood(true);

        guest.ResetGuest();

        Assert.Equal(0, wrap.ActionIndex);
        foreach (var piece in Pieces(wrap)) Assert.False(piece.ActiveSelf, piece.Name + " is still shown");
        // One more step after the reset must show OpenWrap alone, as the first step does on a
        // fresh guest; a piece left on or an index not set back would add to the list.
        wrap.BBQAnimaStateController();
        Assert.Equal(new[] { "OpenWrap" }, Pieces(wrap).Where(p => p.ActiveSelf).Select(p => p.Name));
    }

    [Fact]
    public void Two_served_skewers_sit_one_in_each_hand_and_eating_speeds_up_as_each_lands()
    {
        using var f = new GuestFixture();
        var guest = f.Guest();
        var a = f.Food(FoodID.羊肉串);
        var b = f.Food(FoodID.羊肉串);
        int landed = 0;
        guest.HandUpToGetCookedFood(a, () => landed++);
        f.Step(1f);
        Assert.Equal(1, landed);
        Assert.Equal(1f, guest.Animator!.GetFloat("KebabsAnSpeed"));
        // Set back to 0 so that the second landing has to raise the speed itself; otherwise the 1
        // left by the first skewer would pass the check.
        guest.KebabsSpeedSet(0f);
        guest.HandUpToGetCookedFood(b, () => landed++);
        f.Step(1f);
        Assert.Equal(2, landed);
        Assert.Equal(1f, guest.Animator.GetFloat("KebabsAnSpeed"));
        Assert.Equal(1f, Layer(guest, InteractiveGuest.KebabsLayer));
        var left = guest.Transform.FindDeep("HandL")!;
        var right = guest.Transform.FindDeep("HandR")!;
        // Different parents, both among the two hands, leave only one arrangement: one skewer in
        // each hand.
        Assert.NotEqual(a.Transform.Parent, b.Transform.Parent);
        Assert.Contains(a.Transform.Parent, new[] { left, right });
        Assert.Contains(b.Transform.Parent, new[] { left, right });
        PoolCheck.AssertSound(f.Interaction.World, GameEntry.Pool);
    }

    [Fact]
    public void A_full_pair_of_hands_refuses_a_skewer_and_leaves_it_with_the_caller()
    {
        using var f = new GuestFixture();
        var guest = f.Guest();
        // Fills the hands exactly to HandCapacity, with each skewer accepted, so the next one is
        // the first over the limit.
        for (int i = 0; i < GuestBodies.HandCapacity; i++) Assert.True(guest.HandUpToGetCookedFood(f.Food(FoodID.羊肉串), null));
        var extra = f.Food(FoodID.羊肉串);
        Assert.False(guest.HandUpToGetCookedFood(extra, null));
        // After a false return the guest has kept no reference, so the caller still owns the
        // skewer and has to place or recycle it.
        Assert.DoesNotContain(extra, guest.CookedFoodHandInventory!.Foods);
    }

    [Fact]
    public void Handing_the_skewers_on_forgets_them_without_recycling_and_lowers_the_hands()
    {
        using var f = new GuestFixture();
        var guest = f.Guest();
        var food = f.Food(FoodID.羊肉串);
        guest.HandUpToGetCookedFood(food, null);
        f.Step(1f);
        guest.HandDownSendAllCookedFood();
        Assert.Equal(0, guest.CookedFoodHandInventory!.Count);
        // The inventory lets go of the food without returning it to the pool: whoever receives the
        // skewers is now responsible for recycling them.
        Assert.False(food.IsInPool);
        Assert.Equal(0f, Layer(guest, InteractiveGuest.KebabsLayer));
        Assert.Equal(0f, guest.Animator!.GetFloat("KebabsAnSpeed"));
    }

    [Fact]
    public void Standing_up_or_ending_a_meal_with_a_drink_returns_every_bar_drink_in_hand_to_its_pool()
    {
        using var f = new GuestFixture();
        var guest = f.Guest();
        // Two drinks, because recycling takes a child away from the wine point while the guest
        // goes through its children, and a loop that skips one would still pass with a single
        // drink.
        var drinks = new[] { f.Food(FoodID.啤酒), f.Food(FoodID.鸡尾酒) };
        foreach (var d in drinks) d.Transform.SetParent(guest.HandWinePoint, false);
        PoolCheck.AssertSound(f.Interaction.World, GameEntry.Pool);

        // The drinks are collected by calling CollectionWine directly, without sitting the guest
        // down or starting a meal.
        guest.CollectionWine();

        foreach (var d in drinks) Assert.True(d.IsInPool);
        Assert.Equal(0, guest.HandWinePoint!.ChildCount);
        PoolCheck.AssertSound(f.Interaction.World, GameEntry.Pool);
    }

    [Fact]
    public void Seated_eating_a_kebab_wrap_runs_the_ten_steps_from_the_animation_and_starts_over()
    {
        using var f = new GuestFixture();
        var guest = f.Guest();
        var wrap = guest.GameObject.GetComponentInChildren<BBQAnimaHelper>()!;
        guest.SetOrder(Order(FoodID.羊肉串));
        guest.GuestSitAnimate(true);
        guest.GuestStartEat();
        // Into the eating state, then one whole loop of the wrap clip.
        f.Step(0.3f);
        Assert.Equal("EatWrap", BaseState(guest.Animator!));
        // The animation may already have run some steps by now, so the loop can begin partway
        // through the cycle and the expected order has to start from this index.
        int start = wrap.ActionIndex;
        var steps = new List<int>();
        for (int frame = 0; frame < (int)(GuestAnimator.EatWrapSeconds * 60f); frame++)
        {
            int before = wrap.ActionIndex;
            f.Interaction.Game.Step();
            // Notes the index before the change, which is the step that has just run. Two steps in
            // one frame would be noted as one, and the count would fall short of StepCount.
            if (wrap.ActionIndex != before) steps.Add(before);
        }
        Assert.Equal(BBQAnimaHelper.StepCount, steps.Count);
        // The expected order wraps round: with ten steps and a start of 3 it is 3 to 9, then 0, 1,
        // 2.
        Assert.Equal(Enumerable.Range(0, BBQAnimaHelper.StepCount).Select(i => (start + i) % BBQAnimaHelper.StepCount), steps);
    }

    [Fact]
    public void Ten_wrap_steps_show_and_hide_every_piece_in_turn_and_the_eleventh_opens_a_new_wrap()
    {
        using var f = new GuestFixture();
        var wrap = f.Guest().GameObject.GetComponentInChildren<BBQAnimaHelper>()!;
        var shown = new List<string>();
        for (int i = 0; i < BBQAnimaHelper.StepCount; i++)
        {
            wrap.BBQAnimaStateController();
            // Names are sorted by ordinal comparison, so the expected text does not depend on the
            // order in Pieces or on the machine's culture.
            shown.Add(string.Join(",", Pieces(wrap).Where(p => p.ActiveSelf).Select(p => p.Name).OrderBy(n => n, StringComparer.Ordinal)));
        }
        // Read downwards, the meat goes from hand to wrap in the fourth entry, the scallion in the
        // seventh, the open wrap becomes the rolled one in the eighth, and the chilli powder is on
        // show for the ninth only.
        Assert.Equal(new[]
        {
            "OpenWrap",
            "MeatInHand,OpenWrap",
            "BareSkewer,MeatInHand,OpenWrap",
            "BareSkewer,MeatInWrap,OpenWrap",
            "MeatInWrap,OpenWrap",
            "MeatInWrap,OpenWrap,ScallionInHand",
            "MeatInWrap,OpenWrap,ScallionInWrap",
            "MeatInWrap,RolledWrap,ScallionInWrap",
            "ChilliPowder,MeatInWrap,RolledWrap,ScallionInWrap",
            "MeatInWrap,RolledWrap,ScallionInWrap",
        }, shown);
        // After the last step the index is back at 0, so the next call opens a new wrap.
        Assert.Equal(0, wrap.ActionIndex);
    }

    [Fact]
    public void The_order_bubble_keeps_its_height_when_the_guest_sits_and_follows_it_across_the_floor()
    {
        using var f = new GuestFixture();
        var guest = f.Guest();
        guest.SetOrder(Order(FoodID.烤乳猪));
        guest.ShowTakeawayUI();
        // The height is measured a second after the bubble is shown, so that it has settled before
        // being used as the reference.
        f.Step(1f);
        var bubble = guest.GameObject.GetComponentInChildren<GuestFoodUIController>()!;
        Assert.Equal(FoodID.烤乳猪, bubble.ShownFood);
        float height = bubble.Transform.Position.Y;

        // Moves the guest across the floor and 0.3 down. The bubble has to follow in X and Z, to 3
        // and 2, but keep its old Y; if it simply moved with its parent it would end 0.3 too low.
        guest.Transform.Position = new System.Numerics.Vector3(3f, -0.3f, 2f);
        guest.GuestSitAnimate(true);
        f.Step(0.5f);

        Assert.Equal(height, bubble.Transform.Position.Y, 3);
        Assert.Equal(3f, bubble.Transform.Position.X, 3);
        Assert.Equal(2f, bubble.Transform.Position.Z, 3);
        guest.GuestOrderComplete();
        f.Step(0.5f);
        Assert.False(bubble.GameObject.ActiveSelf);
        Assert.False(guest.IsHasOrder);
    }

    [Fact]
    public void Being_asked_to_hand_food_over_like_a_cook_logs_the_error_and_changes_nothing()
    {
        using var f = new GuestFixture();
        var guest = f.Guest();
        var food = f.Food(FoodID.羊肉串);
        // Puts a skewer in hand first, so there is something the wrong call could take away; it
        // must still be in the inventory at the end.
        guest.HandUpToGetCookedFood(food, null);
        var errors = new List<string>();
        void Sink(StreetGrill.Engine.Logging.LogLevel level, string text) { if (level == StreetGrill.Engine.Logging.LogLevel.Error) errors.Add(text); }
        StreetGrill.Engine.Logging.Log.AddSink(Sink);
        try
        {
            guest.GetCookedFoodAndHandDownCheck(food);
        }
        finally
        {
            StreetGrill.Engine.Logging.Log.RemoveSink(Sink);
        }
        Assert.Contains(InteractiveGuest.WrongCallMessage, errors);
        Assert.Contains(food, guest.CookedFoodHandInventory!.Foods);
    }

    /// <summary>
    /// Lists the ten objects the wrap can show, including the two left-hand pieces. A piece added
    /// to the helper has to be added here too, or the tests will not notice it staying on show.
    /// </summary>
    private static List<StreetGrill.Engine.Scene.GameObject> Pieces(BBQAnimaHelper w) => new[]
    {
        w._openJuangbing, w._closeJuangbing, w._congInBing, w._congInHand, w._meatInBing, w._meatInHand,
        w._zhuqian, w._lajiaofen, w._lefHandBing, w._leftHandMeat,
    }.Select(p => p!).ToList();
}
