/*
 * Holds one tween's settings, play state and callbacks, and turns a time position into a value
 * written to its target. Step wraps Goto, which on the first pass beyond the delay runs Startup to
 * capture start values, then works out loop and fraction, and calls Apply, or GotoSequence for a
 * sequence, before the update, step and completion callbacks. Callbacks may kill the tween, so
 * Killed is checked again after them. An owner can end the tween through OwnerEnded, which waits
 * while a step is running. Reset must prepare the core before it serves a new tween.
 */
using System.Numerics;
using StreetGrill.Engine.Scene;

namespace StreetGrill.Engine.Tweens;

/// <summary>
/// The pooled state behind a <see cref="Tween"/> handle. Time is a position: the delay first (once),
/// then <see cref="Duration"/> per loop. Everything is computed from the position, so a sequence can
/// drive its children by setting theirs.
/// </summary>
internal sealed partial class TweenCore : IOwnedWork
{
    /// <summary>
    /// Slack in seconds for the delay, loop end and callback checks, so a rounding error does not
    /// postpone them to the next update.
    /// </summary>
    private const double Epsilon = 1e-6;

    /// <summary>
    /// Tween handles remember this number and turn inert when it differs, which is what cuts old
    /// handles off from a reused core.
    /// </summary>
    internal int Version;
    internal int CreatedFrame;
    internal TweenSystem System = null!;
    internal TweenKind Kind;

    /// <summary>
    /// What death checks and logging look at. It can differ from Tf, the transform that is really
    /// moved, once SetTarget names something else.
    /// </summary>
    internal object? Target;
    internal TargetKind TargetType;
    internal object? Id;
    internal Transform? Tf;
    internal IAlphaTarget? AlphaTarget;
    internal IFillAmountTarget? FillTarget;
    internal IMaterialTarget? MaterialTarget;
    internal string? MaterialProperty;

    /// <summary>
    /// Shared by the value kinds: single numbers use X, vectors use X, Y and Z, colours use all
    /// four with alpha in W.
    /// </summary>
    internal Vector4 From;
    internal Vector4 To;
    internal Quaternion QFrom;
    internal Quaternion QTo;
    /// <summary>
    /// True when From already holds the start value; Startup then does not read it from the target.
    /// </summary>
    internal bool HasFrom;
    internal bool HasQuaternionTarget;
    internal bool Relative;
    internal bool EulerPath;
    /// <summary>
    /// -1 drives the whole value, 0 to 2 only X, Y or Z, and 3 only the alpha of a colour.
    /// </summary>
    internal int Axis = -1;
    internal float JumpPower;
    internal int JumpCount;
    internal bool SpeedBased;
    internal bool FaceAlongPath;
    // Rented from the system's pool of path lists and given back when the core is recycled.
    internal List<Vector3>? PathPoints;
    /// <summary>
    /// Running length from the start of the path to the point at the same index, so the last entry
    /// is the whole length.
    /// </summary>
    internal List<float>? PathDistances;

    internal Func<float>? GetFloat;
    internal Action<float>? SetFloat;
    internal Action<object?, float>? SetFloatState;
    internal object? SetterState;
    internal Func<int>? GetInt;
    internal Action<int>? SetInt;
    internal Func<Vector3>? GetVector3;
    internal Action<Vector3>? SetVector3;
    internal Func<Vector4>? GetVector4;
    internal Action<Vector4>? SetVector4;

    /// <summary>
    /// Seconds of one loop. A speed-based tween keeps its speed here until it starts, and a
    /// sequence's grows as items are added.
    /// </summary>
    internal float Duration;
    internal float Delay;
    internal Ease Ease;
    internal int Loops = 1;
    internal LoopType LoopType;
    internal float TimeScale = 1f;
    internal bool Unscaled;

    internal bool Paused;
    /// <summary>
    /// Stays true through restarts and sequence loops, so start values are captured and OnStart
    /// runs only once per use of the core.
    /// </summary>
    internal bool Started;
    internal bool Completed;
    internal bool Killed;
    internal bool InSequence;
    internal double Position;
    /// <summary>
    /// Loops whose OnStepComplete is already accounted for; Goto catches up when one update passes
    /// several.
    /// </summary>
    internal int CompletedLoops;

