/*
 * Tests how a window's place and size are saved, loaded and fitted to the monitors at hand. Save
 * and Load run against real files in a TempFolder and report trouble by returning false or null,
 * not by throwing. FitTo touches no file and is checked against a fixed pair of monitors.
 */
using StreetGrill.Engine.Hosting;
using StreetGrill.Engine.Tests.Storage;
using StreetGrill.Tests.Shared;
using Xunit;

namespace StreetGrill.Engine.Tests.Hosting;

public sealed class WindowPlacementTests
{
    /// <summary>
    /// Each entry is x, y, width, height. The second monitor starts at x = 1920, where the first
    /// ends, so together they span x from 0 to 3200.
    /// </summary>
    private static readonly (int, int, int, int)[] TwoMonitors = { (0, 0, 1920, 1080), (1920, 0, 1280, 1024) };

    [Fact]
    public void A_saved_placement_reads_back_the_same()
    {
        using var tmp = new TempFolder();
        var path = tmp.File(WindowPlacement.FileName);
        var p = new WindowPlacement(-30, 45, 1280, 720);

        // The negative x must survive the round trip, and no .tmp file may stay next to the saved
        // one.
        Assert.True(p.Save(path));
        Assert.Equal(p, WindowPlacement.Load(path));
        Assert.False(File.Exists(path + ".tmp"));
    }

    /// <summary>
    /// Null means the file is never created. The third text lacks its closing brace, and the fourth
    /// is valid JSON without a height.
    /// </summary>
    [Theory]
    [InlineData(null)]
    [InlineData("")]
    [InlineData("{ \"x\": 1, \"y\": 2, \"width\": 300 ")]
    [InlineData("{ \"x\": 1, \"y\": 2, \"width\": 300 }")]
    [InlineData("{ \"x\": 1, \"y\": 2, \"width\": \"wide\", \"height\": 500 }")]
    [InlineData("{ \"x\": 1, \"y\": 2, \"width\": 0, \"height\": 500 }")]
    [InlineData("[1, 2, 3, 4]")]
    public void A_missing_or_damaged_file_gives_no_placement_so_the_window_opens_at_its_default(string? text)
    {
        using var tmp = new TempFolder();
        var path = tmp.File(WindowPlacement.FileName);
        if (text != null) File.WriteAllText(path, text);

        Assert.Null(WindowPlacement.Load(path));
    }

    [Fact]
    public void A_placement_that_cannot_be_written_is_reported_as_not_saved()
    {
        using var tmp = new TempFolder();
        File.WriteAllText(tmp.File("file"), "");

        Assert.False(new WindowPlacement(0, 0, 540, 960).Save(Path.Combine(tmp.File("file"), WindowPlacement.FileName)));
    }

    /// <summary>
    /// Sizes are held between 480x640 and the monitor's own size while the position stays put. At x
    /// = 1900 only 20 units lie on the first monitor, but the second shows the rest. At y = -400
    /// the lower part would still be visible, yet the top is not, so the place is dropped.
    /// </summary>
    [Theory]
    // saved place and size            -> placed (x, y, w, h), or null when no monitor shows its top
    [InlineData(100, 50, 540, 960, 100, 50, 540, 960)]
    [InlineData(2000, 100, 800, 900, 2000, 100, 800, 900)]
    [InlineData(100, 50, 3000, 2000, 100, 50, 1920, 1080)]
    [InlineData(100, 50, 200, 300, 100, 50, 480, 640)]
    [InlineData(1900, 10, 540, 960, 1900, 10, 540, 960)]
    [InlineData(5000, 100, 540, 960, 0, 0, 0, 0)]
    [InlineData(100, -400, 540, 960, 0, 0, 0, 0)]
    [InlineData(-600, 100, 540, 960, 0, 0, 0, 0)]
    public void A_remembered_place_is_used_only_while_a_monitor_shows_the_top_of_the_window_and_its_size_fits(
        int x, int y, int w, int h, int px, int py, int pw, int ph)
    {
        var placed = new WindowPlacement(x, y, w, h).FitTo(TwoMonitors);

        // A width of 0 in the table stands for "no placement".
        if (pw == 0) Assert.Null(placed);
        else Assert.Equal(new WindowPlacement(px, py, pw, ph), placed);
    }
}
