/*
 * Tests the counter that holds cooked food. A table keeps a real count, a virtual count of
 * portions not yet reserved, and a stack that shows only as many portions as its rows allow.
 * SetFoodIDInTable claims a food for the table, PushFood and GetFood move the counts, and
 * VirtualGet reserves. The claim is shared between tables through the static IsFoodIDCanChange,
 * while food and count are saved under keys ending in the station's guid. The restart tests run
 * two scenes one after the other on the same folder.
 */
using StreetGrill.Game.Core.Data;
using StreetGrill.Game.Core.Entry;
using StreetGrill.Game.Interaction.Food;
using StreetGrill.Game.Restaurant.Cooking;
using StreetGrill.Game.Tests.Core;
using Xunit;

namespace StreetGrill.Game.Tests.Restaurant.Cooking;

/// <summary>The cooked-food counter: its stack, reservations, one food per table, and what it saves.</summary>
public class FoodTableTests
{
    /// <summary>
    /// Each row down holds one portion more, so 4 rows show 1 + 2 + 3 + 4 = 10. Zero or a negative
    /// number of rows shows none.
    /// </summary>
    [Theory]
    [InlineData(-1, 0)]
    [InlineData(0, 0)]
    [InlineData(1, 1)]
    [InlineData(2, 3)]
    [InlineData(3, 6)]
    [InlineData(4, 10)]
    public void A_stack_of_n_rows_shows_a_triangle_of_portions(int rows, int shown) => Assert.Equal(shown, FoodTable.GetShowMax(rows));

    [Fact]
    public void Pushes_past_the_shown_maximum_are_counted_and_takes_make_them_again_before_popping_the_shown_ones()
    {
        using var scene = new CookingScene();
        // Three rows show at most six portions, so two of the eight pushed below exist only in the
        // count.
        var table = scene.Station<FoodTable>(EquipmentID.出餐台, before: t => t._downCount = 3);
        table.SetFoodIDInTable(FoodID.烤香肠);
        var pushed = new List<FoodMonoBase>();
        for (int i = 0; i < 8; i++)
        {
            var food = scene.Food(FoodID.烤香肠);
            food.IsCooked = true;
            pushed.Add(food);
            table.PushFood(food);
        }
        Assert.Equal(8, table.CurrentFoodCount);
        Assert.Equal(8, table.VirtualFoodCount);
        Assert.Equal(6, table.Stack!.Shown.Count);
        // The seventh and eighth portions go back to the pool at once, while the count still
        // includes them.
        Assert.True(pushed[6].IsInPool && pushed[7].IsInPool);
        scene.AssertPoolsSound();

        var taken = new List<FoodMonoBase>();
        // With 8 and then 7 on the table and 6 shown, each take is met by a newly made portion and
        // the stack stays as it is. The third take finds count and stack equal at 6, so it pops
        // the top one, pushed[5].
        for (int i = 0; i < 2; i++)
        {
            var fresh = table.GetFood()!;
            Assert.DoesNotContain(fresh, table.Stack.Shown);
            Assert.True(fresh.IsCooked);
            Assert.Equal(6, table.Stack.Shown.Count);
            taken.Add(fresh);
        }
        var popped = table.GetFood();
        Assert.Same(pushed[5], popped);
        Assert.Equal(5, table.Stack.Shown.Count);
        Assert.Equal(5, table.CurrentFoodCount);
        taken.Add(popped!);
        // A taken portion is the taker's to return, so the test recycles all three before looking
        // at the pools again.
        foreach (var f in taken) GameEntry.Pool.Recycle(f.PoolName, f);
        scene.AssertPoolsSound();
    }

    // Reservations made, then takes (true: the taker reserved first), and the free count left.
    [Theory]
    [InlineData(3, 0, new bool[0], 3)]
    [InlineData(3, 2, new[] { true, true }, 1)]
    [InlineData(3, 0, new[] { false }, 2)]
    [InlineData(3, 1, new[] { false }, 1)]
    [InlineData(3, 1, new[] { false, false }, 0)]
    [InlineData(1, 3, new bool[0], 0)]
    [InlineData(0, 1, new bool[0], 0)]
    public void Reservations_and_takes_never_promise_more_than_is_on_the_table(int portions, int reserved, bool[] takes, int free)
    {
        using var scene = new CookingScene();
        var table = scene.Station<FoodTable>(EquipmentID.锡纸出餐台);
        table.SetFoodIDInTable(FoodID.锡纸虾);
        for (int i = 0; i < portions; i++) table.PushFood(scene.Food(FoodID.锡纸虾));
        // Reserving more than there is stops at zero: one portion with three reservations leaves 0
        // free, not -2.
        for (int i = 0; i < reserved; i++) table.VirtualGet();
        var taken = new List<FoodMonoBase>();
        // A reserved take lowers only the real count, because VirtualGet has already lowered the
        // free one: 3 portions with 2 reserved leave 1 free before and after both takes. An
        // unreserved take lowers both: 3 with 1 reserved leave 2 free, and 1 after it.
        foreach (bool wasReserved in takes) taken.Add(table.GetFood(wasReserved)!);

        Assert.Equal(free, table.VirtualFoodCount);
        Assert.InRange(table.VirtualFoodCount, 0, table.CurrentFoodCount);
        foreach (var f in taken) GameEntry.Pool.Recycle(f.PoolName, f);
        scene.AssertPoolsSound();
    }

