namespace StreetGrill.Game.Core.UI;

/// <summary>The four panel layers, back to front.</summary>
public enum PanelLevel
{
    Bg = 0,
    Common = 1,
    PopUI = 2,
    CanvasPanel = 3,
}
