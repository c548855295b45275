/*
 * Shows a rewarded ad through QornSDK on a LocalPublisher and reads back the words on its overlay.
 * One test runs with the localization tables in seven languages, the other with the localization
 * service removed. Both step the world once after the request, then collect every UIText under the
 * overlay's canvas and look for the expected strings.
 */
using StreetGrill.Engine.Scene;
using StreetGrill.Engine.UI;
using StreetGrill.Game.Core.Entry;
using StreetGrill.Game.Core.Localization;
using StreetGrill.Game.Core.Sdk;
using StreetGrill.Game.Tests.Core.Launch;
using Xunit;

namespace StreetGrill.Game.Tests.Progression.Play;

/// <summary>The rewarded-ad stand-in speaks the player's language and never shows its placement's identifier.</summary>
public class AdOverlayWordsTests
{
    [Theory]
    [InlineData(LanguageCode.ChineseSimplified, "广告", "跳过", "3秒后获得奖励")]
    [InlineData(LanguageCode.ChineseTraditional, "廣告", "跳過", "3秒後獲得獎勵")]
    [InlineData(LanguageCode.English, "Ad", "Skip", "Reward in 3 s")]
    [InlineData(LanguageCode.Japanese, "広告", "スキップ", "あと3秒で報酬")]
    [InlineData(LanguageCode.Korean, "광고", "건너뛰기", "3초 후 보상")]
    [InlineData(LanguageCode.Russian, "Реклама", "Пропустить", "Награда через 3 с")]
    [InlineData(LanguageCode.Spanish, "Anuncio", "Saltar", "Recompensa en 3 s")]
    public void The_ad_shows_its_words_in_the_players_language(LanguageCode language, string title, string skip, string countdown)
    {
        using var f = new LaunchFixture();
        f.Step();
        GameEntry.Localization.ChangeLanguage(language);
        // The 3 s length is the figure in the expected countdown texts, so the two must change
        // together.
        var publisher = new LocalPublisher(new SDKConfig { RewardedAdSeconds = 3f }, new GameObject(f.World, "sdk"), hasWindow: true, saveFolder: null);
        new QornSDK(publisher).ShowRewardAds(AdsType.JL_TaskDouble, _ => { });
        f.Step();

        var words = new List<string>();
        foreach (var text in publisher.Showing!.Canvas!.GameObject.GetComponentsInChildren<UIText>()) words.Add(text.Text);
        Assert.Contains(title, words);
        Assert.Contains(skip, words);
        Assert.Contains(countdown, words);
        Assert.Contains(GameEntry.Localization.GetValue(RewardedAdOverlay.HintKey), words);
        // Checks each collected text for the placement's enum name as a substring, so it would be
        // caught inside a longer sentence too.
        Assert.DoesNotContain(words, w => w.Contains(nameof(AdsType.JL_TaskDouble), StringComparison.Ordinal));
    }

    [Fact]
    public void Without_the_tables_the_ad_shows_english()
    {
        var world = new World(3);
        world.MakeCurrent();
        // Localization is static and outlives this test, so it is kept here and put back in the
        // finally block even when an assertion fails.
        var saved = GameEntry.Localization;
        GameEntry.Localization = null!;
        try
        {
            var publisher = new LocalPublisher(new SDKConfig { RewardedAdSeconds = 3f }, new GameObject(world, "sdk"), hasWindow: true, saveFolder: null);
            new QornSDK(publisher).ShowRewardAds(AdsType.JL_Pearl, _ => { });
            // This test has no fixture to step, so the world made current above is run directly
            // for one frame.
            world.Run(1);
            var words = new List<string>();
            foreach (var text in publisher.Showing!.Canvas!.GameObject.GetComponentsInChildren<UIText>()) words.Add(text.Text);
            Assert.Contains("Ad", words);
            Assert.Contains(RewardedAdOverlay.SkipText, words);
            Assert.Contains("Reward in 3 s", words);
        }
        finally { GameEntry.Localization = saved; }
    }
}
