using System.Numerics;
using StreetGrill.Engine.UI;
using StreetGrill.Game.Core.Entry;
using StreetGrill.Game.Core.Localization;
using Color = Raylib_cs.Color;
using Transform = StreetGrill.Engine.Scene.Transform;

namespace StreetGrill.Game.Progression.Hud;

/// <summary>Shared pieces of the HUD's look: pills, round buttons with a label, red dots.</summary>
internal static class HudLook
{
    // Nearly opaque: the pay-zone signs of the street behind the top bar showed through the figures.
    public static readonly Color Pill = new(46, 32, 40, 240);
    public static readonly Color BarBack = new(30, 22, 28, 220);
    public static readonly Color ExpBlue = new(63, 140, 240, 255);
    public static readonly Color Ready = new(120, 210, 90, 255);

    /// <summary>Places a rectangle at a point of its parent (0..1 each way) with its pivot there too.</summary>
    public static UIRect At(UIRect rect, Vector2 anchor, Vector2 position)
    {
        rect.AnchorMin = anchor;
        rect.AnchorMax = anchor;
        rect.Pivot = anchor;
        rect.AnchoredPosition = position;
        return rect;
    }

    /// <summary>A white outlined figure or word that shrinks to its box rather than spill.</summary>
    public static UIText Label(Transform parent, string name, float size, Vector2 box, Vector2 position, TextAlignment alignment = TextAlignment.MiddleCenter)
    {
        var t = UIFactory.Text(parent, name, "", size, box, position, alignment, Color.White);
        t.Bold = true;
        t.OutlineWidth = 0.14f;
        t.BestFit = true;
        t.MaxSize = (int)size;
        t.MinSize = Math.Min(18, (int)size);
        return t;
    }

    /// <summary>Drives a text by key, filled at once so the first frame is already in the chosen language.</summary>
    public static LocalizationText Localize(UIText text, string key)
    {
        var service = GameEntry.Localization;
        text.Text = service != null && !service.IsDestroyed ? service.GetValue(key) : key;
        var localized = text.GameObject.AddComponent<LocalizationText>();
        localized.Key = key;
        return localized;
    }

    /// <summary>
    /// A square touch button with an icon and a word under it, plus a lock that is shown while its panel is missing.
    /// </summary>
    public static Button IconButton(Transform parent, string name, string icon, string labelKey, Vector2 anchor, Vector2 position, float size = 124f)
    {
        var button = UIFactory.Button(parent, name, null, new Vector2(size, size), Vector2.Zero, "btn_white");
        At(button.GetComponent<UIRect>()!, anchor, position);
        var image = UIFactory.Image(button.Transform, "icon", new Vector2(size * 0.7f, size * 0.7f), new Vector2(0f, 4f), icon);
        image.RaycastTarget = false;
        image.PreserveAspect = true;
        var label = Label(button.Transform, "txtName", 34f, new Vector2(200f, 48f), new Vector2(0f, -size * 0.5f - 16f));
        Localize(label, labelKey);
        var lockIcon = UIFactory.Image(button.Transform, "lock", new Vector2(52f, 52f), new Vector2(size * 0.36f, size * 0.36f), "icon_lock");
        lockIcon.RaycastTarget = false;
        lockIcon.GameObject.SetActive(false);
        return button;
    }

    /// <summary>A red dot at a button's upper right corner (hidden at first).</summary>
    public static UIImage RedDot(Button button, string name)
    {
        var size = button.GetComponent<UIRect>()!.SizeDelta;
        var dot = UIFactory.Image(button.Transform, name, new Vector2(40f, 40f), new Vector2(size.X * 0.42f, size.Y * 0.42f), "hud_red_dot");
        dot.RaycastTarget = false;
        dot.GameObject.SetActive(false);
        return dot;
    }
}
