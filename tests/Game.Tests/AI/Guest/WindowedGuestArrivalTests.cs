using System.Numerics;
using StreetGrill.Game.Core.Entry;
using StreetGrill.Game.Tests.Core.Launch;
using StreetGrill.Tests.Shared;
using Xunit;
using Xunit.Abstractions;

namespace StreetGrill.Game.Tests.AI.Guest;

/// <summary>The arrival scenario drawn in a real window: the seated guest and its bubble, kept as a picture for a person.</summary>
public sealed class WindowedGuestArrivalTests
{
    public static readonly string ShotPath = Path.Combine(Path.GetTempPath(), "streetgrill-guest-seated.png");

    private readonly ITestOutputHelper _out;

    public WindowedGuestArrivalTests(ITestOutputHelper output) => _out = output;

    [WindowFact]
    public void A_seated_guest_and_its_bubble_are_drawn()
    {
        if (!OwnProcess.InChild)
        {
            OwnProcess.Run(typeof(WindowedGuestArrivalTests), nameof(A_seated_guest_and_its_bubble_are_drawn), _out, "streetgrill-");
            return;
        }
        if (File.Exists(ShotPath)) File.Delete(ShotPath);
        var window = SharedWindow.Host;
        using (var g = new RestaurantGame(beforeBoot: w => window.Attach(w)))
        {
            var shown = new RestaurantWindow(window, g);
            void Draw() => shown.Draw();
            GuestArrivalScenarioTests.PrepareGuests();
            g.RunToPlay(Draw);
            var table = GuestArrivalScenarioTests.OpenTwoSeatTable(g);
            // The cook stands by the table, so the camera looks at it.
            g.Player.Transform.Position = table.Transform.Position + new Vector3(1.5f, 0f, -1.5f);
            for (int i = 0; i < 60 * 60 && !(GameEntry.Guest.Groups.Count > 0 && GameEntry.Guest.Groups[0].Guests[0].IsSit); i++) g.Step(1, Draw);
            var member = GameEntry.Guest.Groups[0].Guests[0];
            Assert.True(member.IsSit, "the guest sat down");
            for (int i = 0; i < 4 * 60 && member.EmojiGroup!.CurrentPicture == null; i++) g.Step(1, Draw);
            g.Step(20, Draw);
            Assert.NotNull(member.EmojiGroup!.CurrentPicture);
            window.RequestScreenshot(ShotPath);
            Draw();
        }
        var stats = PictureStats.Read(ShotPath);
        _out.WriteLine($"{ShotPath}: {stats}");
        Assert.True(stats.Colours > 200, $"only {stats.Colours} colours: nearly blank");
        Assert.True(stats.TopShare < 0.6, "one colour covers most of the picture");
    }
}
