/*
 * Runs the supply stations of a whole furnished restaurant, where the other supply tests use bare
 * objects. One test walks the choose tables and checks that dishes, sources and their parts agree;
 * the others play a take by the player and a restock bubble. GameEntry holds the running game's
 * data, pool and room events, so the tests reach the state of the restaurant they have just made
 * through it. Tests that handle food register the interaction templates before they step the game.
 */
using StreetGrill.Game.Core.Data;
using StreetGrill.Game.Core.Entry;
using StreetGrill.Game.Core.Presentation;
using StreetGrill.Game.Interaction;
using StreetGrill.Game.Interaction.Player;
using StreetGrill.Game.Restaurant.Supply;
using StreetGrill.Game.Tests.Invariants;
using StreetGrill.Game.Tests.Restaurant.Unlockable;
using Xunit;

namespace StreetGrill.Game.Tests.Restaurant.Supply;

/// <summary>The supply stations of the shipped floor plan, set up as the game sets them up.</summary>
public class SupplySceneTests
{
    [Fact]
    public void Every_choose_table_and_the_tank_offer_dishes_of_their_kind_from_sources_with_their_parts()
    {
        using var game = new FurnishedRestaurant();
        var tables = game.World.FindObjectsOfType<ChooseRawTable>(includeInactive: true);
        Assert.NotEmpty(tables);
        foreach (var table in tables)
        {
            Assert.NotEmpty(table.FoodIds);
            // Equal counts mean that the shipped plan leaves no source without a dish.
            Assert.Equal(table.Sources.Count, table.FoodIds.Count);
            var belong = GameEntry.Data.GetFoodData(table.FoodIds[0])!.FoodBelong;
            // Any table other than the two named ones is held to the kebab kind, so a new sort of
            // table needs its own arm here.
            var (expected, kind) = table.EquipmentID switch
            {
                EquipmentID.锡纸选菜台 => (FoodBelong.TinfoilFood, SupplyType.TinfoilFood),
                EquipmentID.海产鱼池 => (FoodBelong.SeadFood, SupplyType.SeaFood),
                _ => (FoodBelong.Kebabs, SupplyType.Food),
            };
            Assert.Equal(expected, belong);
            for (int i = 0; i < table.Sources.Count; i++)
            {
                var source = table.Sources[i];
                Assert.NotEqual("", source.GUID);
                Assert.NotNull(source.InteractiveGiveRawFood);
                Assert.NotNull(source.InteractiveGetSupply);
                Assert.Equal(table.EquipmentID == EquipmentID.海产鱼池, source is GetRawFish);
                Assert.Equal(kind, source.SupplyType);
            }
        }
        Assert.Contains(GameEntry.Data.GetCanSupplies(), s => s is GetRawFoodBase);
    }

    [Fact]
    public void The_player_takes_from_the_bought_kitchen_table_and_a_limited_dish_keeps_its_takes_over_a_restart()
    {
        using var game = new FurnishedRestaurant();
        // The food pools, as the launch registers them.
        InteractionTemplates.Register(game.World);
        game.Step(2);
        var table = (ChooseRawTable)game.Station(EquipmentID.选菜台);
        Assert.True(table.IsUnlock);
        game.Step(40);
        var first = table.Sources[0];
        Assert.True(first.FoodData!.IsUnlock);
        // A negative count means unlimited: the bought table's first dish is open without the test
        // raising its level.
        Assert.True(first.CurrentCount < 0);

        var player = PlayerLocator.Find(game.World)?.GameObject.GetComponentInChildren<InteractivePlayer>();
        Assert.NotNull(player);
        Assert.True(first.GiveRawFood(player!));
        Assert.True(first.CurrentCount < 0);
        Assert.Equal(1, player!.RawFoodHandInventory!.Count);
        PoolCheck.AssertSound(game.World, GameEntry.Pool);

        var second = table.Sources[1];
        second.FoodData!.LevelUp();
        // The level was raised on the data alone, so the source is told by hand to take it up;
        // after that it holds a limited count above 0.
        second.OnValueSet();
        int before = second.CurrentCount;
        Assert.True(before > 0);
        Assert.True(second.GiveRawFood(player));
        Assert.Equal(2, player.RawFoodHandInventory.Count);
        PoolCheck.AssertSound(game.World, GameEntry.Pool);

        game.Restart();
        var again = (ChooseRawTable)game.Station(EquipmentID.选菜台);
        // Only the one take may be missing after the restart: a count of 8 before it comes back as
        // 7.
        Assert.Equal(before - 1, again.Sources[1].CurrentCount);
        Assert.True(again.Sources[0].CurrentCount < 0);
    }

    [Fact]
    public void A_waiter_who_restocks_the_kind_keeps_the_bubble_down_and_without_one_it_goes_up()
    {
        using var game = new FurnishedRestaurant();
        InteractionTemplates.Register(game.World);
        game.Step(40);
        var table = (ChooseRawTable)game.Station(EquipmentID.选菜台);
        var source = table.Sources[1];
        source.FoodData!.LevelUp();
        var waiter = new Engine.Scene.GameObject(game.World, "waiter").AddComponent<FoodRestocker>();
        // Tips are compared with this starting number, as the furnished game may have made some
        // during its first frames.
        int raised = GameEntry.RoomEvent.TipsCreated;

        source.UseAllObject();
        game.Step(10);
        Assert.Equal(raised, GameEntry.RoomEvent.TipsCreated);
        Assert.False(source.IsTipShown);

        waiter.Covers = SupplyType.ToiletPaper;
        // The count is still 0 from the emptying, so no change would make the source look again;
        // this call has it decide anew now that the waiter covers another kind.
        source.OnValueSet();
        game.Step(10);
        Assert.Equal(raised + 1, GameEntry.RoomEvent.TipsCreated);
        Assert.True(source.IsTipShown);
        PoolCheck.AssertSound(game.World, GameEntry.Pool);
    }
}
