using StreetGrill.Game.Core.UI;

namespace StreetGrill.Game.Core.Panels;

/// <summary>What <see cref="UIFadePanel"/> is opened with: nothing.</summary>
public sealed class UIFadePanelData : UIPanelData
{
}
