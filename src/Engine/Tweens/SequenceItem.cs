namespace StreetGrill.Engine.Tweens;

/// <summary>One entry of a sequence's timeline: a nested tween or a callback, at a start time.</summary>
internal struct SequenceItem
{
    public TweenCore? Tween;
    public Action? Callback;
    public Action<object?>? StateCallback;
    public object? State;
    // A typed state callback, parked again when the sequence is recycled.
    public IStateCall? Call;
    public double Start;
    public bool Fired;
}
