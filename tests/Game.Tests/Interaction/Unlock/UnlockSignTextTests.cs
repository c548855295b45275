/*
 * Boots a complete RestaurantGame per test case and checks the label of the stall's pay zone: its
 * words, glyphs, price markup and visibility. Both tests look the zone up in the same room and
 * pass through Open, which steps frames until the sign is usable and at full scale, before they
 * change anything on it. Changes to the sign or the language reach the label over the following
 * frames, so each one is followed by a Step before the label is read.
 */
using StreetGrill.Engine.UI;
using StreetGrill.Engine.UI.Typography;
using StreetGrill.Game.Core.Data;
using StreetGrill.Game.Core.Entry;
using StreetGrill.Game.Core.Localization;
using StreetGrill.Game.Interaction.Unlock;
using StreetGrill.Game.Tests.Core.Launch;
using Xunit;

namespace StreetGrill.Game.Tests.Interaction.Unlock;

/// <summary>The pay zone's label in the game's font: every language's free word and name has its glyphs, and follows a language change.</summary>
public class UnlockSignTextTests
{
    /// <summary>
    /// The game is first put in a different language, Russian for the English case and English for
    /// the others, so the switch under test always changes the language.
    /// </summary>
    [Theory]
    [InlineData(LanguageCode.Chinese)]
    [InlineData(LanguageCode.ChineseTraditional)]
    [InlineData(LanguageCode.English)]
    [InlineData(LanguageCode.Japanese)]
    [InlineData(LanguageCode.Korean)]
    [InlineData(LanguageCode.Russian)]
    [InlineData(LanguageCode.Spanish)]
    public void A_free_entry_and_its_name_read_in_the_chosen_language_without_missing_glyphs(LanguageCode language)
    {
        using var g = new RestaurantGame();
        g.RunToPlay();
        var other = language == LanguageCode.English ? LanguageCode.Russian : LanguageCode.English;
        GameEntry.Localization.ChangeLanguage(other);
        var zone = g.Layout.GetRoom(RoomID.外带厨房1)!.Transform.Find(UnlockZones.ZoneName)!.GameObject.GetComponent<InteractiveUnlockZone>()!;
        var sign = zone.Sign!;
        Open(g, zone);
        // A price of zero makes the sign show the free word instead of digits.
        sign.SetNumber(0, false, isInit: true);
        g.Step(2);
        Assert.IsType<TrueTypeMetrics>(UISystem.Of(g.World).Font.Metrics);

        // Chosen while the sign already shows the other language's word.
        GameEntry.Localization.ChangeLanguage(language);
        g.Step(2);
        var loc = GameEntry.Localization;
        Assert.Equal(loc.GetValue(UnlockUIController.FreeKey, language), sign.PriceText);
        Assert.Equal(sign.PriceText, sign.PriceLabel!.Text);
        Assert.Equal(loc.GetValue(zone.CurData!.Des, language), sign.NameLabel!.Text);
        Assert.True(sign.Label!.GameObject.ActiveInHierarchy, "the label is not shown");
        foreach (var text in new[] { sign.PriceLabel, sign.NameLabel })
        {
            var glyphs = text.LayoutResult.Glyphs;
            // An empty glyph list would pass the loop below without checking anything.
            Assert.NotEmpty(glyphs);
            for (int i = 0; i < glyphs.Count; i++)
                Assert.False(glyphs[i].Missing, $"'{char.ConvertFromUtf32(glyphs[i].Codepoint)}' of \"{text.Text}\" has no glyph");
        }
    }

    // The stall's first entry opens at the start, after the camera has shown it.
    private static void Open(RestaurantGame g, InteractiveUnlockZone zone)
    {
        // Gives up after 600 frames, so a sign that stays shut fails the assertion below instead
        // of hanging the run.
        for (int i = 0; i < 60 * 10 && !(zone.canUse && !zone.IsInCamera && zone.Sign!.Scale >= 1f); i++) g.Step();
        Assert.True(zone.canUse && zone.Sign!.Scale >= 1f, "the stall's sign never opened");
    }

    [Fact]
    public void A_hidden_sign_hides_its_label_and_a_price_shows_bold_digits_beside_the_coin()
    {
        using var g = new RestaurantGame();
        g.RunToPlay();
        var zone = g.Layout.GetRoom(RoomID.外带厨房1)!.Transform.Find(UnlockZones.ZoneName)!.GameObject.GetComponent<InteractiveUnlockZone>()!;
        var sign = zone.Sign!;
        Open(g, zone);
        // 1,250,000 is shortened to 1.25 million; the bold tags enclose the digits and leave the M
        // outside.
        sign.SetNumber(1_250_000, false, isInit: false);
        g.Step();
        Assert.Equal("<b>1.25</b>M", sign.PriceLabel!.Text);
        var coin = sign.Label!.Transform.Find("imgCurrency")!.GameObject;
        Assert.True(coin.ActiveSelf);
        Assert.Equal(UnlockUIController.MoneyIcon, coin.GetComponent<UIImage>()!.SpriteName);

        sign.Scale = 0f;
        g.Step();
        Assert.False(sign.Label.GameObject.ActiveSelf);
        sign.Scale = 1f;
        g.Step();
        Assert.True(sign.Label.GameObject.ActiveSelf);

        // The scale is back at 1, so only the inactive sign object can switch the label off here.
        // ActiveSelf reads the label's own flag, not a state inherited from a parent.
        sign.GameObject.SetActive(false);
        g.Step();
        Assert.False(sign.Label.GameObject.ActiveSelf);
    }
}
