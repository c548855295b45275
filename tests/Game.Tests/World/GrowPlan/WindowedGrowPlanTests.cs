/*
 * Draws the grown gold tree and the parked motorbike in a real window and keeps three pictures.
 * One game run is used for all of them: a fresh view, then the tree, then the bike, with the
 * player moved beside each subject before the shot. The pictures are checked for content after the
 * window has been closed.
 */
using System.Numerics;
using StreetGrill.Engine.Scene;
using StreetGrill.Game.Core.Entry;
using StreetGrill.Game.Restaurant.GoldTree;
using StreetGrill.Game.Restaurant.Layout;
using StreetGrill.Game.Tests.Core.Launch;
using StreetGrill.Tests.Shared;
using Xunit;
using Xunit.Abstractions;

namespace StreetGrill.Game.Tests.Restaurant.GrowPlan;

/// <summary>The floor plan's gold tree, grown, and the parked motorbike in a real window; pictures kept to look at.</summary>
public sealed class WindowedGrowPlanTests
{
    public static string TreeShot => PictureFolder.File("streetgrill-plan-goldtree.png");
    public static string BikeShot => PictureFolder.File("streetgrill-plan-motorbike.png");
    public static string FreshShot => PictureFolder.File("streetgrill-plan-fresh.png");

    private readonly ITestOutputHelper _out;

    public WindowedGrowPlanTests(ITestOutputHelper output) => _out = output;

    [WindowFact]
    public void The_plans_gold_tree_grown_and_the_parked_motorbike_are_drawn()
    {
        // A false result ends the test here, before this process opens a window.
        if (!WindowRun.InOwnProcess(this, _out)) return;
        var now = new DateTime(2026, 6, 1, 10, 0, 0);
        using var clock = WallClock.Use(() => now);
        using (var shown = new GameInWindow())
        {
            var g = shown.Game;
            shown.RunToPlay();
            shown.Step(60);
            shown.Shoot(FreshShot);

            var tree = g.World.FindObjectsOfType<MoneyTree>().Single();
            GameEntry.Data.Level = MoneyTree.UnlockLevel;
            // Planted by a direct call instead of a walk, and before the clock moves, so that the
            // added 30 hours count as growing time.
            tree.Build();
            now = now.AddHours(30);
            shown.Step(5);
            Assert.Equal(MoneyTreeGrowth.RipeStage, tree.State);
            g.Player.Transform.Position = tree.Transform.Position + new Vector3(1.5f, 0f, -2.5f);
            // The player was placed there in one jump, so ninety steps run before the picture is
            // taken.
            shown.Step(90);
            shown.Shoot(TreeShot);

            var bike = g.Layout.FindAnchor("_motoTf");
            Assert.NotNull(bike);
            g.Player.Transform.Position = bike!.Position + new Vector3(1.2f, 0f, -1.8f);
            shown.Step(90);
            shown.Shoot(BikeShot);
        }
        foreach (var p in new[] { FreshShot, TreeShot, BikeShot })
        {
            PictureCheck.AssertDrawn(p, _out);
        }
    }
}
