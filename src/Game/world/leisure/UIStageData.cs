using StreetGrill.Game.Core.UI;

namespace StreetGrill.Game.Restaurant.Leisure;

/// <summary>What the stage's start panel runs when it closes with a choice: true for the hired singer.</summary>
public sealed class UIStageData : UIPanelData
{
#pragma warning disable IDE1006
    public Action<bool>? onUIClear;
#pragma warning restore IDE1006
}