    [Fact]
    public void A_take_from_an_empty_table_is_refused_and_changes_nothing()
    {
        using var scene = new CookingScene();
        var table = scene.Station<FoodTable>(EquipmentID.出餐台);
        // Counted beforehand so that a refused take which still made a portion would be noticed.
        int objects = scene.World.FindObjectsOfType<FoodMonoBase>(includeInactive: false).Count;

        Assert.Null(table.GetFood());
        Assert.Null(table.GetFood(isReserved: false));
        Assert.Equal(0, table.CurrentFoodCount);
        Assert.Equal(0, table.VirtualFoodCount);
        Assert.Equal(objects, scene.World.FindObjectsOfType<FoodMonoBase>(includeInactive: false).Count);
        scene.AssertPoolsSound();
    }

    [Fact]
    public void Taking_the_last_portion_frees_the_food_for_other_tables_at_once()
    {
        using var scene = new CookingScene();
        var table = scene.Station<FoodTable>(EquipmentID.出餐台);
        scene.Station<FoodTable>(EquipmentID.出餐台);
        Assert.True(FoodTable.IsFoodIDCanChange(FoodID.烤玉米));
        table.SetFoodIDInTable(FoodID.烤玉米);
        table.PushFood(scene.Food(FoodID.烤玉米));
        Assert.False(FoodTable.IsFoodIDCanChange(FoodID.烤玉米));

        // The only portion leaves, so the table drops its food at once, both in memory and in the
        // store.
        var last = table.GetFood()!;
        Assert.Equal(FoodID.None, table.FoodID);
        Assert.True(FoodTable.IsFoodIDCanChange(FoodID.烤玉米));
        Assert.Equal("None", GameEntry.UserData.GetString(table.FoodIDKey));
        // The default of -1 tells a saved 0 from a key that was not written.
        Assert.Equal(0, GameEntry.UserData.GetInt(table.CountKey, -1));
        GameEntry.Pool.Recycle(last.PoolName, last);
    }

    [Fact]
    public void A_new_scene_forgets_which_food_the_last_scenes_tables_held()
    {
        string dir = TestGame.NewTempDir();
        try
        {
            // This scene ends with the food still claimed. The second scene is not given its
            // folder, so a claim found there could only have been left over in static state.
            using (var first = new CookingScene(dir))
            {
                first.Station<FoodTable>(EquipmentID.出餐台, guid: "t1").SetFoodIDInTable(FoodID.羊肉串);
                Assert.False(FoodTable.IsFoodIDCanChange(FoodID.羊肉串));
            }
            using var second = new CookingScene();
            Assert.True(FoodTable.IsFoodIDCanChange(FoodID.羊肉串));
        }
        finally { TestGame.DeleteDir(dir); }
    }

    // Saved food and count, and what the table shows after a restart.
    [Theory]
    [InlineData("烤香肠", 8, FoodID.烤香肠, 8, 6)]
    [InlineData("烤香肠", 2, FoodID.烤香肠, 2, 2)]
    [InlineData("None", 5, FoodID.None, 0, 0)]
    [InlineData("不存在的菜", 5, FoodID.None, 0, 0)]
    public void A_restart_restores_the_food_and_count_and_shows_the_portions_again(string savedFood, int savedCount, FoodID food, int count, int shown)
    {
        string dir = TestGame.NewTempDir();
        try
        {
            // Writes the saved values by hand and closes the game, so the next scene on the same
            // folder meets them as a restart would.
            using (var first = new CookingScene(dir))
            {
                GameEntry.UserData.SetString(FoodTable.FoodIDKeyPrefix + "t1", savedFood);
                GameEntry.UserData.SetInt(FoodTable.CountKeyPrefix + "t1", savedCount);
                first.Game.Step(2);
            }
            using var scene = new CookingScene(dir);
            // The guid must be t1 to match the keys written above. With three rows, a saved 8
            // comes back as a count of 8 with 6 shown. A saved None or an unknown food name gives
            // an empty table, even though 5 was saved.
            var table = scene.Station<FoodTable>(EquipmentID.出餐台, guid: "t1", before: t => t._downCount = 3);
            Assert.Equal(food, table.FoodID);
            Assert.Equal(count, table.CurrentFoodCount);
            Assert.Equal(count, table.VirtualFoodCount);
            Assert.Equal(shown, table.Stack!.Shown.Count);
            foreach (var portion in table.Stack.Shown) Assert.True(portion.IsCooked);
            // Restoring a food also claims it again, so it is free for other tables only when
            // nothing was restored.
            Assert.Equal(food == FoodID.None, FoodTable.IsFoodIDCanChange(FoodID.烤香肠));
            scene.AssertPoolsSound();
        }
        finally { TestGame.DeleteDir(dir); }
    }

    [Fact]
    public void Every_push_and_take_is_written_to_the_store()
    {
        using var scene = new CookingScene();
        var table = scene.Station<FoodTable>(EquipmentID.出餐台);
        table.SetFoodIDInTable(FoodID.烤豆角);
        Assert.Equal("烤豆角", GameEntry.UserData.GetString(table.FoodIDKey));
        table.PushFood(scene.Food(FoodID.烤豆角));
        table.PushFood(scene.Food(FoodID.烤豆角));
        // Read straight after the pushes with no frame stepped, so the count has to be stored
        // within the call itself.
        Assert.Equal(2, GameEntry.UserData.GetInt(table.CountKey));
        var one = table.GetFood()!;
        Assert.Equal(1, GameEntry.UserData.GetInt(table.CountKey));
        GameEntry.Pool.Recycle(one.PoolName, one);
    }
}
