using Raylib_cs;

namespace StreetGrill.Engine.UI.Drawing;

/// <summary>A run of quads that share a texture (null: plain white) and a clip (null: none).</summary>
public readonly struct UIDrawBatch
{
    public UIDrawBatch(UITexture? texture, Rectangle? clip, int firstQuad, int quadCount)
    {
        Texture = texture;
        Clip = clip;
        FirstQuad = firstQuad;
        QuadCount = quadCount;
    }

    public UITexture? Texture { get; }

    public Rectangle? Clip { get; }

    public int FirstQuad { get; }

    public int QuadCount { get; }
}
