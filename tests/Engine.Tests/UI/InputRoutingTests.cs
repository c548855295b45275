/*
 * Drives pointer and key input through a UIScene and checks which widget, if any, receives it:
 * presses and releases, layers and sibling order, labels, canvas groups, blockers, masks, dragging
 * and Escape. A test builds its elements, calls Frame so that they have a layout, then sends input
 * and reads a log or counter filled by listeners. The default scene is a 540 by 960 window at
 * canvas scale 0.5, so UIScene.Centre is (270, 480) and one pixel is two canvas units.
 */
using System.Numerics;
using StreetGrill.Engine.Scene;
using StreetGrill.Engine.UI;
using Xunit;

namespace StreetGrill.Engine.Tests.UI;

public class InputRoutingTests
{
    /// <summary>
    /// The button is 200 by 100 canvas units, which is 100 by 50 pixels around the centre. The
    /// frame at the end lays it out, so callers can press at once; elements they add later need a
    /// frame of their own.
    /// </summary>
    private static (UIScene s, Button button, List<string> log) SceneWithButton(UILayer layer = UILayer.Common)
    {
        var s = new UIScene();
        var log = new List<string>();
        var r = s.Element("btn", new Vector2(200, 100), parent: s.Canvas.GetLayer(layer));
        s.With<UIImage>(r);
        var b = s.With<Button>(r);
        b.OnClick.AddListener(() => log.Add("click"));
        s.Frame();
        return (s, b, log);
    }

    [Fact]
    public void A_tap_clicks_and_marks_the_pointer_as_taken_by_the_UI()
    {
        var (s, b, log) = SceneWithButton();
        s.Press(UIScene.Centre);
        Assert.True(s.InputSystem.PointerOverUI);
        Assert.True(b.IsPressed);
        Assert.Equal(0.95f, b.Rect.VisualScale);
        s.Release(UIScene.Centre);
        Assert.Equal(new[] { "click" }, log);
        Assert.True(s.InputSystem.PointerOverUI); // the release frame still belongs to the UI
        Assert.False(b.IsPressed);
        s.Frame();
        Assert.True(s.UI.IsPointerOverUI); // still hovering the button
        s.Input.SetPointer(new Vector2(10, 10), false);
        s.Frame();
        Assert.False(s.InputSystem.PointerOverUI);
    }

    [Fact]
    public void Releasing_away_from_the_button_does_not_click()
    {
        var (s, _, log) = SceneWithButton();
        s.Press(UIScene.Centre);
        // 200 pixels is well past the button's edge, which is 50 pixels from its centre, so the
        // release finds no button under it.
        s.MoveTo(UIScene.Centre + new Vector2(200, 0));
        s.Release(UIScene.Centre + new Vector2(200, 0));
        Assert.Empty(log);
    }

    [Fact]
    public void A_press_that_began_on_the_world_never_clicks_the_UI()
    {
        var (s, _, log) = SceneWithButton();
        // (10, 10) is outside the button, so the press belongs to the world and stays so even when
        // the pointer is released over the button.
        s.Press(new Vector2(10, 10));
        Assert.False(s.InputSystem.PointerOverUI);
        s.MoveTo(UIScene.Centre);
        s.Release(UIScene.Centre);
        Assert.Empty(log);
    }

    [Fact]
    public void Topmost_panel_takes_the_press_across_layers_and_sibling_order()
    {
        var (s, _, log) = SceneWithButton(UILayer.Common);
        // A popup on a higher layer covering the button.
        var popup = s.Element("popup", new Vector2(400, 400), parent: s.Canvas.GetLayer(UILayer.PopUI));
        s.With<UIImage>(popup);
        var popupButton = s.With<Button>(popup);
        popupButton.OnClick.AddListener(() => log.Add("popup"));
        s.Frame();
        s.Tap(UIScene.Centre);
        Assert.Equal(new[] { "popup" }, log);

        // Within one layer, the later sibling is on top.
        popup.Transform.SetParent(s.Canvas.GetLayer(UILayer.Common), false);
        s.Frame();
        s.Tap(UIScene.Centre);
        Assert.Equal(new[] { "popup", "popup" }, log);
        // As the layer's first child the popup now lies below the button, which takes the tap.
        popup.Transform.SetAsFirstSibling();
        s.Frame();
        s.Tap(UIScene.Centre);
        Assert.Equal("click", log[^1]);
    }

    [Fact]
    public void A_label_over_a_button_passes_the_press_to_the_button()
    {
        var (s, b, log) = SceneWithButton();
        var label = s.Element("label", new Vector2(100, 40), parent: b.Transform);
        s.With<UIText>(label).Text = "OK";
        s.Frame();
        s.Tap(UIScene.Centre);
        Assert.Equal(new[] { "click" }, log);
    }

    [Theory]
    [InlineData(false, true, 0)]  // group not interactable: the press is taken but nothing clicks
    [InlineData(true, false, 1)]  // group lets the pointer through: the button below gets it
    [InlineData(true, true, 0)]   // the cover blocks as usual
    public void Canvas_groups_control_interaction_and_blocking(bool interactable, bool blocks, int belowClicks)
    {
        var (s, _, log) = SceneWithButton();
        var cover = s.Element("cover", new Vector2(300, 300), parent: s.Canvas.GetLayer(UILayer.PopUI));
        s.With<UIImage>(cover);
        var coverButton = s.With<Button>(cover);
        coverButton.OnClick.AddListener(() => log.Add("cover"));
        var group = s.With<CanvasGroup>(cover);
        group.Interactable = interactable;
        group.BlocksRaycasts = blocks;
        s.Frame();
        s.Tap(UIScene.Centre);
        Assert.Equal(belowClicks, log.Count(x => x == "click"));
        // The cover clicks just when it both blocks and is interactable. IsInteractable follows
        // the Interactable flag alone: with blocking off it is still true, though no press
        // arrives.
        Assert.Equal(interactable && blocks ? 1 : 0, log.Count(x => x == "cover"));
        Assert.Equal(interactable, coverButton.IsInteractable());
    }

