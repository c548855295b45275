/*
 * Checks the text of four start-up panels against the shipped font and localisation table:
 * characters need glyphs, words need a table key, and translations must fit their boxes. OpenAll
 * opens the panels, Texts walks their text components, and ShippedTable supplies the expected
 * strings. The tests gather faults in a list and assert on it at the end, so one run reports them
 * together. A StartupFixture has to exist before OpenAll, which works through GameEntry.
 */
using System.Text.Json;
using StreetGrill.Engine.UI;
using StreetGrill.Engine.UI.Typography;
using StreetGrill.Game.Core.Entry;
using StreetGrill.Game.Core.Localization;
using StreetGrill.Game.Core.Panels;
using StreetGrill.Game.Core.UI;
using Xunit;

namespace StreetGrill.Game.Tests.Core.Panels;

public class PanelTextTests
{
    /// <summary>
    /// Column names as the table spells them, which can differ from the LanguageCode names, such as
    /// Japan for Japanese. A name missing from a row makes row[column] throw.
    /// </summary>
    private static readonly string[] Columns = { "ChineseSimplified", "ChineseTraditional", "English", "Japan", "Korean", "Russia", "Spain" };

    private static TrueTypeMetrics GameFont() =>
        new(File.ReadAllBytes(Path.Combine(TestGame.ShippedContent, "fonts", "GameFont.ttf")));

    /// <summary>The shipped table as it is on disk, key → column → text (read here, not through the manager under test).</summary>
    private static Dictionary<string, Dictionary<string, string>> ShippedTable()
    {
        using var doc = JsonDocument.Parse(File.ReadAllText(Path.Combine(TestGame.ShippedContent, "JsonData", "Localization.json")));
        var table = new Dictionary<string, Dictionary<string, string>>(StringComparer.Ordinal);
        foreach (var row in doc.RootElement.EnumerateArray())
        {
            // A JSON null becomes an empty string. If a key occurs twice, the later row replaces
            // the earlier one.
            var columns = row.EnumerateObject().ToDictionary(p => p.Name, p => p.Value.GetString() ?? "");
            table[columns["Key"]] = columns;
        }
        return table;
    }

    /// <summary>
    /// UILoading has to stay first, since the language test casts panels[0] to it.
    /// </summary>
    private static UIBase[] OpenAll()
    {
        return new UIBase[]
        {
            GameEntry.UI.OpenUI<UILoading>(PanelLevel.Common),
            GameEntry.UI.OpenUI<UINetCheck>(PanelLevel.PopUI),
            GameEntry.UI.OpenUI<UIStory>(PanelLevel.Common),
            GameEntry.UI.OpenUI<UIFadePanel>(PanelLevel.PopUI),
        };
    }

    /// <summary>
    /// Inactive children are included, which brings in the age notice even before it is shown.
    /// </summary>
    private static IEnumerable<(UIBase Panel, UIText Text)> Texts(UIBase[] panels) =>
        panels.SelectMany(p => p.GameObject.GetComponentsInChildren<UIText>(includeInactive: true).Select(t => (p, t)));

    [Fact]
    public void Every_text_of_the_start_up_panels_has_its_glyphs_in_the_game_font()
    {
        var font = GameFont();
        using var f = new StartupFixture();
        var missing = new List<string>();
        // Walks runes rather than chars, so a character stored as a surrogate pair is looked up as
        // one code point. Values up to 32, the space and control characters, need no glyph.
        foreach (var (panel, text) in Texts(OpenAll()))
            foreach (var rune in text.Text.EnumerateRunes())
                if (rune.Value > 32 && !font.HasGlyph(rune.Value)) missing.Add($"{panel.GetType().Name}/{text.GameObject.Name}: '{rune}' in \"{text.Text}\"");
        Assert.True(missing.Count == 0, string.Join("\n", missing));
    }

    [Fact]
    public void Every_character_of_every_row_of_the_shipped_table_is_in_the_game_font()
    {
        var font = GameFont();
        var missing = new List<string>();
        foreach (var (key, row) in ShippedTable())
            foreach (var column in Columns)
                foreach (var rune in row[column].EnumerateRunes())
                    if (rune.Value > 32 && !font.HasGlyph(rune.Value)) missing.Add($"{key} / {column}: '{rune}' (U+{rune.Value:X4})");
        Assert.True(missing.Count == 0, "no glyph in GameFont.ttf (rebuild it with tools/fonts/make_font.sh):\n" + string.Join("\n", missing));
    }

