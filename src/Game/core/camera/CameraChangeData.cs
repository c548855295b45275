using System.Numerics;

namespace StreetGrill.Game.Core.Camera;

/// <summary>The look of a camera zone.</summary>
public sealed class CameraChangeData
{
    /// <summary>Added to the follow offset inside the zone.</summary>
    public Vector3 OffsetPos;

    /// <summary>The rig's local yaw inside the zone, degrees.</summary>
    public float AngleY;

    public float FieldofView = 45f;

    /// <summary>Seconds of the transition in and out.</summary>
    public float Duration = 0.5f;
}
