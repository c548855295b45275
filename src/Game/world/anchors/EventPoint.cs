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

    /// <summary>A wallet spot, drawn from every entry.</summary>
    public Vector3 GetPickMoneyPos() => Draw(PickMoneyPos);

    /// <summary>A cat spot, drawn from every entry.</summary>
    public Vector3 GetNekoPos() => Draw(NekoPos);

    private Vector3 Draw(Transform[] points)
    {
        if (points.Length == 0) return Vector3.Zero;
        // Every anchor placed in the scene is a place the visitor may use, the last one too.
        int i = World.Random.Range(0, points.Length);
        return points[i].Position;
    }
}
