using StreetGrill.Game.Core.UI;

namespace StreetGrill.Game.Tests.Progression.Hud;

/// <summary>Stands in for the level-up popup, which the HUD opens by name: counts its openings.</summary>
public sealed class UILevelUp : UIBase
{
    public static int Opened;

    protected override void OnOpen(UIPanelData? data) => Opened++;
}
