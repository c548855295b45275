/*
 * Checks where log lines go and how a file line is laid out. The first test sends lines to a
 * redirected console and a LogCapture at once, showing that ConsoleLevel filters only the console.
 * The second formats a line directly with a fixed time.
 */
using StreetGrill.Engine.Logging;
using StreetGrill.Engine.Tests.Storage;
using Xunit;

namespace StreetGrill.Engine.Tests.Logging;

public sealed class LogLevelTests
{
    [Fact]
    public void Debug_lines_reach_captures_but_not_the_console_unless_its_level_lets_them()
    {
        using var capture = LogCapture.Start();
        var before = Log.ConsoleLevel;
        var console = Console.Out;
        var seen = new StringWriter();
        // Console.Out and ConsoleLevel are shared by the whole process, so they are put back even
        // when a call throws.
        try
        {
            Console.SetOut(seen);
            Log.ConsoleLevel = LogLevel.Warning;
            Log.Debug("debug-line-7f3a");
            Log.Info("info-line-7f3a");
            Log.Warning("warning-line-7f3a");
            Log.ConsoleLevel = LogLevel.Debug;
            // Worded so that it does not contain "debug-line-7f3a", which must be absent from the
            // printed text.
            Log.Debug("verbose-debug-7f3a");
        }
        finally
        {
            Console.SetOut(console);
            Log.ConsoleLevel = before;
        }

        var printed = seen.ToString();
        Assert.DoesNotContain("debug-line-7f3a", printed);
        Assert.DoesNotContain("info-line-7f3a", printed);
        Assert.Contains("WARN warning-line-7f3a", printed);
        Assert.Contains("DEBUG verbose-debug-7f3a", printed);
        Assert.Equal(new[] { "debug-line-7f3a", "verbose-debug-7f3a" }, capture.TextsOf(LogLevel.Debug));
        Assert.Equal(new[] { "info-line-7f3a" }, capture.TextsOf(LogLevel.Info));
    }

    /// <summary>
    /// Names are padded to five characters to keep columns aligned, and colour tags are stripped
    /// from the text.
    /// </summary>
    [Theory]
    [InlineData(LogLevel.Debug, "DEBUG")]
    [InlineData(LogLevel.Info, "INFO ")]
    [InlineData(LogLevel.Warning, "WARN ")]
    [InlineData(LogLevel.Error, "ERROR")]
    public void The_file_line_names_its_level(LogLevel level, string name)
    {
        var line = Log.FormatFile(level, "<color=red>x</color>", new DateTime(2026, 1, 2, 3, 4, 5, 6));
        Assert.Equal("2026-01-02 03:04:05.006 " + name + " x", line);
    }
}
