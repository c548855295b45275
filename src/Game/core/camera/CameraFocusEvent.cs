using StreetGrill.Engine.Scene;

namespace StreetGrill.Game.Core.Camera;

/// <summary>A request to fly the camera to something, sent with <c>MoveCamera</c>.</summary>
public sealed class CameraFocusEvent
{
#pragma warning disable IDE1006
    public GameObject target;

    /// <summary>Called once the camera has arrived (for most kinds after the pop-in).</summary>
    public Action? onComplete;

    /// <summary>Seconds the camera stays; the rig replaces it from the priority.</summary>
    public float waitTime = 1f;

    public CameraFocusPriority priority;
#pragma warning restore IDE1006

    public CameraFocusEvent(GameObject target, CameraFocusPriority priority)
        : this(target, null, priority) { }

    public CameraFocusEvent(GameObject target, Action? onComplete, CameraFocusPriority priority)
    {
        this.target = target ?? throw new ArgumentNullException(nameof(target));
        this.onComplete = onComplete;
        this.priority = priority;
    }
}
