/*
 * Builds a sequence's timeline and plays it by setting the positions of its nested tweens. The Add
 * methods fill Items and stretch Duration, and RequireEditable refuses them once the sequence has
 * started or moved in time. Startup then sorts the items, after which Goto hands a loop number and
 * a fraction to GotoSequence, which turns them into a timeline time for Evaluate. Evaluate drives
 * children through their own Goto, so sequences can nest.
 */
namespace StreetGrill.Engine.Tweens;

internal sealed partial class TweenCore
{
    internal const string NestedSpeedBased = "A speed-based tween cannot be nested: the sequence needs its length when it is built. Give it a duration instead.";

    internal void AddChild(TweenCore child, double at)
    {
        RequireEditable();
        if (child == this) throw new InvalidOperationException("A sequence cannot contain itself.");
        if (child.Killed) throw new InvalidOperationException("That tween is already killed; add a fresh tween to the sequence.");
        if (child.InSequence) throw new InvalidOperationException("That tween already belongs to a sequence; a tween can be nested only once.");
        // Position is tested too, because a tween still inside its delay has moved in time without
        // being Started.
        if (child.Started || child.Position > 0)
            throw new InvalidOperationException("That tween has already started; add tweens to a sequence in the frame they are created.");
        if (child.System != System) throw new InvalidOperationException("The tween belongs to another world's tween system.");
        if (child.SpeedBased) throw new InvalidOperationException(NestedSpeedBased);
        // Set only after the checks above, so a refused child stays a free tween.
        child.InSequence = true;
        (Items ??= new List<SequenceItem>()).Add(new SequenceItem { Tween = child, Start = Math.Max(0, at) });
        LastStart = Math.Max(0, at);
        // A child with a 0.5 s delay and two 1 s loops, added at 2, has a FullDuration of 2.5 and
        // stretches Duration to 4.5.
        Duration = (float)Math.Max(Duration, LastStart + child.FullDuration);
    }

    internal void AddCallback(double at, Action? callback, Action<object?>? stateCallback, object? state)
    {
        RequireEditable();
        (Items ??= new List<SequenceItem>()).Add(new SequenceItem
        {
            Callback = callback,
            StateCallback = stateCallback,
            State = state,
            Start = Math.Max(0, at),
        });
        // LastStart stays as it was, so a Join after a callback still pairs with the tween or
        // interval added before it.
        Duration = (float)Math.Max(Duration, Math.Max(0, at));
    }

    internal void AddCallback(double at, IStateCall call)
    {
        try { RequireEditable(); }
        catch
        {
            // The refused holder never reaches Items, so it is parked here.
            call.Release();
            throw;
        }
        (Items ??= new List<SequenceItem>()).Add(new SequenceItem { Call = call, Start = Math.Max(0, at) });
        Duration = (float)Math.Max(Duration, Math.Max(0, at));
    }

    internal void AddInterval(float seconds)
    {
        RequireEditable();
        // A tween joined after an interval starts with the interval, as the timeline reads.
        LastStart = Duration;
        Duration += Math.Max(0f, seconds);
    }

    private void RequireEditable()
    {
        if (Kind != TweenKind.Sequence) throw new InvalidOperationException("Only a sequence takes nested tweens.");
        if (Started || Position > 0) throw new InvalidOperationException("The sequence is already playing; build it completely in the frame it is created.");
    }

    // Stable insertion sort: items starting together keep the order they were added in.
    private void SortItems()
    {
        // Insert can add items out of time order. Evaluate applies them in list order, so of two
        // children driving one property the later start must come last to win.
        if (_sorted || Items == null) return;
        _sorted = true;
        for (int i = 1; i < Items.Count; i++)
        {
            var item = Items[i];
            int j = i - 1;
            while (j >= 0 && Items[j].Start > item.Start)
            {
                Items[j + 1] = Items[j];
                j--;
            }
            Items[j + 1] = item;
        }
    }

    private void GotoSequence(int loop, float t)
    {
        // Finish every loop passed since the last update, so its callbacks and completions run.
        while (CompletedLoops < loop)
        {
            // CompletedLoops is the index of the loop being finished; with Yoyo an odd one ends at
            // time 0.
            bool backwards = LoopType == LoopType.Yoyo && (CompletedLoops & 1) == 1;
            Evaluate(backwards ? 0 : Duration, !backwards);
            if (Killed) return;
            CompletedLoops++;
            Invoke(OnStepComplete, "tween OnStepComplete");
            if (Killed) return;
            // A yoyo loop begins where the last one ended, so putting the children back would make
            // them jump.
            if (LoopType != LoopType.Yoyo) Rewind();
            ResetItems();
        }
        bool back = LoopType == LoopType.Yoyo && (loop & 1) == 1;
        // Yoyo loop 1 at t 0.25 with a linear ease gives 0.75, so a 4 s timeline is evaluated at 3
        // s.
        float e = EaseCurve.Evaluate(Ease, back ? 1f - t : t);
        Evaluate((double)e * Duration, !back);
    }

    private void Evaluate(double time, bool forward)
    {
        var items = Items;
        if (items == null) return;
        for (int i = 0; i < items.Count; i++)
        {
            var item = items[i];
            var child = item.Tween;
            if (child != null)
            {
                if (child.IsTargetDead()) continue;
                double local = time - item.Start;
                if (local < 0)
                {
                    // Only a child that has played needs putting back; the rest must not fight earlier ones.
                    if (child.Started && child.Position > 0) child.Goto(0);
                    continue;
                }
                double full = child.FullDuration;
                if (local >= full)
                {
                    // A finished child is not applied again, so it does not overwrite what a later
                    // item does to the same target.
                    if (child.Completed) continue;
                    local = full;
                }
                child.Goto(local);
            }
            else if (forward && !item.Fired && time >= item.Start - Epsilon)
            {
                // Marked and written back (item is a copy) before the call, so a callback that
                // re-enters the timeline does not fire twice.
                item.Fired = true;
                items[i] = item;
                Invoke(item.Callback, "sequence callback");
                if (item.StateCallback != null) Invoke(item.StateCallback, item.State, "sequence callback");
                if (item.Call != null) Invoke(item.Call, "sequence callback");
            }
            if (Killed) return;
        }
    }
}
