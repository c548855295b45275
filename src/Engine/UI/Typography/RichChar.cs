using Raylib_cs;

namespace StreetGrill.Engine.UI.Typography;

/// <summary>One codepoint of parsed text with the style its tags gave it.</summary>
public struct RichChar
{
    public int Codepoint;

    /// <summary>The colour from a colour tag; only meaningful when <see cref="HasColor"/>.</summary>
    public Color Color;

    public bool HasColor;

    /// <summary>Size from a size tag: positive absolute (canvas units), negative a factor of the base size (-0.5 = 50%), 0 the base size.</summary>
    public float Size;

    public bool Bold;

    public bool Italic;

    public readonly float ResolveSize(float baseSize) => Size > 0f ? Size : Size < 0f ? -Size * baseSize : baseSize;
}
