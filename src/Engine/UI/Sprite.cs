using System.Numerics;
using StreetGrill.Engine.UI.Drawing;

namespace StreetGrill.Engine.UI;

/// <summary>
/// A named picture: a rectangle of a texture, its size in pixels (its native size in canvas
/// units) and an optional nine-slice border (left, bottom, right, top pixels that keep their size
/// when the image is stretched, for rounded buttons and frames).
/// </summary>
public sealed class Sprite
{
    public Sprite(string name, UITexture texture, Vector4 border = default)
        : this(name, texture, 0, 0, texture.Width, texture.Height, border) { }

    public Sprite(string name, UITexture texture, int x, int y, int width, int height, Vector4 border = default)
    {
        Name = name;
        Texture = texture;
        Width = width;
        Height = height;
        Border = border;
        UV = new Vector4((float)x / texture.Width, (float)y / texture.Height, (float)(x + width) / texture.Width, (float)(y + height) / texture.Height);
    }

    public string Name { get; }

    public UITexture Texture { get; }

    public int Width { get; }

    public int Height { get; }

    /// <summary>Left, bottom, right, top, in pixels.</summary>
    public Vector4 Border { get; }

    /// <summary>u0, v0 (top left), u1, v1 (bottom right).</summary>
    public Vector4 UV { get; }

    /// <summary>True for the stand-in of a missing name.</summary>
    public bool IsPlaceholder { get; internal init; }

    public bool HasBorder => Border.X > 0 || Border.Y > 0 || Border.Z > 0 || Border.W > 0;

    public override string ToString() => Name;
}
