/*
 * Covers small rules of several game services: texture keys and caching, experience rewards, the
 * steps taken on loading, the start of guest spawning and the first scene. Except for the texture
 * key test, each test boots a LaunchFixture and reaches the services through GameEntry. Experience
 * depends on the first tutorial, so tests either clear Guide01 first or register an empty template
 * for it before the boot.
 */
using StreetGrill.Engine.Navigation;
using StreetGrill.Game.Core.Config;
using StreetGrill.Game.Core.Events;
using StreetGrill.Game.Core.Data;
using StreetGrill.Game.Core.Entry;
using StreetGrill.Game.Core.Launch;
using Xunit;

namespace StreetGrill.Game.Tests.Core.Launch;

public class LaunchServiceTests
{
    /// <summary>
    /// In in_fd_doujiao_raw the second-to-last underscore stands before doujiao, which leaves
    /// doujiao_raw. A name with one underscore or none has no such place and comes back whole, even
    /// when it starts with the underscore.
    /// </summary>
    [Theory]
    [InlineData("in_fd_doujiao_raw", "doujiao_raw")]
    [InlineData("in_fd_xiangchang_cooked", "xiangchang_cooked")]
    [InlineData("doujiao_raw", "doujiao_raw")]
    [InlineData("doujiao", "doujiao")]
    [InlineData("_raw", "_raw")]
    public void A_texture_key_is_the_text_after_the_second_to_last_underscore(string icon, string key) =>
        Assert.Equal(key, ArtManager.TextureKey(icon));

    [Fact]
    public void A_dish_texture_is_loaded_once_per_kind_and_kept()
    {
        using var f = new LaunchFixture();
        var art = GameEntry.Art;
        var first = art.GetRawTexture(FoodID.烤豆角);
        Assert.Same(first, art.GetRawTexture(FoodID.烤豆角));
        // The second request must be answered from what was kept. Raw and cooked textures of one
        // dish count as separate loads, hence 2 below.
        Assert.Equal(1, art.LoadCount);
        art.GetCookedTexture(FoodID.烤豆角);
        Assert.Equal(2, art.LoadCount);
    }

    [Fact]
    public void Every_kind_of_work_reads_its_own_field_of_the_experience_config()
    {
        using var f = new LaunchFixture();
        var c = GameEntry.Config.GetConfig<ExpConfig>()!;
        var fields = typeof(ExpConfig).GetFields();
        // The test pairs the field at position k with the ExpType of value k, so a new kind
        // changes this count and the first out-of-range value tested below.
        Assert.Equal(12, fields.Length);
        for (int k = 0; k < fields.Length; k++)
        {
            // A distinct value per field shows any swapped mapping.
            fields[k].SetValue(c, 100 + k);
        }
        for (int k = 0; k < fields.Length; k++) Assert.Equal(100 + k, GameEntry.GM.GetExp((ExpType)k));
        // One past the last kind and a negative kind both give 0 and do not throw.
        Assert.Equal(0, GameEntry.GM.GetExp((ExpType)12));
        Assert.Equal(0, GameEntry.GM.GetExp((ExpType)(-1)));
    }

    /// <summary>
    /// BBQGame with a count of 1 grants its configured 5, but with 25 it grants 25. A count of 0
    /// grants 0, not the reward.
    /// </summary>
    [Theory]
    [InlineData(ExpType.Clean, 1, 1)]
    [InlineData(ExpType.BBQGame, 1, 5)]
    [InlineData(ExpType.BBQGame, 25, 25)]
    [InlineData(ExpType.Seafood, 0, 0)]
    public void Experience_is_the_configured_reward_for_one_and_the_count_itself_otherwise(ExpType kind, int count, int granted)
    {
        using var f = new LaunchFixture();
        // Without this AddExp would grant nothing, as the next test shows.
        GameEntry.Guide.GuideClear("Guide01");
        // Measured after the clearing and compared as a difference, so experience gained earlier
        // does not count.
        int before = GameEntry.Data.Exp;
        GameEntry.GM.AddExp(kind, count);
        Assert.Equal(granted, GameEntry.Data.Exp - before);
    }

    [Fact]
    public void Experience_before_the_first_tutorial_is_done_grants_nothing()
    {
        using var f = new LaunchFixture(w => w.Templates.Register("Guide01_TreeRunner", x => new StreetGrill.Engine.Scene.GameObject(x, "Guide01_TreeRunner")));
        // A count of 1 and a larger count take different reward paths, and both must be blocked.
        GameEntry.GM.AddExp(ExpType.Order, 1);
        GameEntry.GM.AddExp(ExpType.Order, 40);
        Assert.Equal(0, GameEntry.Data.Exp);
    }

    [Fact]
    public void Loading_turns_automatic_navigation_updates_off_drops_the_pending_ones_and_checks_unlocks_a_tenth_later()
    {
        using var f = new LaunchFixture();
        var nav = NavigationSystem.Of(f.World);
        nav.UpdateInterval = 0.5f;
        int checks = 0;
        GameEntry.Event.Register(EventID.CheckUnlockProgress, (_, _) => checks++);
        GameEntry.GM.DoOnLoading();
        Assert.False(nav.AutomaticUpdatesEnabled);
        Assert.False(nav.HasPendingUpdates);
        f.World.RunSeconds(0.08f);
        // The two waits bracket the delay: nothing after 0.08 seconds, exactly one check after
        // 0.13.
        Assert.Equal(0, checks);
        f.World.RunSeconds(0.05f);
        Assert.Equal(1, checks);
    }

    [Fact]
    public void The_guest_spawn_starts_once_the_game_is_launched()
    {
        using var f = new LaunchFixture(w => w.Templates.Register("Guide01_TreeRunner", x => new StreetGrill.Engine.Scene.GameObject(x, "Guide01_TreeRunner")));
        // Booting alone must not start the guests; only the Launcher call does.
        Assert.False(GameEntry.Guest.IsSpawning);
        GameEntry.GM.Launcher();
        Assert.True(GameEntry.Guest.IsSpawning);
        Assert.Equal(3, GameEntry.Guest.OpeningGroups);
    }

    [Fact]
    public void The_play_mode_starts_in_the_restaurant_with_the_cook_placed_and_the_rider_put_away()
    {
        using var f = new LaunchFixture();
        // The loader is read after one stepped frame, once the scene has started.
        f.Step();
        var loader = GameEntry.SceneLoader;
        Assert.Equal(SceneType.Main, loader.SceneType);
        Assert.NotNull(loader.Player);
        Assert.True(loader.Player!.ActiveSelf);
        Assert.NotNull(loader.Rider);
        // The rider already exists at this point and is only inactive, so both facts are checked.
        Assert.False(loader.Rider!.ActiveSelf);
    }
}
