using StreetGrill.Game.Core.UI;

namespace StreetGrill.Game.Restaurant.GoldTree;

/// <summary>The empty-harvest panel carries nothing.</summary>
public sealed class UIGoldTree_EmptyData : UIPanelData
{
}
