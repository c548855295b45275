using System.Numerics;
using StreetGrill.Engine.Scene;

namespace StreetGrill.Desktop;

/// <summary>Follows a target from above and behind at about 50 degrees, with a short lag.</summary>
internal sealed class DemoFollow : Component, ILateUpdatable
{
    private static readonly Vector3 Offset = new(0f, 12f, -10f);
    private bool _placed;

    public Transform? Target { get; set; }

    public void LateUpdate()
    {
        if (Target == null) return;
        var goal = Target.Position + Offset;
        float t = _placed ? 1f - MathF.Exp(-6f * World.Time.UnscaledDeltaTime) : 1f;
        _placed = true;
        Transform.Position = Vector3.Lerp(Transform.Position, goal, t);
        Transform.LookAt(Transform.Position - Offset + new Vector3(0f, 0.6f, 0f));
    }
}
