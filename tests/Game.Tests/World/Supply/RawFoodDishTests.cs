/*
 * Checks the dishes on the pick-up table: when they show their food, when their stock may change
 * and when they open. SupplyFixture sets up the game and the dishes, and the tests then change the
 * food data or send an event and look at the objects the dish shows or hides. The last two tests
 * cover a room whose dishes don't match the menu, and the food groups and sound that have to ship
 * with the game.
 */
using StreetGrill.Engine.Logging;
using StreetGrill.Engine.Scene;
using StreetGrill.Game.Core.Data;
using StreetGrill.Game.Core.Entry;
using StreetGrill.Game.Core.Events;
using StreetGrill.Game.Restaurant.Layout;
using StreetGrill.Game.Restaurant.Supply;
using Xunit;

namespace StreetGrill.Game.Tests.Restaurant.Supply;

public class RawFoodDishTests
{
    private const FoodID Corn = FoodID.烤玉米;
    private const FoodID Squid = FoodID.烤鱿鱼;

    [Fact]
    public void A_skewer_dish_shows_its_group_on_the_plate_while_open_and_stocked()
    {
        using var fx = new SupplyFixture();
        SupplyFixture.Unlock(Corn);
        var dish = fx.Dish(Corn, "dish");
        dish._dish = dish.Transform.Children[0].GameObject;

        Assert.NotNull(dish._foodGroup);
        Assert.Same(dish.Transform.Children[0], dish._foodGroup!.Transform.Parent);
        Assert.True(dish._foodGroup.ActiveSelf);
        Assert.True(dish.IsUnlock);

        // Using up the stock hides the food group and shows the empty sign, while the dish itself
        // stays unlocked.
        dish.UseAllObject();
        Assert.False(dish._foodGroup.ActiveSelf);
        Assert.True(dish._emptyUI!.ActiveSelf);
    }

    [Fact]
    public void A_dish_stays_frozen_before_the_food_warehouse_except_the_tutorials_dish()
    {
        using var fx = new SupplyFixture();
        SupplyFixture.Unlock(Corn);
        SupplyFixture.Unlock(Squid);
        var tutorial = fx.Dish(GameEntry.Guide.NeedSetFoodID, "tutorial");
        var other = fx.Dish(Squid, "other");
        // Read before the writes below and used for both dishes, so it relies on the two foods
        // having the same full count.
        int full = other.CurrentCount;

        other.CurrentCount = full - 1;
        tutorial.CurrentCount = full - 1;
        // Before the key is set, both dishes ignore the write and stay full, the tutorial's one
        // included.
        Assert.Equal(full, other.CurrentCount);
        Assert.Equal(full, tutorial.CurrentCount);

        // With the key set, the tutorial's dish accepts a new count while the other one still
        // keeps its full stock.
        GameEntry.UserData.SetBool(GetRawFoodDish.GuideInitKey, true);
        other.CurrentCount = full - 1;
        tutorial.CurrentCount = 0;
        Assert.Equal(full, other.CurrentCount);
        Assert.Equal(0, tutorial.CurrentCount);
    }

    [Fact]
    public void A_dish_opens_when_its_food_is_unlocked_and_shows_its_floor_marker()
    {
        using var fx = new SupplyFixture();
        SupplyFixture.Food(Squid).Level = 0;
        var dish = fx.Dish(Squid, "dish");
        dish._uiGroundShow = new GameObject(fx.World, "ground", dish.Transform);
        // Hidden by hand, so that finding it active later shows that the dish switched it on.
        dish._uiGroundShow.SetActive(false);
        Assert.False(dish.IsUnlock);
        Assert.False(dish.InteractiveGiveRawFood!.ActiveSelf);

        SupplyFixture.Food(Squid).Level = 1;
        // The level is raised before the event goes out, so the dish finds its food unlocked when
        // it reacts.
        GameEntry.Event.Send(EventID.UnlockFood);

        Assert.True(dish.IsUnlock);
        Assert.True(dish._uiGroundShow.ActiveSelf);
        Assert.True(dish.InteractiveGiveRawFood.ActiveSelf);
    }

    [Fact]
    public void A_dish_room_whose_dishes_do_not_match_the_menu_says_so_and_sets_up_none()
    {
        using var fx = new SupplyFixture();
        var go = new GameObject(fx.World, "room");
        go.AddComponent<PersistentId>().Guid = "room";
        var unlock = new GameObject(fx.World, "Unlock", go.Transform);
        var dish = new GameObject(fx.World, "d0", unlock.Transform).AddComponent<GetRawFoodDish>();
        var room = go.AddComponent<RawFoodTable>();

        room.Init();

        Assert.True(fx.Logged(LogLevel.Warning, "选菜台设置数量与互动区域不一致"));
        // The dish keeps FoodID.None after the mismatch, so looking up a food in this room finds
        // nothing.
        Assert.Equal(FoodID.None, dish.FoodID);
        Assert.False(room.TryFindFoodInteractive(Corn, out _));
    }

    [Fact]
    public void Every_skewer_dish_has_its_food_group_and_the_refill_sound_ships()
    {
        using var fx = new SupplyFixture();
        var missing = new List<string>();
        foreach (var data in GameEntry.Data.FoodDatas)
        {
            // A null name means the dish has no food group and is skipped. Missing groups are
            // gathered first, so one failure lists them together.
            string? name = SupplyTemplates.GroupNameOf(data);
            if (name != null && !fx.World.Templates.Has(name)) missing.Add($"Food.json {data.ID}: no {name}");
        }
        Assert.Empty(missing);
        // The pattern leaves the extension open, so the sound may ship in another format under the
        // same name.
        var files = Directory.EnumerateFiles(Path.Combine(Core.TestGame.ShippedContent, "audio"), PutBigFoodJar.RestockSound + ".*");
        Assert.NotEmpty(files);
    }
}
