/*
 * Starts tweens directly from the object they change: transforms, alpha and fill targets, and
 * materials. The transform methods, apart from DoKill, go through a few private helpers, which
 * find the TweenSystem of the transform's world, have it make a pooled core of the right kind, set
 * whatever that kind needs beyond an end vector, and wrap the core in a Tween handle. Fades, fills
 * and material tweens go straight to the system's factory methods. The core is already in the
 * system's pending list when a helper receives it, so its extra fields are filled in before the
 * handle is returned.
 */
using System.Numerics;
using StreetGrill.Engine.Scene;

namespace StreetGrill.Engine.Tweens;

/// <summary>Tweens of transforms, fades and fills, started from their target: <c>transform.DoMove(to, 0.5f).SetEase(Ease.OutQuad)</c>.</summary>
public static class TweenExtensions
{
    /// <summary>
    /// Negative durations become 0 and a NaN duration throws ArgumentOutOfRangeException; both are
    /// handled in the system's Make, so the same holds for the other tweens started here.
    /// </summary>
    public static Tween DoMove(this Transform transform, Vector3 to, float duration) =>
        Start(transform, TweenKind.Move, to, duration);

    public static Tween DoLocalMove(this Transform transform, Vector3 to, float duration) =>
        Start(transform, TweenKind.LocalMove, to, duration);

    /// <summary>
    /// Single-axis tweens are separate cores sharing one target, so X and Y can run side by side
    /// with their own durations, and one DoKill on the transform ends both.
    /// </summary>
    public static Tween DoMoveX(this Transform transform, float to, float duration) => Axis(transform, TweenKind.Move, 0, to, duration);

    public static Tween DoMoveY(this Transform transform, float to, float duration) => Axis(transform, TweenKind.Move, 1, to, duration);

    public static Tween DoMoveZ(this Transform transform, float to, float duration) => Axis(transform, TweenKind.Move, 2, to, duration);

    public static Tween DoLocalMoveX(this Transform transform, float to, float duration) => Axis(transform, TweenKind.LocalMove, 0, to, duration);

    public static Tween DoLocalMoveY(this Transform transform, float to, float duration) => Axis(transform, TweenKind.LocalMove, 1, to, duration);

    public static Tween DoLocalMoveZ(this Transform transform, float to, float duration) => Axis(transform, TweenKind.LocalMove, 2, to, duration);

    /// <summary>Hops to a world point: <paramref name="jumpCount"/> arcs of <paramref name="jumpPower"/> height above the straight line.</summary>
    public static Tween DoJump(this Transform transform, Vector3 to, float jumpPower, int jumpCount, float duration) =>
        Jump(transform, TweenKind.Jump, to, jumpPower, jumpCount, duration);

    public static Tween DoLocalJump(this Transform transform, Vector3 to, float jumpPower, int jumpCount, float duration) =>
        Jump(transform, TweenKind.LocalJump, to, jumpPower, jumpCount, duration);

    /// <summary>
    /// Walks straight segments through world <paramref name="waypoints"/> (from where the transform is
    /// when the tween starts) at an even speed; with <paramref name="faceAlongPath"/> its forward turns
    /// along the segment it walks. The points are copied.
    /// </summary>
    public static Tween DoPath(this Transform transform, IReadOnlyList<Vector3> waypoints, float duration, bool faceAlongPath = false) =>
        Path(transform, TweenKind.Path, waypoints, duration, faceAlongPath);

    /// <summary>The same through local points (in the parent's space).</summary>
    public static Tween DoLocalPath(this Transform transform, IReadOnlyList<Vector3> waypoints, float duration, bool faceAlongPath = false) =>
        Path(transform, TweenKind.LocalPath, waypoints, duration, faceAlongPath);

    /// <summary>World rotation to Euler degrees; see <see cref="RotateMode"/> for the short way or the whole angle.</summary>
    public static Tween DoRotate(this Transform transform, Vector3 eulerDegrees, float duration, RotateMode mode = RotateMode.Fast) =>
        Rotate(transform, TweenKind.Rotate, eulerDegrees, duration, mode);

    public static Tween DoLocalRotate(this Transform transform, Vector3 eulerDegrees, float duration, RotateMode mode = RotateMode.Fast) =>
        Rotate(transform, TweenKind.LocalRotate, eulerDegrees, duration, mode);

    /// <summary>
    /// Takes no RotateMode: the end is an orientation rather than a set of angles, so EulerPath is
    /// not set on this route.
    /// </summary>
    public static Tween DoRotateQuaternion(this Transform transform, Quaternion to, float duration) =>
        RotateQuaternion(transform, TweenKind.Rotate, to, duration);

    public static Tween DoLocalRotateQuaternion(this Transform transform, Quaternion to, float duration) =>
        RotateQuaternion(transform, TweenKind.LocalRotate, to, duration);

    /// <summary>Local scale.</summary>
    public static Tween DoScale(this Transform transform, Vector3 to, float duration) =>
        Start(transform, TweenKind.Scale, to, duration);

    /// <summary>Uniform local scale.</summary>
    public static Tween DoScale(this Transform transform, float to, float duration) =>
        Start(transform, TweenKind.Scale, new Vector3(to), duration);

    public static Tween DoScaleX(this Transform transform, float to, float duration) => Axis(transform, TweenKind.Scale, 0, to, duration);

    public static Tween DoScaleY(this Transform transform, float to, float duration) => Axis(transform, TweenKind.Scale, 1, to, duration);

    public static Tween DoScaleZ(this Transform transform, float to, float duration) => Axis(transform, TweenKind.Scale, 2, to, duration);

