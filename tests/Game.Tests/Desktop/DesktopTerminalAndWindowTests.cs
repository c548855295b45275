/*
 * Runs the game and checks what it prints, the size of its screenshots and the window placement it
 * saves between runs. Tests that need a window first ask CanOpenWindow and return early without
 * one. Files go into a temporary folder that is deleted after the test. In the placement test the
 * order of runs matters, because each run reads what the one before left in the same data folder.
 */
using Raylib_cs;
using StreetGrill.Engine.Hosting;
using StreetGrill.Tests.Shared;
using Xunit;
using Xunit.Abstractions;

namespace StreetGrill.Game.Tests.Desktop;

/// <summary>The game executable in a window: what reaches the terminal, the window's size and its remembered place.</summary>
// Windows opened at the same time on one virtual display now and then fail to connect: one at a time.
public sealed class DesktopTerminalAndWindowTests : IDisposable
{
    private static readonly TimeSpan Timeout = TimeSpan.FromMinutes(2);
    private readonly ITestOutputHelper _out;
    /// <summary>
    /// xUnit creates a new instance of the class for each test, so the tests do not see one
    /// another's files.
    /// </summary>
    private readonly TempFolder _tmp = new();

    public DesktopTerminalAndWindowTests(ITestOutputHelper output) => _out = output;

    public void Dispose() => _tmp.Dispose();

    /// <summary>
    /// Windows and macOS count as having a display; elsewhere one of the two variables must be set.
    /// A test that returns on false is reported as passed, so the written line is the only sign
    /// that it checked nothing.
    /// </summary>
    private bool CanOpenWindow()
    {
        bool display = !string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY"))
            || !string.IsNullOrEmpty(Environment.GetEnvironmentVariable("WAYLAND_DISPLAY"))
            || OperatingSystem.IsWindows() || OperatingSystem.IsMacOS();
        if (!display) _out.WriteLine("No display: the window was not tried (tools/test.sh runs this under xvfb-run).");
        return display;
    }

    /// <summary>
    /// Trimming also removes the carriage return that Windows leaves before each newline.
    /// </summary>
    private static string[] Lines(string text) => text.Split('\n', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries);

    [Fact]
    public void A_normal_run_shows_only_warnings_and_errors_and_verbose_shows_the_rest()
    {
        if (!CanOpenWindow()) return;
        // The runs get separate data folders, so the log read below holds only what the quiet run
        // wrote.
        var quiet = DesktopExe.Run(Timeout, "--frames", "20", "--data", _tmp.File("quiet"));
        var loud = DesktopExe.Run(Timeout, "--frames", "20", "--verbose", "--data", _tmp.File("loud"));

        Assert.True(quiet.ExitCode == 0, $"exit {quiet.ExitCode}\nstderr: {quiet.StdErr}");
        // The newline between the streams keeps the last line of one from merging with the first
        // line of the other.
        foreach (var line in Lines(quiet.StdOut + "\n" + quiet.StdErr))
            Assert.True(line.StartsWith("WARN ", StringComparison.Ordinal) || line.StartsWith("ERROR ", StringComparison.Ordinal),
                $"a quiet run printed \"{line}\"");
        // Everything still goes to the log file.
        var log = File.ReadAllText(Path.Combine(_tmp.File("quiet"), "streetgrill.log"));
        Assert.Contains("INFO ", log);

        Assert.True(loud.ExitCode == 0, $"exit {loud.ExitCode}\nstderr: {loud.StdErr}");
        Assert.Contains(Lines(loud.StdOut), l => !l.StartsWith("WARN ", StringComparison.Ordinal) && !l.StartsWith("ERROR ", StringComparison.Ordinal));
    }

    [Fact]
    public void A_screenshot_that_cannot_be_written_is_refused_before_the_run()
    {
        // An ordinary file stands where the screenshot's folder should be, so the path cannot be
        // written whatever the user's rights, even as root.
        File.WriteAllText(_tmp.File("file"), "");
        var data = _tmp.File("data");

        // With so many frames, a refusal that came only after the run would be very late. No
        // display check is needed, since the refusal must come before a window opens.
        var r = DesktopExe.Run(Timeout, "--frames", "100000", "--screenshot", Path.Combine(_tmp.File("file"), "a.png"), "--data", data);

        Assert.Equal(2, r.ExitCode);
        Assert.Contains("--screenshot", Assert.Single(Lines(r.StdErr)));
        Assert.False(Directory.Exists(data), "refused before anything started");
    }

    [Fact]
    public void The_window_option_sets_the_picture_size_and_a_run_without_it_reopens_where_the_last_one_was()
    {
        if (!CanOpenWindow()) return;
        var shot = _tmp.File("wide.png");
        var data = _tmp.File("data");
        var wide = DesktopExe.Run(Timeout, "--frames", "5", "--window", "1280x720", "--screenshot", shot, "--data", data);
        Assert.True(wide.ExitCode == 0, $"exit {wide.ExitCode}\nstderr: {wide.StdErr}");
        var image = Raylib.LoadImage(shot);
        try
        {
            Assert.Equal((1280, 720), (image.Width, image.Height));
        }
        finally
        {
            // The image is held in native memory that the garbage collector does not free, so it
            // is released even when the assertion fails.
            Raylib.UnloadImage(image);
        }
        var file = Path.Combine(data, WindowPlacement.FileName);
        Assert.False(File.Exists(file), "an asked size is not remembered");

        var first = DesktopExe.Run(Timeout, "--frames", "5", "--data", data);
        Assert.True(first.ExitCode == 0, $"exit {first.ExitCode}\nstderr: {first.StdErr}");
        // This run had no --window option, so it must have left a placement behind, unlike the run
        // before it.
        var remembered = WindowPlacement.Load(file);
        Assert.NotNull(remembered);

        // As if the player had moved and resized the window last time.
        new WindowPlacement(40, 30, 700, 800).Save(file);
        // With no --window option, 700 by 800 can only come from the file just saved.
        var second = DesktopExe.Run(Timeout, "--frames", "5", "--screenshot", _tmp.File("again.png"), "--data", data);
        Assert.True(second.ExitCode == 0, $"exit {second.ExitCode}\nstderr: {second.StdErr}");
        var again = Raylib.LoadImage(_tmp.File("again.png"));
        try
        {
            Assert.Equal((700, 800), (again.Width, again.Height));
        }
        finally
        {
            Raylib.UnloadImage(again);
        }
        var kept = WindowPlacement.Load(file)!;
        _out.WriteLine($"reopened at {kept}");
        // Only the size is asserted; the position goes to the test output, where it can be read.
        Assert.Equal((700, 800), (kept.Width, kept.Height));
    }
}
