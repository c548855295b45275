using StreetGrill.Game.Core.UI;

namespace StreetGrill.Game.Restaurant.Leisure;

/// <summary>The whole minutes the player sang.</summary>
public sealed class UIStageRewardData : UIPanelData
{
    public int Duration;
}
