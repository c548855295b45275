using StreetGrill.Game.Core.UI;

namespace StreetGrill.Game.Core.Panels;

/// <summary>What <see cref="UINetCheck"/> is opened with: nothing.</summary>
public sealed class UINetCheckData : UIPanelData
{
}
