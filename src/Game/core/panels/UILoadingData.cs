using StreetGrill.Game.Core.UI;

namespace StreetGrill.Game.Core.Panels;

/// <summary>What <see cref="UILoading"/> is opened with: nothing.</summary>
public sealed class UILoadingData : UIPanelData
{
}
