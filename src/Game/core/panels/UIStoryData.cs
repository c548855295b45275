using StreetGrill.Game.Core.UI;

namespace StreetGrill.Game.Core.Panels;

/// <summary>What <see cref="UIStory"/> is opened with: nothing.</summary>
public sealed class UIStoryData : UIPanelData
{
}
