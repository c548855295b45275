/*
 * Runs a trash can and a serving dish in a headless cooking scene and checks where the food ends
 * up. Each test opens its own CookingScene, has a helper assemble the station from game objects,
 * moves simulated time on with Seconds or Step, and then reads the station's fields, the pools and
 * the started sounds. The trash tests follow a throw from the opening lid to the pools. The dish
 * test fills a dish in one scene and looks for the same portion in a second scene opened on the
 * same folder.
 */
using StreetGrill.Engine.Scene;
using StreetGrill.Game.Core.Data;
using StreetGrill.Game.Core.Entry;
using StreetGrill.Game.Core.Pool;
using StreetGrill.Game.Interaction.Food;
using StreetGrill.Game.Restaurant.Cooking;
using StreetGrill.Game.Restaurant.Looks;
using StreetGrill.Game.Tests.Core;
using Xunit;

namespace StreetGrill.Game.Tests.Restaurant.Cooking;

/// <summary>The trash can's throw and the serving dish's saved contents.</summary>
public class TrashAndDishTests
{
    private static TrashCan Can(CookingScene scene)
    {
        // The looks are built before the component is added, and nothing here assigns _anima; the
        // first test asserts that the can has one by then.
        var go = new GameObject(scene.World, "trash", null);
        StationLooks.BuildTrashCan(go);
        var vfx = new GameObject(scene.World, "vfx", go.Transform);
        var can = go.AddComponent<TrashCan>();
        can._vfx = vfx;
        return can;
    }

    [Fact]
    public void Three_thrown_items_jump_together_land_in_their_pools_and_the_completion_runs_once_before_the_lid_closes()
    {
        using var scene = new CookingScene();
        var can = Can(scene);
        Assert.NotNull(can._anima);
        var items = new List<PoolObj> { scene.Food(FoodID.烤香肠), scene.Food(FoodID.锡纸虾), scene.Food(FoodID.烤乳猪) };
        int done = 0;
        // Starts as true so that the later False check passes only if the callback ran and found
        // the close clip not playing.
        bool lidClosedAtCompletion = true;

        can.ThrowFoods(items, isPlayer: true, () =>
        {
            done++;
            lidClosedAtCompletion = can._anima!.IsPlayingClip(TrashCan.TRASH_CLOSE);
        });
        // The items count as in flight as soon as ThrowFoods returns, before any time has passed.
        Assert.Equal(3, can.InFlightCount);
        scene.AssertPoolsSound();

        // Stops 0.05 seconds after the lid's opening clip ends: the items already hang under the
        // jump point, but none is back in its pool and the callback has not run.
        scene.Seconds(can._anima!.GetClipLength(TrashCan.TRASH_OPEN) + 0.05f);
        foreach (var item in items)
        {
            Assert.False(item.IsInPool);
            Assert.Same(can._jumpPoint, item.Transform.Parent);
        }
        Assert.False(can._vfx!.ActiveSelf);
        Assert.Equal(0, done);

        scene.Seconds(0.4f);
        Assert.Equal(1, done);
        Assert.False(lidClosedAtCompletion);
        foreach (var item in items) Assert.True(item.IsInPool);
        Assert.Equal(0, can.InFlightCount);
        // Another half second shows that the callback does not run again, and that three items
        // thrown together make one sound.
        scene.Seconds(0.5f);
        Assert.Equal(1, done);
        Assert.True(can._vfx.ActiveSelf);
        Assert.Equal(1, Played(scene, TrashCan.ThrowSound));
        scene.AssertPoolsSound();
    }

    [Theory]
    [InlineData(true, 1)]
    [InlineData(false, 0)]
    public void Only_the_players_throw_rattles_the_lid(bool isPlayer, int sounds)
    {
        using var scene = new CookingScene();
        var can = Can(scene);
        can.ThrowFoods(new List<PoolObj> { scene.Food(FoodID.烤玉米) }, isPlayer, null);
        // Time passes before the count, so the 0 expected for a throw that is not the player's is
        // not simply read too early. The null callback also has to be accepted on the way.
        scene.Seconds(2f);
        Assert.Equal(sounds, Played(scene, TrashCan.ThrowSound));
    }

    [Fact]
    public void A_serving_dish_switches_its_zones_and_restores_its_portions_after_a_restart()
    {
        string dir = TestGame.NewTempDir();
        try
        {
            // The inner block disposes the first scene before the second one opens the same
            // folder.
            using (var first = new CookingScene(dir))
            {
                var dish = Dish(first, out var push, out var get);
                Assert.True(push.ActiveSelf);
                Assert.False(get.ActiveSelf);
                var food = first.Food(FoodID.烤全羊);
                food.IsCooked = true;
                dish.PushFood(food);
                Assert.True(dish.m_isFull);
                Assert.False(push.ActiveSelf);
                Assert.True(get.ActiveSelf);
                first.AssertPoolsSound();
                first.Game.Step(2);
            }
            using var scene = new CookingScene(dir);
            var restored = Dish(scene, out _, out var getAgain);
            // Nothing is pushed in this scene, so the portion and its cooked flag can only come
            // from what the first scene left in the folder.
            Assert.Single(restored.Foods);
            Assert.Equal("烤全羊", restored.Foods[0].FoodData!.ID);
            Assert.True(restored.Foods[0].IsCooked);
            Assert.True(getAgain.ActiveSelf);
            scene.AssertPoolsSound();

            // The dish holds one portion, so taking it clears m_isFull and a second take gives
            // null. The test then recycles the taken food itself before the pools are checked
            // again.
            var taken = restored.GetFoodMono()!;
            Assert.False(restored.m_isFull);
            Assert.Null(restored.GetFoodMono());
            GameEntry.Pool.Recycle(taken.PoolName, taken);
            scene.AssertPoolsSound();
        }
        finally { TestGame.DeleteDir(dir); }
    }

    private static CookedFoodDish Dish(CookingScene scene, out GameObject push, out GameObject get)
    {
        var go = new GameObject(scene.World, "dish", null);
        push = new GameObject(scene.World, FoodTable.PushZoneName, go.Transform);
        get = new GameObject(scene.World, FoodTable.GetZoneName, go.Transform);
        var dish = go.AddComponent<CookedFoodDish>();
        // Both scenes' dishes get the same GUID, set before Init, so that the second can pick up
        // what the first one saved.
        dish.GUID = 7;
        dish.Init(null);
        return dish;
    }

    /// <summary>
    /// Counts exact matches of the clip name among the sounds the backend has started. The cast
    /// throws if the world uses any other audio backend.
    /// </summary>
    private static int Played(CookingScene scene, string clip)
    {
        var backend = (StreetGrill.Engine.Audio.HeadlessAudioBackend)StreetGrill.Engine.Audio.AudioSystem.Of(scene.World).Backend;
        int n = 0;
        for (int i = 0; i < backend.Started.Count; i++)
            if (backend.Started[i].Clip == clip) n++;
        return n;
    }
}
