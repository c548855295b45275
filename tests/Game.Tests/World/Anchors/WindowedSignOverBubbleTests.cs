using StreetGrill.Game.Tests.Core.Launch;
using StreetGrill.Tests.Shared;
using Xunit;
using Xunit.Abstractions;

namespace StreetGrill.Game.Tests.Restaurant.Anchors;

/// <summary>The restaurant in a real window with an event bubble lying on a price sign: the price reads over the bubble.</summary>
public sealed class WindowedSignOverBubbleTests
{
    // Named per process, so two runs at once never share a picture.
    public static readonly string ShotPath = Path.Combine(Path.GetTempPath(), $"streetgrill-sign-over-bubble-{Environment.ProcessId}.png");

    private readonly ITestOutputHelper _out;

    public WindowedSignOverBubbleTests(ITestOutputHelper output) => _out = output;

    [WindowFact]
    public void A_price_sign_reads_over_a_bubble_lying_on_it()
    {
        if (!OwnProcess.InChild)
        {
            OwnProcess.Run(typeof(WindowedSignOverBubbleTests), nameof(A_price_sign_reads_over_a_bubble_lying_on_it), _out, "streetgrill-");
            return;
        }
        if (File.Exists(ShotPath)) File.Delete(ShotPath);
        var window = SharedWindow.Host;
        using (var g = new RestaurantGame(beforeBoot: w => window.Attach(w)))
        {
            var shown = new RestaurantWindow(window, g);
            void Draw() => shown.Draw();
            g.RunToPlay(Draw);
            g.Step(30, Draw);
            var stage = new SignAndBubble(g, Draw);
            var p = stage.PriceBounds;
            var i = stage.IconBounds;
            _out.WriteLine($"streetgrill- price '{stage.Sign.PriceText}' at {p.X},{p.Y} {p.Width}x{p.Height}; bubble icon at {i.X},{i.Y} {i.Width}x{i.Height}");
            Assert.True(SignAndBubble.Overlap(p, i), "the bubble does not lie on the price");
            window.RequestScreenshot(ShotPath);
            Draw();
        }
        var stats = PictureStats.Read(ShotPath);
        _out.WriteLine($"{ShotPath}: {stats}");
        Assert.True(stats.Colours > 200, $"only {stats.Colours} colours: nearly blank");
    }
}
