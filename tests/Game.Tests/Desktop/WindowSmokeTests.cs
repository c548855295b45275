using Raylib_cs;
using StreetGrill.Tests.Shared;
using Xunit;
using Xunit.Abstractions;

namespace StreetGrill.Game.Tests.Desktop;

// Windows opened at the same time on one virtual display now and then fail to connect: one at a time.
public sealed class WindowSmokeTests : IDisposable
{
    private readonly ITestOutputHelper _out;
    private readonly TempFolder _tmp = new();

    public WindowSmokeTests(ITestOutputHelper output) => _out = output;

    public void Dispose() => _tmp.Dispose();

    [WindowFact]
    public void The_game_renders_120_frames_in_a_window_and_saves_a_screenshot_that_is_not_blank()
    {
        var shot = _tmp.File("shot.png");
        var data = _tmp.File("data");

        var r = DesktopExe.Run(TimeSpan.FromMinutes(2), "--frames", "120", "--screenshot", shot, "--data", data);

        Assert.True(r.ExitCode == 0, $"exit {r.ExitCode}\nstdout: {r.StdOut}\nstderr: {r.StdErr}");
        Assert.True(File.Exists(shot), $"no screenshot at {shot}\nstderr: {r.StdErr}");

        var image = Raylib.LoadImage(shot);
        try
        {
            Assert.True(image.Width >= 200 && image.Height > image.Width, $"expected a portrait picture, got {image.Width}x{image.Height}");
            var counts = new Dictionary<int, int>();
            int n = 0;
            for (int y = 0; y < image.Height; y += 2)
            {
                for (int x = 0; x < image.Width; x += 2)
                {
                    var c = Raylib.GetImageColor(image, x, y);
                    int key = (c.R << 16) | (c.G << 8) | c.B;
                    counts[key] = counts.GetValueOrDefault(key) + 1;
                    n++;
                }
            }
            int top = counts.Values.Max();
            _out.WriteLine($"{counts.Count} distinct colours; the commonest covers {100.0 * top / n:F1}%");
            Assert.True(counts.Count > 50, $"only {counts.Count} distinct colours: the picture is blank or nearly so");
            Assert.True(top < n * 0.9, "one colour covers 90% of the picture or more");
        }
        finally
        {
            Raylib.UnloadImage(image);
        }
    }
}
