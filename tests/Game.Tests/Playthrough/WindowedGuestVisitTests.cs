using StreetGrill.Game.Tests.Core.Launch;
using StreetGrill.Tests.Shared;
using Xunit;
using Xunit.Abstractions;

namespace StreetGrill.Game.Tests.Playthrough;

/// <summary>A guest visit played in a real window, with pictures of its moments for a person to look at.</summary>
public sealed class WindowedGuestVisitTests
{
    public static string ShotPath(string moment) => PictureFolder.File("streetgrill-visit-" + moment + ".png");

    private static readonly string[] Moments = { "seated", "eating", "pile", "coins" };

    private readonly ITestOutputHelper _out;

    public WindowedGuestVisitTests(ITestOutputHelper output) => _out = output;

    [WindowFact]
    public void A_served_group_eats_pays_and_the_coins_fly_to_the_cook_in_a_busy_room()
    {
        if (!WindowRun.InOwnProcess(this, _out))
        {
            foreach (var m in Moments) if (File.Exists(ShotPath(m))) _out.WriteLine($"{ShotPath(m)}: {PictureStats.Read(ShotPath(m))}");
            return;
        }
        foreach (var m in Moments) if (File.Exists(ShotPath(m))) File.Delete(ShotPath(m));
        var window = SharedWindow.Host;
        using (var g = new RestaurantGame(beforeBoot: w => window.Attach(w)))
        {
            g.CheckPoolsOnDispose = false;
            var shown = new RestaurantWindow(window, g);
            // The visit lasts minutes of game time; a picture every fourth frame still shows the motion in the
            // window, and each moment's picture is drawn on its own below.
            int frame = 0;
            var visit = new GuestVisit(g, _out.WriteLine, () => { if (++frame % 4 == 0) shown.Draw(); }) { KeepSpawning = true };
            visit.Moment = m =>
            {
                window.RequestScreenshot(ShotPath(m));
                shown.Draw();
            };
            visit.Open();
            visit.AwaitSeatedGroup();
            visit.TakeOrder();
            visit.CookAndServe();
            visit.CollectAndClean();
            visit.Watch.AssertSound();
        }
        foreach (var m in Moments)
        {
            PictureCheck.AssertDrawn(ShotPath(m), null);
        }
    }
}
