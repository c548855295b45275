/*
 * Drives the gold tree with a clock the test sets and checks its stages, gold, stored dates,
 * panels and full-tree bubble. A test plants a tree in a TreeScene, sets Now relative to Planted,
 * calls Grow where the result is wanted at once, and lets Seconds pass for panels and delays. Age
 * since planting decides the stage, while gold is counted from a separate gold date, first one day
 * after planting and then moved by each harvest.
 */
using StreetGrill.Game.Core.Entry;
using StreetGrill.Game.Events;
using StreetGrill.Game.Restaurant.GoldTree;
using StreetGrill.Game.Core.Config;
using StreetGrill.Game.Core.UI;
using Xunit;

namespace StreetGrill.Game.Tests.Restaurant.Leisure;

/// <summary>The gold tree's growth, its gold, its saved dates and its harvest.</summary>
public sealed class MoneyTreeTests
{
    /// <summary>
    /// Stages change at 2, 6 and 24 hours. Gold comes at one per two minutes with the fraction
    /// dropped, so 3 minutes give 1 and 99 give 49; it stops at 50, reached after 100 minutes, and
    /// only then does the bubble appear.
    /// </summary>
    public static TheoryData<double, double?, int, int, bool> Ages => new()
    {
        // hours since planting, minutes since the last harvest (null: none yet), stage, gold, full-tree bubble
        { 0d, null, 1, 0, false },
        { 1.99d, null, 1, 0, false },
        { 2d, null, 2, 0, false },
        { 5.99d, null, 2, 0, false },
        { 6d, null, 3, 0, false },
        { 23d + 59d / 60d, null, 3, 0, false },
        { 24d, null, 4, 0, false },             // the first gold date is planting + 1 day
        { 24d + 3d / 60d, null, 4, 1, false },
        { 30d, 3d, 4, 1, false },
        { 30d, 99d, 4, 49, false },
        { 30d, 100d, 4, 50, true },
        { 300d, 5000d, 4, 50, true },
        { -5d, null, 1, 0, false },             // the clock turned back before planting: no age, not a negative one
        { 30d, -40d, 4, 0, false },             // turned back before the last harvest: no gold
    };

    [Theory]
    [MemberData(nameof(Ages))]
    public void The_tree_grows_and_gathers_by_the_clock(double hours, double? sinceHarvest, int stage, int gold, bool bubble)
    {
        using var s = new TreeScene();
        var tree = s.Tree();
        int tipsBefore = GameEntry.RoomEvent.TipsCreated;
        // The clock is first set to the moment of the last harvest so that ResetDate records it.
        // For 30 hours and 99 minutes that is 28 h 21 min after planting; for -40 minutes it lies
        // ahead of the time checked.
        if (sinceHarvest is { } m)
        {
            s.Now = TreeScene.Planted.AddHours(hours).AddMinutes(-m);
            tree.ResetDate();
        }
        s.Now = TreeScene.Planted.AddHours(hours);
        tree.Grow(s.Now);
        Assert.Equal(stage, tree.State);
        Assert.Equal(gold, tree.GoldCount);
        Assert.Equal(bubble, tree.IsMaxGold);
        Assert.Equal(bubble ? 1 : 0, GameEntry.RoomEvent.TipsCreated - tipsBefore);
        // Stage n shows the model at index n - 1 and hides the others.
        for (int i = 0; i < 4; i++) Assert.Equal(i + 1 == stage, tree.objTrees[i]!.ActiveSelf);
        // The full-tree bubble is raised once per harvest cycle.
        tree.Grow(s.Now);
        Assert.Equal(bubble ? 1 : 0, GameEntry.RoomEvent.TipsCreated - tipsBefore);
    }

