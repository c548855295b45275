namespace StreetGrill.Engine.UI;

/// <summary>The canvas's four layer roots, drawn in this order (a higher layer covers and takes input before a lower one).</summary>
public enum UILayer
{
    Bg = 0,
    Common = 1,
    PopUI = 2,
    CanvasPanel = 3,
}
