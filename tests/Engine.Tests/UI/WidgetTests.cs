/*
 * Drives the UI widgets through UIScene as a user would, with taps, drags, the wheel, keys and
 * typed text, and checks their state, events and drawing. Each test builds its own scene, adds the
 * widgets and runs a frame before the first input. UIScene's pointer helpers run a frame
 * themselves, while wheel, key and text input needs a Frame call after it. Pointer positions are
 * window pixels with y running down, while element sizes and positions are canvas units with y
 * running up. One unit is half a pixel in the default window and a whole pixel at 1080 x 1920.
 */
using System.Numerics;
using StreetGrill.Engine.Input;
using StreetGrill.Engine.Scene;
using StreetGrill.Engine.UI;
using Xunit;

namespace StreetGrill.Engine.Tests.UI;

public class WidgetTests
{
    [Fact]
    public void Toggle_group_keeps_one_on_and_plays_the_click_sound_only_on_clicks()
    {
        var s = new UIScene();
        var sounds = new List<string>();
        // Records the name of the widget that asked for a sound, so the order of sounds can be
        // checked as well as their number.
        s.UI.ClickSound = sel => sounds.Add(sel.GameObject.Name);
        var groupRect = s.Element("group", new Vector2(600, 200));
        var group = s.With<ToggleGroup>(groupRect);
        var toggles = new Toggle[2];
        var changes = new List<string>();
        for (int i = 0; i < 2; i++)
        {
            var r = s.Element("t" + i, new Vector2(200, 100), new Vector2(-150 + 300 * i, 0), groupRect.Transform);
            s.With<UIImage>(r);
            toggles[i] = s.With<Toggle>(r);
            toggles[i].Group = group;
            // A for loop has one variable for all its rounds, so a listener that captured i would
            // report 2 for both toggles.
            int k = i;
            toggles[i].OnValueChanged.AddListener(on => changes.Add($"{k}:{on}"));
        }
        s.Frame();
        // The toggles sit 150 units either side of the centre, which is 75 pixels at scale 0.5.
        var left = new Vector2(270 - 75, 480);
        var right = new Vector2(270 + 75, 480);
        s.Tap(left);
        s.Tap(right);
        // The group turns the other off before the new one reports.
        Assert.Equal(new[] { "0:True", "0:False", "1:True" }, changes);
        s.Tap(right); // switching off the one that is on is not allowed
        Assert.True(toggles[1].IsOn);
        // The third tap changed nothing and must make no sound either.
        Assert.Equal(new[] { "t0", "t1" }, sounds);
        toggles[0].SetIsOnWithoutNotify(true);
        // Still the three changes from the taps: the silent setter reports nothing for either
        // toggle.
        Assert.Equal(3, changes.Count);
    }

    [Fact]
    public void Slider_follows_press_and_drag_and_moves_its_fill()
    {
        var s = new UIScene();
        var r = s.Element("slider", new Vector2(400, 40));
        s.With<UIImage>(r);
        // Starts with no size; the slider sizes it through its anchors.
        var fill = s.Element("fill", Vector2.Zero, parent: r.Transform);
        var slider = s.With<Slider>(r);
        slider.FillRect = fill;
        slider.MinValue = 0;
        slider.MaxValue = 10;
        slider.WholeNumbers = true;
        var values = new List<float>();
        slider.OnValueChanged.AddListener(values.Add);
        s.Frame();
        // 400 units = 200 px wide from x 170 to 370.
        s.Press(new Vector2(170 + 50, 480));   // a quarter: 2.5 rounds to 2
        s.MoveTo(new Vector2(170 + 150, 480)); // three quarters: 7.5 rounds to 8
        s.MoveTo(new Vector2(600, 480));       // past the end: clamped
        s.Release(new Vector2(600, 480));
        // Both halves go to the even neighbour: 2.5 to 2 but 7.5 to 8. The release at the end
        // point adds no fourth value.
        Assert.Equal(new[] { 2f, 8f, 10f }, values);
        // At the maximum the fill's upper anchor reaches the far edge of the slider.
        Assert.Equal(new Vector2(1, 1), fill.AnchorMax);
        slider.Value = 5;
        s.Frame();
        // 5 of 10 is half of the 400 unit width. The frame before this lets the new anchors reach
        // the size.
        Assert.Equal(200, fill.Size.X, 2);
    }

