using StreetGrill.Game.Core.Data;
using StreetGrill.Game.Core.Entry;
using StreetGrill.Game.Restaurant.Supply;
using Xunit;

namespace StreetGrill.Game.Tests.Restaurant.Supply;

/// <summary>
/// Ordering a dish takes a portion off its stock before anyone fetches it. When an order takes the last one, the
/// dish's sources must turn empty at once: a source left showing food it no longer has also hid its restock zone,
/// so no porter (and no player) could ever fill it again, and the roast room ran out of every dish.
/// </summary>
public class OrderEmptiesSourceTests
{
    [Theory]
    [InlineData(1, true)]  // the order takes the last portion
    [InlineData(2, false)] // one is left
    public void An_order_of_the_last_portion_opens_the_sources_restock_zone(int stock, bool emptied)
    {
        using var fx = new SupplyFixture();
        SupplyFixture.Unlock(FoodID.烤玉米);
        var corn = SupplyFixture.Food(FoodID.烤玉米);
        corn.CurCount = stock;
        var source = fx.Source<GetRawFoodBase>(FoodID.烤玉米, "corn");
        var other = fx.Source<GetRawFoodBase>(FoodID.烤玉米, "corn-2");
        GameEntry.Guide.GuideClear("Guide03");
        Assert.True(source.InteractiveGiveRawFood!.ActiveSelf);

        Assert.NotNull(GameEntry.Order.GenerateOrderByFoodID(new List<FoodID> { FoodID.烤玉米 }, () => true));

        Assert.Equal(stock - 1, corn.CurCount);
        foreach (var s in new[] { source, other })
        {
            Assert.Equal(emptied, s.InteractiveGetSupply!.ActiveSelf);
            Assert.Equal(emptied, s._emptyUI!.ActiveSelf);
            Assert.Equal(!emptied, s.InteractiveGiveRawFood!.ActiveSelf);
            Assert.Equal(emptied, s.IsNeedSupply);
        }
    }
}
