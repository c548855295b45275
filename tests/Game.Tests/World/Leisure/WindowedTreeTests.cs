using System.Numerics;
using StreetGrill.Engine.Scene;
using StreetGrill.Game.Core.Entry;
using StreetGrill.Game.Interaction.Guest;
using StreetGrill.Game.Restaurant.GoldTree;
using StreetGrill.Game.Restaurant.Leisure;
using StreetGrill.Game.Tests.Core.Launch;
using StreetGrill.Tests.Shared;
using Xunit;
using Xunit.Abstractions;

namespace StreetGrill.Game.Tests.Restaurant.Leisure;

/// <summary>The restaurant in a real window with the gold tree in its four looks beside the cook, and a sea chair in use.</summary>
public sealed class WindowedTreeTests
{
    public static string ShotPath => PictureFolder.File("streetgrill-goldtree.png");

    private readonly ITestOutputHelper _out;

    public WindowedTreeTests(ITestOutputHelper output) => _out = output;

    [WindowFact]
    public void The_gold_tree_grows_through_its_looks_and_a_guest_rests_on_a_sea_chair()
    {
        if (!WindowRun.InOwnProcess(this, _out)) return;
        using (var shown = new GameInWindow())
        {
            var g = shown.Game;
            shown.RunToPlay();
            GameEntry.Guide.ClearAllGuideForTest();
            shown.Step(30);
            var cook = g.Player.Transform.Position;
            var trees = new List<MoneyTree>();
            var now = WallClock.Now;
            double[] ages = { 1d, 3d, 10d, 30d };
            for (int i = 0; i < ages.Length; i++)
            {
                var go = new GameObject(g.World, "MoneyTree" + i);
                go.Transform.Position = cook + new Vector3(-2.7f + i * 1.8f, 0f, -2.2f);
                var tree = go.AddComponent<MoneyTree>();
                MoneyTreeLooks.Build(tree);
                tree.Build();
                // Each tree as if planted that many hours ago (dates kept in memory, as a loaded tree keeps them).
                tree.BuildDate = now.AddHours(-ages[i]);
                tree.GetGoldDate = tree.BuildDate.AddDays(1);
                trees.Add(tree);
            }
            shown.Step(10);
            for (int i = 0; i < trees.Count; i++) Assert.Equal(i + 1, trees[i].State);

            // A guest on the nearest sea chair, if the scene has one.
            InteractiveGuest? guest = null;
            var chair = g.World.FindObjectsOfType<SeaChair>(includeInactive: true).OrderBy(c => Vector3.Distance(c.Transform.Position, cook)).FirstOrDefault();
            if (chair != null)
            {
                if (!chair.IsUnlock) chair.DoUnlock();
                guest = GameEntry.Pool.CreateObj<InteractiveGuest>("npc_man01");
                if (guest != null)
                {
                    guest.Transform.Position = ((IGuestCanDo)chair).DoPos;
                    chair.IsGuestIn = true;
                    ((IGuestCanDo)chair).GuestDo(guest);
                }
                _out.WriteLine($"streetgrill- chair at {chair.Transform.Position}, guest {(guest != null)}");
            }
            shown.Step(20);
            _out.WriteLine($"streetgrill- trees at {string.Join(", ", trees.Select(t => t.Transform.Position))}, cook at {cook}");
            shown.Shoot(ShotPath);
            // The guest was borrowed from its pool for the picture; it goes back before the pools are checked.
            shown.Step(300);
            if (guest != null) GameEntry.Pool.Recycle("npc_man01", guest.GameObject);
        }
        PictureCheck.AssertDrawn(ShotPath, _out);
    }
}