    [Fact]
    public void A_transparent_group_still_blocks_until_it_stops_blocking()
    {
        var (s, _, log) = SceneWithButton();
        var cover = s.Element("cover", new Vector2(300, 300), parent: s.Canvas.GetLayer(UILayer.PopUI));
        s.With<UIImage>(cover);
        var group = s.With<CanvasGroup>(cover);
        // Alpha 0 hides the cover without opening it to the pointer: it adds no quads to the draw
        // list but still takes the tap.
        group.Alpha = 0f;
        s.Frame();
        s.Tap(UIScene.Centre);
        Assert.Empty(log);
        s.UI.BuildDrawList();
        Assert.DoesNotContain(cover, Owners(s));
    }

    [Fact]
    public void An_input_blocker_swallows_presses_for_UI_and_world()
    {
        var (s, _, log) = SceneWithButton();
        var maskGo = new GameObject(s.World, "mask", s.Canvas.GetLayer(UILayer.CanvasPanel));
        var blocker = maskGo.AddComponent<InputBlocker>();
        int outside = 0;
        blocker.OnClick.AddListener(() => outside++);
        s.Frame();
        // The first tap is over the button and the second over empty world. Both land on the
        // blocker, which covers the window without being given a size.
        s.Tap(UIScene.Centre);
        s.Tap(new Vector2(5, 5));
        Assert.Empty(log);
        Assert.Equal(2, outside);
        Assert.True(s.InputSystem.PointerOverUI);
        maskGo.SetActive(false);
        s.Tap(UIScene.Centre);
        Assert.Single(log);
    }

    [Fact]
    public void Masks_clip_the_pointer_for_their_children()
    {
        var s = new UIScene();
        var view = s.Element("view", new Vector2(200, 200));
        s.With<Mask>(view);
        var child = s.Element("child", new Vector2(200, 200), new Vector2(0, 300), view.Transform);
        s.With<UIImage>(child);
        int clicks = 0;
        s.With<Button>(child).OnClick.AddListener(() => clicks++);
        s.Frame();
        // The child sits above the mask (canvas y 300 = screen y 330 at scale 0.5): outside the clip.
        var onChild = new Vector2(270, 480 - 150);
        // ContainsScreenPoint tests the rectangle alone and is true here, while Raycast also
        // honours the mask. The mask reaches 100 units from the centre, but the child covers 200
        // to 400 above it.
        Assert.True(child.ContainsScreenPoint(onChild));
        s.Tap(onChild);
        Assert.Equal(0, clicks);
        Assert.Null(s.UI.Raycast(onChild));
        // Now the child covers -50 to 150, so the centre lies inside both it and the mask.
        child.AnchoredPosition = new Vector2(0, 50);
        s.Frame();
        s.Tap(UIScene.Centre);
        Assert.Equal(1, clicks);
    }

    [Fact]
    public void Dragging_a_list_cancels_the_press_on_a_row_button()
    {
        var s = new UIScene();
        var (_, scroll, content) = s.ScrollList(1000);
        // With inertia off the content stays where the release leaves it, so its final offset can
        // be checked.
        scroll.Inertia = false;
        var row = s.Element("row", new Vector2(400, 100), parent: content.Transform, anchor: new Vector2(0.5f, 1));
        s.With<UIImage>(row);
        var rowButton = s.With<Button>(row);
        int clicks = 0;
        rowButton.OnClick.AddListener(() => clicks++);
        s.Frame();
        // The view's top edge is at screen y 380, and 25 pixels below it is the middle of the
        // 100-unit row.
        var onRow = new Vector2(270, 480 - 100 + 25);
        s.Press(onRow);
        Assert.True(rowButton.IsPressed);
        s.MoveTo(onRow + new Vector2(0, -40));
        Assert.True(scroll.IsDragging);
        Assert.False(rowButton.IsPressed);
        s.Release(onRow + new Vector2(0, -40));
        Assert.Equal(0, clicks);
        // Dragged 40 px up = 80 canvas units: the content moved up by that (scrolled down).
        Assert.Equal(80, content.AnchoredPosition.Y, 1);
    }

    [Fact]
    public void Escape_goes_to_the_newest_handler_first_then_to_the_event()
    {
        var s = new UIScene();
        var log = new List<string>();
        s.UI.EscapePressed.AddListener(() => log.Add("panel"));
        bool consume = true;
        // Kept in a variable because removal needs the same delegate. Returning true tells the UI
        // that the key is used up, so EscapePressed stays silent.
        Func<bool> list = () => { log.Add("list"); return consume; };
        s.UI.PushEscapeHandler(list);
        s.Input.SetKey(Input.Key.Escape, true);
        s.Frame();
        s.Input.SetKey(Input.Key.Escape, false);
        s.Frame();
        Assert.Equal(new[] { "list" }, log);
        s.UI.RemoveEscapeHandler(list);
        s.Input.SetKey(Input.Key.Escape, true);
        s.Frame();
        Assert.Equal(new[] { "list", "panel" }, log);
    }

    /// <summary>
    /// Gives one entry per quad, in list order, so a rectangle may occur several times. The draw
    /// list must have been built first.
    /// </summary>
    private static List<UIRect?> Owners(UIScene s)
    {
        var list = s.UI.DrawList;
        var owners = new List<UIRect?>();
        for (int i = 0; i < list.QuadCount; i++) owners.Add(list.OwnerOf(i));
        return owners;
    }
}
