using StreetGrill.Engine.Scene;
using StreetGrill.Game.Core.Sdk;
using StreetGrill.Game.Tests.Core.Launch;
using StreetGrill.Tests.Shared;
using Xunit;
using Xunit.Abstractions;

namespace StreetGrill.Game.Tests.Core.Sdk;

/// <summary>The stand-in rewarded ad over the running game in a real window, kept as a picture to look at.</summary>
public sealed class WindowedAdTests
{
    public static readonly string ShotPath = Path.Combine(Path.GetTempPath(), "streetgrill-rewarded-ad.png");

    private readonly ITestOutputHelper _out;

    public WindowedAdTests(ITestOutputHelper output) => _out = output;

    [WindowFact]
    public void The_ad_dims_the_game_and_shows_its_countdown_and_skip_button()
    {
        // A window of its own: a process keeps raylib's window and the driver's state for its whole life.
        if (!OwnProcess.InChild)
        {
            OwnProcess.Run(typeof(WindowedAdTests), nameof(The_ad_dims_the_game_and_shows_its_countdown_and_skip_button), _out, "streetgrill-");
            _out.WriteLine($"{ShotPath}: {PictureStats.Read(ShotPath)}");
            return;
        }
        if (File.Exists(ShotPath)) File.Delete(ShotPath);
        var window = SharedWindow.Host;
        var answers = new List<bool>();
        using (var g = new RestaurantGame(beforeBoot: w => window.Attach(w)))
        {
            var shown = new RestaurantWindow(window, g);
            void Draw() => shown.Draw();
            g.RunToPlay(Draw);
            g.Step(30, Draw);
            var host = new GameObject(g.World, "adHost");
            var publisher = new LocalPublisher(new SDKConfig { RewardedAdSeconds = 5f }, host, hasWindow: true, saveFolder: null);
            new QornSDK(publisher).ShowRewardAds(AdsType.JL_GoldTree01, answers.Add);
            g.Step(40, Draw);
            Assert.NotNull(publisher.Showing);
            window.RequestScreenshot(ShotPath);
            Draw();
            publisher.Showing!.Skip();
            g.Step(2, Draw);
        }
        Assert.Equal(new[] { false }, answers);
        var stats = PictureStats.Read(ShotPath);
        Assert.True(stats.Colours > 50, $"only {stats.Colours} colours: nearly blank");
    }
}
