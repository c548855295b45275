using System.Numerics;
using StreetGrill.Engine.Scene;

namespace StreetGrill.Game.Restaurant.Anchors;

/// <summary>The room events' anchors: the visitors' entry, their idle spots, wallet and cat positions.</summary>
public sealed class EventPoint : Component
{
    public Transform[] PickMoneyPos = Array.Empty<Transform>();
    public Transform? EntorPos;
    public Transform? VerdorIdlePos;
    public Transform? RichGirlIdlePos;
    public Transform[] NekoPos = Array.Empty<Transform>();
    public Transform? GourmetIdlePos;
    public Transform? PearlIdlePos;
    public Transform? VarnoIdlePos;

    /// <summary>A wallet spot drawn from all but the last entry (a single entry is always chosen).</summary>
    public Vector3 GetPickMoneyPos() => Draw(PickMoneyPos);

    /// <summary>A cat spot, drawn the same way.</summary>
    public Vector3 GetNekoPos() => Draw(NekoPos);

    private Vector3 Draw(Transform[] points)
    {
        if (points.Length == 0) return Vector3.Zero;
        // The upper bound is count - 1 on purpose: the last anchor is kept out of the draw.
        int i = points.Length == 1 ? 0 : World.Random.Range(0, points.Length - 1);
        return points[i].Position;
    }
}
