using System.Globalization;
using StreetGrill.Game.Core.Entry;
using StreetGrill.Game.Tests.Core.Launch;
using StreetGrill.Tests.Shared;
using Xunit;
using Xunit.Abstractions;

namespace StreetGrill.Game.Tests.Playthrough;

/// <summary>
/// The scripted player's opening from a fresh save in a real window, drawn at speed (every few frames) with a picture
/// every game minute, for a person to look at in order. Three game minutes in CI;
/// <c>STREETGRILL_PLAYTHROUGH_WINDOW_MINUTES=10</c> for the first ten.
/// </summary>
public sealed class WindowedPlaythroughTests
{
    public const string MinutesVariable = "STREETGRILL_PLAYTHROUGH_WINDOW_MINUTES";

    /// <summary>Frames between two drawn frames: the game plays on, the window shows it moving.</summary>
    public const int DrawEvery = 6;

    public static string ShotPath(int minute) =>
        PictureFolder.File("streetgrill-playthrough-minute" + minute.ToString("00", CultureInfo.InvariantCulture) + ".png");

    private readonly ITestOutputHelper _out;

    public WindowedPlaythroughTests(ITestOutputHelper output) => _out = output;

    private static int Minutes =>
        int.TryParse(Environment.GetEnvironmentVariable(MinutesVariable), out int m) && m > 0 ? m : 3;

    [WindowFact]
    public void The_opening_played_in_a_window_grows_the_stall_and_pictures_every_minute_are_not_blank()
    {
        if (!WindowRun.InOwnProcess(this, _out))
        {
            for (int m = 1; m <= Minutes; m++)
                if (File.Exists(ShotPath(m))) _out.WriteLine($"{ShotPath(m)}: {PictureStats.Read(ShotPath(m))}");
            return;
        }
        for (int m = 0; m <= 10; m++) File.Delete(ShotPath(m));
        var window = SharedWindow.Host;
        using (var run = new PlaythroughRun(seed: 1, giveStallGrill: true, attach: w => window.Attach(w)))
        {
            run.Game.CheckPoolsOnDispose = false;
            var shown = new RestaurantWindow(window, run.Game);
            shown.Draw();
            int shot = 1;
            run.Watch.EachFrame = () =>
            {
                long frame = run.Watch.Frames;
                if (frame >= shot * 3600L)
                {
                    window.RequestScreenshot(ShotPath(shot++));
                    shown.Draw();
                }
                else if (frame % DrawEvery == 0) shown.Draw();
            };
            run.Player.PlayFor(Minutes);
            // The last minute's picture is taken on the frame after the clock gets there.
            for (int i = 0; i < 3 && !File.Exists(ShotPath(Minutes)); i++)
            {
                if (i == 0) window.RequestScreenshot(ShotPath(Minutes));
                shown.Draw();
            }
            _out.WriteLine(run.Report());
            var faults = run.Watch.AllFaults();
            Assert.True(faults.Count == 0, string.Join("\n", faults));
            Assert.True(GameEntry.Input.IsEnableInput, "the run ended with the player's input off");
            Assert.True(run.Timeline.FirstStation != null, "nothing was bought in the window");
        }
        for (int m = 1; m <= Minutes; m++)
        {
            Assert.True(File.Exists(ShotPath(m)), $"no picture of minute {m}");
            PictureCheck.AssertDrawn(ShotPath(m), null);
        }
    }
}
