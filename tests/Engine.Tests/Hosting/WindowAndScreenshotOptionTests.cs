/*
 * Covers the --window option and the check made on a screenshot path before a run. Window sizes go
 * through LaunchOptions.Parse, while screenshot paths go straight to ScreenshotTarget.Check, which
 * works on real files inside a TempFolder. Both report a bad value with LaunchOptionsException, so
 * the tests look for the reason in its message.
 */
using StreetGrill.Engine.Hosting;
using StreetGrill.Engine.Tests.Storage;
using StreetGrill.Tests.Shared;
using Xunit;

namespace StreetGrill.Engine.Tests.Hosting;

public sealed class WindowAndScreenshotOptionTests
{
    /// <summary>
    /// The separator may be x or X. The smallest size, 480x640, is itself allowed, so the limit is
    /// inclusive.
    /// </summary>
    [Theory]
    [InlineData("1280x720", 1280, 720)]
    [InlineData("540X960", 540, 960)]
    [InlineData("480x640", 480, 640)]
    public void A_window_size_is_read_as_width_x_height(string value, int w, int h)
    {
        Assert.Equal((w, h), LaunchOptions.Parse(new[] { "--window", value }).WindowSize);
        Assert.Equal((w, h), LaunchOptions.Parse(new[] { "--window=" + value }).WindowSize);
        Assert.Null(LaunchOptions.Parse(Array.Empty<string>()).WindowSize);
    }

    /// <summary>
    /// Width and height are checked separately: 400x720 fails on width alone and 1280x600 on height
    /// alone. The last row has a valid size and fails only because --headless is there too.
    /// </summary>
    [Theory]
    [InlineData("--window|1280", "size such as")]
    [InlineData("--window|x720", "size such as")]
    [InlineData("--window|1280x", "size such as")]
    [InlineData("--window|-1280x720", "size such as")]
    [InlineData("--window|1280x720x3", "size such as")]
    [InlineData("--window|400x720", "at least 480x640")]
    [InlineData("--window|1280x600", "at least 480x640")]
    [InlineData("--window|99999x720", "a screen can show")]
    [InlineData("--window", "needs a value")]
    [InlineData("--headless|--frames|5|--window|1280x720", "cannot be used with --headless")]
    public void A_bad_window_size_is_refused_naming_the_option(string args, string why)
    {
        var e = Assert.Throws<LaunchOptionsException>(() => LaunchOptions.Parse(args.Split('|')));
        Assert.Contains("--window", e.Message);
        Assert.Contains(why, e.Message);
    }

    /// <summary>
    /// Check creates the missing folders and returns the full path, yet the picture file must not
    /// exist afterwards.
    /// </summary>
    [Fact]
    public void A_screenshot_in_a_new_folder_is_accepted_without_leaving_a_file_behind()
    {
        using var tmp = new TempFolder();
        var path = Path.Combine(tmp.Path, "shots", "deep", "a.png");

        Assert.Equal(Path.GetFullPath(path), ScreenshotTarget.Check(path));
        Assert.True(Directory.Exists(Path.GetDirectoryName(path)));
        Assert.False(File.Exists(path));
    }

    [Fact]
    public void An_existing_screenshot_file_is_kept_as_it_is_until_the_run_writes_it()
    {
        using var tmp = new TempFolder();
        var path = tmp.File("a.png");
        File.WriteAllText(path, "old picture");

        // A check that opened the file by truncating it would lose the old picture even if the run
        // never got to write a new one.
        ScreenshotTarget.Check(path);
        Assert.Equal("old picture", File.ReadAllText(path));
    }

    [Fact]
    public void A_screenshot_path_that_cannot_be_written_is_refused_with_the_reason()
    {
        using var tmp = new TempFolder();
        File.WriteAllText(tmp.File("file"), "");
        Directory.CreateDirectory(tmp.File("folder.png"));

        // "file" is a regular file, so no folder can be made at that path and nothing can be
        // written beneath it.
        var underFile = Assert.Throws<LaunchOptionsException>(() => ScreenshotTarget.Check(Path.Combine(tmp.File("file"), "a.png")));
        Assert.Contains("cannot write", underFile.Message);
        // The name ends in .png but belongs to a folder, which gets its own message.
        var folder = Assert.Throws<LaunchOptionsException>(() => ScreenshotTarget.Check(tmp.File("folder.png")));
        Assert.Contains("is a folder", folder.Message);
    }
}
