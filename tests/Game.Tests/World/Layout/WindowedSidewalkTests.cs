using System.Diagnostics;
using System.Numerics;
using Raylib_cs;
using StreetGrill.Engine.Hosting;
using StreetGrill.Engine.Input;
using StreetGrill.Engine.Rendering;
using StreetGrill.Tests.Shared;

using CoreCameraRig = StreetGrill.Game.Core.Camera.CameraRig;
using StreetGrill.Game.Core.Data;
using StreetGrill.Game.Restaurant.Layout;
using StreetGrill.Game.Tests.Core.Launch;
using Xunit;
using Xunit.Abstractions;

namespace StreetGrill.Game.Tests.Restaurant.Layout;

/// <summary>
/// The real game in a real window (run under a virtual display): the cook walks the sidewalk on the arrow keys past a
/// lamp post and a tree and under the stall's awning, and the camera goes to the plan's edges in a landscape window;
/// pictures of each are kept under the temporary folder for a person to look at. raylib's second window in one
/// process can crash the graphics driver on start, so each test runs its window in a test process of its own.
/// </summary>
public sealed class WindowedSidewalkTests
{
    public static string Shot(string name) => PictureFolder.File("streetgrill-walk-" + name + ".png");

    private readonly ITestOutputHelper _out;

    public WindowedSidewalkTests(ITestOutputHelper output) => _out = output;

    private sealed class Windowed : IDisposable
    {
        private readonly WindowHost _window;
        public readonly RestaurantGame Game;
        private readonly RenderRegistry _registry;

        public Windowed(int width, int height)
        {
            _window = new WindowHost(new WindowHostOptions { VSync = false, Width = width, Height = height });
            _window.Open();
            Game = new RestaurantGame(beforeBoot: w => _window.Attach(w));
            _registry = RenderRegistry.Of(Game.World);
            Game.RunToPlay(Draw);
        }

        public void Draw()
        {
            _registry.ScreenSize = new Vector2(Raylib.GetScreenWidth(), Raylib.GetScreenHeight());
            Game.Input.ScreenSize = _registry.ScreenSize;
            _window.DrawFrame(Game.World);
        }

        public void Step(int frames = 1) => Game.Step(frames, Draw);

        public void Picture(string path)
        {
            if (File.Exists(path)) File.Delete(path);
            _window.RequestScreenshot(path);
            Draw();
        }

        public void Dispose()
        {
            Game.Dispose();
            _window.Dispose();
        }
    }

    [WindowFact]
    public void The_cook_walks_round_a_lamp_post_stays_in_sight_behind_a_tree_and_under_the_awning()
    {
        if (!WindowRun.InOwnProcess(this, _out, "streetgrill-walk-"))
        {
            foreach (var name in new[] { "post", "tree", "awning" }) CheckPicture(Shot(name), portrait: true);
            return;
        }
        var shots = new List<string>();
        using (var w = new Windowed(540, 960))
        {
            var g = w.Game;
            var decor = g.Layout.Description.Decor;
            var lamp = decor.First(d => d.Kind == "StreetLamp" && d.Pos[0] > -36f);
            var tree = decor.First(d => d.Kind == "Tree" && d.Pos[0] > lamp.Pos[0]);
            var treeFade = g.World.FindObjectsOfType<OccluderFade>().Single(f =>
                f.GameObject.Name == "Tree" && MathF.Abs(f.Transform.Position.X - tree.Pos[0]) < 0.01f);

            // A shoulder to the kerb, walking east: where the cook used to run on the spot against the post.
            g.Player.Transform.Position = new Vector3(lamp.Pos[0] - 3f, 0f, -10.6f);
            w.Step();
            g.Input.SetKey(Key.D, true);
            bool postShot = false, treeShot = false;
            for (int i = 0; i < 60 * 8 && !treeShot; i++)
            {
                w.Step();
                var p = g.Player.Transform.Position;
                if (!postShot && p.X > lamp.Pos[0] - 0.05f)
                {
                    w.Picture(Shot("post"));
                    shots.Add(Shot("post"));
                    postShot = true;
                }
                if (!treeShot && p.X > tree.Pos[0] - 0.05f)
                {
                    // Walking on behind the tree for a moment: its crown stands between the camera and the cook.
                    w.Step(6);
                    Assert.True(treeFade.Alpha < 0.5f, $"the tree's crown is still opaque ({treeFade.Alpha:0.00}) with the cook behind it at {g.Player.Transform.Position}");
                    w.Picture(Shot("tree"));
                    shots.Add(Shot("tree"));
                    treeShot = true;
                }
            }
            g.Input.SetKey(Key.D, false);
            Assert.True(postShot && treeShot, $"the cook never got past the post and the tree: it stopped at {g.Player.Transform.Position}");

            // Under the stall's awning, walking to its back.
            var stall = g.Layout.GetRoom(RoomID.外带厨房1)!;
            var awning = g.World.FindObjectsOfType<RoofFade>().Single(f => stall.Contains(f.Transform.Position));
            // Up the aisle between the first grill and the counter, which both stand solid from the start.
            g.Player.Transform.Position = new Vector3(awning.Transform.Position.X - 0.3f, 0f, -7.5f);
            w.Step();
            g.Input.SetKey(Key.W, true);
            w.Step(75);
            g.Input.SetKey(Key.W, false);
            w.Step(15);
            Assert.True(awning.Alpha < 0.5f, $"the awning is opaque ({awning.Alpha:0.00}) over the cook at {g.Player.Transform.Position}");
            w.Picture(Shot("awning"));
            shots.Add(Shot("awning"));
        }
        foreach (var s in shots) CheckPicture(s, portrait: true);
    }

    [WindowFact]
    public void In_a_landscape_window_the_camera_at_the_plan_edges_shows_no_void()
    {
        if (!WindowRun.InOwnProcess(this, _out, "streetgrill-walk-"))
        {
            foreach (var name in new[] { "west-1280x720", "back-1280x720", "east-1280x720" }) CheckPicture(Shot(name), portrait: false);
            return;
        }
        var shots = new List<string>();
        using (var w = new Windowed(1280, 720))
        {
            var g = w.Game;
            g.Layout.SetAllUnlocked(true);
            foreach (var (name, at) in new[] { ("west-1280x720", new Vector3(-43.5f, 0f, -10.6f)), ("back-1280x720", new Vector3(-20.5f, 0f, 34.5f)), ("east-1280x720", new Vector3(45.5f, 0f, 1f)) })
            {
                g.Player.Transform.Position = at;
                w.Step(3);
                var cam = Camera.Main!;
                CoreCameraRig.GroundFootprint(cam, 0f, out var min, out var max);
                _out.WriteLine($"{name}: cook at {g.Player.Transform.Position}, camera at {cam.Transform.Position}, view on the ground {min}..{max}");
                w.Picture(Shot(name));
                shots.Add(Shot(name));
            }
        }
        foreach (var s in shots) CheckPicture(s, portrait: false);
    }

    private void CheckPicture(string path, bool portrait)
    {
        var stats = PictureStats.Read(path);
        _out.WriteLine($"{path}: {stats}");
        Assert.Equal(portrait, stats.Portrait);
        Assert.True(stats.Colours > 200, $"{path}: only {stats.Colours} colours, nearly blank");
    }
}
