/*
 * Gives game code static access to the tween system of whichever world is current. Each call goes
 * through System, which looks that world up afresh and keeps nothing, so after World.Current
 * changes, the same calls reach another world's tweens. Arguments and results pass through
 * unchanged; timing and bookkeeping belong to TweenSystem.
 */
using System.Numerics;
using StreetGrill.Engine.Scene;

namespace StreetGrill.Engine.Tweens;

/// <summary>
/// The tweens of the current world (<see cref="World.Current"/>): value tweens, sequences, delayed
/// calls and control by target. Transform tweens are extension methods (<see cref="TweenExtensions"/>).
/// </summary>
public static class Tweens
{
    /// <summary>
    /// With no current world this throws before TweenSystem.Of is reached, so every method here
    /// needs a world first, the Kill and IsTweening queries included.
    /// </summary>
    public static TweenSystem System =>
        TweenSystem.Of(World.Current ?? throw new InvalidOperationException("No current world: create a World before starting tweens."));

    public static Sequence Sequence() => System.Sequence();

    public static Tween DelayedCall(float delay, Action callback, bool unscaled = false) => System.DelayedCall(delay, callback, unscaled);

    /// <summary>
    /// Handing the state over separately lets the callback be a static lambda that captures
    /// nothing.
    /// </summary>
    public static Tween DelayedCall<T>(float delay, Action<T> callback, T state, bool unscaled = false) =>
        System.DelayedCall(delay, callback, state, unscaled);

    public static Tween To(Func<float> getter, Action<float> setter, float endValue, float duration) => System.To(getter, setter, endValue, duration);

    public static Tween To(Func<int> getter, Action<int> setter, int endValue, float duration) => System.To(getter, setter, endValue, duration);

    public static Tween To(Func<Vector3> getter, Action<Vector3> setter, Vector3 endValue, float duration) => System.To(getter, setter, endValue, duration);

    public static Tween To(Func<Vector4> getter, Action<Vector4> setter, Vector4 endValue, float duration) => System.To(getter, setter, endValue, duration);

    public static Tween Float(float from, float to, float duration, Action<float> onUpdate) => System.Float(from, to, duration, onUpdate);

    /// <summary>
    /// The callback takes the state first and the value second, although state is the last argument
    /// here.
    /// </summary>
    public static Tween Float(float from, float to, float duration, Action<object?, float> onUpdate, object? state) =>
        System.Float(from, to, duration, onUpdate, state);

    public static Tween Int(int from, int to, float duration, Action<int> onUpdate) => System.Int(from, to, duration, onUpdate);

    /// <summary>Kills every tween of that target (as given to SetTarget; a transform for transform tweens).</summary>
    public static int Kill(object target, bool complete = false) => System.Kill(target, complete);

    public static int KillById(object id, bool complete = false) => System.KillById(id, complete);

    /// <summary>
    /// Reaches only the current world's system; to clear another world's tweens, call KillAll on
    /// that world's own TweenSystem.
    /// </summary>
    public static int KillAll(bool complete = false) => System.KillAll(complete);

    public static bool IsTweening(object target) => System.IsTweening(target);

    public static int Pause(object target) => System.Pause(target);

    public static int Play(object target) => System.Play(target);
}
