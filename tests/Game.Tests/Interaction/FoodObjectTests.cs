/*
 * Checks which model a food shows as it is cooked, cut and returned to its pool. Foods are taken
 * from the fixture, changed through IsCooked, IsCut or State, and read back through the active
 * flags of their model objects. The pool tests rely on the same object coming back, which proves
 * that old state was cleared and not merely that a new object starts fresh.
 */
using StreetGrill.Game.Core.Data;
using StreetGrill.Game.Core.Entry;
using StreetGrill.Game.Interaction.Food;
using Xunit;

namespace StreetGrill.Game.Tests.Interaction;

public class FoodObjectTests
{
    [Fact]
    public void A_skewer_swaps_its_raw_look_for_the_cooked_one_with_smoke()
    {
        using var fx = new InteractionFixture();
        var food = fx.Food(FoodID.羊肉串);
        Assert.True(food.IsShowingRaw);
        Assert.False(food.IsShowingCooked);
        // Smoke has to be off while the food is raw, otherwise finding it on after cooking would
        // prove nothing.
        Assert.False(food._smokeVFX!.GameObject.ActiveSelf);

        food.IsCooked = true;
        Assert.False(food.IsShowingRaw);
        Assert.True(food.IsShowingCooked);
        Assert.True(food._smokeVFX.GameObject.ActiveSelf);
    }

    [Fact]
    public void Seafood_cut_then_cooked_shows_only_the_cooked_model_and_cooking_again_changes_nothing()
    {
        using var fx = new InteractionFixture();
        var sea = fx.Food<SeaFood>(FoodID.烤生蚝);
        Assert.True(sea._rawModel!.ActiveSelf);

        // Cutting first puts the cut model on show, so cooking has to hide a model other than the
        // raw one.
        sea.State = SeaFoodState.CutInDish;
        sea.IsCooked = true;
        AssertShows(sea, raw: false, cut: false, cooked: true);
        // Setting the same value again must neither bring back a hidden model nor move the state
        // past Cooked.
        sea.IsCooked = true;
        AssertShows(sea, raw: false, cut: false, cooked: true);
        Assert.Equal(SeaFoodState.Cooked, sea.State);
    }

    [Fact]
    public void A_cooked_seafood_back_from_its_pool_starts_raw_and_cooks_again()
    {
        using var fx = new InteractionFixture();
        var sea = fx.Food<SeaFood>(FoodID.烤龙虾);
        sea.IsCooked = true;
        sea.RecycleSelf(false);

        var again = fx.Food<SeaFood>(FoodID.烤龙虾);
        // The check that this is the same object comes first: the raw state below means something
        // only if this very food was cooked before.
        Assert.Same(sea, again);
        Assert.Equal(SeaFoodState.Raw, again.State);
        AssertShows(again, raw: true, cut: false, cooked: false);
        again.IsCooked = true;
        AssertShows(again, raw: false, cut: false, cooked: true);
    }

    [Fact]
    public void Seafood_refuses_a_state_it_does_not_have()
    {
        using var fx = new InteractionFixture();
        var sea = fx.Food<SeaFood>(FoodID.烤海胆);
        // C# lets any number be cast to an enum, so the compiler cannot stop such a value and
        // ChangeState has to throw.
        Assert.Throws<ArgumentOutOfRangeException>(() => sea.ChangeState((SeaFoodState)5));
    }

    [Theory]
    // cooked, cut, state
    [InlineData(false, false, SpacialFoodState.Raw)]
    [InlineData(false, true, SpacialFoodState.Raw)]
    [InlineData(true, false, SpacialFoodState.Cooked)]
    [InlineData(true, true, SpacialFoodState.CutInDish)]
    public void A_roast_is_raw_until_cooked_whether_cut_or_not(bool cooked, bool cut, SpacialFoodState state)
    {
        using var fx = new InteractionFixture();
        var roast = fx.Food<SpecialFood>(FoodID.烤乳猪);
        roast.IsCooked = cooked;
        roast.IsCut = cut;
        Assert.Equal(state, roast.State);
        Assert.Equal(!cut, roast._unCutFood!.ActiveSelf);
        Assert.Equal(cut, roast._cutFood!.ActiveSelf);
        // Cutting hides the dish until the table shows it.
        Assert.False(roast._cutFood.Transform.GetChild(0).GameObject.ActiveSelf);
    }

    [Fact]
    public void A_roast_back_from_its_pool_is_whole_and_raw_again()
    {
        using var fx = new InteractionFixture();
        var roast = fx.Food<SpecialFood>(FoodID.烤鸭);
        roast.IsCooked = true;
        roast.IsCut = true;
        roast.RecycleSelf(false);

        // Both flags were set before recycling, so coming back Raw with the uncut model active
        // needs both of them undone.
        var again = fx.Food<SpecialFood>(FoodID.烤鸭);
        Assert.Same(roast, again);
        Assert.Equal(SpacialFoodState.Raw, again.State);
        Assert.True(again._unCutFood!.ActiveSelf);
    }

    [Fact]
    public void A_foil_dish_opens_with_steam_when_cooked()
    {
        using var fx = new InteractionFixture();
        var foil = fx.Food<TinfoilFood>(FoodID.锡纸虾);
        Assert.True(foil._rawModel!.ActiveSelf);
        foil.IsCooked = true;
        Assert.False(foil._rawModel.ActiveSelf);
        Assert.True(foil._cookedModel!.ActiveSelf);
        Assert.True(foil._smokeVFX!.GameObject.ActiveSelf);
    }

    [Fact]
    public void Taking_a_food_from_its_pool_sets_its_throw_count_back_to_zero()
    {
        using var fx = new InteractionFixture();
        var food = fx.Food(FoodID.烤玉米);
        // Any value other than zero will do here; it is the count a thrown food would otherwise
        // carry into its next use.
        food.ThrowCount = 3;
        food.RecycleSelf(false);
        Assert.Equal(0, fx.Food(FoodID.烤玉米).ThrowCount);
        // The pool's name is the prefab name from the food table, which ties a food to the pool it
        // goes back to.
        Assert.Equal(GameEntry.Data.GetFoodData(FoodID.烤玉米)!.PrefabName, food.PoolName);
    }

    /// <summary>
    /// Checks the three models together, so a state that shows the right model but forgets to hide
    /// another one also fails.
    /// </summary>
    private static void AssertShows(SeaFood sea, bool raw, bool cut, bool cooked)
    {
        Assert.Equal(raw, sea._rawModel!.ActiveSelf);
        Assert.Equal(cut, sea._cutInDish!.ActiveSelf);
        Assert.Equal(cooked, sea._cookedModel!.ActiveSelf);
    }
}