    internal Action? OnStart;
    internal Action? OnUpdate;
    internal IStateCall? UpdateCall;
    internal Action? OnStepComplete;
    internal Action? OnComplete;
    internal IStateCall? CompleteCall;
    internal Action? OnKill;

    // The object whose life this tween belongs to: it ends when that object is deactivated.
    internal GameObject? Owner;
    /// <summary>
    /// Also true when SetOwner was given null, so that a later SetTarget does not bind an owner
    /// after all.
    /// </summary>
    internal bool OwnerIsExplicit;
    // Set while the tween plays a step of its own; an owner leaving then ends it once the step is over.
    internal bool Stepping;
    internal bool OwnerLeft;

    internal List<SequenceItem>? Items;
    /// <summary>
    /// Start time of the child or interval added last, which is where Join puts the next tween.
    /// </summary>
    internal double LastStart;
    private bool _sorted;

    internal enum TargetKind { None, Transform, Component, GameObject, Mortal, Other }

    /// <summary>Loops as played: infinite inside a sequence would never end it, so it counts once there.</summary>
    private int EffectiveLoops => Loops < 0 ? (InSequence ? 1 : int.MaxValue) : Math.Max(1, Loops);

    /// <summary>
    /// The delay counts once and an endless tween as one loop, matching EffectiveLoops for nested
    /// tweens. Delay 1, Duration 2 and Loops 3 give 7.
    /// </summary>
    internal double FullDuration => Delay + (double)Duration * (Loops < 0 ? 1 : Math.Max(1, Loops));

    internal void SetTarget(object? target)
    {
        Target = target;
        // The first match wins: a component that also implements ITweenTarget counts as a
        // Component, and its IsAlive is not asked.
        TargetType = target switch
        {
            null => TargetKind.None,
            Transform => TargetKind.Transform,
            Component => TargetKind.Component,
            GameObject => TargetKind.GameObject,
            ITweenTarget => TargetKind.Mortal,
            _ => TargetKind.Other,
        };
        if (OwnerIsExplicit) return;
        // The object it moves first: a tween must never move an object that began another life.
        var owner = Tf?.GameObject ?? target switch
        {
            Transform t => t.GameObject,
            Component c => c.GameObject,
            GameObject g => g,
            _ => null,
        };
        BindOwner(owner);
    }

    internal void SetOwner(GameObject? owner)
    {
        OwnerIsExplicit = true;
        BindOwner(owner);
    }

    private void BindOwner(GameObject? owner)
    {
        if (ReferenceEquals(Owner, owner)) return;
        // The old owner must forget this tween first, or its deactivation would still end it.
        Owner?.RemoveWork(this);
        Owner = owner;
        owner?.AddWork(this);
    }

    /// <summary>The owner was deactivated or destroyed: killed (OnKill runs), or quietly for a destroyed owner.</summary>
    public void OwnerEnded(bool destroyed)
    {
        // Nested tweens live and die with their sequence.
        if (Killed || InSequence) return;
        if (destroyed)
        {
            // Set directly rather than through MarkKilled, so OnKill does not run for a destroyed
            // owner.
            Killed = true;
            return;
        }
        if (Stepping)
        {
            // Killing now would make Goto return at its next check and skip the rest of the step.
            // If OnStepComplete deactivates the owner on the last loop, OnComplete still runs, and
            // OnKill follows from Step.
            OwnerLeft = true;
            return;
        }
        MarkKilled();
    }

    /// <summary>Plays to <paramref name="position"/> as one step of this tween's own, then ends it if its owner left meanwhile.</summary>
    internal void Step(double position)
    {
        // A callback can re-enter, for example by calling Complete. The outer call keeps the flag
        // and deals with a departed owner.
        if (Stepping)
        {
            Goto(position);
            return;
        }
        Stepping = true;
        try { Goto(position); }
        finally { Stepping = false; }
        // Does nothing if a callback has killed the tween already, so OnKill does not run twice.
        if (OwnerLeft) MarkKilled();
    }

    internal void SetUpdateCall(IStateCall call)
    {
        // A replaced holder goes back to its pool here, as no field would refer to it afterwards.
        UpdateCall?.Release();
        UpdateCall = call;
    }

    internal void SetCompleteCall(IStateCall call)
    {
        CompleteCall?.Release();
        CompleteCall = call;
    }

