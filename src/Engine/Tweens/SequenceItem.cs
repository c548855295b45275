namespace StreetGrill.Engine.Tweens;

/// <summary>One entry of a sequence's timeline: a nested tween or a callback, at a start time.</summary>
internal struct SequenceItem
{
    public TweenCore? Tween;
    public Action? Callback;
    public Action<object?>? StateCallback;
    public object? State;
    public double Start;
    public bool Fired;
}
