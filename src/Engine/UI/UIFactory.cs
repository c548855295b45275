using System.Numerics;
using Raylib_cs;
using StreetGrill.Engine.Scene;
using Transform = StreetGrill.Engine.Scene.Transform;

namespace StreetGrill.Engine.UI;

/// <summary>
/// Builds the common widgets in code, in the house look (rounded frames with a darker outline,
/// orange primary buttons with white outlined labels, touch-sized controls), since panels are
/// assembled by their templates rather than drawn in an editor. Every method returns the main
/// component; positions are anchored at the parent's centre unless said otherwise.
/// </summary>
public static class UIFactory
{
    public static readonly Color Cream = new(255, 244, 222, 255);
    public static readonly Color Ink = new(60, 44, 36, 255);
    public static readonly Color Orange = new(255, 154, 42, 255);

    /// <summary>An empty element with a rectangle.</summary>
    public static UIRect Element(Transform parent, string name, Vector2 size, Vector2 position = default)
    {
        var go = new GameObject(parent.GameObject.World, name, parent);
        var r = go.AddComponent<UIRect>();
        r.SizeDelta = size;
        r.AnchoredPosition = position;
        return r;
    }

    /// <summary>An element filling its parent.</summary>
    public static UIRect Stretch(Transform parent, string name)
    {
        var r = Element(parent, name, Vector2.Zero);
        r.SetStretch();
        return r;
    }

    public static UIImage Image(Transform parent, string name, Vector2 size, Vector2 position = default, string? sprite = null, Color? color = null)
    {
        var img = Element(parent, name, size, position).GameObject.AddComponent<UIImage>();
        if (sprite != null)
        {
            img.SpriteName = sprite;
            if (img.Sprite is { HasBorder: true }) img.Type = ImageType.Sliced;
        }
        if (color is { } c) img.Color = c;
        return img;
    }

    /// <summary>A rounded panel body (cream, outlined), sliced to any size.</summary>
    public static UIImage Panel(Transform parent, string name, Vector2 size, Vector2 position = default) =>
        Image(parent, name, size, position, "ui_panel", Cream);

    public static UIText Text(Transform parent, string name, string text, float fontSize, Vector2 size, Vector2 position = default,
        TextAlignment alignment = TextAlignment.MiddleCenter, Color? color = null)
    {
        var t = Element(parent, name, size, position).GameObject.AddComponent<UIText>();
        t.Text = text;
        t.FontSize = fontSize;
        t.Alignment = alignment;
        t.RaycastTarget = false;
        if (color is { } c) t.Color = c;
        return t;
    }

    /// <summary>A button with a sliced sprite ("btn_orange", "btn_white"...) and an outlined label child "txt" (null label: none).</summary>
    public static Button Button(Transform parent, string name, string? label, Vector2 size, Vector2 position = default, string sprite = "btn_orange", float fontSize = 44f)
    {
        var img = Image(parent, name, size, position, sprite);
        var b = img.GameObject.AddComponent<Button>();
        if (label != null)
        {
            bool light = sprite is "btn_white" or "btn_grey";
            var t = Text(img.Transform, "txt", label, fontSize, size - new Vector2(16f, 16f), new Vector2(0f, 4f), TextAlignment.MiddleCenter, light ? Ink : Color.White);
            t.Bold = true;
            if (!light) t.OutlineWidth = 0.12f;
            t.BestFit = true;
            t.MaxSize = (int)fontSize;
            t.MinSize = Math.Min(18, (int)fontSize);
        }
        return b;
    }

    /// <summary>The red round close button.</summary>
    public static Button CloseButton(Transform parent, string name = "btnClose", Vector2 position = default) =>
        Image(parent, name, new Vector2(110f, 110f), position, "btn_close").GameObject.AddComponent<Button>();

    /// <summary>A box with a check mark child shown while on.</summary>
    public static Toggle Toggle(Transform parent, string name, Vector2 size, Vector2 position = default, bool isOn = false)
    {
        var bg = Image(parent, name, size, position, "ui_button", Color.White);
        var mark = Image(bg.Transform, "Checkmark", size * 0.8f, Vector2.Zero, "icon_check");
        mark.RaycastTarget = false;
        var t = bg.GameObject.AddComponent<Toggle>();
        t.Graphic = mark;
        t.SetIsOnWithoutNotify(isOn);
        return t;
    }