    [Fact]
    public void Planting_saves_both_dates_and_a_reload_takes_them_up_without_reading_the_store_again()
    {
        using var s = new TreeScene();
        var tree = s.Tree();
        Assert.Equal(1, GameEntry.UserData.GetInt(MoneyTree.BuildKey));
        Assert.Equal(TreeScene.Planted, MoneyTreeGrowth.FromStored(TreeScene.Stored(MoneyTree.DateKey), default));
        // The gold date is stored a day ahead, which is why a tree that has just reached its last
        // stage holds no gold.
        Assert.Equal(TreeScene.Planted.AddDays(1), MoneyTreeGrowth.FromStored(TreeScene.Stored(MoneyTree.GetGoldDateKey), default));

        // A second tree in a later session finds the planted one and keeps its dates.
        s.Now = TreeScene.Planted.AddHours(7);
        Engine.Scene.GameObject.Destroy(tree.GameObject);
        // Time passes so that the first tree is gone before the second looks for a planted one.
        s.Seconds(0.05f);
        var again = s.Tree(plant: false);
        Assert.True(again.IsBuilt);
        Assert.Equal(TreeScene.Planted, again.BuildDate);
        Assert.Equal(3, again.State);

        // The dates are cached: the store written behind the tree's back does not move it.
        GameEntry.UserData.SetString(MoneyTree.DateKey, MoneyTreeGrowth.ToStored(TreeScene.Planted.AddHours(-100)));
        s.Seconds(0.1f);
        // Read again, the changed date would make the tree 107 hours old and put it at stage 4.
        Assert.Equal(3, again.State);
    }

    /// <summary>
    /// 1e300 is a valid number but far beyond the range of an OLE Automation date, so parsing alone
    /// is not enough of a check. The fraction in the last row is the time of day: .375 is 09:00.
    /// </summary>
    [Theory]
    [InlineData("", 0d)]
    [InlineData("abc", 0d)]
    [InlineData("1e300", 0d)]
    [InlineData("46091.375", 46091.375d)]
    public void A_stored_date_that_is_no_date_reads_as_the_fallback(string text, double oa)
    {
        var fallback = DateTime.FromOADate(0d);
        Assert.Equal(DateTime.FromOADate(oa), MoneyTreeGrowth.FromStored(text, fallback));
    }

    [Fact]
    public void The_harvest_is_stored_before_the_tree_starts_again_and_before_the_fly_in_lands()
    {
        using var s = new TreeScene();
        var tree = s.Tree();
        s.Now = TreeScene.Planted.AddDays(1).AddMinutes(40);
        tree.Grow(s.Now);
        // 40 minutes past the first gold date, at two minutes each.
        Assert.Equal(20, tree.GoldCount);
        int gold = GameEntry.Data.Gold;

        tree.GetGold();
        // The panel opens between 1.4 and 1.6 seconds after GetGold, so tests that need it wait
        // 1.6.
        s.Seconds(1.4f);
        Assert.Null(GameEntry.UI.GetUI<UIGoldTree>());
        s.Seconds(0.2f);
        var panel = Assert.IsType<UIGoldTree>(GameEntry.UI.GetUI<UIGoldTree>());
        Assert.Equal(20, panel.GoldCount);
        s.Seconds(0.5f);
        panel.btnGet.OnClick.Invoke();

        // Nothing has flown yet, and a quit now keeps the gold: the store has it and the tree starts again.
        Assert.Equal(gold + 20, GameEntry.UserData.GetInt("Gold"));
        Assert.Equal(s.Now, MoneyTreeGrowth.FromStored(TreeScene.Stored(MoneyTree.GetGoldDateKey), default));
        Assert.Equal(0, tree.GoldCount);
        s.Seconds(3f);
        Assert.Null(GameEntry.UI.GetUI<UIGoldTree>());
        // Still one harvest: the end of the fly-in must not add the gold a second time.
        Assert.Equal(gold + 20, GameEntry.Data.Gold);
        Assert.True(GameEntry.Input.IsEnableInput);
    }

    [Fact]
    public void Harvesting_an_empty_tree_opens_the_empty_panel_and_leaves_the_dates()
    {
        using var s = new TreeScene();
        var tree = s.Tree();
        // One minute is half of what the first gold needs, so the tree is grown but empty. Leaving
        // the date alone keeps that minute counted.
        s.Now = TreeScene.Planted.AddDays(1).AddMinutes(1);
        tree.Grow(s.Now);
        string before = TreeScene.Stored(MoneyTree.GetGoldDateKey);
        tree.GetGold();
        s.Seconds(1.6f);
        var empty = Assert.IsType<UIGoldTree_Empty>(GameEntry.UI.GetUI<UIGoldTree_Empty>());
        Assert.Null(GameEntry.UI.GetUI<UIGoldTree>());
        empty.btnNext.OnClick.Invoke();
        s.Seconds(1f);
        Assert.Null(GameEntry.UI.GetUI<UIGoldTree_Empty>());
        Assert.Equal(before, TreeScene.Stored(MoneyTree.GetGoldDateKey));
    }

