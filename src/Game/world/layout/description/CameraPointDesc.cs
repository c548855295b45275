/*
 * Pairs camera poses with reference poses for two separate scene groups.
 */
namespace StreetGrill.Game.Restaurant.Layout.Description;

public sealed class CameraPointDesc
{
    public CameraGroupDesc MainSceneGroup = new();
    public CameraGroupDesc BigWorldSceneGroup = new();
}