    internal bool IsTargetDead()
    {
        if (Owner != null && Owner.IsDestroyed) return true;
        if (Tf != null)
        {
            if (Tf.GameObject.IsDestroyed) return true;
            // The target is the moved transform itself, whose object was just checked.
            if (ReferenceEquals(Tf, Target)) return false;
        }
        switch (TargetType)
        {
            case TargetKind.Transform: return ((Transform)Target!).GameObject.IsDestroyed;
            case TargetKind.Component: return ((Component)Target!).IsDestroyed;
            case TargetKind.GameObject: return ((GameObject)Target!).IsDestroyed;
            case TargetKind.Mortal: return !((ITweenTarget)Target!).IsAlive;
            // No target, or a plain object without a notion of life, counts as alive.
            default: return false;
        }
    }

    /// <summary>Moves the tween to <paramref name="position"/> seconds (delay included) and applies it.</summary>
    internal void Goto(double position)
    {
        Position = position;
        if (position < Delay - Epsilon)
        {
            // Moved back into the delay after playing, so the target must show its start values
            // again.
            if (Started) Rewind();
            return;
        }
        if (!Started)
        {
            Started = true;
            Startup();
            // Must follow Startup, since the distance needs the captured start and the resolved
            // end values. The speed in Duration is overwritten with seconds.
            if (SpeedBased) Duration = SpeedDuration();
            Invoke(OnStart, "tween OnStart");
            if (Killed) return;
        }

        // Rounding can put a position that passed the delay check a hair before it.
        double local = Math.Max(0, position - Delay);
        int loops = EffectiveLoops;
        bool done;
        int loop;
        float t;
        if (Duration <= 0f)
        {
            // Without a length there is nothing to divide by, so the tween ends at once on its
            // last loop, even if it is endless.
            done = true;
            loop = loops == int.MaxValue ? 0 : loops - 1;
            t = 1f;
        }
        else if (loops != int.MaxValue && local >= (double)Duration * loops - Epsilon)
        {
            // The end belongs to the last loop at t 1, not to a further loop at t 0. Two loops of
            // 2 s at local 4 give loop 1, and with Yoyo that lands on the start value.
            done = true;
            loop = loops - 1;
            t = 1f;
        }
        else
        {
            done = false;
            // With Duration 2, a local time of 5 gives loop 2 and t 0.5.
            loop = (int)Math.Floor(local / Duration);
            t = (float)((local - (double)loop * Duration) / Duration);
        }

        if (Kind == TweenKind.Sequence)
        {
            GotoSequence(loop, t);
            if (Killed) return;
        }
        else
        {
            // Odd yoyo loops run the fraction backwards before easing, so the way back retraces
            // the same curve.
            float played = LoopType == LoopType.Yoyo && (loop & 1) == 1 ? 1f - t : t;
            Apply(loop, EaseCurve.Evaluate(Ease, played));
        }

        if (OnUpdate != null) Invoke(OnUpdate, "tween OnUpdate");
        if (UpdateCall != null) Invoke(UpdateCall, "tween OnUpdate");
        if (Killed) return;
        // A sequence has already caught up in GotoSequence. For other kinds, a jump from loop 0 to
        // loop 3 reports three finished loops here, after the value was applied.
        while (CompletedLoops < loop)
        {
            CompletedLoops++;
            Invoke(OnStepComplete, "tween OnStepComplete");
            if (Killed) return;
        }
        if (done && !Completed)
        {
            // The last loop is not covered by the catch-up above, so it is counted here and gets
            // its own OnStepComplete before OnComplete.
            CompletedLoops = loops == int.MaxValue ? CompletedLoops + 1 : loops;
            Completed = true;
            Invoke(OnStepComplete, "tween OnStepComplete");
            if (Killed) return;
            Invoke(OnComplete, "tween OnComplete");
            if (CompleteCall != null) Invoke(CompleteCall, "tween OnComplete");
        }
    }

    /// <summary>Plays to the end at once (one loop of an endless tween) and fires the completion callbacks.</summary>
    internal void Complete()
    {
        if (Killed || Completed) return;
        // An endless tween has no end to jump to, so it is cut to one loop, which makes
        // FullDuration its real end.
        if (Loops < 0) Loops = 1;
        Step(FullDuration);
    }

    internal void Kill(bool complete)
    {
        if (Killed) return;
        if (complete) Complete();
        MarkKilled();
    }

