using StreetGrill.Game.Core.UI;

namespace StreetGrill.Game.Tests.Core.Camera;

/// <summary>A stand-in of the level-up panel, found by its name as the camera looks for it.</summary>
internal sealed class UILevelUp : UIBase
{
}
