using StreetGrill.Engine.UI;
using StreetGrill.Engine.UI.Typography;
using StreetGrill.Game.Core.Entry;
using StreetGrill.Game.Core.Panels;
using StreetGrill.Game.Core.UI;
using Xunit;

namespace StreetGrill.Game.Tests.Core.Panels;

public class PanelTextTests
{
    [Fact]
    public void Every_text_of_the_start_up_panels_has_its_glyphs_in_the_game_font()
    {
        var font = new TrueTypeMetrics(File.ReadAllBytes(Path.Combine(TestGame.ShippedContent, "fonts", "GameFont.ttf")));
        using var f = new StartupFixture();
        var panels = new UIBase[]
        {
            GameEntry.UI.OpenUI<UILoading>(PanelLevel.Common),
            GameEntry.UI.OpenUI<UINetCheck>(PanelLevel.PopUI),
            GameEntry.UI.OpenUI<UIStory>(PanelLevel.Common),
            GameEntry.UI.OpenUI<UIFadePanel>(PanelLevel.PopUI),
        };
        var missing = new List<string>();
        foreach (var panel in panels)
            foreach (var text in panel.GameObject.GetComponentsInChildren<UIText>(includeInactive: true))
                foreach (var rune in text.Text.EnumerateRunes())
                    if (rune.Value > 32 && !font.HasGlyph(rune.Value)) missing.Add($"{panel.GetType().Name}/{text.GameObject.Name}: '{rune}' in \"{text.Text}\"");
        Assert.True(missing.Count == 0, string.Join("\n", missing));
    }
}
