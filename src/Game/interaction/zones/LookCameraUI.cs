using StreetGrill.Engine.Rendering;
using StreetGrill.Engine.Scene;

namespace StreetGrill.Game.Interaction.Zones;

/// <summary>Turns a sign or bubble towards the main camera after each frame.</summary>
public sealed class LookCameraUI : Component, ILateUpdatable
{
    /// <summary>Set in the scene: look at the camera's position instead of taking its facing.</summary>
    public bool isFollow;

    protected override void OnEnable() => Face();

    public void LateUpdate() => Face();

    private void Face()
    {
        var cam = RenderRegistry.Of(World).MainCamera;
        if (cam == null) return;
        var camTf = cam.Transform;
        if (isFollow)
        {
            Transform.LookAt(camTf.Position, camTf.Up);
            return;
        }
        Transform.Rotation = MathUtil.LookRotation(-camTf.Forward, camTf.Up);
    }
}
