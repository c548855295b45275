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
    public static readonly string TreeShot = Path.Combine(Path.GetTempPath(), "streetgrill-plan-goldtree.png");
    public static readonly string BikeShot = Path.Combine(Path.GetTempPath(), "streetgrill-plan-motorbike.png");
    public static readonly string FreshShot = Path.Combine(Path.GetTempPath(), "streetgrill-plan-fresh.png");

    private readonly ITestOutputHelper _out;

    public WindowedGrowPlanTests(ITestOutputHelper output) => _out = output;

    [WindowFact]
    public void The_plans_gold_tree_grown_and_the_parked_motorbike_are_drawn()
    {
        if (!OwnProcess.InChild)
        {
            OwnProcess.Run(typeof(WindowedGrowPlanTests), nameof(The_plans_gold_tree_grown_and_the_parked_motorbike_are_drawn), _out, "streetgrill-");
            return;
        }
        foreach (var p in new[] { TreeShot, BikeShot, FreshShot }) if (File.Exists(p)) File.Delete(p);
        var now = new DateTime(2026, 6, 1, 10, 0, 0);
        using var clock = WallClock.Use(() => now);
        var window = SharedWindow.Host;
        using (var g = new RestaurantGame(beforeBoot: w => window.Attach(w)))
        {
            var shown = new RestaurantWindow(window, g);
            void Draw() => shown.Draw();
            g.RunToPlay(Draw);
            g.Step(60, Draw);
            window.RequestScreenshot(FreshShot);
            Draw();

            var tree = g.World.FindObjectsOfType<MoneyTree>().Single();
            GameEntry.Data.Level = MoneyTree.UnlockLevel;
            tree.Build();
            now = now.AddHours(30);
            g.Step(5, Draw);
            Assert.Equal(MoneyTreeGrowth.RipeStage, tree.State);
            g.Player.Transform.Position = tree.Transform.Position + new Vector3(1.5f, 0f, -2.5f);
            g.Step(90, Draw);
            window.RequestScreenshot(TreeShot);
            Draw();

            var bike = g.Layout.FindAnchor("_motoTf");
            Assert.NotNull(bike);
            g.Player.Transform.Position = bike!.Position + new Vector3(1.2f, 0f, -1.8f);
            g.Step(90, Draw);
            window.RequestScreenshot(BikeShot);
            Draw();
        }
        foreach (var p in new[] { FreshShot, TreeShot, BikeShot })
        {
            var stats = PictureStats.Read(p);
            _out.WriteLine($"{p}: {stats}");
            Assert.True(stats.Colours > 200, $"{p}: only {stats.Colours} colours");
        }
    }
}