    [Fact]
    public void Scroll_list_clamps_to_its_content_and_takes_the_wheel()
    {
        var s = new UIScene();
        var (_, scroll, content) = s.ScrollList(1000);
        // The pointer rests over the list without pressing, so the wheel has a target.
        s.Input.SetPointer(UIScene.Centre, false);
        s.Frame();
        // 1 is the top of the list and 0 the bottom.
        Assert.Equal(1f, scroll.VerticalNormalizedPosition, 3);
        s.Input.WheelDelta = -3; // towards the user: further down the list
        s.Frame();
        // Put back to 0 so that no later frame takes the same turn again.
        s.Input.WheelDelta = 0;
        // One wheel step moves the list 60 units, so three give 180.
        Assert.Equal(180, content.AnchoredPosition.Y, 2);
        Assert.Equal(1f - 180f / 600f, scroll.VerticalNormalizedPosition, 3);
        s.Input.WheelDelta = -100;
        s.Frame();
        s.Input.WheelDelta = 0;
        // A hundred steps would be 6000 units, but the content is only 600 longer than the view.
        Assert.Equal(600, content.AnchoredPosition.Y, 2);
        Assert.Equal(0f, scroll.VerticalNormalizedPosition, 3);
        scroll.VerticalNormalizedPosition = 1f;
        // The setter moves the content at once; no frame runs in between.
        Assert.Equal(0, content.AnchoredPosition.Y, 2);
    }

    [Fact]
    public void A_flick_keeps_the_list_moving_and_an_elastic_list_springs_back()
    {
        var s = new UIScene();
        var (_, scroll, content) = s.ScrollList(2000);
        s.Frame();
        // The finger goes up 20 and then 10 more pixels and lifts at the point it reached last, so
        // the list still has speed at release.
        s.Press(UIScene.Centre);
        s.MoveTo(UIScene.Centre + new Vector2(0, -20));
        s.MoveTo(UIScene.Centre + new Vector2(0, -30));
        s.Release(UIScene.Centre + new Vector2(0, -30));
        // Taken at release, so that the movement below is coasting and not part of the drag.
        float atRelease = content.AnchoredPosition.Y;
        // 30 frames of 1/60 s are half a second.
        s.Frame(30);
        Assert.True(content.AnchoredPosition.Y > atRelease + 50, $"coasted only to {content.AnchoredPosition.Y} from {atRelease}");
        // The content can travel 2000 - 400 = 1600 units; the extra 0.01 allows for float error.
        Assert.True(content.AnchoredPosition.Y <= 1600.01f);

        // Dragged, then held still before lifting: no coasting.
        scroll.VerticalNormalizedPosition = 1f;
        s.Frame();
        s.Press(UIScene.Centre);
        s.MoveTo(UIScene.Centre + new Vector2(0, -20));
        s.MoveTo(UIScene.Centre + new Vector2(0, -60));
        // Two frames at the same point let the speed from the drag die away before the release.
        s.MoveTo(UIScene.Centre + new Vector2(0, -60));
        s.MoveTo(UIScene.Centre + new Vector2(0, -60));
        s.Release(UIScene.Centre + new Vector2(0, -60));
        atRelease = content.AnchoredPosition.Y;
        s.Frame(30);
        Assert.Equal(atRelease, content.AnchoredPosition.Y, 2);

        scroll.Elastic = true;
        // With inertia off, the return to the top can only come from the elastic pull.
        scroll.Inertia = false;
        scroll.VerticalNormalizedPosition = 1f;
        s.Frame();
        s.Press(UIScene.Centre);
        s.MoveTo(UIScene.Centre + new Vector2(0, 60)); // pull down past the top
        // 60 pixels are 120 units, but the test asks for just over 50, so the list may resist the
        // pull.
        Assert.True(content.AnchoredPosition.Y < -50);
        s.Release(UIScene.Centre + new Vector2(0, 60));
        s.Frame(60);
        Assert.Equal(0, content.AnchoredPosition.Y, 1);
    }

