/*
 * Starts the real desktop program as a separate process, lets it draw 120 frames, and judges the
 * screenshot it leaves behind. The process result is checked first, then the file, then the
 * pixels, so a crash is reported with its own output and not as a missing picture. The screenshot
 * and the game data both go into a temporary folder that Dispose removes.
 */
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

        var stats = PictureStats.Read(shot);
        _out.WriteLine(stats.ToString());
        Assert.True(stats.Width >= 200 && stats.Portrait, $"expected a portrait picture, got {stats.Width}x{stats.Height}");
        Assert.True(stats.Colours > 50, $"only {stats.Colours} distinct colours: the picture is blank or nearly so");
        // Catches what the colour count misses: a picture with 60 colours, 95% of it background,
        // passes the line above and fails here.
        Assert.True(stats.TopShare < 0.9, "one colour covers 90% of the picture or more");
    }
}
