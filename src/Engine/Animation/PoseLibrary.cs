using System.Numerics;

namespace StreetGrill.Engine.Animation;

/// <summary>
/// The procedural poses of the low-poly characters: for each <see cref="PoseMotion"/> the limb angles
/// at a point of its cycle (0..1, one loop of the state's clip), and the limbs it moves when it plays
/// on an upper layer. Every motion is told apart by at least one limb at every point of its cycle.
/// </summary>
public static class PoseLibrary
{
    private const float Tau = MathF.PI * 2f;

    /// <summary>Limbs the motion moves when blended over lower layers (on the base layer every limb is set).</summary>
    public static LimbMask MaskOf(PoseMotion motion) => motion switch
    {
        PoseMotion.None => LimbMask.None,
        PoseMotion.Carry => LimbMask.Arms,
        PoseMotion.CarryOne or PoseMotion.Drink or PoseMotion.Wave => LimbMask.ArmR,
        PoseMotion.Phone => LimbMask.ArmR | LimbMask.Head,
        PoseMotion.Write => LimbMask.Arms | LimbMask.Head,
        _ => LimbMask.All,
    };

    /// <summary>The pose of <paramref name="motion"/> at <paramref name="cycle"/> (fraction of one loop; whole loops are ignored).</summary>
    public static LimbPose Evaluate(PoseMotion motion, float cycle)
    {
        float p = (cycle - MathF.Floor(cycle)) * Tau;
        float s = MathF.Sin(p), c = MathF.Cos(p);
        var pose = Stand(s);
        switch (motion)
        {
            case PoseMotion.None:
            case PoseMotion.Idle:
                break;
            case PoseMotion.Walk:
                pose.LegL = new(-28f * s, 0, 0);
                pose.LegR = new(28f * s, 0, 0);
                pose.ArmL = new(24f * s, 0, -9f);
                pose.ArmR = new(-24f * s, 0, 9f);
                pose.Body = new(10f, 4f * s, 0);
                pose.BodyOffset = new(0, 0.025f * MathF.Abs(MathF.Sin(p)), 0);
                pose.Head = new(-5f, -3f * s, 0);
                break;
            case PoseMotion.Run:
                pose.LegL = new(-10f - 45f * s, 0, 0);
                pose.LegR = new(-10f + 45f * s, 0, 0);
                pose.ArmL = new(-25f + 40f * s, 0, -10f);
                pose.ArmR = new(-25f - 40f * s, 0, 10f);
                pose.Body = new(14f, 6f * s, 0);
                pose.BodyOffset = new(0, 0.05f * MathF.Abs(MathF.Sin(p)), 0);
                pose.Head = new(-8f, -4f * s, 0);
                break;
            case PoseMotion.Sit:
                Seat(ref pose, s);
                pose.ArmL = new(-35f, 0, -4f);
                pose.ArmR = new(-35f, 0, 4f);
                break;
            case PoseMotion.Eat:
                Seat(ref pose, s);
                float bite = 0.5f + 0.5f * MathF.Sin(p * 2f);
                pose.ArmR = new(-60f - 40f * bite, 0, -12f * bite);
                pose.ArmL = new(-45f, 0, 8f);
                pose.Head = new(6f + 8f * bite, 0, 0);
                break;
            case PoseMotion.Cook:
                float flip = MathF.Sin(p * 2f);
                // Held up and a little apart, so the food shows beside the head of a cook seen from behind.
                pose.ArmL = new(-100f - 20f * flip, 0, -18f);
                pose.ArmR = new(-100f + 20f * flip, 0, 18f);
                pose.Body = new(8f, 0, 0);
                pose.BodyOffset = new(0, 0.01f * flip, 0);
                pose.Head = new(20f, 5f * s, 0);
                break;
            case PoseMotion.Wave:
                pose.ArmR = new(0, 0, 150f + 20f * MathF.Sin(p * 2f));
                pose.Head = new(-5f, 8f, -6f);
                break;
            case PoseMotion.Carry:
                pose.ArmL = new(-80f, 0, 10f);
                pose.ArmR = new(-80f, 0, -10f);
                break;
            case PoseMotion.CarryOne:
                pose.ArmR = new(-75f, 0, -8f);
                break;
            case PoseMotion.Clean:
                pose.ArmR = new(-55f + 12f * s, 0, -15f * c);
                pose.ArmL = new(-20f, 0, -8f);
                pose.Body = new(22f, 6f * c, 0);
                pose.Head = new(15f, 0, 0);
                pose.BodyOffset = new(0, -0.03f, 0);
                break;
            case PoseMotion.Cut:
                float chop = MathF.Max(0f, MathF.Sin(p * 2f));
                pose.ArmR = new(-40f - 35f * chop, 0, -6f);
                pose.ArmL = new(-45f, 0, 12f);
                pose.Body = new(10f, 0, 0);
                pose.Head = new(22f, 0, 0);
                break;
            case PoseMotion.Drink:
                // Most of the cycle the cup is held low; once a loop it is raised to the mouth.
                float sip = MathF.Max(0f, MathF.Sin(p));
                pose.ArmR = new(-30f - 95f * sip * sip, 0, -5f - 25f * sip);
                break;
            case PoseMotion.Phone:
                pose.ArmR = new(-140f, 0, -25f);
                pose.Head = new(4f, 6f * s, -10f);
                break;
            case PoseMotion.Lie:
                pose.Body = new(-70f, 0, 0);
                pose.BodyOffset = new(0, -0.12f, 0);
                pose.LegL = new(-85f, 0, -4f);
                pose.LegR = new(-85f, 0, 4f);
                pose.ArmL = new(-8f + 3f * s, 0, -25f);
                pose.ArmR = new(-8f - 3f * s, 0, 25f);
                pose.Head = new(35f, 4f * s, 0);
                break;
            case PoseMotion.Ride:
                Seat(ref pose, 0f);
                pose.LegL = new(-70f, 0, -12f);
                pose.LegR = new(-70f, 0, 12f);
                pose.ArmL = new(-75f, 0, -6f);
                pose.ArmR = new(-75f, 0, 6f);
                pose.Body = new(15f, 0, 2f * s);
                break;
            case PoseMotion.Sing:
                pose.ArmR = new(-120f, 0, -22f);
                pose.ArmL = new(0, 0, -45f - 20f * MathF.Sin(p * 2f));
                pose.Body = new(0, 0, 6f * s);
                pose.Head = new(-10f, 0, -6f * s);
                break;
            case PoseMotion.Fish:
                pose.ArmL = new(-70f - 6f * s, 0, 12f);
                pose.ArmR = new(-70f - 6f * s, 0, -12f);
                pose.Head = new(12f, 0, 0);
                pose.Body = new(6f, 0, 0);
                break;
            case PoseMotion.Write:
                pose.ArmL = new(-60f, 0, 18f);
                pose.ArmR = new(-70f + 5f * MathF.Sin(p * 6f), 0, -14f);
                pose.Head = new(25f, 0, 0);
                break;
            default:
                throw new ArgumentOutOfRangeException(nameof(motion), motion, "Unknown motion.");
        }
        return pose;
    }

    // Standing at rest, breathing: the base every motion starts from.
    private static LimbPose Stand(float s) => new()
    {
        Body = Vector3.Zero,
        BodyOffset = new Vector3(0, 0.008f * s, 0),
        Head = new Vector3(0, 3f * s, 0),
        ArmL = new Vector3(-3f, 0, -5f - 2f * s),
        ArmR = new Vector3(-3f, 0, 5f + 2f * s),
        LegL = Vector3.Zero,
        LegR = Vector3.Zero,
    };

    private static void Seat(ref LimbPose pose, float s)
    {
        pose.LegL = new(-85f, 0, -5f);
        pose.LegR = new(-85f, 0, 5f);
        pose.Body = new(-4f, 0, 0);
        pose.BodyOffset = new(0, 0.006f * s, 0);
    }
}
