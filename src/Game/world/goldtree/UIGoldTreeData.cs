using StreetGrill.Game.Core.UI;

namespace StreetGrill.Game.Restaurant.GoldTree;

/// <summary>The gold the harvest panel pays.</summary>
public sealed class UIGoldTreeData : UIPanelData
{
    public int GoldCount;
}
