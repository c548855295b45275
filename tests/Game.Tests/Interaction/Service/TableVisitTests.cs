using StreetGrill.Game.Core.Entry;
using StreetGrill.Game.Core.Localization;
using StreetGrill.Game.Core.UI;
using StreetGrill.Game.Interaction.Cleaning;
using StreetGrill.Game.Interaction.Service;
using StreetGrill.Game.Restaurant.Money;
using StreetGrill.Game.Restaurant.Tables;
using Xunit;

namespace StreetGrill.Game.Tests.Interaction.Service;

/// <summary>One group's whole visit at a wired kebab table, with the cook doing every job through the zones.</summary>
public class TableVisitTests
{
    [Fact]
    public void A_group_is_ordered_for_served_paid_for_and_its_table_cleaned_with_every_order_in_one_place_each_frame()
    {
        using var s = new ServiceScene();
        var table = s.Table<KebabsTable>();
        var order = table.GetComponent<InteractiveTableOrder>()!;
        var serve = table.GetComponent<InteractiveStaff2TableOrder>()!;
        var clean = table.GameObject.GetComponent<InteractiveCleanTable>()!;
        int price = GameEntry.Data.GetFoodData(ServiceScene.Dish)!.FinalSell;
        void Until(Func<bool> done, int limit = 600)
        {
            for (int i = 0; i < limit && !done(); i++)
            {
                s.Step();
                s.AssertOrdersConserved();
            }
            Assert.True(done());
        }

        s.Seat(table, 2);
        s.StandIn(order);
        Until(() => table.DiningTableState == DiningTableState.WaitFood);
        s.Use(table);
        s.AssertOrdersConserved();

        // Off to the grill and back: steering drops the work flag.
        s.WalkAway();
        s.Step(5);
        s.CarryCooked(s.Player, ServiceScene.Dish, 2);
        s.Player.IsWorking = false;
        s.StandIn(serve);
        Until(() => table.Orders.All(o => o.orderData!.FoodCount == 0));
        s.Seconds(1f);
        s.AssertSound();

        s.Leave(table);
        Assert.Equal(DiningTableState.WaitClean, table.DiningTableState);
        var pile = table.MoneySpawner!;
        double paid = 0;
        foreach (var column in pile.Columns) paid += column.Money;
        Assert.Equal(2 * price, paid);

        // A cook who picked up food on the way is told the restaurant's way, in every language the game has.
        s.WalkAway();
        s.Step(5);
        s.CarryCooked(s.Player, ServiceScene.Dish, 1);
        s.Player.IsWorking = false;
        s.StandIn(clean);
        s.Seconds(0.5f);
        Assert.Equal(InteractiveCleanBase.HandsFullTip, UITips.Instance.LastKey);
        // The key is the simplified Chinese text; every other column has its own translation.
        Assert.Equal(InteractiveCleanBase.HandsFullTip, GameEntry.Localization.GetValue(InteractiveCleanBase.HandsFullTip, LanguageCode.ChineseSimplified));
        foreach (var language in new[] { LanguageCode.ChineseTraditional, LanguageCode.English,
                     LanguageCode.Japanese, LanguageCode.Korean, LanguageCode.Russian, LanguageCode.Spanish })
            Assert.NotEqual(InteractiveCleanBase.HandsFullTip, GameEntry.Localization.GetValue(InteractiveCleanBase.HandsFullTip, language));
        Assert.NotEqual(InteractiveGenerateBBQGameOrder.HandsFullTip, InteractiveCleanBase.HandsFullTip);
        Assert.False(clean.IsUsing);

        // Hands emptied (into the bin), the cook cleans the table and it is free again.
        s.WalkAway();
        s.Step(5);
        foreach (var food in s.Player.CookedFoodHandInventory!.Foods.ToList())
        {
            ((StreetGrill.Game.Interaction.Inventory.FoodHandInventoryModify)s.Player.CookedFoodHandInventory).Remove(food);
            GameEntry.Pool.Recycle(food.PoolName, food.GameObject);
        }
        s.Player.IsWorking = false;
        s.StandIn(clean);
        Until(() => table.DiningTableState == DiningTableState.WaitGuest, 900);
        Assert.True(table.IsFreeForGuests);
        s.Step(2);
        s.AssertSound();
    }
}
