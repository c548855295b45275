/*
 * Drives iterators from the frame loop: Start registers a routine and runs its first step at once,
 * and Tick resumes those whose wait is over. Advance runs one step and turns the yielded value
 * into a wait kind and its data on the Routine, which later ticks read. Tick runs as either a
 * normal or an end-of-frame pass and resumes only the routines whose wait belongs to that pass.
 * Stopping a routine just marks it done here, and Tick sweeps out done entries after its loop.
 */
using System.Collections;
using StreetGrill.Engine.Logging;

namespace StreetGrill.Engine.Scene;

/// <summary>
/// Resumes routines once per frame. A routine runs to its first yield inside <see cref="Start"/>.
/// Yield null (next frame), <see cref="WaitForSeconds"/>, <see cref="WaitForSecondsRealtime"/>,
/// <see cref="WaitUntil"/>, <see cref="WaitWhile"/> (or their typed-state forms), <see cref="WaitForEndOfFrame"/>, another
/// <see cref="Routine"/> or a nested iterator (run as a child routine and waited for).
/// </summary>
public sealed class RoutineScheduler
{
    private readonly World _world;
    private readonly List<Routine> _active = new();

    internal RoutineScheduler(World world) => _world = world;

    public int Count => _active.Count;

    /// <summary>Starts a routine; with an owner it stops when the owner's object is deactivated or destroyed.</summary>
    public Routine Start(IEnumerator enumerator, Component? owner = null)
    {
        var routine = new Routine(enumerator, owner);
        if (owner != null)
        {
            if (owner.IsDestroyed || !owner.GameObject.ActiveInHierarchy)
            {
                Log.Warning($"Routine not started: <color=red>{owner}</color> is inactive or destroyed.");
                // Finished without being registered, so the caller gets a handle with IsDone set
                // and no step has run.
                routine.Finish();
                return routine;
            }
            (owner.OwnedRoutines ??= new List<Routine>()).Add(routine);
        }
        // Both lists hold the routine before its first step, so a step that deactivates the owner
        // can already stop it.
        _active.Add(routine);
        Advance(routine);
        return routine;
    }

    /// <summary>Stops every routine, owned or not.</summary>
    public void StopAll()
    {
        for (int i = 0; i < _active.Count; i++) _active[i].Stop();
        _active.Clear();
    }

    internal void Tick(bool endOfFrame)
    {
        var time = _world.Time;
        // Routines started during this loop land past this count; Start has already run their
        // first step, so they wait for a later pass.
        int count = _active.Count;
        bool anyDone = false;
        for (int i = 0; i < count; i++)
        {
            var r = _active[i];
            if (r.IsDone) { anyDone = true; continue; }
            if ((r.Kind == WaitKind.EndOfFrame) != endOfFrame) continue;
            // A yield never resumes in the frame it was made, except a wait for this frame's end.
            if (!endOfFrame && r.LastFrame == time.FrameCount) continue;
            // Timed waits allow 1e-9 s for rounding in the summed clock: a 0.5 s wait begun at 2.0
            // is ready from 2.499999999. A zero wait still takes until the next frame because of
            // the LastFrame check.
            bool ready = r.Kind switch
            {
                WaitKind.NextFrame => true,
                WaitKind.EndOfFrame => true,
                WaitKind.ScaledTime => time.TimeAsDouble >= r.ResumeAt - 1e-9,
                WaitKind.RealTime => time.RealtimeAsDouble >= r.ResumeAt - 1e-9,
                WaitKind.Condition => Check(r),
                WaitKind.Routine => (r.Child ?? r.Awaited) is not { IsDone: false },
                _ => true,
            };
            if (ready) Advance(r);
            if (r.IsDone) anyDone = true;
        }
        if (anyDone) _active.RemoveAll(static r => r.IsDone);
    }

    private static bool Check(Routine r)
    {
        // A state condition decides by itself, while a plain one is compared with ResumeWhenTrue:
        // WaitWhile stores false, so it resumes once its condition returns false. A condition that
        // throws ends its routine.
        try { return r.StateCondition != null ? r.StateCondition.Holds() : r.Condition!() == r.ResumeWhenTrue; }
        catch (Exception e)
        {
            World.LogException(e, r.Owner, "routine wait condition");
            r.Stop();
            return false;
        }
    }

    private void Advance(Routine r)
    {
        var e = r.Enumerator;
        if (e == null) return;
        r.LastFrame = _world.Time.FrameCount;
        bool more;
        try { more = e.MoveNext(); }
        catch (Exception ex)
        {
            World.LogException(ex, r.Owner, "routine");
            // A throwing step counts as the end of the iterator, so the error stops this routine
            // and the loop goes on to the others.
            more = false;
        }
        if (r.IsDone) return; // stopped itself while running
        if (!more) { r.Stop(); return; }

        switch (e.Current)
        {
            case null:
                r.Kind = WaitKind.NextFrame;
                break;
            case WaitForSeconds w:
                r.Kind = WaitKind.ScaledTime;
                r.ResumeAt = _world.Time.TimeAsDouble + w.Seconds;
                break;
            case WaitForSecondsRealtime w:
                r.Kind = WaitKind.RealTime;
                r.ResumeAt = _world.Time.RealtimeAsDouble + w.Seconds;
                break;
            case WaitUntil w:
                r.Kind = WaitKind.Condition;
                r.Condition = w.Condition;
                // Check prefers StateCondition, so one left from an earlier yield would hide this
                // condition.
                r.StateCondition = null;
                r.ResumeWhenTrue = true;
                break;
            case WaitWhile w:
                r.Kind = WaitKind.Condition;
                r.Condition = w.Condition;
                r.StateCondition = null;
                r.ResumeWhenTrue = false;
                break;
            case IStateCondition c:
                r.Kind = WaitKind.Condition;
                r.Condition = null;
                r.StateCondition = c;
                break;
            case WaitForEndOfFrame:
                r.Kind = WaitKind.EndOfFrame;
                break;
            case Routine child:
                r.Kind = WaitKind.Routine;
                r.Awaited = child;
                break;
            case IEnumerator nested:
                r.Kind = WaitKind.Routine;
                r.Awaited = null;
                // The child runs its first step here and sits after its parent in the list, so if
                // it runs to its end in frame 10 the parent resumes in frame 11. An inactive or
                // destroyed owner is replaced by none, since Start would refuse it and return a
                // finished routine.
                r.Child = Start(nested, r.Owner != null && !r.Owner.IsDestroyed && r.Owner.GameObject.ActiveInHierarchy ? r.Owner : null);
                break;
            default:
                // A value of another type, such as a number, waits one frame like null.
                r.Kind = WaitKind.NextFrame;
                break;
        }
    }
}
