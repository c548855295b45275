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
    public static string ShotPath => PictureFolder.File("streetgrill-guest-seated.png");

    private readonly ITestOutputHelper _out;

    public WindowedGuestArrivalTests(ITestOutputHelper output) => _out = output;

    [WindowFact]
    public void A_seated_guest_and_its_bubble_are_drawn()
    {
        if (!WindowRun.InOwnProcess(this, _out)) return;
        using (var shown = new GameInWindow())
        {
            var g = shown.Game;
            GuestArrivalScenarioTests.PrepareGuests();
            shown.RunToPlay();
            var table = GuestArrivalScenarioTests.OpenTwoSeatTable(g);
            // The cook stands by the table, so the camera looks at it.
            g.Player.Transform.Position = table.Transform.Position + new Vector3(1.5f, 0f, -1.5f);
            for (int i = 0; i < 60 * 60 && !(GameEntry.Guest.Groups.Count > 0 && GameEntry.Guest.Groups[0].Guests[0].IsSit); i++) shown.Step();
            var member = GameEntry.Guest.Groups[0].Guests[0];
            Assert.True(member.IsSit, "the guest sat down");
            for (int i = 0; i < 4 * 60 && member.EmojiGroup!.CurrentPicture == null; i++) shown.Step();
            shown.Step(20);
            Assert.NotNull(member.EmojiGroup!.CurrentPicture);
            shown.Shoot(ShotPath);
        }
        PictureCheck.AssertDrawn(ShotPath, _out, maxTopShare: 0.6);
    }
}
