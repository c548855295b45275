using StreetGrill.Game.Core.UI;

namespace StreetGrill.Game.Progression.Hud;

/// <summary>The data of <see cref="UIMain"/>; the HUD needs none.</summary>
public sealed class UIMainData : UIPanelData
{
}
