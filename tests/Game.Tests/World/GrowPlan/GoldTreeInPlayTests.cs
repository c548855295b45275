/*
 * Plays the gold tree's whole cycle in the running game: closed zone, planting, countdown,
 * ripening and harvest. A Pilot walks the cook in and out of the tree's zone, while a replaced
 * wall clock decides how old the tree is. The steps build on each other, because each visit needs
 * the state left by the one before and a walk out of the zone first. Panels are closed through
 * their buttons, and input must be enabled again afterwards.
 */
using System.Numerics;
using StreetGrill.Engine.Scene;
using StreetGrill.Game.Core.Entry;
using StreetGrill.Game.Interaction.Leisure;
using StreetGrill.Game.Restaurant.GoldTree;
using StreetGrill.Game.Tests.Core.Launch;
using StreetGrill.Game.Tests.Playthrough;
using Xunit;

namespace StreetGrill.Game.Tests.Restaurant.GrowPlan;

/// <summary>The floor plan's gold tree in the real game: it opens at its level, is planted, ripens and is harvested by walking up to it.</summary>
public sealed class GoldTreeInPlayTests
{
    private static readonly DateTime Start = new(2026, 6, 1, 10, 0, 0);

    [Fact]
    public void The_player_plants_the_plans_tree_at_its_level_and_harvests_it_when_ripe()
    {
        var now = Start;
        // The lambda reads the local variable at each call, so assigning to now moves the game's
        // clock at once. It is installed before the game is created, and time stands still between
        // assignments however many frames are stepped.
        using var clock = WallClock.Use(() => now);
        using var g = new RestaurantGame();
        g.RunToPlay();
        var tree = Assert.Single(g.World.FindObjectsOfType<MoneyTree>());
        Assert.Same(tree, MoneyTree.Instance);
        var zone = tree.GameObject.GetComponentInChildren<interactiveMoneyTree>(includeInactive: true)!;
        Assert.NotNull(zone);
        g.Step(30);

        // Below its level the tree's zone is not there to walk into.
        Assert.False(zone.GameObject.ActiveSelf);
        Assert.False(zone.icon!.GameObject.ActiveInHierarchy, "the hidden zone's sign shows");
        Assert.Equal(0, tree.State);
        var pilot = new Pilot(g);
        // One point lies 0.75 in front of the tree, inside the zone's reach, and the other 3.5
        // away, so going from one to the other counts as entering.
        var spot = tree.Transform.Position + new Vector3(0f, 0f, -0.75f);
        var away = tree.Transform.Position + new Vector3(0f, 0f, -3.5f);
        Assert.True(pilot.WalkTo(away, seconds: 90f), "the cook did not reach the tree: " + pilot.LastPath);
        Assert.True(pilot.WalkTo(spot, near: 0.35f), "the cook did not reach the tree: " + pilot.LastPath);
        pilot.Stand(1f);
        Assert.False(tree.IsBuilt);
        // The cook leaves before the level is raised, so that the next approach is a fresh entry
        // into the opened zone.
        Assert.True(pilot.WalkTo(away));

        GameEntry.Data.Level = MoneyTree.UnlockLevel;
        g.Step(30);
        Assert.True(zone.GameObject.ActiveSelf, "the zone did not open at the tree's level");
        Assert.Equal(interactiveMoneyTree.PlantSprite, zone.SignSprite);
        Assert.True(zone.icon.GameObject.ActiveInHierarchy, "the zone's sign did not show with it");
        Assert.Equal(interactiveMoneyTree.PlantSprite, zone.icon.SpriteName);

        // Walking in plants it and shows the countdown.
        Assert.True(pilot.WalkTo(spot, near: 0.35f));
        pilot.Stand(1f);
        Assert.True(tree.IsBuilt);
        Assert.Equal(1, tree.State);
        var tips = Assert.IsType<UIMoneyTreeTips>(GameEntry.UI.GetUI<UIMoneyTreeTips>());
        tips.btnOk.OnClick.Invoke();
        pilot.Stand(1f);
        Assert.Null(GameEntry.UI.GetUI<UIMoneyTreeTips>());
        Assert.True(GameEntry.Input.IsEnableInput);
        now = Start.AddSeconds(61);
        g.Step(5);
        // The clock stood at Start when the tree was planted, so 61 seconds are gone from a full
        // day: 24:00:00 less 00:01:01 leaves 23:58:59.
        Assert.Equal("23:58:59", zone.SignText);

        // A day and forty minutes on it is ripe with twenty bars; walking out and in again harvests them.
        Assert.True(pilot.WalkTo(away));
        // Counted from Start, not from the 61 seconds set earlier, so the tree's age is exactly 24
        // hours and 40 minutes.
        now = Start.AddDays(1).AddMinutes(40);
        g.Step(10);
        Assert.Equal(MoneyTreeGrowth.RipeStage, tree.State);
        Assert.Equal(20, tree.GoldCount);
        Assert.Equal(interactiveMoneyTree.HarvestSprite, zone.SignSprite);
        // Read before the harvest, so the checks below measure the gain of 20 and not a fixed
        // total.
        int gold = GameEntry.Data.Gold;
        Assert.True(pilot.WalkTo(spot, near: 0.35f));
        pilot.Stand(2f);
        var panel = Assert.IsType<UIGoldTree>(GameEntry.UI.GetUI<UIGoldTree>());
        Assert.Equal(20, panel.GoldCount);
        pilot.Stand(2.5f);
        panel.btnGet.OnClick.Invoke();
        // The stored amount must be right straight after the click; the amount in GameEntry.Data
        // is compared only once the panel has gone.
        Assert.Equal(gold + 20, GameEntry.UserData.GetInt("Gold"));
        pilot.Stand(4f);
        Assert.Null(GameEntry.UI.GetUI<UIGoldTree>());
        Assert.Equal(gold + 20, GameEntry.Data.Gold);
        Assert.Equal(0, tree.GoldCount);
        Assert.True(GameEntry.Input.IsEnableInput);
    }
}
