using System.Numerics;
using Raylib_cs;
using StreetGrill.Engine.Rendering;
using StreetGrill.Game.Core.Data;
using StreetGrill.Game.Core.Entry;
using StreetGrill.Game.Interaction.Unlock;
using StreetGrill.Game.Tests.Core.Launch;
using StreetGrill.Tests.Shared;
using Xunit;
using Xunit.Abstractions;

namespace StreetGrill.Game.Tests.Interaction.Unlock;

/// <summary>The stall's pay zone in a real window while the cook pays into it, kept as a picture to look at.</summary>
public sealed class PayZoneShotTests
{
    public static string ShotPath => PictureFolder.File("streetgrill-pay-zone.png");

    private readonly ITestOutputHelper _out;

    public PayZoneShotTests(ITestOutputHelper output) => _out = output;

    [WindowFact]
    public void A_pay_zone_being_paid_shows_its_fill_on_the_floor()
    {
        // A window of its own: a process keeps raylib's window and the driver's state for its whole life.
        if (!WindowRun.InOwnProcess(this, _out)) return;
        using (var shown = new GameInWindow())
        {
            var g = shown.Game;
            GameEntry.Data.Money = 5000;
            shown.RunToPlay();
            var zone = g.Layout.GetRoom(RoomID.外带厨房1)!.Transform.Find(UnlockZones.ZoneName)!.GameObject.GetComponent<InteractiveUnlockZone>()!;
            shown.Step(60);
            // Beside the zone, so the cook does not hide the pad, yet inside its trigger.
            g.Player.Transform.Position = zone.Transform.Position + new Vector3(0.7f, 0f, 0.7f);
            int full = zone.CurrentPrice;
            for (int i = 0; i < 600 && zone.CurrentPrice > full / 2; i++) shown.Step();
            Assert.InRange(zone.CurrentPrice, 1, full - 1);
            _out.WriteLine($"price {zone.CurrentPrice} of {full}, sign {zone.Sign!.PriceText}, filled {zone.Sign.Filled:0.00}");
            shown.Shoot(ShotPath);
        }
        Assert.True(File.Exists(ShotPath), "no picture was saved");
        var image = Raylib.LoadImage(ShotPath);
        try
        {
            int fill = 0;
            for (int y = 0; y < image.Height; y++)
                for (int x = 0; x < image.Width; x++)
                {
                    var c = Raylib.GetImageColor(image, x, y);
                    if (c.R > 230 && c.G is > 160 and < 215 && c.B < 110) fill++;
                }
            _out.WriteLine($"{ShotPath}: {fill} fill pixels");
            Assert.True(fill > 1500, $"only {fill} pixels of the fill colour: the pad is not drawn");
        }
        finally
        {
            Raylib.UnloadImage(image);
        }
    }
}
