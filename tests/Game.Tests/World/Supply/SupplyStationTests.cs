/*
 * Tests the stations built around supply sources: choose tables, the fish tank's display, shelves,
 * stocked equipment and the roast jar. Each test builds its station by hand on a SupplyFixture
 * through the helpers at the end, sets fields and save entries, and only then calls Init, which
 * reads them. Later steps such as DoUnlock, emptying or refilling are checked on the station and
 * on the source or marker below it.
 */
using StreetGrill.Engine.Logging;
using StreetGrill.Engine.Scene;
using StreetGrill.Game.Core.Data;
using StreetGrill.Game.Core.Entry;
using StreetGrill.Game.Restaurant.Layout;
using StreetGrill.Game.Restaurant.Supply;
using Xunit;

namespace StreetGrill.Game.Tests.Restaurant.Supply;

public class SupplyStationTests
{
    /// <summary>Start index from the menu's end (so the table of cases holds whatever the menu's length), sources, dishes given.</summary>
    [Theory]
    [InlineData(null, 0, 4, 4, false)]
    [InlineData(2, 0, 4, 2, true)]
    [InlineData(0, 0, 4, 0, true)]
    [InlineData(-10, 0, 4, 0, true)]
    [InlineData(null, 5, 3, 3, false)]
    public void A_table_whose_range_runs_past_the_menu_logs_it_and_gives_what_fits(int? fromEnd, int fromStart, int sources, int given, bool logged)
    {
        using var fx = new SupplyFixture();
        var menu = GameEntry.Order.DefaultFoods;
        // With a menu of n dishes, 2 starts at n - 2, so two of four sources get a dish; 0 starts
        // at n and -10 at n + 10, where nothing fits. A null takes the plain index from the front.
        int start = fromEnd is int e ? menu.Count - e : fromStart;
        var table = Table<ChooseRawTable>(fx, "table", sources, start);

        table.Init();

        Assert.Equal(given, table.FoodIds.Count);
        // The message carries the number asked for, not the number that fitted: four sources with
        // two dishes left still log 4.
        Assert.Equal(logged, fx.Logged(LogLevel.Error, string.Format("超出索引值 起始索引号{0} 获取个数{1}", start, sources)));
        for (int i = 0; i < sources; i++)
        {
            var source = table.Sources[i];
            if (i < given)
            {
                Assert.Equal(menu[start + i], source.FoodID);
                // The lookup by dish has to lead back to the very source that was given it.
                Assert.True(table.TryFindFoodInteractive(source.FoodID, out var found));
                Assert.Same(source, found);
            }
            else
            {
                // A source left over keeps no dish and its giving zone stays off, so nobody can
                // take from it.
                Assert.Equal(FoodID.None, source.FoodID);
                Assert.False(source.InteractiveGiveRawFood!.ActiveSelf);
            }
        }
    }

    [Fact]
    public void Buying_a_table_opens_its_first_dish_unlimited_whatever_its_record_said()
    {
        using var fx = new SupplyFixture();
        var first = GameEntry.Order.DefaultFoods[0];
        // The record is made to disagree on both points: buying must open the closed dish and
        // replace the limited 7 with the unlimited -1.
        SupplyFixture.Food(first).CurCount = 7;
        SupplyFixture.Food(first).Level = 0;
        var table = Table<ChooseRawTable>(fx, "table", 2, 0);
        table.Init();

        table.DoUnlock();

        var source = table.Sources[0];
        Assert.True(SupplyFixture.Food(first).IsUnlock);
        Assert.Equal(-1, source.CurrentCount);
        Assert.True(source.InteractiveGiveRawFood!.ActiveSelf);
        Assert.False(table.IsCanUnlock());
    }

    /// <summary>
    /// One digit per part in array order, 1 for shown. A single pool shows at a time, while foods
    /// and groups add up; foods stay dark until the second dish. More open dishes than parts, as
    /// with 5, look the same as 3.
    /// </summary>
    [Theory]
    [InlineData(0, "000", "000", "000")]
    [InlineData(1, "100", "000", "100")]
    [InlineData(2, "010", "110", "110")]
    [InlineData(3, "001", "111", "111")]
    [InlineData(5, "001", "111", "111")]
    public void The_tank_shows_what_its_open_dishes_call_for(int open, string pools, string foods, string groups)
    {
        using var fx = new SupplyFixture();
        var show = new GameObject(fx.World, "tank").AddComponent<FishPoolShowController>();
        show._poolshows = Three(fx, show);
        show._foodshows = Three(fx, show);
        show._getFoodGroup = Three(fx, show);

        show.ShowByUnlockFoodCount(open);

        Assert.Equal(pools, Shown(show._poolshows));
        Assert.Equal(foods, Shown(show._foodshows));
        Assert.Equal(groups, Shown(show._getFoodGroup));
    }