    [Fact]
    public void Every_word_on_the_start_up_panels_is_looked_up_by_a_key_of_the_shipped_table()
    {
        var table = ShippedTable();
        using var f = new StartupFixture();
        var panels = OpenAll();
        var faults = new List<string>();
        foreach (var (panel, text) in Texts(panels))
        {
            var localized = text.GameObject.GetComponent<LocalizationText>();
            string where = $"{panel.GetType().Name}/{text.GameObject.Name}";
            // Figures such as "0%" need no translation; anything with a letter does.
            if (localized == null)
            {
                // char.IsLetter is also true for Chinese characters, so fixed Chinese text counts
                // as a fault.
                if (text.Text.Any(char.IsLetter)) faults.Add($"{where}: fixed text \"{text.Text}\"");
            }
            else if (!table.ContainsKey(localized.Key)) faults.Add($"{where}: key \"{localized.Key}\" is not in the table");
        }
        // Keys swapped in later by the story.
        foreach (var key in UIStory.Captions.Append(UIStory.NextPageKey).Append(UIStory.EnterGameKey))
            if (!table.ContainsKey(key)) faults.Add($"UIStory: key \"{key}\" is not in the table");
        Assert.True(faults.Count == 0, string.Join("\n", faults));
    }

    [Theory]
    [InlineData(LanguageCode.Chinese, "ChineseSimplified")]
    [InlineData(LanguageCode.ChineseTraditional, "ChineseTraditional")]
    [InlineData(LanguageCode.English, "English")]
    [InlineData(LanguageCode.Japanese, "Japan")]
    [InlineData(LanguageCode.Korean, "Korean")]
    [InlineData(LanguageCode.Russian, "Russia")]
    [InlineData(LanguageCode.Spanish, "Spain")]
    public void After_a_language_change_the_panels_show_that_language_within_their_boxes(LanguageCode language, string column)
    {
        var table = ShippedTable();
        using var f = new StartupFixture();
        var panels = OpenAll();
        f.Step();
        // Shown texts hear the change; the age notice, still hidden, picks the language up when it first shows.
        GameEntry.Localization.ChangeLanguage(language);
        ((UILoading)panels[0]).OnAgeClick();
        f.Step();

        // Only these three are tested for cut words. Chinese and Japanese may break a line between
        // characters, so a split there is no fault.
        bool spacedScript = language is LanguageCode.English or LanguageCode.Russian or LanguageCode.Spanish;
        var faults = new List<string>();
        int checkedTexts = 0;
        foreach (var (panel, text) in Texts(panels))
        {
            var localized = text.GameObject.GetComponent<LocalizationText>();
            // Texts without a usable key are left to the key test. checkedTexts counts the others,
            // so this test cannot pass by skipping nearly everything.
            if (localized == null || !table.TryGetValue(localized.Key, out var row)) continue;
            checkedTexts++;
            string where = $"{panel.GetType().Name}/{text.GameObject.Name} \"{localized.Key}\"";
            string expected = row[column];
            if (text.Text != expected)
            {
                faults.Add($"{where}: shows \"{text.Text}\", not \"{expected}\"");
                // A wrong text is reported once and not measured, since its size says nothing
                // about the right translation.
                continue;
            }
            var layout = text.LayoutResult;
            var box = text.Rect.Size;
            // Half a unit of slack absorbs rounding: a box 100 wide accepts content up to 100.5.
            if (layout.ContentWidth > box.X + 0.5f || layout.ContentHeight > box.Y + 0.5f)
                faults.Add($"{where}: needs {layout.ContentWidth:F0}x{layout.ContentHeight:F0} in a {box.X:F0}x{box.Y:F0} box at size {layout.FontSize}");
            // Best fit keeps a long translation inside; shrunk past half its size it would be too small to read.
            if (layout.FontSize < text.FontSize * 0.5f)
                faults.Add($"{where}: shrunk to {layout.FontSize} from {text.FontSize}");
            if (spacedScript && CutWord(layout, expected) is { } cut)
                faults.Add($"{where}: the line break cuts \"{cut}\"");
        }
        Assert.True(checkedTexts >= 15, $"only {checkedTexts} localised texts found");
        Assert.True(faults.Count == 0, string.Join("\n", faults));
    }

    /// <summary>A word of a space-separated script that the layout split over two lines, or null.</summary>
    internal static string? CutWord(TextLayout layout, string text)
    {
        var words = text.Split((char[]?)null, StringSplitOptions.RemoveEmptyEntries);
        // Rebuilds each line from the code points of its glyphs and splits it at white space, so a
        // word cut by a line break turns into two entries.
        var laidOut = layout.Lines
            .SelectMany(line => string.Concat(Enumerable.Range(line.FirstGlyph, line.GlyphCount).Select(g => char.ConvertFromUtf32(layout.Glyphs[g].Codepoint)))
                .Split((char[]?)null, StringSplitOptions.RemoveEmptyEntries))
            .ToList();
        // For example, "grilled corn" laid out as "gril" and "led corn" gives gril, led, corn. At
        // index 0 gril differs from grilled, so grilled is returned. A word missing from the end
        // of the layout is returned as well.
        for (int i = 0; i < words.Length; i++)
            if (i >= laidOut.Count || laidOut[i] != words[i]) return words[i];
        return null;
    }
}
