/*
 * Runs the motion demo in two ways. The headless test steps the world itself and judges positions,
 * finished legs, jump height and particle count. The windowed test lets the shared host draw the
 * same kind of scene, saves two pictures, and judges them by colour variety and by how much
 * changed between them.
 */
using System.Numerics;
using Raylib_cs;
using StreetGrill.Engine.Hosting;
using StreetGrill.Engine.Scene;
using StreetGrill.Tests.Shared;
using Xunit;
using Xunit.Abstractions;

namespace StreetGrill.Engine.Tests.Demo;

/// <summary>
/// xUnit does not run tests of one collection in parallel with each other, which matters because
/// the window is shared.
/// </summary>
[Collection(WindowCollection.Name)]
public sealed class MotionDemoTests
{
    private readonly ITestOutputHelper _out;

    public MotionDemoTests(ITestOutputHelper output) => _out = output;

    [Fact]
    public void Headless_the_walkers_go_round_the_crates_the_box_hops_and_the_grill_smokes()
    {
        var demo = new MotionDemo();
        // Starting from the opposite extremes makes the first sample set both values.
        float lowest = float.MaxValue, highest = float.MinValue;
        var start = demo.Walkers.Select(w => w.Transform.Position).ToList();
        // 720 steps are 12 s. A diagonal of about 11.3 plus a side of 8 takes nearly 9 s at speed
        // 2.2, which leaves some 3 s for detours in the two legs required below.
        for (int i = 0; i < 60 * 12; i++)
        {
            demo.World.Step(1f / 60f);
            float y = demo.Hopper.LocalPosition.Y;
            lowest = MathF.Min(lowest, y);
            highest = MathF.Max(highest, y);
            foreach (var w in demo.Walkers)
            {
                // Checked after every step, so a brief cut through a crate is caught. The flat
                // centres hold X and Z, which is why c.Y is compared with p.Z.
                var p = w.Transform.Position;
                // Never inside a crate (half size 0.5 plus most of the body's radius).
                foreach (var c in new[] { new Vector2(0f, -4f), new Vector2(4f, 0f), new Vector2(-1.5f, 1.5f) })
                    Assert.False(MathF.Abs(p.X - c.X) < 0.6f && MathF.Abs(p.Z - c.Y) < 0.6f, $"{w.GameObject.Name} walked into a crate at {p}");
            }
        }

        for (int i = 0; i < demo.Walkers.Count; i++)
        {
            int legs = demo.Walkers[i].GetComponent<MotionDemo.RouteWalker>()!.Legs;
            Assert.True(legs >= 2, $"{demo.Walkers[i].GameObject.Name} finished only {legs} legs in 12 s");
        }
        Assert.True(highest - lowest > 1.2f, $"the jump rose only {highest - lowest:F2} m");
        Assert.True(demo.Smoke.ParticleCount > 10, $"only {demo.Smoke.ParticleCount} smoke particles");
    }

    [WindowFact]
    public void In_a_window_the_demo_draws_a_lit_yard_with_moving_figures()
    {
        // Without the variable a unique temporary folder is used. The pictures are left there for
        // viewing, and the path goes to the test output.
        var dir = Environment.GetEnvironmentVariable("STREETGRILL_DEMO_SHOTS") ?? Path.Combine(Path.GetTempPath(), "streetgrill-demo-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(dir);
        var demo = new MotionDemo();

        var host = SharedWindow.Host;
        host.Run(demo.World, maxFrames: 90, screenshotPath: Path.Combine(dir, "demo-1.png"));
        // The same world continues from where the first run stopped, so anything that moves should
        // differ between the pictures.
        host.Run(demo.World, maxFrames: 30, screenshotPath: Path.Combine(dir, "demo-2.png"));
        _out.WriteLine($"screenshots in {dir}");

        var a = Raylib.LoadImage(Path.Combine(dir, "demo-1.png"));
        var b = Raylib.LoadImage(Path.Combine(dir, "demo-2.png"));
        try
        {
            int colours = 0, changed = 0;
            var seen = new HashSet<int>();
            // Sampling every third pixel in both directions reads about a ninth of the picture,
            // enough for the rough limits below.
            for (int y = 0; y < a.Height; y += 3)
            {
                for (int x = 0; x < a.Width; x += 3)
                {
                    var p = Raylib.GetImageColor(a, x, y);
                    var q = Raylib.GetImageColor(b, x, y);
                    // Dropping the low three bits of a channel groups near shades: 200 and 207
                    // both become 25. Add returns true only for a new bucket, so soft noise does
                    // not inflate the count.
                    if (seen.Add((p.R >> 3 << 10) | (p.G >> 3 << 5) | (p.B >> 3))) colours++;
                    // The channel differences are summed, so a shift of 10 in all three makes 30
                    // and still counts as unchanged.
                    if (Math.Abs(p.R - q.R) + Math.Abs(p.G - q.G) + Math.Abs(p.B - q.B) > 30) changed++;
                }
            }
            _out.WriteLine($"{colours} colour buckets, {changed} changed samples");
            Assert.True(colours > 40, $"the picture looks flat ({colours} colour buckets)");
            Assert.True(changed > 50, $"nothing moved between the two pictures ({changed} samples changed)");
        }
        finally
        {
            // The images live in native memory that the garbage collector does not free, so they
            // are released even when an assertion fails.
            Raylib.UnloadImage(a);
            Raylib.UnloadImage(b);
        }
    }
}
