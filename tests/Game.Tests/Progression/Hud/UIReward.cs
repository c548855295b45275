using StreetGrill.Game.Core.UI;

namespace StreetGrill.Game.Tests.Progression.Hud;

/// <summary>Stands in for the free-reward popup: a panel the HUD can reach in this build.</summary>
public sealed class UIReward : UIBase
{
}
