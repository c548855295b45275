/*
 * Runs the game through DesktopExe.Run with different command lines and checks what a caller sees:
 * the exit code, the output streams and the data folder. The tests expect 2 for a bad option, 1
 * for a start-up that cannot go on and 0 for success or help. No state is shared between them;
 * each makes the temporary paths it needs.
 */
using StreetGrill.Tests.Shared;
using Xunit;

namespace StreetGrill.Game.Tests.Desktop;

/// <summary>The game executable's exit codes and messages, run as a child process.</summary>
public sealed class DesktopCommandLineTests
{
    private static readonly TimeSpan Timeout = TimeSpan.FromSeconds(60);

    /// <summary>
    /// A bar separates the arguments, so "--frames|-3" becomes two of them, while "--frames" alone
    /// has its value missing.
    /// </summary>
    [Theory]
    [InlineData("--bogus", "--bogus")]
    [InlineData("--frames", "--frames")]
    [InlineData("--frames|-3", "--frames")]
    [InlineData("--frames|ten", "--frames")]
    [InlineData("--seed|1.5", "--seed")]
    [InlineData("--data", "--data")]
    [InlineData("--screenshot|shot.bmp", "--screenshot")]
    public void A_bad_option_exits_2_with_a_message_naming_it_and_the_usage(string args, string named)
    {
        var r = DesktopExe.Run(Timeout, args.Split('|'));

        Assert.Equal(2, r.ExitCode);
        // The option must be named in the very first line; the usage may follow anywhere on
        // stderr.
        var first = r.StdErr.Split('\n')[0];
        Assert.Contains(named, first);
        Assert.Contains("Usage: StreetGrill", r.StdErr);
    }

    [Fact]
    public void A_headless_run_plays_its_frames_and_exits_0()
    {
        using var tmp = new TempFolder();
        var data = tmp.File("data");

        var r = DesktopExe.Run(Timeout, "--headless", "--frames", "30", "--seed", "7", "--data", data);

        Assert.True(r.ExitCode == 0, $"exit {r.ExitCode}\nstderr: {r.StdErr}");
        Assert.True(Directory.Exists(data), "the data folder is created");
    }

    [Fact]
    public void A_data_folder_that_is_a_file_stops_start_up_with_one_line_and_exit_1()
    {
        // GetTempFileName creates the file, so the path given as the data folder is already taken
        // by a file.
        var file = Path.GetTempFileName();
        try
        {
            var r = DesktopExe.Run(Timeout, "--headless", "--frames", "1", "--data", file);

            Assert.Equal(1, r.ExitCode);
            var lines = r.StdErr.Split('\n', StringSplitOptions.RemoveEmptyEntries);
            Assert.Single(lines);
            Assert.Contains(file, lines[0]);
            Assert.DoesNotContain("   at ", r.StdErr);
        }
        finally
        {
            File.Delete(file);
        }
    }

    [Fact]
    public void Without_a_display_the_window_run_stops_with_one_line_and_exit_1()
    {
        // Null removes a variable for the child only, so it finds no display even when the tests
        // themselves have one.
        var env = new Dictionary<string, string?> { ["DISPLAY"] = null, ["WAYLAND_DISPLAY"] = null };
        using var tmp = new TempFolder();

        var r = DesktopExe.Run(Timeout, env, "--frames", "5", "--data", tmp.File("data"));

        if (!OperatingSystem.IsLinux()) return;
        Assert.Equal(1, r.ExitCode);
        var line = Assert.Single(r.StdErr.Split('\n', StringSplitOptions.RemoveEmptyEntries));
        Assert.Contains("Could not open a window", line);
        Assert.Contains("--headless", line);
    }

    [Fact]
    public void Help_prints_the_usage_and_exits_0()
    {
        var r = DesktopExe.Run(Timeout, "--help");

        Assert.Equal(0, r.ExitCode);
        Assert.Contains("--screenshot FILE", r.StdOut);
    }
}