    internal void MarkKilled()
    {
        if (Killed) return;
        // Set before OnKill runs, so a callback that kills this tween again changes nothing.
        Killed = true;
        Invoke(OnKill, "tween OnKill");
    }

    internal void Restart()
    {
        if (Killed) return;
        // Rewind restores the values captured at the first start. They are not read anew, even if
        // the target has been moved since.
        if (Started) Rewind();
        ResetPlayState();
        Position = 0;
        Paused = false;
    }

    /// <summary>Captures the start values when the delay is over, as the target is then.</summary>
    private void Startup()
    {
        switch (Kind)
        {
            case TweenKind.Move:
            case TweenKind.Jump:
                if (!HasFrom) From = V4(Tf!.Position);
                break;
            case TweenKind.LocalMove:
            case TweenKind.LocalJump:
                if (!HasFrom) From = V4(Tf!.LocalPosition);
                break;
            case TweenKind.Scale:
                if (!HasFrom) From = V4(Tf!.LocalScale);
                break;
            case TweenKind.Rotate:
            case TweenKind.LocalRotate:
                // Rotations resolve their own end value, so the axis and offset handling below is
                // skipped.
                StartupRotation(Kind == TweenKind.Rotate ? Tf!.Rotation : Tf!.LocalRotation);
                return;
            case TweenKind.Alpha:
                if (!HasFrom) From.X = AlphaTarget!.Alpha;
                break;
            case TweenKind.Fill:
                if (!HasFrom) From.X = FillTarget!.FillAmount;
                break;
            case TweenKind.MaterialFloat:
                if (!HasFrom) From.X = MaterialTarget!.GetFloat(MaterialProperty!);
                break;
            case TweenKind.MaterialColor:
                if (!HasFrom) From = MaterialTarget!.GetColor(MaterialProperty!);
                break;
            case TweenKind.Float:
                if (!HasFrom && GetFloat != null) From.X = GetFloat();
                break;
            case TweenKind.Int:
                if (!HasFrom && GetInt != null) From.X = GetInt();
                break;
            case TweenKind.Vector3:
                if (!HasFrom && GetVector3 != null) From = V4(GetVector3());
                break;
            case TweenKind.Vector4:
                if (!HasFrom && GetVector4 != null) From = GetVector4();
                break;
            case TweenKind.Sequence:
                SortItems();
                return;
            case TweenKind.Path:
            case TweenKind.LocalPath:
                StartupPath(Kind == TweenKind.Path ? Tf!.Position : Tf!.LocalPosition);
                return;
        }
        if (Axis >= 0)
        {
            // One axis moves; the others keep following whatever else moves them.
            float target = AxisValue(To, Axis);
            // From (1, 2, 3) with axis 1 and end value 5 makes To (1, 5, 3).
            To = From;
            SetComponent(ref To, Axis, target);
        }
        // Turns the offset into an end value. This changes To in place, so it may happen only
        // once, which the Started check in Goto ensures.
        if (Relative) To += From;
    }

    private void StartupRotation(Quaternion current)
    {
        QFrom = current;
        // QTo was given as a rotation, so there are no Euler angles to travel through.
        if (HasQuaternionTarget)
        {
            EulerPath = false;
            return;
        }
        if (Relative || EulerPath)
        {
            // An offset has to move the angles as numbers: 90 degrees with an offset of -360 ends
            // at -270, a whole turn that blending two rotations would lose.
            EulerPath = true;
            From = V4(MathUtil.ToEulerDegrees(current));
            if (Relative) To += From;
            return;
        }
        QTo = MathUtil.FromEulerDegrees(new Vector3(To.X, To.Y, To.Z));
    }