    /// <summary>A horizontal slider: rounded track, orange fill, round handle.</summary>
    public static Slider Slider(Transform parent, string name, Vector2 size, Vector2 position = default, float value = 0f)
    {
        var track = Image(parent, name, size, position, color: new Color(120, 90, 70, 255));
        track.CornerRadius = size.Y * 0.5f;
        var fill = Stretch(track.Transform, "Fill");
        var fillImage = fill.GameObject.AddComponent<UIImage>();
        fillImage.Color = Orange;
        fillImage.CornerRadius = size.Y * 0.5f;
        fillImage.RaycastTarget = false;
        float h = MathF.Max(size.Y * 1.6f, 48f);
        var handle = Image(track.Transform, "Handle", new Vector2(h, h), Vector2.Zero, "ui_circle");
        handle.RaycastTarget = false;
        var s = track.GameObject.AddComponent<Slider>();
        s.FillRect = fill;
        s.HandleRect = handle.Rect;
        s.Value = value;
        return s;
    }

    /// <summary>A vertical scroll list: a clipping viewport and a "Content" child that stacks rows top down and grows with them.</summary>
    public static ScrollRect ScrollList(Transform parent, string name, Vector2 size, Vector2 position = default, float spacing = 12f)
    {
        var view = Image(parent, name, size, position, color: new Color(240, 222, 196, 255));
        view.CornerRadius = 24f;
        var scroll = view.GameObject.AddComponent<ScrollRect>();
        var content = Element(view.Transform, "Content", Vector2.Zero);
        content.AnchorMin = new Vector2(0f, 1f);
        content.AnchorMax = new Vector2(1f, 1f);
        content.Pivot = new Vector2(0.5f, 1f);
        var layout = content.GameObject.AddComponent<VerticalLayoutGroup>();
        layout.FitContent = true;
        layout.StretchCrossAxis = true;
        layout.Spacing = spacing;
        layout.Padding = new Vector4(16f, 16f, 16f, 16f);
        scroll.Content = content;
        return scroll;
    }

    public static Dropdown Dropdown(Transform parent, string name, Vector2 size, IEnumerable<string> options, Vector2 position = default, bool multiSelect = false)
    {
        var bg = Image(parent, name, size, position, "btn_white");
        var caption = Text(bg.Transform, "Label", "", 40f, size - new Vector2(40f, 10f), Vector2.Zero, TextAlignment.MiddleLeft, Ink);
        var d = bg.GameObject.AddComponent<Dropdown>();
        d.MultiSelect = multiSelect;
        d.CaptionText = caption;
        d.AddOptions(options);
        return d;
    }

    public static InputField InputField(Transform parent, string name, Vector2 size, Vector2 position = default, string placeholder = "")
    {
        var bg = Image(parent, name, size, position, "btn_white");
        var text = Text(bg.Transform, "Text", "", 40f, size - new Vector2(40f, 10f), Vector2.Zero, TextAlignment.MiddleLeft, Ink);
        text.Wrap = false;
        var hint = Text(bg.Transform, "Placeholder", placeholder, 40f, size - new Vector2(40f, 10f), Vector2.Zero, TextAlignment.MiddleLeft, new Color(150, 140, 130, 255));
        hint.Wrap = false;
        var f = bg.GameObject.AddComponent<InputField>();
        f.TextComponent = text;
        f.Placeholder = hint;
        return f;
    }

    /// <summary>
    /// A speech bubble that floats over a world object: the bubble sprite with an icon (or none) and a
    /// label, kept over <paramref name="target"/> plus <paramref name="worldOffset"/>.
    /// </summary>
    public static WorldAnchor Bubble(Transform layer, string name, Transform target, Vector3 worldOffset, string? icon = null, string? text = null, Vector2? size = null)
    {
        var s = size ?? new Vector2(160f, 140f);
        var bg = Image(layer, name, s, Vector2.Zero, "ui_bubble");
        bg.Rect.Pivot = new Vector2(0.5f, 0f);
        bg.RaycastTarget = false;
        float body = s.Y * 0.82f;
        if (icon != null)
        {
            var i = Image(bg.Transform, "spIcon", new Vector2(body * 0.7f, body * 0.7f), new Vector2(0f, s.Y * 0.09f), icon);
            i.RaycastTarget = false;
        }
        if (text != null) Text(bg.Transform, "txtMsg", text, body * 0.3f, new Vector2(s.X * 0.9f, body * 0.8f), new Vector2(0f, s.Y * 0.09f), TextAlignment.MiddleCenter, Ink);
        var anchor = bg.GameObject.AddComponent<WorldAnchor>();
        anchor.Target = target;
        anchor.WorldOffset = worldOffset;
        return anchor;
    }
}
