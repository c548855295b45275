/*
 * Checks that a cocktail or beer rack gives its source the right drink and loads it exactly once,
 * on purchase or at Init if already bought. Build sets source and lock state before Init runs, and
 * FakeDrinkSource records the calls.
 */
using StreetGrill.Game.Core.Data;
using StreetGrill.Game.Restaurant.Service;
using Xunit;

namespace StreetGrill.Game.Tests.Restaurant.Service;

public sealed class DrinkStationTests
{
    private static DrinkStation Build(ServiceFixture fx, bool cocktail, FakeDrinkSource source, bool unlocked) => cocktail
        ? fx.Station<CocktailEquipment>("rack", r => { r.Cocktail = source; r.IsUnlock = unlocked; })
        : fx.Station<BeerEquipment>("rack", r => { r.Beer = source; r.IsUnlock = unlocked; });

    [Theory]
    [InlineData(true, FoodID.鸡尾酒)]
    [InlineData(false, FoodID.啤酒)]
    public void A_rack_bought_during_play_gives_its_source_the_drink_at_once(bool cocktail, FoodID drink)
    {
        using var fx = new ServiceFixture();
        var source = new FakeDrinkSource();
        var rack = Build(fx, cocktail, source, unlocked: false);
        // Init has already run here, so a locked rack must have left its source untouched.
        Assert.Equal(FoodID.None, source.DrinkID);
        Assert.Equal(0, source.Loads);
        rack.DoUnlock();
        Assert.Equal(drink, source.DrinkID);
        Assert.Equal(1, source.Loads);
    }

    [Theory]
    [InlineData(true, FoodID.鸡尾酒)]
    [InlineData(false, FoodID.啤酒)]
    public void A_rack_already_bought_gives_its_source_the_drink_at_start(bool cocktail, FoodID drink)
    {
        using var fx = new ServiceFixture();
        var source = new FakeDrinkSource();
        Build(fx, cocktail, source, unlocked: true);
        Assert.Equal(drink, source.DrinkID);
        // No DoUnlock is called in this test, so the single load comes from Init alone.
        Assert.Equal(1, source.Loads);
    }
}
