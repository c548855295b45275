/*
 * Checks several parts of the UI through a UIScene: nested canvases and their sorting, keyboard
 * focus with Tab and Escape, how widgets are drawn, and a dropdown whose subclass rewires its open
 * list. Input tests lay out a scene with Frame, then tap or press keys and count what the
 * listeners received. Drawing tests read tints, or call BuildDrawList and inspect its quads,
 * batches and vertices. The default window is 540 by 960 at canvas scale 0.5, so one pixel is two
 * canvas units.
 */
using System.Numerics;
using StreetGrill.Engine.Input;
using StreetGrill.Engine.Scene;
using StreetGrill.Engine.UI;
using Xunit;

namespace StreetGrill.Engine.Tests.UI;

public class SortingAndKeyboardTests
{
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
        s.Tap(UIScene.Centre);
        // The pair is (strip clicks, dim clicks): the blocker lies over the strip and takes the
        // first tap.
        Assert.Equal((0, 1), (clicks, dimClicks));

        // A tutorial gives the strip its own canvas sorted above everything: it draws last and takes the tap.
        var lifted = strip.GameObject.AddComponent<Canvas>();
        lifted.OverrideSorting = true;
        lifted.SortingOrder = 1000;
        // No frame is run first, so the new sorting has to be in force by the time the tap is
        // handled.
        s.Tap(UIScene.Centre);
        Assert.Equal((1, 1), (clicks, dimClicks));
        Assert.True(lifted.IsNested);
        Assert.Equal(s.Canvas.ScaleFactor, lifted.ScaleFactor);
        // DrawOrder runs from bottom to top, so the last two entries are the topmost: the strip,
        // then its label, which moved up with it.
        var order = s.UI.DrawOrder;
        Assert.Equal(new[] { "strip", "label" }, order.Skip(order.Count - 2).Select(r => r.GameObject.Name));
        // Still laid out where it was, inside its parent, not stretched over the window like a root canvas.
        Assert.Equal(new Vector2(400, 200), strip.Size);

        // Without override it draws in place again; removing the canvas likewise.
        lifted.OverrideSorting = false;
        s.Tap(UIScene.Centre);
        Assert.Equal((1, 2), (clicks, dimClicks));
        // Sorting is switched back on so that it is the removal of the canvas, not the flag, that
        // sends the strip below the blocker again.
        lifted.OverrideSorting = true;
        GameObject.Destroy(lifted);
        s.Frame();
        s.Tap(UIScene.Centre);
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
        // The icon has an image but no button, so the press hits the icon and the search for a
        // handler has to climb out of its canvas to the row.
        icon.GameObject.AddComponent<Canvas>();
        s.Frame();
        s.Tap(UIScene.Centre);
        Assert.Equal(1, clicks);
    }

    /// <summary>
    /// The fields stand top to bottom at y = 300, 0 and -300, the order in which Tab visits them.
    /// The shared list records a field's name when its edit ends, which shows the order in which
    /// focus left them.
    /// </summary>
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

    /// <summary>
    /// The keys go down in the same frame, so LeftShift is held when Tab is read. The second frame,
    /// with the keys up, lets the next call count as a fresh press.
    /// </summary>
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
        // The edit is in Task here, so Tab wraps round to Money, skips it and lands on Gold.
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
        // The tap focuses the field. With nowhere else to go, Tab leaves the focus alone and
        // OnEndEdit does not fire.
        s.Tap(UIScene.Centre);
        Press(s, Key.Tab);
        Assert.True(f.IsFocused);
        Assert.Equal(0, ends);
    }
}