    private void Apply(int loop, float e)
    {
        Vector4 change = To - From;
        // The end value exactly, not From + (To - From), which can miss it by a rounding step.
        Vector4 v = e == 1f ? To : From + change * e;
        // Shifts the value by the loops already played. From 0 to 10, loop 2 at e 0.5 gives 5 + 20
        // = 25.
        if (LoopType == LoopType.Incremental && loop > 0) v += change * loop;
        switch (Kind)
        {
            case TweenKind.Move:
                // With a single axis the other two are read back from the transform now, so
                // another tween can drive them at the same time.
                if (Axis < 0) Tf!.Position = V3(v);
                else Tf!.Position = WithAxis(Tf.Position, Axis, AxisValue(v, Axis));
                break;
            case TweenKind.LocalMove:
                if (Axis < 0) Tf!.LocalPosition = V3(v);
                else Tf!.LocalPosition = WithAxis(Tf.LocalPosition, Axis, AxisValue(v, Axis));
                break;
            case TweenKind.Jump:
                // The hop is added on top of the eased straight line, and only to Y.
                Tf!.Position = V3(v) + new Vector3(0f, JumpHeight(e), 0f);
                break;
            case TweenKind.LocalJump:
                Tf!.LocalPosition = V3(v) + new Vector3(0f, JumpHeight(e), 0f);
                break;
            case TweenKind.Rotate:
                Tf!.Rotation = RotationAt(v, e);
                break;
            case TweenKind.LocalRotate:
                Tf!.LocalRotation = RotationAt(v, e);
                break;
            case TweenKind.Scale:
                if (Axis < 0) Tf!.LocalScale = V3(v);
                else Tf!.LocalScale = WithAxis(Tf.LocalScale, Axis, AxisValue(v, Axis));
                break;
            case TweenKind.Alpha:
                AlphaTarget!.Alpha = v.X;
                break;
            case TweenKind.Fill:
                FillTarget!.FillAmount = v.X;
                break;
            case TweenKind.MaterialFloat:
                MaterialTarget!.SetFloat(MaterialProperty!, v.X);
                break;
            case TweenKind.MaterialColor:
                if (Axis == 3)
                {
                    // A fade: only the alpha moves, the colour stays whatever it is now.
                    var c = MaterialTarget!.GetColor(MaterialProperty!);
                    c.W = v.W;
                    MaterialTarget.SetColor(MaterialProperty!, c);
                }
                else
                {
                    MaterialTarget!.SetColor(MaterialProperty!, v);
                }
                break;
            case TweenKind.Path:
            case TweenKind.LocalPath:
                // Paths ignore v and work from e alone; the flag affects only which way the
                // transform faces.
                ApplyPath(e, LoopType == LoopType.Yoyo && (loop & 1) == 1);
                break;
            case TweenKind.Float:
                // The plain setter goes first; the state-passing one is used only when there is
                // none.
                if (SetFloat != null) SetFloat(v.X);
                else SetFloatState?.Invoke(SetterState, v.X);
                break;
            case TweenKind.Int:
                // Halves round to the even number, so 2.5 sets 2 and 3.5 sets 4.
                SetInt?.Invoke((int)MathF.Round(v.X));
                break;
            case TweenKind.Vector3:
                SetVector3?.Invoke(V3(v));
                break;
            case TweenKind.Vector4:
                SetVector4?.Invoke(v);
                break;
        }
    }

    // The seconds a speed-based tween takes: how far its value travels over the speed it was given.
    private float SpeedDuration()
    {
        float speed = Duration;
        // No usable speed gives a duration of 0, which Goto treats as finished at once.
        if (speed <= 0f || float.IsInfinity(speed)) return 0f;
        Vector4 d = To - From;
        float distance = Kind switch
        {
            TweenKind.Move or TweenKind.LocalMove or TweenKind.Jump or TweenKind.LocalJump or TweenKind.Scale or TweenKind.Vector3 =>
                new Vector3(d.X, d.Y, d.Z).Length(),
            TweenKind.Rotate or TweenKind.LocalRotate =>
                EulerPath ? new Vector3(d.X, d.Y, d.Z).Length() : AngleDegrees(QFrom, QTo),
            TweenKind.MaterialColor or TweenKind.Vector4 => Axis == 3 ? MathF.Abs(d.W) : d.Length(),
            TweenKind.Path or TweenKind.LocalPath => PathLength,
            _ => MathF.Abs(d.X),
        };
        // A distance of 6 at speed 2 lasts 3 seconds.
        return distance / speed;
    }

    private static float AngleDegrees(Quaternion a, Quaternion b)
    {
        // A quaternion and its negative are the same rotation, so the sign is dropped, which keeps
        // the result within 0 to 180 degrees. The cap stops rounding above 1 from making Acos
        // return NaN.
        float dot = MathF.Min(1f, MathF.Abs(Quaternion.Dot(Quaternion.Normalize(a), Quaternion.Normalize(b))));
        return 2f * MathF.Acos(dot) * MathUtil.Rad2Deg;
    }

