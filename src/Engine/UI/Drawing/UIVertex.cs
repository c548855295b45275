using System.Numerics;
using Raylib_cs;

namespace StreetGrill.Engine.UI.Drawing;

/// <summary>One corner of a quad: window pixels, texture coordinates (0..1, v down) and a colour.</summary>
public struct UIVertex
{
    public Vector2 Position;
    public Vector2 UV;
    public Color Color;

    public UIVertex(Vector2 position, Vector2 uv, Color color)
    {
        Position = position;
        UV = uv;
        Color = color;
    }
}
