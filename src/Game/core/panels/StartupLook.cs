using System.Numerics;
using Raylib_cs;
using StreetGrill.Engine.Scene;
using StreetGrill.Engine.UI;
using Transform = StreetGrill.Engine.Scene.Transform;

namespace StreetGrill.Game.Core.Panels;

/// <summary>Shared pieces of the start-up panels' look.</summary>
internal static class StartupLook
{
    public static readonly Color Night = new(34, 26, 40, 255);
    public static readonly Color Ember = new(255, 128, 40, 255);
    public static readonly Color Lantern = new(232, 64, 52, 255);

    /// <summary>A full-screen image (stretched over its parent).</summary>
    public static UIImage FullScreen(Transform parent, string name, Color color, bool raycast)
    {
        var img = UIFactory.Image(parent, name, Vector2.Zero, color: color);
        img.GetComponent<UIRect>()!.SetStretch();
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

    public static GameObject Child(Transform parent, string name) => UIFactory.Element(parent, name, Vector2.Zero).GameObject;
}
