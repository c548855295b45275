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
    public static string ShotPath => PictureFolder.File("streetgrill-rewarded-ad.png");

    private readonly ITestOutputHelper _out;

    public WindowedAdTests(ITestOutputHelper output) => _out = output;

    [WindowFact]
    public void The_ad_dims_the_game_and_shows_its_countdown_and_skip_button()
    {
        // A window of its own: a process keeps raylib's window and the driver's state for its whole life.
        if (!WindowRun.InOwnProcess(this, _out))
        {
            _out.WriteLine($"{ShotPath}: {PictureStats.Read(ShotPath)}");
            return;
        }
        var answers = new List<bool>();
        using (var shown = new GameInWindow())
        {
            var g = shown.Game;
            shown.RunToPlay();
            shown.Step(30);
            var host = new GameObject(g.World, "adHost");
            var publisher = new LocalPublisher(new SDKConfig { RewardedAdSeconds = 5f }, host, hasWindow: true, saveFolder: null);
            new QornSDK(publisher).ShowRewardAds(AdsType.JL_GoldTree01, answers.Add);
            shown.Step(40);
            Assert.NotNull(publisher.Showing);
            shown.Shoot(ShotPath);
            publisher.Showing!.Skip();
            shown.Step(2);
        }
        Assert.Equal(new[] { false }, answers);
        PictureCheck.AssertDrawn(ShotPath, null, minColours: 50);
    }
}