    /// <summary>
    /// Filled by StartupPath, so it reads 0 before the tween has started.
    /// </summary>
    private float PathLength => PathDistances is { Count: > 0 } d ? d[^1] : 0f;

    // The path starts where the transform is when the tween starts; distances make the speed constant.
    private void StartupPath(Vector3 start)
    {
        var points = PathPoints!;
        var distances = PathDistances!;
        // Shifted before the start point is inserted, or the start would be offset by itself. From
        // (1, 0, 0), the offsets (2, 0, 0) and (2, 3, 0) become (3, 0, 0) and (3, 3, 0), with
        // distances 0, 2 and 5.
        if (Relative) for (int i = 0; i < points.Count; i++) points[i] += start;
        points.Insert(0, start);
        distances.Clear();
        float total = 0f;
        distances.Add(0f);
        for (int i = 1; i < points.Count; i++)
        {
            total += Vector3.Distance(points[i - 1], points[i]);
            distances.Add(total);
        }
    }

    private void ApplyPath(float e, bool backwards)
    {
        var points = PathPoints!;
        var distances = PathDistances!;
        int last = points.Count - 1;
        Vector3 position;
        Vector3 direction = Vector3.Zero;
        float total = distances[last];
        // An ease that overshoots 1 is held at the last point, and a path without length stays on
        // its first point until the end.
        if (e >= 1f || total <= 0f)
        {
            position = e >= 1f ? points[last] : points[0];
            if (last > 0) direction = points[last] - points[last - 1];
        }
        else
        {
            // Eased values below 0 stay at the start. With distances 0, 2 and 5, e 0.6 gives 3,
            // which lies a third of the way along the second segment.
            float at = Math.Max(0f, e) * total;
            int i = 1;
            while (i < last && distances[i] < at) i++;
            float span = distances[i] - distances[i - 1];
            // Repeated points make a segment without length, so its end is taken instead of
            // dividing by zero.
            float f = span <= 0f ? 1f : (at - distances[i - 1]) / span;
            position = Vector3.Lerp(points[i - 1], points[i], f);
            direction = points[i] - points[i - 1];
        }
        bool local = Kind == TweenKind.LocalPath;
        if (local) Tf!.LocalPosition = position;
        else Tf!.Position = position;
        // A segment this short has no direction to look along, so the transform keeps the rotation
        // it has.
        if (!FaceAlongPath || direction.LengthSquared() < 1e-12f) return;
        var look = MathUtil.LookRotation(backwards ? -direction : direction, Vector3.UnitY);
        if (local) Tf.LocalRotation = look;
        else Tf.Rotation = look;
    }

    private Quaternion RotationAt(Vector4 euler, float e) =>
        EulerPath ? MathUtil.FromEulerDegrees(V3(euler)) : Quaternion.Slerp(QFrom, QTo, e);

    // Arcs of equal height; each hop rises fast and falls fast like a thrown object.
    private float JumpHeight(float e)
    {
        if (JumpCount <= 0 || JumpPower == 0f) return 0f;
        // Clamped so that an overshooting ease adds no further hop. The whole part is the hop and
        // the fraction is the place within it.
        float a = Math.Clamp(e, 0f, 1f) * JumpCount;
        float f = a - MathF.Floor(a);
        if (a >= JumpCount) f = 0f;
        // A parabola that is 0 at both ends and JumpPower in the middle. With power 2 and two
        // hops, e 0.25 gives f 0.5 and height 2.
        return JumpPower * 4f * f * (1f - f);
    }

    /// <summary>Puts the target back at its start values (sequences: every child, last first).</summary>
    private void Rewind()
    {
        if (Kind == TweenKind.Sequence)
        {
            var items = Items;
            if (items == null) return;
            // When children move one target in turn, from A to B and then to C, undoing the last
            // first leaves it at A. Children that never started have no start values to restore.
            for (int i = items.Count - 1; i >= 0; i--)
            {
                var child = items[i].Tween;
                if (child != null && child.Started && !child.IsTargetDead()) child.Rewind();
            }
            return;
        }
        // Writes From directly, without easing or callbacks. Position and the loop count are left
        // to ResetPlayState.
        Apply(0, 0f);
    }

    private void ResetPlayState()
    {
        // Started is deliberately not cleared here, which lets the next run reuse the captured
        // start values.
        Completed = false;
        CompletedLoops = 0;
        Position = 0;
        ResetItems();
    }