    /// <summary>
    /// The harvest is 20, so an advertisement that is granted pays 60, three times as much. A
    /// refused one pays nothing and keeps the panel open, and the plain button must then still pay
    /// the 20.
    /// </summary>
    [Theory]
    [InlineData(true, 60)]
    [InlineData(false, 0)]
    public void The_advertisement_multiplies_the_harvest_and_a_refused_one_leaves_the_panel_usable(bool granted, int paidByAd)
    {
        using var s = new TreeScene();
        GameEntry.Config.GetConfig<TestConfig>()!.AdOpen = !granted;
        GameEntry.SDK.Settings.NetworkReachable = granted;
        var tree = s.Tree();
        s.Now = TreeScene.Planted.AddDays(1).AddMinutes(40);
        tree.Grow(s.Now);
        int gold = GameEntry.Data.Gold;
        tree.GetGold();
        s.Seconds(1.6f);
        var panel = GameEntry.UI.GetUI<UIGoldTree>()!;
        panel.btnAds.OnClick.Invoke();
        s.Seconds(3f);
        Assert.Equal(gold + paidByAd, GameEntry.Data.Gold);
        Assert.Equal(!granted, GameEntry.UI.GetUI<UIGoldTree>() != null);
        if (granted) return;
        panel.btnGet.OnClick.Invoke();
        s.Seconds(3f);
        Assert.Equal(gold + 20, GameEntry.Data.Gold);
    }

    /// <summary>
    /// The countdown is 24 hours less the age: 16:54:51 leaves 07:05:09. The padded fields show
    /// that single digits get a leading zero.
    /// </summary>
    public static TheoryData<double, string?> Countdowns => new()
    {
        // hours since planting; the tips panel's countdown (null: it has closed itself)
        { 0d, "24:00:00" },
        { 1d / 3600d, "23:59:59" },
        { 23d + 59.5d / 60d, "00:00:30" },
        { 16d + 54d / 60d + 51d / 3600d, "07:05:09" },
        { 24.01d, null },
    };

    [Theory]
    [MemberData(nameof(Countdowns))]
    public void The_tips_panel_counts_down_to_the_grown_tree_and_closes_when_it_ripens(double hours, string? shown)
    {
        using var s = new TreeScene();
        var tree = s.Tree();
        GameEntry.UI.OpenUI<UIMoneyTreeTips>(PanelLevel.PopUI, new UIMoneyTreeTipsData { moneyTree = tree });
        s.Now = TreeScene.Planted.AddHours(hours);
        s.Seconds(0.05f);
        var panel = GameEntry.UI.GetUI<UIMoneyTreeTips>();
        if (shown != null) Assert.Contains(shown, panel!.txtDes.Text);
        s.Seconds(1f);
        Assert.Equal(shown != null, GameEntry.UI.GetUI<UIMoneyTreeTips>() != null);
        // The first-click flag is saved only when the panel closes itself on a ripe tree, not
        // while it is still counting.
        Assert.Equal(shown == null, GameEntry.UserData.GetBool(MoneyTree.FirstClickKey));
    }

    [Fact]
    public void The_harvest_takes_the_full_tree_bubble_away()
    {
        using var s = new TreeScene();
        var tree = s.Tree();
        // A day past the first gold date, far beyond the 100 minutes needed for a full tree.
        s.Now = TreeScene.Planted.AddDays(2);
        tree.Grow(s.Now);
        Assert.True(tree.IsMaxGold);
        s.Seconds(0.2f);
        Assert.NotEmpty(GameEntry.RoomEvent.TipsOf(RoomEventManager.EventType2TipsType(RoomEventType.MoneyTree)));
        // Harvest is called directly, without GetGold and its panel, so the bubble must go with
        // the harvest itself.
        tree.Harvest(tree.GoldCount);
        s.Seconds(0.2f);
        Assert.False(tree.IsMaxGold);
        Assert.Empty(GameEntry.RoomEvent.TipsOf(RoomEventManager.EventType2TipsType(RoomEventType.MoneyTree)));
    }
}
