using System.Numerics;
using Raylib_cs;

namespace StreetGrill.Engine.UI;

/// <summary>How to paint one generated sprite: a shape kind (see <see cref="SpriteShapes.Kinds"/>), its pixel size and colours.</summary>
public sealed class SpriteRecipe
{
    public string Shape { get; set; } = "tile";

    public int Width { get; set; } = 128;

    public int Height { get; set; } = 128;

    public Color Color { get; set; } = new(240, 160, 60, 255);

    /// <summary>A second colour (hair, ribbon, the food on a plate); derived from <see cref="Color"/> when null.</summary>
    public Color? Color2 { get; set; }

    /// <summary>Nine-slice border in pixels (left, bottom, right, top); shapes made for stretching set their own when this is zero.</summary>
    public Vector4 Border { get; set; }
}