    /// <summary>Kills every tween on this transform; returns how many.</summary>
    public static int DoKill(this Transform transform, bool complete = false) =>
        TweenSystem.Of(transform.GameObject.World).Kill(transform, complete);

    /// <summary>
    /// The target is also registered as the tween's kill key, so TweenSystem.Kill(target) on the
    /// same system finds it.
    /// </summary>
    public static Tween DoFade(this IAlphaTarget target, float endAlpha, float duration) =>
        SystemFor(target).Fade(target, endAlpha, duration);

    public static Tween DoFillAmount(this IFillAmountTarget target, float endAmount, float duration) =>
        SystemFor(target).FillAmount(target, endAmount, duration);

    /// <summary>Tweens a float property of the material from its current value.</summary>
    public static Tween DoFloat(this IMaterialTarget target, string property, float endValue, float duration) =>
        SystemFor(target).MaterialFloat(target, property, endValue, duration);

    /// <summary>Tweens only the alpha of a colour property of the material (a renderer fading in or out).</summary>
    public static Tween DoFade(this IMaterialTarget target, string property, float endAlpha, float duration) =>
        SystemFor(target).MaterialAlpha(target, property, endAlpha, duration);

    /// <summary>Tweens a colour property of the material (RGBA in 0..1) from its current value.</summary>
    public static Tween DoColor(this IMaterialTarget target, string property, Vector4 endColor, float duration) =>
        SystemFor(target).MaterialColor(target, property, endColor, duration);

    /// <summary>
    /// A component's tween must run in the world that component belongs to; a target that is not a
    /// component carries no world here, so it falls back to Tweens.System. Null also takes the
    /// fallback, and the factory method called next rejects it.
    /// </summary>
    private static TweenSystem SystemFor(object target) =>
        target is Component c ? TweenSystem.Of(c.World) : Tweens.System;

    /// <summary>
    /// Going through TweenSystem.Of also gives the system its world, so the core is stamped with
    /// the current frame count; Promote relies on that stamp to hold the tween back until a later
    /// frame.
    /// </summary>
    private static Tween Start(Transform transform, TweenKind kind, Vector3 to, float duration) =>
        new(TweenSystem.Of(transform.GameObject.World).MakeTransform(kind, transform, to, duration));

    /// <summary>
    /// Builds a tween for one component, with axis 0 for X, 1 for Y and anything else for Z.
    /// DoMoveY(5, 1) stores the end (0, 5, 0) with Axis 1.
    /// </summary>
    private static Tween Axis(Transform transform, TweenKind kind, int axis, float to, float duration)
    {
        var v = Vector3.Zero;
        if (axis == 0) v.X = to;
        else if (axis == 1) v.Y = to;
        else v.Z = to;
        var c = TweenSystem.Of(transform.GameObject.World).MakeTransform(kind, transform, v, duration);
        // Marks the other two components of the end vector as filler. Without it the core would
        // hold the same data as a full move or scale to a point with two zeros.
        c.Axis = axis;
        return new Tween(c);
    }

    private static Tween Jump(Transform transform, TweenKind kind, Vector3 to, float power, int count, float duration)
    {
        var c = TweenSystem.Of(transform.GameObject.World).MakeTransform(kind, transform, to, duration);
        c.JumpPower = power;
        // At least one hop: a count of 0 or -3 becomes 1, while 4 stays 4.
        c.JumpCount = Math.Max(1, count);
        return new Tween(c);
    }

    /// <summary>
    /// Copies the waypoints into a list owned by the core, so the caller may reuse or change its
    /// own list afterwards.
    /// </summary>
    private static Tween Path(Transform transform, TweenKind kind, IReadOnlyList<Vector3> waypoints, float duration, bool face)
    {
        // Checked before a core is made, because a throw after MakeTransform would leave a
        // half-filled tween in the pending list.
        ArgumentNullException.ThrowIfNull(waypoints);
        var system = TweenSystem.Of(transform.GameObject.World);
        // The zero end vector is only a filler; the route comes from PathPoints.
        var c = system.MakeTransform(kind, transform, Vector3.Zero, duration);
        // Must come before the loop, as it supplies the PathPoints list, along with the distance
        // list. Both come from pools and return there, cleared, when the core is recycled.
        system.RentPath(c);
        for (int i = 0; i < waypoints.Count; i++) c.PathPoints!.Add(waypoints[i]);
        c.FaceAlongPath = face;
        return new Tween(c);
    }

    private static Tween Rotate(Transform transform, TweenKind kind, Vector3 euler, float duration, RotateMode mode)
    {
        var c = TweenSystem.Of(transform.GameObject.World).MakeTransform(kind, transform, euler, duration);
        // Only FastBeyond360 sets the flag; any other mode leaves the core on its ordinary
        // rotation route.
        c.EulerPath = mode == RotateMode.FastBeyond360;
        return new Tween(c);
    }

    /// <summary>
    /// Shares its kinds with the Euler version, so the core needs the separate quaternion fields to
    /// tell which end it was given.
    /// </summary>
    private static Tween RotateQuaternion(Transform transform, TweenKind kind, Quaternion to, float duration)
    {
        var c = TweenSystem.Of(transform.GameObject.World).MakeTransform(kind, transform, Vector3.Zero, duration);
        // Scales the end to unit length, so (0, 0, 0, 2) is stored as (0, 0, 0, 1). The input must
        // not be all zeros, since that has no direction to normalise.
        c.QTo = Quaternion.Normalize(to);
        // Tells the core that QTo holds the end; the zero Euler vector passed above is not a
        // target.
        c.HasQuaternionTarget = true;
        return new Tween(c);
    }
}
