/*
 * Holds the state of one resumable iterator: what it waits for, the frame it last ran in and the
 * child it started. RoutineScheduler writes the wait fields after a yield and reads them to decide
 * when to resume. Stop ends it and leaves the owner's list, while the scheduler drops its own
 * entry later.
 */
using System.Collections;

namespace StreetGrill.Engine.Scene;

/// <summary>A running routine: an iterator resumed by the frame loop. Stop it with <see cref="Stop"/>.</summary>
public sealed class Routine
{
    internal IEnumerator? Enumerator;
    internal WaitKind Kind;
    internal double ResumeAt;
    internal Func<bool>? Condition;
    internal IStateCondition? StateCondition;
    internal bool ResumeWhenTrue;
    internal Routine? Child;
    internal Routine? Awaited;
    internal int LastFrame;

    internal Routine(IEnumerator enumerator, Component? owner)
    {
        Enumerator = enumerator;
        Owner = owner;
    }

    public Component? Owner { get; }

    public bool IsDone { get; private set; }

    public void Stop()
    {
        if (IsDone) return;
        Finish();
        Owner?.OwnedRoutines?.Remove(this);
    }

    internal void Finish()
    {
        // Set before Dispose, so a finally block in the iterator that calls Stop returns at once.
        IsDone = true;
        (Enumerator as IDisposable)?.Dispose();
        Enumerator = null;
        Condition = null;
        StateCondition = null;
        // A child started from a nested iterator ends with its parent; an awaited routine is only
        // let go and runs on.
        Child?.Stop();
        Child = null;
        Awaited = null;
    }
}

internal enum WaitKind
{
    NextFrame,
    ScaledTime,
    RealTime,
    Condition,
    EndOfFrame,
    Routine,
}