    [Theory]
    [InlineData(null, false)]
    [InlineData(-1, false)]
    [InlineData(-5, false)]
    [InlineData(0, true)]
    [InlineData(4, false)]
    public void A_shelf_shows_empty_only_at_zero_boxes(int? saved, bool empty)
    {
        using var fx = new SupplyFixture();
        // The null case leaves the key unset, and a shelf without a saved count must not read as
        // empty.
        if (saved is int n) GameEntry.UserData.SetInt(SupplyShelves.SaveKeyPrefix + "shelf", n);
        var shelf = Station<SupplyShelves>(fx, "shelf");
        // The marker is never assigned to the shelf; it hangs below it under the expected name,
        // and has to exist before Init.
        var marker = new GameObject(fx.World, SupplyShelves.EmptyUIName, shelf.Transform);

        shelf.Init();

        Assert.Equal(empty, marker.ActiveSelf);
        Assert.Equal(!empty, shelf.IsNotEmpty);
        shelf.CurrentBoxCount = 0;
        Assert.True(marker.ActiveSelf);
        // The write must reach the save at once; the fallback 9 would give away a missing entry.
        Assert.Equal(0, GameEntry.UserData.GetInt(SupplyShelves.SaveKeyPrefix + "shelf", 9));
    }

    [Fact]
    public void A_stocked_station_asks_for_supply_only_while_bought_and_active()
    {
        using var fx = new SupplyFixture();
        var station = Station<CanSupplyEquipment>(fx, "toilet");
        station.Init();
        // With the stock at zero the need is there throughout, so the answers below depend only on
        // whether the station is bought and active.
        station.Stock!.UseAllObject();

        station.IsUnlock = false;
        Assert.False(station.IsNeedSupply);
        station.IsUnlock = true;
        Assert.True(station.IsNeedSupply);
        station.IsPorterIn = true;
        // The porter mark belongs to the station and isn't passed down to its stock.
        Assert.False(station.Stock.IsPorterIn);
        station.GameObject.SetActive(false);
        Assert.False(station.IsNeedSupply);

        ICanSupply asSupply = station;
        // The object is still inactive here, so this also shows that a refill doesn't depend on
        // being active.
        asSupply.SupplementaryGoods();
        Assert.Equal(CanSupplyBase.DefaultMaxCount, asSupply.CurrentCount);
    }

    [Fact]
    public void A_jar_hands_out_its_roast_which_opens_once_the_jar_is_bought_and_shows_while_stocked()
    {
        using var fx = new SupplyFixture();
        var jar = Station<PutBigFoodJar>(fx, "jar");
        // The index picks the roast, so it is set before Init builds the source: 1 gives 烤鸭 and
        // the Duck supply kind.
        jar.Index = 1;
        jar._show = new GameObject(fx.World, "roast", jar.Transform);
        SupplyFixture.Food(FoodID.烤鸭).Level = 0;

        jar.Init();
        Assert.Equal(FoodID.烤鸭, jar.Source!.FoodID);
        Assert.Equal(SupplyType.Duck, jar.SupplyType);
        fx.Step(0.1f);
        // Frames alone mustn't open the dish; it stays closed until the jar itself is bought.
        Assert.False(SupplyFixture.Food(FoodID.烤鸭).IsUnlock);

        jar.DoUnlock();
        fx.Step(0.1f);
        Assert.True(SupplyFixture.Food(FoodID.烤鸭).IsUnlock);
        Assert.True(jar.Source.InteractiveGiveRawFood!.ActiveSelf);

        jar.Source.UseAllObject();
        // The shown roast follows the source's count, even when the source is emptied directly and
        // not through the jar.
        Assert.False(jar._show.ActiveSelf);
        jar.SupplementaryGoods();
        Assert.True(jar._show.ActiveSelf);
    }

    private static T Station<T>(SupplyFixture fx, string guid) where T : Component, new()
    {
        var go = new GameObject(fx.World, guid);
        go.Transform.Position = SupplyFixture.Origin;
        // The guid is in place before the station is added, so the station finds it from its first
        // moment.
        go.AddComponent<PersistentId>().Guid = guid;
        return go.AddComponent<T>();
    }

    private static T Table<T>(SupplyFixture fx, string guid, int sources, int start) where T : ChooseRawTable, new()
    {
        var table = Station<T>(fx, guid);
        table._foodStartIndex = start;
        // Each source gets its own guid, such as "table0" and "table1", so their saved counts stay
        // apart.
        for (int i = 0; i < sources; i++)
            SupplySourceParts.AddSource<GetRawFoodBase>(table.Transform, "source" + i, new System.Numerics.Vector3(i, 0f, 0f), guid + i);
        return table;
    }

    private static GameObject?[] Three(SupplyFixture fx, Component parent)
    {
        var list = new GameObject?[3];
        for (int i = 0; i < 3; i++) list[i] = new GameObject(fx.World, "part" + i, parent.Transform);
        return list;
    }

    /// <summary>
    /// Turns the active flags into a string like "110", so a failed case shows at a glance which
    /// part is wrong.
    /// </summary>
    private static string Shown(GameObject?[] parts)
    {
        var chars = new char[parts.Length];
        for (int i = 0; i < parts.Length; i++) chars[i] = parts[i]!.ActiveSelf ? '1' : '0';
        return new string(chars);
    }
}
