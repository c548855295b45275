using System.Numerics;
using Raylib_cs;
using StreetGrill.Engine.Scene;
using StreetGrill.Engine.UI;
using StreetGrill.Game.Core.Entry;
using StreetGrill.Game.Core.Localization;
using Transform = StreetGrill.Engine.Scene.Transform;

namespace StreetGrill.Game.Core.Panels;

/// <summary>Shared pieces of the start-up panels' look.</summary>
internal static class StartupLook
{
    public static readonly Color Night = new(34, 26, 40, 255);
    public static readonly Color Ember = new(255, 128, 40, 255);
    public static readonly Color Lantern = new(232, 64, 52, 255);

    /// <summary>A full-screen image: the whole window, also beside the portrait column of a landscape window.</summary>
    public static UIImage FullScreen(Transform parent, string name, Color color, bool raycast)
    {
        var img = UIFactory.Image(parent, name, Vector2.Zero, color: color);
        img.GetComponent<UIRect>()!.SetStretch();
        img.GameObject.AddComponent<WindowFill>();
        img.RaycastTarget = raycast;
        return img;
    }

    /// <summary>A rectangle anchored at a point of its parent (0..1 each way), for bars and markers.</summary>
    public static UIRect AnchorAt(UIRect rect, Vector2 anchor, Vector2 pivot)
    {
        rect.AnchorMin = anchor;
        rect.AnchorMax = anchor;
        rect.Pivot = pivot;
        return rect;
    }

    /// <summary>
    /// A text that shows <paramref name="key"/> in the chosen language and follows every language change. Translations
    /// run longer than the Chinese, so it shrinks to fit its box (down to <paramref name="minSize"/>) instead of spilling.
    /// </summary>
    public static UIText Text(Transform parent, string name, string key, float fontSize, Vector2 size, Vector2 position, Color color, int minSize = 20)
    {
        var text = UIFactory.Text(parent, name, "", fontSize, size, position, color: color);
        text.BestFit = true;
        text.MaxSize = (int)fontSize;
        text.MinSize = Math.Min(minSize, (int)fontSize);
        Localize(text, key);
        return text;
    }

    /// <summary>A button whose label shows <paramref name="key"/> in the chosen language.</summary>
    public static Button Button(Transform parent, string name, string key, Vector2 size, Vector2 position, string sprite = "btn_orange", float fontSize = 44f)
    {
        var button = UIFactory.Button(parent, name, "", size, position, sprite, fontSize);
        Localize(button.Transform.Find("txt")!.GameObject.GetComponent<UIText>()!, key);
        return button;
    }

    /// <summary>
    /// Drives a text by key. The text is filled at once so the panel's first frame is already in the chosen language
    /// (the component itself applies the key only when it starts, and a text under a hidden object starts late).
    /// </summary>
    public static LocalizationText Localize(UIText text, string key)
    {
        var service = GameEntry.Localization;
        text.Text = service != null && !service.IsDestroyed ? service.GetValue(key) : key;
        var localized = text.GameObject.AddComponent<LocalizationText>();
        localized.Key = key;
        return localized;
    }

    public static GameObject Child(Transform parent, string name) => UIFactory.Element(parent, name, Vector2.Zero).GameObject;
}
