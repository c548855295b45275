using System.Numerics;

namespace StreetGrill.Engine.Animation;

/// <summary>Which limbs a pose moves; upper layers blend only these over the layers below.</summary>
[Flags]
public enum LimbMask
{
    None = 0,
    Body = 1,
    Head = 2,
    ArmL = 4,
    ArmR = 8,
    LegL = 16,
    LegR = 32,
    Arms = ArmL | ArmR,
    Legs = LegL | LegR,
    All = Body | Head | Arms | Legs,
}

/// <summary>
/// Local Euler angles (degrees) of a character's limbs and the offset of its hips. Conventions for
/// a character facing +Z with +X on its right: a hanging arm or leg swings forward with negative X
/// and sideways out with +Z (right) or -Z (left); the body leans forward and the head nods down with
/// positive X.
/// </summary>
public struct LimbPose
{
    public Vector3 Body;
    public Vector3 BodyOffset;
    public Vector3 Head;
    public Vector3 ArmL;
    public Vector3 ArmR;
    public Vector3 LegL;
    public Vector3 LegR;

    /// <summary>Blends towards <paramref name="to"/> by <paramref name="t"/> on the limbs in <paramref name="mask"/>.</summary>
    public static LimbPose Lerp(in LimbPose from, in LimbPose to, float t, LimbMask mask = LimbMask.All)
    {
        var r = from;
        if ((mask & LimbMask.Body) != 0)
        {
            r.Body = Vector3.Lerp(from.Body, to.Body, t);
            r.BodyOffset = Vector3.Lerp(from.BodyOffset, to.BodyOffset, t);
        }
        if ((mask & LimbMask.Head) != 0) r.Head = Vector3.Lerp(from.Head, to.Head, t);
        if ((mask & LimbMask.ArmL) != 0) r.ArmL = Vector3.Lerp(from.ArmL, to.ArmL, t);
        if ((mask & LimbMask.ArmR) != 0) r.ArmR = Vector3.Lerp(from.ArmR, to.ArmR, t);
        if ((mask & LimbMask.LegL) != 0) r.LegL = Vector3.Lerp(from.LegL, to.LegL, t);
        if ((mask & LimbMask.LegR) != 0) r.LegR = Vector3.Lerp(from.LegR, to.LegR, t);
        return r;
    }

    /// <summary>The largest angle difference (degrees) of any limb, with hip offsets counted as 100 degrees per unit.</summary>
    public static float Distance(in LimbPose a, in LimbPose b)
    {
        float d = MaxAbs(a.Body - b.Body);
        d = MathF.Max(d, MaxAbs(a.BodyOffset - b.BodyOffset) * 100f);
        d = MathF.Max(d, MaxAbs(a.Head - b.Head));
        d = MathF.Max(d, MaxAbs(a.ArmL - b.ArmL));
        d = MathF.Max(d, MaxAbs(a.ArmR - b.ArmR));
        d = MathF.Max(d, MaxAbs(a.LegL - b.LegL));
        d = MathF.Max(d, MaxAbs(a.LegR - b.LegR));
        return d;
    }

    private static float MaxAbs(Vector3 v) => MathF.Max(MathF.Abs(v.X), MathF.Max(MathF.Abs(v.Y), MathF.Abs(v.Z)));

    public override readonly string ToString() => $"body {Body} +{BodyOffset} head {Head} arms {ArmL} {ArmR} legs {LegL} {LegR}";
}