    [Fact]
    public void Rows_scrolled_out_of_view_are_not_drawn_and_the_rest_are_clipped()
    {
        var s = new UIScene();
        var view = s.Element("view", new Vector2(400, 400));
        var scroll = s.With<ScrollRect>(view);
        // The height starts at 0 because FitContent grows it to the ten rows, 1000 units.
        var content = s.Element("content", new Vector2(400, 0), parent: view.Transform, anchor: new Vector2(0.5f, 1));
        var layout = s.With<VerticalLayoutGroup>(content);
        layout.FitContent = true;
        scroll.Content = content;
        var rows = new List<UIRect>();
        for (int i = 0; i < 10; i++)
        {
            var row = s.Element("row" + i, new Vector2(400, 100), parent: content.Transform);
            s.With<UIImage>(row);
            rows.Add(row);
        }
        // The layout must place the rows before the draw list can tell which ones are in view.
        s.Frame();
        var list = s.UI.BuildDrawList();
        // A row's image is one quad, so the owners of the quads are the rows drawn, in order. The
        // view has no image here and adds none.
        var drawn = Enumerable.Range(0, list.QuadCount).Select(list.OwnerOf).ToList();
        // The view is 400 units high and a row 100, so rows 0 to 3 fill it.
        Assert.Equal(rows.Take(4), drawn);
        // Every batch of rows is scissored to the viewport (200 x 200 px centred).
        for (int b = 0; b < list.BatchCount; b++)
        {
            var clip = list.GetBatch(b).Clip;
            Assert.NotNull(clip);
            // The view is 200 pixels wide in a window of 540, which leaves 170 on the left; in
            // height it is (960 - 200) / 2 = 380.
            Assert.Equal(170, clip!.Value.X, 2);
            Assert.Equal(380, clip.Value.Y, 2);
            Assert.Equal(200, clip.Value.Width, 2);
        }
        scroll.VerticalNormalizedPosition = 0.5f; // 300 of 600: rows 3 to 6 visible
        list = s.UI.BuildDrawList();
        drawn = Enumerable.Range(0, list.QuadCount).Select(list.OwnerOf).ToList();
        // The view now shows units 300 to 700. No frame ran after the scroll, so building the draw
        // list must pick up the new position itself.
        Assert.Equal(rows.Skip(3).Take(4), drawn);
    }

    [Fact]
    public void Dropdown_opens_over_everything_picks_and_closes()
    {
        var s = new UIScene(1080, 1920);
        var r = s.Element("lang", new Vector2(400, 100), new Vector2(0, 300));
        s.With<UIImage>(r);
        var caption = s.Element("caption", new Vector2(380, 90), parent: r.Transform);
        var dd = s.With<Dropdown>(r);
        dd.CaptionText = s.With<UIText>(caption);
        dd.AddOptions(new[] { "简体中文", "繁體中文", "English" });
        var picked = new List<int>();
        dd.OnValueChanged.AddListener(picked.Add);
        s.Frame();
        // The first option is selected from the start and shown, without a listener call.
        Assert.Equal("简体中文", dd.CaptionText.Text);
        // The element lies 300 units above the centre, and up means a smaller y on screen: 960 -
        // 300 = 660.
        var box = new Vector2(540, 960 - 300);
        s.Tap(box);
        // Gives the opened list a frame for its layout before item bounds are read.
        s.Frame();
        Assert.True(dd.IsExpanded);
        Assert.Equal(3, dd.Items.Count);
        var third = dd.Items[2].Rect.ScreenBounds;
        s.Tap(new Vector2(third.X + 20, third.Y + third.Height / 2));
        Assert.False(dd.IsExpanded);
        // The listener gets the index of the option, not its text.
        Assert.Equal(new[] { 2 }, picked);
        Assert.Equal("English", dd.CaptionText.Text);

        // Escape and a tap outside close it without a choice.
        s.Tap(box);
        Assert.True(dd.IsExpanded);
        // The key is held for one frame and then let go, so it counts as a single press.
        s.Input.SetKey(Key.Escape, true);
        s.Frame();
        s.Input.SetKey(Key.Escape, false);
        Assert.False(dd.IsExpanded);
        s.Tap(box);
        s.Tap(new Vector2(10, 10));
        Assert.False(dd.IsExpanded);
        // Still the one pick from before: closing without a choice must not report anything.
        Assert.Single(picked);
    }

    [Fact]
    public void Multi_select_dropdown_toggles_entries_and_stays_open()
    {
        var s = new UIScene(1080, 1920);
        var r = s.Element("dd", new Vector2(400, 100), new Vector2(0, 300));
        s.With<UIImage>(r);
        var dd = s.With<Dropdown>(r);
        dd.MultiSelect = true;
        dd.CaptionText = s.With<UIText>(s.Element("c", new Vector2(380, 90), parent: r.Transform));
        dd.AddOptions(new[] { "A", "B", "C" });
        var seen = new List<string>();
        // Joins the selected indexes into one string, so each event can be compared as a whole.
        dd.OnSelectionChanged.AddListener(sel => seen.Add(string.Join(",", sel)));
        s.Frame();
        s.Tap(new Vector2(540, 660));
        s.Frame();
        // Reads the bounds anew at each call, so a tap lands on the item even if the list has
        // moved.
        Vector2 At(int i) { var b = dd.Items[i].Rect.ScreenBounds; return new Vector2(b.X + 20, b.Y + b.Height / 2); }
        s.Tap(At(2));
        s.Tap(At(0));
        s.Tap(At(2));
        Assert.True(dd.IsExpanded);
        // Item 2 was chosen before item 0 but the selection comes as "0,2", in option order. The
        // second tap on item 2 takes it out again.
        Assert.Equal(new[] { "2", "0,2", "0" }, seen);
        // The caption follows the selection, and item 0 is the only one left.
        Assert.Equal("A", dd.CaptionText.Text);
    }

