using Raylib_cs;
using StreetGrill.Engine.UI.Drawing;

namespace StreetGrill.Engine.UI;

/// <summary>
/// Something an element draws (an image, a text). A graphic with <see cref="RaycastTarget"/> takes
/// the pointer over its rectangle, even when fully transparent, which is how invisible hit areas
/// and input-swallowing masks work.
/// </summary>
public abstract class Graphic : UIBehaviour
{
    public Color Color { get; set; } = Color.White;

    public bool RaycastTarget { get; set; } = true;

    /// <summary>The colour's alpha as 0..1 (what fade tweens animate).</summary>
    public float Alpha
    {
        get => Color.A / 255f;
        set
        {
            var c = Color;
            Color = new Color(c.R, c.G, c.B, (byte)(Math.Clamp(value, 0f, 1f) * 255f + 0.5f));
        }
    }

    /// <summary>A multiplier set by a widget for its pressed, hovered or disabled look; leaves <see cref="Color"/> alone.</summary>
    public Color Tint { get; set; } = Color.White;

    /// <summary><see cref="Color"/> times <see cref="Tint"/>.</summary>
    public Color DrawColor
    {
        get
        {
            var c = Color;
            var t = Tint;
            if (t.R == 255 && t.G == 255 && t.B == 255 && t.A == 255) return c;
            return new Color((byte)(c.R * t.R / 255), (byte)(c.G * t.G / 255), (byte)(c.B * t.B / 255), (byte)(c.A * t.A / 255));
        }
    }

    /// <summary>Whether a window pixel inside the canvas hits this graphic; the rectangle by default.</summary>
    protected internal virtual bool IsRaycastHit(System.Numerics.Vector2 screen) => Rect.ContainsScreenPoint(screen);

    /// <summary>Emits this graphic's quads.</summary>
    protected internal abstract void Populate(UIDrawContext ctx);
}