public class LookTests
{
    [Fact]
    public void Buttons_show_the_disabled_look_while_their_group_is_not_interactable()
    {
        var s = new UIScene();
        var panel = s.Element("panel", new Vector2(600, 600));
        var group = s.With<CanvasGroup>(panel);
        var r = s.Element("b", new Vector2(200, 100), parent: panel.Transform);
        var img = s.With<UIImage>(r);
        var b = s.With<Button>(r);
        s.Frame();
        Assert.Equal(b.NormalTint, img.Tint);
        // The group changes and not the button's own flag; the button has taken up the tint after
        // the next frame.
        group.Interactable = false;
        s.Frame();
        Assert.Equal(b.DisabledTint, img.Tint);
        group.Interactable = true;
        s.Frame();
        Assert.Equal(b.NormalTint, img.Tint);
    }

    [Fact]
    public void Grayscale_draws_grey_without_touching_the_sprite_or_colour()
    {
        var s = new UIScene();
        var tex = new StreetGrill.Engine.UI.Drawing.UITexture("red", 2, 2);
        for (int i = 0; i < 4; i++) { tex.Pixels[i * 4] = 200; tex.Pixels[i * 4 + 3] = 255; }
        s.UI.Sprites.Add(new Sprite("red", tex));
        var img = s.With<UIImage>(s.Element("icon", new Vector2(100, 100)));
        img.SpriteName = "red";
        img.Color = new Raylib_cs.Color(255, 255, 0, 255);
        img.Grayscale = true;
        s.Frame();
        var list = s.UI.BuildDrawList();
        var c = list.Vertices[0].Color;
        // The yellow tint has to turn grey as well, which shows as equal R, G and B in the vertex
        // colour. The grey pixels come from a separate texture, so the sprite's own stays red.
        Assert.True(c.R == c.G && c.G == c.B, $"{c}");
        var batchTex = list.GetBatch(0).Texture!;
        Assert.NotSame(tex, batchTex);
        Assert.Equal(batchTex.Pixels[0], batchTex.Pixels[1]);
        Assert.Equal(60, batchTex.Pixels[0]); // 0.299 x 200
        Assert.Equal("red", img.Sprite!.Name);
        Assert.Same(tex, img.Sprite.Texture);
        // Painted once, reused after.
        s.UI.BuildDrawList();
        Assert.Same(batchTex, s.UI.DrawList.GetBatch(0).Texture);
    }

    [Fact]
    public void A_spotlight_mask_dims_around_its_hole_and_lets_taps_through_it()
    {
        var s = new UIScene();
        var r = s.Element("btn", new Vector2(200, 100));
        s.With<UIImage>(r);
        var b = s.With<Button>(r);
        int clicks = 0;
        b.OnClick.AddListener(() => clicks++);
        var maskGo = new GameObject(s.World, "imgMask", s.Canvas.GetLayer(UILayer.PopUI));
        maskGo.AddComponent<UIRect>().SetStretch();
        var mask = maskGo.AddComponent<UIImage>();
        mask.Color = new Raylib_cs.Color(0, 0, 0, 180);
        // The hole is 120 by 70 pixels, a little larger than the button's 100 by 50, so a tap on
        // the button passes, while 200 pixels below the centre is outside it.
        var hole = s.Element("objSize", new Vector2(240, 140), parent: maskGo.Transform);
        mask.Cutout = hole;
        s.Frame();
        s.Tap(UIScene.Centre);
        Assert.Equal(1, clicks);
        s.Tap(UIScene.Centre + new Vector2(0, 200)); // outside the hole the mask swallows it
        Assert.Equal(1, clicks);

        var list = s.UI.BuildDrawList();
        var quads = Enumerable.Range(0, list.QuadCount).Where(i => list.OwnerOf(i) == mask.Rect).ToList();
        Assert.Equal(4, quads.Count);
        // No dimming quad covers the hole's centre; together they cover the window's corners.
        bool Covers(int q, Vector2 p)
        {
            // A quad is four vertices in a row, and their extremes give its box. The comparisons
            // are strict, so a point on an edge does not count as covered.
            var v = list.Vertices.Slice(q * 4, 4).ToArray();
            float x0 = v.Min(x => x.Position.X), x1 = v.Max(x => x.Position.X), y0 = v.Min(x => x.Position.Y), y1 = v.Max(x => x.Position.Y);
            return p.X > x0 && p.X < x1 && p.Y > y0 && p.Y < y1;
        }
        Assert.DoesNotContain(quads, q => Covers(q, UIScene.Centre));
        Assert.Contains(quads, q => Covers(q, new Vector2(5, 5)));
        Assert.Contains(quads, q => Covers(q, new Vector2(535, 955)));

        // Without the hole the mask covers everything again.
        hole.GameObject.SetActive(false);
        s.Tap(UIScene.Centre);
        Assert.Equal(1, clicks);
    }

