/*
 * Pins down how LaunchOptions.Parse turns an argument array into options or a
 * LaunchOptionsException. The accepted cases cover defaults, both spellings of an option with a
 * value, and a headless run. The refused cases come from one table that covers bad single options
 * first and bad combinations after. Asking for help is checked last, because it lifts the rule on
 * combinations.
 */
using StreetGrill.Engine.Hosting;
using Xunit;

namespace StreetGrill.Engine.Tests.Hosting;

public sealed class LaunchOptionsTests
{
    /// <summary>
    /// Frames and Seed are null when not given, so a caller can tell "not asked for" from a number
    /// such as seed 0.
    /// </summary>
    [Fact]
    public void No_arguments_mean_a_window_that_runs_until_closed()
    {
        var o = LaunchOptions.Parse(Array.Empty<string>());

        Assert.False(o.Headless);
        Assert.Null(o.Frames);
        Assert.Null(o.DataDir);
        Assert.Null(o.ScreenshotPath);
        Assert.Null(o.Seed);
    }

    [Fact]
    public void Every_option_is_read_in_both_spellings()
    {
        // The value -4 starts with a dash but must still be read as the seed, not as another
        // option.
        var spaced = LaunchOptions.Parse(new[] { "--data", "/tmp/d", "--frames", "120", "--screenshot", "a.png", "--seed", "-4", "--verbose" });
        var joined = LaunchOptions.Parse(new[] { "--data=/tmp/d", "--frames=120", "--screenshot=a.png", "--seed=-4", "--verbose" });

        foreach (var o in new[] { spaced, joined })
        {
            Assert.Equal("/tmp/d", o.DataDir);
            Assert.Equal(120, o.Frames);
            Assert.Equal("a.png", o.ScreenshotPath);
            Assert.Equal(-4, o.Seed);
            Assert.True(o.Verbose);
        }
    }

    [Fact]
    public void Headless_with_frames_is_accepted()
    {
        var o = LaunchOptions.Parse(new[] { "--headless", "--frames", "600" });

        Assert.True(o.Headless);
        Assert.Equal(600, o.Frames);
    }

    /// <summary>
    /// Each string is split at '|' into separate arguments, so "--frames|0" becomes "--frames" and
    /// "0". An option name after --frames is not taken as its value. Zero is refused like -1, and
    /// 99999999999 is refused because it does not fit an int.
    /// </summary>
    [Theory]
    [InlineData("--nope", "unknown option '--nope'")]
    [InlineData("extra", "unexpected argument 'extra'")]
    [InlineData("--frames", "option --frames needs a value")]
    [InlineData("--frames|--headless", "option --frames needs a value")]
    [InlineData("--frames|0", "option --frames needs a whole number")]
    [InlineData("--frames|-1", "option --frames needs a whole number")]
    [InlineData("--frames|1e3", "option --frames needs a whole number")]
    [InlineData("--frames|99999999999", "option --frames needs a whole number")]
    [InlineData("--seed|x", "option --seed needs a whole number")]
    [InlineData("--data=", "option --data needs a value")]
    [InlineData("--screenshot|out.jpg", "option --screenshot needs a file name ending in .png")]
    [InlineData("--headless=yes", "option --headless takes no value")]
    [InlineData("--frames|1|--frames|2", "option --frames is given more than once")]
    [InlineData("--headless", "option --headless needs --frames")]
    [InlineData("--headless|--frames|5|--screenshot|a.png", "option --screenshot needs a window")]
    public void Bad_command_lines_are_refused_with_a_message_naming_the_option(string args, string message)
    {
        var e = Assert.Throws<LaunchOptionsException>(() => LaunchOptions.Parse(args.Split('|')));

        // Only the start is compared, so a message may go on with further detail.
        Assert.StartsWith(message, e.Message);
    }

    /// <summary>
    /// --headless without --frames is refused in the table above; adding --help makes the same line
    /// parse.
    /// </summary>
    [Fact]
    public void Help_wins_over_missing_combinations()
    {
        Assert.True(LaunchOptions.Parse(new[] { "--headless", "--help" }).Help);
        Assert.True(LaunchOptions.Parse(new[] { "-h" }).Help);
    }
}