    private void ResetItems()
    {
        if (Items == null) return;
        for (int i = 0; i < Items.Count; i++)
        {
            var item = Items[i];
            item.Fired = false;
            // Items are structs, so the changed copy has to be stored back into the list.
            Items[i] = item;
            item.Tween?.ResetPlayState();
        }
    }

    private void Invoke(Action? action, string where)
    {
        if (action == null) return;
        // An exception in a callback is logged and goes no further, so the rest of the step still
        // runs. The log gets a component only if the target is one.
        try { action(); }
        catch (Exception e) { World.LogException(e, Target as Component, where); }
    }

    private void Invoke(Action<object?>? action, object? state, string where)
    {
        if (action == null) return;
        try { action(state); }
        catch (Exception e) { World.LogException(e, Target as Component, where); }
    }

    private void Invoke(IStateCall call, string where)
    {
        try { call.Invoke(); }
        catch (Exception e) { World.LogException(e, Target as Component, where); }
    }

    internal void Reset(TweenSystem system, TweenKind kind)
    {
        System = system;
        Kind = kind;
        // Returns leftover callback holders and leaves the old owner before the fields are set up
        // for the new tween.
        DropReferences();
        TargetType = TargetKind.None;
        From = To = Vector4.Zero;
        QFrom = QTo = Quaternion.Identity;
        HasFrom = HasQuaternionTarget = Relative = EulerPath = false;
        Axis = -1;
        JumpPower = 0f;
        JumpCount = 0;
        SpeedBased = FaceAlongPath = false;
        PathPoints = null;
        PathDistances = null;
        Duration = 0f;
        Delay = 0f;
        // Taken when the core is reset, so a later change of the system's default leaves this
        // tween alone.
        Ease = system.DefaultEase;
        Loops = 1;
        LoopType = LoopType.Restart;
        TimeScale = 1f;
        Unscaled = false;
        Paused = Started = Completed = Killed = InSequence = false;
        OwnerIsExplicit = Stepping = OwnerLeft = false;
        Position = 0;
        CompletedLoops = 0;
        Items = null;
        LastStart = 0;
        // Left at true, the next sequence built on this core would skip its sort.
        _sorted = false;
    }

    // A parked core must not keep its target, callbacks or their states alive; a reused one starts clean.
    internal void DropReferences()
    {
        Target = null;
        Id = null;
        Tf = null;
        AlphaTarget = null;
        FillTarget = null;
        MaterialTarget = null;
        MaterialProperty = null;
        GetFloat = null;
        SetFloat = null;
        SetFloatState = null;
        SetterState = null;
        GetInt = null;
        SetInt = null;
        GetVector3 = null;
        SetVector3 = null;
        GetVector4 = null;
        SetVector4 = null;
        OnStart = OnUpdate = OnStepComplete = OnComplete = OnKill = null;
        // Released and then cleared: a kept reference could later release a holder that another
        // tween has rented since.
        UpdateCall?.Release();
        UpdateCall = null;
        CompleteCall?.Release();
        CompleteCall = null;
        // Otherwise the old owner's deactivation could end whichever tween uses this core next.
        Owner?.RemoveWork(this);
        Owner = null;
    }

    /// <summary>
    /// W is 0 on both ends of a vector tween, so it adds nothing to the change.
    /// </summary>
    private static Vector4 V4(Vector3 v) => new(v.X, v.Y, v.Z, 0f);

    private static Vector3 V3(Vector4 v) => new(v.X, v.Y, v.Z);

    /// <summary>
    /// Axis 3 and anything else outside 0 to 2 reads W, the alpha of a colour.
    /// </summary>
    private static float AxisValue(Vector4 v, int axis) => axis switch { 0 => v.X, 1 => v.Y, 2 => v.Z, _ => v.W };

    private static void SetComponent(ref Vector4 v, int axis, float value)
    {
        switch (axis)
        {
            case 0: v.X = value; break;
            case 1: v.Y = value; break;
            case 2: v.Z = value; break;
            default: v.W = value; break;
        }
    }

    private static Vector3 WithAxis(Vector3 v, int axis, float value)
    {
        // Works on the copy passed in, so the caller must assign the result back to the transform.
        switch (axis)
        {
            case 0: v.X = value; break;
            case 1: v.Y = value; break;
            default: v.Z = value; break;
        }
        return v;
    }
}
