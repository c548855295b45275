namespace StreetGrill.Engine.Animation;

/// <summary>What a layer plays: the state, how far into it and how fast. The default value means "nothing".</summary>
public readonly struct AnimatorStateInfo
{
    private readonly AnimatorState? _state;

    internal AnimatorStateInfo(AnimatorState state, float normalizedTime, float speed)
    {
        _state = state;
        NormalizedTime = normalizedTime;
        Speed = speed;
    }

    public bool IsValid => _state != null;

    public string Name => _state?.Name ?? "";

    public int NameHash => _state?.NameHash ?? 0;

    public string Tag => _state?.Tag ?? "";

    /// <summary>Plays so far: 0.5 half-way through the first, 2.25 a quarter into the third (a clip that does not loop holds at its end).</summary>
    public float NormalizedTime { get; }

    /// <summary>Seconds of one play of the clip at speed 1.</summary>
    public float Length => _state?.Length ?? 0f;

    /// <summary>Effective speed: animator, state and speed parameter together.</summary>
    public float Speed { get; }

    public bool Loop => _state?.Loop ?? false;

    public PoseMotion Motion => _state?.Motion ?? PoseMotion.None;

    public AnimatorState? State => _state;

    public bool IsName(string name) => _state != null && _state.Name == name;

    public bool IsTag(string tag) => _state != null && _state.Tag == tag;

    public override string ToString() => _state == null ? "(none)" : $"{Name} @ {NormalizedTime:0.###}";
}
