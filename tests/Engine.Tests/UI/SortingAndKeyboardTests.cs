using System.Numerics;
using StreetGrill.Engine.Input;
using StreetGrill.Engine.Scene;
using StreetGrill.Engine.UI;
using Xunit;

namespace StreetGrill.Engine.Tests.UI;

public class SortingAndKeyboardTests
{
    // 540 x 960 window: scale 0.5, canvas centre at (270, 480).
    private static readonly Vector2 Centre = new(270, 480);

    [Fact]
    public void A_nested_canvas_that_overrides_sorting_lifts_its_subtree_over_a_dimming_popup()
    {
        var s = new UIScene();
        // A HUD strip with a button, then a full-screen dimming blocker on the popup layer.
        var strip = s.Element("strip", new Vector2(400, 200));
        s.With<UIImage>(strip);
        var label = s.Element("label", new Vector2(300, 80), parent: strip.Transform);
        s.With<UIText>(label).Text = "任务";
        var button = s.With<Button>(strip);
        int clicks = 0;
        button.OnClick.AddListener(() => clicks++);
        var dim = new GameObject(s.World, "dim", s.Canvas.GetLayer(UILayer.PopUI)).AddComponent<InputBlocker>();
        int dimClicks = 0;
        dim.OnClick.AddListener(() => dimClicks++);
        s.Frame();
        s.Tap(Centre);
        Assert.Equal((0, 1), (clicks, dimClicks));

        // A tutorial gives the strip its own canvas sorted above everything: it draws last and takes the tap.
        var lifted = strip.GameObject.AddComponent<Canvas>();
        lifted.OverrideSorting = true;
        lifted.SortingOrder = 1000;
        s.Tap(Centre);
        Assert.Equal((1, 1), (clicks, dimClicks));
        Assert.True(lifted.IsNested);
        Assert.Equal(s.Canvas.ScaleFactor, lifted.ScaleFactor);
        var order = s.UI.DrawOrder;
        Assert.Equal(new[] { "strip", "label" }, order.Skip(order.Count - 2).Select(r => r.GameObject.Name));
        // Still laid out where it was, inside its parent, not stretched over the window like a root canvas.
        Assert.Equal(new Vector2(400, 200), strip.Size);

        // Without override it draws in place again; removing the canvas likewise.
        lifted.OverrideSorting = false;
        s.Tap(Centre);
        Assert.Equal((1, 2), (clicks, dimClicks));
        lifted.OverrideSorting = true;
        GameObject.Destroy(lifted);
        s.Frame();
        s.Tap(Centre);
        Assert.Equal((1, 3), (clicks, dimClicks));
        Assert.Equal(new Vector2(400, 200), strip.Size);
    }

    [Fact]
    public void A_press_inside_a_nested_canvas_still_finds_the_handler_above_it()
    {
        var s = new UIScene();
        var row = s.Element("row", new Vector2(400, 200));
        s.With<UIImage>(row);
        var button = s.With<Button>(row);
        int clicks = 0;
        button.OnClick.AddListener(() => clicks++);
        var icon = s.Element("icon", new Vector2(100, 100), parent: row.Transform);
        s.With<UIImage>(icon);
        icon.GameObject.AddComponent<Canvas>();
        s.Frame();
        s.Tap(Centre);
        Assert.Equal(1, clicks);
    }

    private static (UIScene s, InputField a, InputField b, InputField c, List<string> ended) ThreeFields()
    {
        var s = new UIScene();
        var ended = new List<string>();
        InputField Field(string name, float y)
        {
            var r = s.Element(name, new Vector2(400, 100), new Vector2(0, y));
            s.With<UIImage>(r);
            var f = s.With<InputField>(r);
            f.OnEndEdit.AddListener(_ => ended.Add(name));
            return f;
        }
        var a = Field("Money", 300);
        var b = Field("Gold", 0);
        var c = Field("Task", -300);
        s.Frame();
        return (s, a, b, c, ended);
    }

    private static void Press(UIScene s, params Key[] keys)
    {
        foreach (var k in keys) s.Input.SetKey(k, true);
        s.Frame();
        foreach (var k in keys) s.Input.SetKey(k, false);
        s.Frame();
    }

    [Fact]
    public void Tab_moves_the_edit_through_the_fields_and_shift_tab_goes_back()
    {
        var (s, a, b, c, ended) = ThreeFields();
        Assert.False(s.UI.IsKeyboardCaptured);
        a.Focus();
        s.Frame();
        Assert.True(s.UI.IsKeyboardCaptured);
        s.Input.Type("100");
        s.Frame();
        Press(s, Key.Tab);
        Assert.True(b.IsFocused);
        Assert.False(a.IsFocused);
        Assert.Equal("100", a.Text);
        Press(s, Key.Tab);
        Assert.True(c.IsFocused);
        Press(s, Key.Tab);
        Assert.True(a.IsFocused); // wraps round
        Press(s, Key.LeftShift, Key.Tab);
        Assert.True(c.IsFocused);
        Assert.Equal(new[] { "Money", "Gold", "Task", "Money" }, ended);

        // A field that cannot be used is passed over.
        a.Interactable = false;
        Press(s, Key.Tab);
        Assert.True(b.IsFocused);

        // Escape ends the edit and is not passed on to close the panel.
        int escapes = 0;
        s.UI.EscapePressed.AddListener(() => escapes++);
        Press(s, Key.Escape);
        Assert.False(b.IsFocused);
        Assert.False(s.UI.IsKeyboardCaptured);
        Assert.Equal(0, escapes);
        Press(s, Key.Escape);
        Assert.Equal(1, escapes);
    }

    [Fact]
    public void Tab_in_the_only_field_keeps_editing()
    {
        var s = new UIScene();
        var r = s.Element("f", new Vector2(400, 100));
        s.With<UIImage>(r);
        var f = s.With<InputField>(r);
        int ends = 0;
        f.OnEndEdit.AddListener(_ => ends++);
        s.Frame();
        s.Tap(Centre);
        Press(s, Key.Tab);
        Assert.True(f.IsFocused);
        Assert.Equal(0, ends);
    }
}
