/*
 * Takes a picture of an event bubble lying on a price sign in a real window. SignAndBubble picks
 * the sign and places the bubble, the test confirms that the two rectangles overlap, and the
 * picture is checked once the game has been disposed.
 */
using StreetGrill.Game.Tests.Core.Launch;
using StreetGrill.Tests.Shared;
using Xunit;
using Xunit.Abstractions;

namespace StreetGrill.Game.Tests.Restaurant.Anchors;

/// <summary>The restaurant in a real window with an event bubble lying on a price sign: the price reads over the bubble.</summary>
public sealed class WindowedSignOverBubbleTests
{
    public static string ShotPath => PictureFolder.File("streetgrill-sign-over-bubble.png");

    private readonly ITestOutputHelper _out;

    public WindowedSignOverBubbleTests(ITestOutputHelper output) => _out = output;

    [WindowFact]
    public void A_price_sign_reads_over_a_bubble_lying_on_it()
    {
        if (!WindowRun.InOwnProcess(this, _out)) return;
        using (var shown = new GameInWindow())
        {
            var g = shown.Game;
            shown.RunToPlay();
            shown.Step(30);
            // The window's draw call is handed over because SignAndBubble steps the game itself
            // while the bubble settles.
            var stage = new SignAndBubble(g, shown.Draw);
            var p = stage.PriceBounds;
            var i = stage.IconBounds;
            _out.WriteLine($"streetgrill- price '{stage.Sign.PriceText}' at {p.X},{p.Y} {p.Width}x{p.Height}; bubble icon at {i.X},{i.Y} {i.Width}x{i.Height}");
            Assert.True(SignAndBubble.Overlap(p, i), "the bubble does not lie on the price");
            shown.Shoot(ShotPath);
        }
        PictureCheck.AssertDrawn(ShotPath, _out);
    }
}
