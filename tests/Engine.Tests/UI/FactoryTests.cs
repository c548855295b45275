/*
 * Builds a popup panel with the UIFactory helpers, taps two of its widgets through UIScene and
 * checks what the others report. The scene is 1080 by 1920, where the canvas scale is 1, so canvas
 * units and screen pixels have the same size. The sprite recipe file is set before the widgets are
 * made, because the last check demands that no sprite name went unresolved.
 */
using System.Numerics;
using StreetGrill.Engine.UI;
using Xunit;

namespace StreetGrill.Engine.Tests.UI;

public class FactoryTests
{
    [Fact]
    public void Factory_widgets_use_known_sprites_and_respond()
    {
        var s = new UIScene(1080, 1920);
        s.UI.Sprites.RecipeFile = Path.Combine(AppContext.BaseDirectory, "content", "ui", "sprites.json");
        var layer = s.Canvas.GetLayer(UILayer.PopUI);
        var panel = UIFactory.Panel(layer, "Bg", new Vector2(900, 1400));
        var button = UIFactory.Button(panel.Transform, "btnGet", "领取", new Vector2(300, 120), new Vector2(0, -500));
        UIFactory.CloseButton(panel.Transform, position: new Vector2(400, 650));
        var toggle = UIFactory.Toggle(panel.Transform, "tlg", new Vector2(100, 100), new Vector2(-300, 300));
        var slider = UIFactory.Slider(panel.Transform, "Slider", new Vector2(600, 40), new Vector2(0, 150), 0.5f);
        var list = UIFactory.ScrollList(panel.Transform, "ItemView", new Vector2(800, 400), new Vector2(0, -150));
        for (int i = 0; i < 5; i++) UIFactory.Button(list.Content!.Transform, "row" + i, "行 " + i, new Vector2(0, 100), sprite: "btn_white");
        var dd = UIFactory.Dropdown(panel.Transform, "Language", new Vector2(400, 100), new[] { "English", "Español" }, new Vector2(0, 450));
        UIFactory.InputField(panel.Transform, "Input", new Vector2(400, 100), new Vector2(250, 300), "…");
        int clicks = 0;
        button.OnClick.AddListener(() => clicks++);
        s.Frame();
        // Canvas y runs up from the centre and screen y runs down, so the button at canvas (0,
        // -500) is tapped at (540, 1460) and the toggle at (-300, 300) at (240, 660).
        s.Tap(new Vector2(540, 960 + 500));
        s.Tap(new Vector2(540 - 300, 960 - 300));
        s.Frame();
        Assert.Equal(1, clicks);
        Assert.True(toggle.IsOn);
        Assert.Equal(0.5f, slider.Value);
        Assert.Equal("English", dd.CaptionText!.Text);
        // Five rows of 100, four gaps of 12 and 32 of padding give 580.
        Assert.Equal(5 * 100 + 4 * 12 + 32, list.Content!.Size.Y, 2);
        Assert.True(s.UI.BuildDrawList().QuadCount > 50);
        Assert.Empty(s.UI.Sprites.MissingNames);
    }
}
