using StreetGrill.Game.Core.UI;

namespace StreetGrill.Game.Progression.Hud;

/// <summary>The data of <see cref="UICollectMoney"/>; the popup needs none.</summary>
public sealed class UICollectMoneyData : UIPanelData
{
}
