using System.Numerics;
using StreetGrill.Engine.Scene;
using StreetGrill.Engine.Tweens;

namespace StreetGrill.Game.Core.Presentation;

/// <summary>
/// Transform, pose and jump helpers shared by the stations, zones and actors. Food moves between hands, stations
/// and tables by one kind of jump, so every placement takes <see cref="jumpTime"/>.
/// </summary>
public static class ExtentTool
{
    /// <summary>Seconds of every jump and of the turn that goes with it.</summary>
    public const float jumpTime = 0.25f;

    /// <summary>Seconds the actors take to raise or lower their hands.</summary>
    public const float handUpDownTime = 0.3f;

    private const float JumpPower = 0.8f;
    private const float ScaleTime = 0.3f;

    /// <summary>Re-parents without keeping the world pose: local position 0, local rotation identity.</summary>
    public static void SetParentsWithReset(this Transform transform, Transform? parent)
    {
        transform.SetParent(parent, false);
        transform.LocalPosition = Vector3.Zero;
        transform.LocalRotation = Quaternion.Identity;
    }

    public static void SetParentsWithReset(this Component component, Transform? parent) => component.Transform.SetParentsWithReset(parent);

    /// <summary>The other's world position and rotation, and its local scale.</summary>
    public static void SetWithSameTransform(this Transform transform, Transform other)
    {
        transform.SetPositionAndRotation(other.Position, other.Rotation);
        transform.LocalScale = other.LocalScale;
    }

    /// <summary>World position and rotation from the pose.</summary>
    public static void SetPose(this Transform transform, Pose pose) => transform.SetPositionAndRotation(pose.Position, pose.Rotation);

    /// <summary>Places at the world <paramref name="start"/>, then jumps to the target (a local point when <paramref name="inLocalSpace"/>).</summary>
    public static Tween JumpToPoint(this Transform transform, Vector3 start, Vector3 target, bool inLocalSpace)
    {
        transform.Position = start;
        return inLocalSpace ? transform.JumpToLocalPoint(target) : transform.JumpToPoint(target);
    }

    /// <summary>One hop to the world point.</summary>
    public static Tween JumpToPoint(this Transform transform, Vector3 target) =>
        transform.DoJump(target, JumpPower, 1, jumpTime).SetEase(Ease.InOutCubic);

    /// <summary>One hop to the local point.</summary>
    public static Tween JumpToLocalPoint(this Transform transform, Vector3 target) =>
        transform.DoLocalJump(target, JumpPower, 1, jumpTime).SetEase(Ease.InOutCubic);

    /// <summary>
    /// From the world <paramref name="startPose"/>, turns to the target's world rotation and hops to its local
    /// position (the object has already been re-parented to where it lands); returns the hop.
    /// </summary>
    public static Tween GOJumpToParents(this Transform transform, Pose startPose, Pose localTargetPose)
    {
        transform.SetPose(startPose);
        transform.DoRotateQuaternion(localTargetPose.Rotation, jumpTime);
        return transform.JumpToLocalPoint(localTargetPose.Position);
    }

    /// <summary>World position and world rotation.</summary>
    public static Pose GetJumpStartPose(this Transform transform) => new(transform.Position, transform.Rotation);

    /// <summary>Local position with the world rotation: what <see cref="GOJumpToParents"/> lands on.</summary>
    public static Pose GetJumpTargetPos(this Transform transform) => new(transform.LocalPosition, transform.Rotation);

    /// <summary>Shows the object and grows it from nothing to <paramref name="targetScale"/> with a small overshoot.</summary>
    public static Tween ScaleToOneTween(this Transform transform, float targetScale = 1f)
    {
        transform.GameObject.SetActive(true);
        transform.LocalScale = Vector3.Zero;
        return transform.DoScale(targetScale, ScaleTime).SetEase(Ease.OutBack);
    }

    /// <summary>Shrinks the object to nothing and hides it at the end.</summary>
    public static Tween ScaleToZeroTween(this Transform transform, bool setToOneFirst = false)
    {
        if (setToOneFirst) transform.LocalScale = Vector3.One;
        return transform.DoScale(0f, ScaleTime).SetEase(Ease.InBack)
            .OnComplete(static s => ((Transform)s!).GameObject.SetActive(false), transform);
    }

    /// <summary>"mm:ss" of the whole seconds; minutes are not capped at 59.</summary>
    public static string ShowTimeCount(float seconds)
    {
        int whole = (int)seconds;
        return string.Format(System.Globalization.CultureInfo.InvariantCulture, "{0:D2}:{1:D2}", whole / 60, whole % 60);
    }

    /// <summary>
    /// Walks the list in order starting with element 0 as the choice and takes each element for which
    /// <paramref name="better"/>(element, choice) holds; returns the last one taken.
    /// </summary>
    public static T FindMin<T>(IReadOnlyList<T> list, Func<T, T, bool> better)
    {
        ArgumentNullException.ThrowIfNull(list);
        if (list.Count == 0) throw new ArgumentException("FindMin needs at least one element.", nameof(list));
        var choice = list[0];
        for (int i = 0; i < list.Count; i++)
            if (better(list[i], choice)) choice = list[i];
        return choice;
    }

    /// <summary>The element nearest to the player (the earlier one on a tie); the first one when there is no player.</summary>
    public static T FindCloseToPlayer<T>(IReadOnlyList<T> list) where T : Component =>
        Nearest(list, static e => e.Transform.Position, static e => e.World);

    /// <summary>The same over bare transforms.</summary>
    public static Transform FindCloseToPlayer(IReadOnlyList<Transform> list) =>
        Nearest(list, static e => e.Position, static e => e.GameObject.World);

    // Each element's distance is measured once; a strictly nearer one replaces the choice, so ties keep the earlier.
    private static T Nearest<T>(IReadOnlyList<T> list, Func<T, Vector3> position, Func<T, World> worldOf)
    {
        ArgumentNullException.ThrowIfNull(list);
        if (list.Count == 0) throw new ArgumentException("FindCloseToPlayer needs at least one element.", nameof(list));
        var player = PlayerLocator.Find(worldOf(list[0]));
        if (player == null) return list[0];
        var p = player.Position;
        var choice = list[0];
        float best = Vector3.Distance(position(choice), p);
        for (int i = 1; i < list.Count; i++)
        {
            float d = Vector3.Distance(position(list[i]), p);
            if (d < best) { choice = list[i]; best = d; }
        }
        return choice;
    }
}