    [Fact]
    public void Input_field_takes_typed_text_within_its_rules_until_enter()
    {
        var s = new UIScene();
        var r = s.Element("field", new Vector2(400, 100));
        s.With<UIImage>(r);
        var field = s.With<InputField>(r);
        field.TextComponent = s.With<UIText>(s.Element("t", new Vector2(380, 90), parent: r.Transform));
        field.ContentType = InputContentType.IntegerNumber;
        field.CharacterLimit = 4;
        // Stays null until OnEndEdit fires, so the check at the end also proves that it did.
        string? ended = null;
        field.OnEndEdit.AddListener(t => ended = t);
        s.Frame();
        // Typed before the field has focus. This text must be lost and not held back, or "12"
        // would show up in the later results.
        s.Input.Type("12");
        s.Frame();
        Assert.Equal("", field.Text); // not focused yet
        s.Tap(UIScene.Centre);
        Assert.True(field.IsFocused);
        // Characters are judged one at a time: a refused one, such as the "a", is skipped and
        // those after it are still taken.
        s.Input.Type("3a-45678");
        s.Frame();
        // The minus is refused after the first digit; the limit stops the rest.
        Assert.Equal("3456", field.Text);
        // One press, held for one frame, removes one character from the end.
        s.Input.SetKey(Key.Backspace, true);
        s.Frame();
        s.Input.SetKey(Key.Backspace, false);
        s.Frame();
        Assert.Equal("345", field.Text);
        s.Input.SetKey(Key.Enter, true);
        s.Frame();
        s.Input.SetKey(Key.Enter, false);
        Assert.False(field.IsFocused);
        // The listener gets the final text, after the backspace.
        Assert.Equal("345", ended);
        Assert.Equal("345", field.TextComponent.Text);
    }

    [Fact]
    public void Input_field_loses_focus_to_a_press_elsewhere()
    {
        var s = new UIScene();
        var r = s.Element("field", new Vector2(400, 100));
        s.With<UIImage>(r);
        var field = s.With<InputField>(r);
        s.Frame();
        s.Tap(UIScene.Centre);
        Assert.True(field.IsFocused);
        // The field covers 200 x 50 pixels at the centre, so a tap near the window's corner is
        // well outside it.
        s.Tap(new Vector2(5, 5));
        Assert.False(field.IsFocused);
        // The UI system must let go of the field too, not just the field's own flag.
        Assert.Null(s.UI.Focused);
    }

    [Fact]
    public void A_disabled_button_shows_it_and_does_not_click()
    {
        var s = new UIScene();
        var r = s.Element("b", new Vector2(200, 100));
        var img = s.With<UIImage>(r);
        var b = s.With<Button>(r);
        int clicks = 0;
        b.OnClick.AddListener(() => clicks++);
        b.Interactable = false;
        s.Frame();
        s.Tap(UIScene.Centre);
        Assert.Equal(0, clicks);
        // The tint goes on the image of the same element, with no wiring by the test.
        Assert.Equal(b.DisabledTint, img.Tint);
        Assert.True(s.InputSystem.PointerOverUI); // it still stops the press reaching the world
        b.Interactable = true;
        s.Tap(UIScene.Centre);
        // The same tap now counts, which shows that the earlier zero came from the button being
        // disabled and not from a missed target.
        Assert.Equal(1, clicks);
    }

    [Fact]
    public void Destroying_a_pressed_button_mid_press_is_harmless()
    {
        var s = new UIScene();
        var r = s.Element("b", new Vector2(200, 100));
        s.With<UIImage>(r);
        var b = s.With<Button>(r);
        int clicks = 0;
        b.OnClick.AddListener(() => clicks++);
        s.Frame();
        s.Press(UIScene.Centre);
        // Destroyed between press and release, so the UI is left with a press whose target is
        // gone.
        GameObject.Destroy(r.GameObject);
        s.Frame();
        s.Release(UIScene.Centre);
        // The release must neither throw nor click, although it lands where the button was.
        Assert.Equal(0, clicks);
    }
}
