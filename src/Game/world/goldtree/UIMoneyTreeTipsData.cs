using StreetGrill.Game.Core.UI;

namespace StreetGrill.Game.Restaurant.GoldTree;

/// <summary>The tree whose growth the tips panel counts down.</summary>
public sealed class UIMoneyTreeTipsData : UIPanelData
{
#pragma warning disable IDE1006
    public MoneyTree? moneyTree;
#pragma warning restore IDE1006
}