    [Fact]
    public void Face_dilate_thickens_glyphs_and_the_outline_goes_round_it()
    {
        var s = new UIScene();
        var t = s.With<UIText>(s.Element("txtLv", new Vector2(300, 80)));
        t.Text = "Lv";
        s.Frame();
        int plain = s.UI.BuildDrawList().QuadCount;
        t.FaceDilate = 0.15f;
        // The new value is picked up without another frame, and a glyph drawn with one quad before
        // now takes five.
        int dilated = s.UI.BuildDrawList().QuadCount;
        Assert.Equal(plain * 5, dilated);
    }
}

public class DropdownSubclassTests
{
    // A bit-mask multi-select built on the dropdown, the way the developer panel's list is.
    private sealed class MaskDropdown : Dropdown
    {
        /// <summary>
        /// Bit i is set while option i is chosen, so 0b101 means the first and the third.
        /// </summary>
        public int Bits;

        public override void Show()
        {
            // The base call comes first because it opens the list that the rest of the method
            // looks up and rebinds.
            base.Show();
            var content = List!.Transform.Find("Viewport/Content")!;
            for (int i = 0; i < content.ChildCount; i++)
            {
                var t = content.GetChild(i).GameObject.GetComponent<Toggle>()!;
                // The listener needs its own copy; capturing i would leave every listener with the
                // loop's final value, ChildCount.
                int index = i;
                // Clearing the listeners keeps the base from handling a click as its own pick. The
                // state is then set silently and the new listener added last, so opening the list
                // flips no bits. A click XORs its bit: option 2 takes Bits from 0 to 4 and,
                // clicked again, back to 0.
                t.OnValueChanged.RemoveAllListeners();
                t.SetIsOnWithoutNotify((Bits & (1 << index)) != 0);
                t.OnValueChanged.AddListener(_ => { Bits ^= 1 << index; Hide(); });
            }
        }
    }

    [Fact]
    public void A_subclass_can_rebind_the_open_list_found_by_its_path()
    {
        var s = new UIScene(1080, 1920);
        var r = s.Element("dd", new Vector2(400, 100), new Vector2(0, 300));
        s.With<UIImage>(r);
        var dd = s.With<MaskDropdown>(r);
        dd.AddOptions(new[] { "A", "B", "C" });
        int changes = 0;
        dd.OnValueChanged.AddListener(_ => changes++);
        s.Frame();
        var box = new Vector2(540, 660);
        s.Tap(box);
        // The open list needs a frame of layout before the bounds of its items are read.
        s.Frame();
        Assert.Equal("Dropdown List", dd.List!.Name);
        var b = dd.Items[2].Rect.ScreenBounds;
        s.Tap(new Vector2(b.X + 20, b.Y + b.Height / 2));
        Assert.False(dd.IsExpanded);
        Assert.Equal(0b100, dd.Bits);
        s.Tap(box);
        // Reopening runs Show again, which sets the toggles from Bits: with 0b100, option 2 is on
        // and option 0 is off.
        Assert.True(dd.Items[2].IsOn);
        Assert.False(dd.Items[0].IsOn);
        Assert.Equal(0, changes); // the base's own pick never ran
    }
}
