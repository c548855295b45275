using StreetGrill.Game.Core.UI;

namespace StreetGrill.Game.Core.Panels;

/// <summary>What the rewarded-ad pickup panel offers: 0 money or 1 gold, the amount, and what runs once it is granted.</summary>
public sealed class UIGetADRewardData : UIPanelData
{
#pragma warning disable IDE1006
    public int type;
    public int reward;
    public Action? onUIClear;
#pragma warning restore IDE1006
}
