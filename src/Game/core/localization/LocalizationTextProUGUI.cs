using System.Numerics;
using Raylib_cs;

namespace StreetGrill.Game.Core.Localization;

/// <summary>A screen text that follows the chosen language, with an optional outline set up when it starts.</summary>
public sealed class LocalizationTextProUGUI : LocalizationText
{
    public bool UsingOutline { get; set; }

    /// <summary>Red, green, blue, alpha, each 0..1.</summary>
    public Vector4 OutlineColor { get; set; } = new(0f, 0f, 0f, 1f);

    public float OutlineWidth { get; set; }

    protected override void AfterLocalize()
    {
        if (!UsingOutline) return;
        Text.OutlineColor = ToColor32(OutlineColor);
        Text.OutlineWidth = OutlineWidth;
    }

    /// <summary>Each channel clamped to 0..1 and scaled to 0..255, halves to the even integer.</summary>
    internal static Color ToColor32(Vector4 c) => new(Channel(c.X), Channel(c.Y), Channel(c.Z), Channel(c.W));

    private static byte Channel(float v) => (byte)Math.Round(Math.Clamp(v, 0f, 1f) * 255f, MidpointRounding.ToEven);
}
