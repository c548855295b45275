namespace StreetGrill.Engine.UI;

/// <summary>How a screen canvas maps its reference resolution onto the window.</summary>
public enum CanvasScaleMode
{
    /// <summary>The whole reference area fits in the window; the canvas grows along the longer side.</summary>
    Expand,

    /// <summary>The reference area covers the window; the canvas is cut along the longer side.</summary>
    Shrink,

    /// <summary>Blends matching the width (0) and the height (1) logarithmically, by <see cref="Canvas.MatchWidthOrHeight"/>.</summary>
    MatchWidthOrHeight,
}
