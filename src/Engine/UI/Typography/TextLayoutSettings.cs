using StreetGrill.Engine.UI;
namespace StreetGrill.Engine.UI.Typography;

/// <summary>What a text layout depends on besides the characters.</summary>
public struct TextLayoutSettings
{
    public float FontSize;
    public float Width;
    public float Height;
    public bool Wrap;

    /// <summary>Lines that end below the box are dropped (the first line always stays).</summary>
    public bool TruncateVertically;

    public float LineSpacing;
    public TextAlignment Alignment;
}
