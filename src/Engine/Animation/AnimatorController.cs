namespace StreetGrill.Engine.Animation;

public enum AnimatorParameterType
{
    Float,
    Int,
    Bool,

    /// <summary>A bool that stays set until a transition uses it (or it is reset), then clears itself.</summary>
    Trigger,
}

public enum AnimatorConditionMode
{
    /// <summary>Bool true or trigger set.</summary>
    If,

    /// <summary>Bool false.</summary>
    IfNot,
    Greater,
    Less,
    Equals,
    NotEqual,
}

public sealed record AnimatorParameter(string Name, AnimatorParameterType Type, float DefaultValue)
{
    public int Hash { get; } = Animator.StringToHash(Name);
}

public readonly record struct AnimatorCondition(string Parameter, AnimatorConditionMode Mode, float Threshold);

/// <summary>
/// A character's animation set, built in code: parameters, then layers of states joined by
/// transitions. One controller is shared by every animator that uses it; play state lives in the animator.
/// </summary>
public sealed class AnimatorController
{
    private readonly List<AnimatorParameter> _parameters = new();
    private readonly List<AnimatorLayer> _layers = new();

    public AnimatorController(string name = "Controller") => Name = name;

    public string Name { get; }

    public IReadOnlyList<AnimatorParameter> Parameters => _parameters;

    public IReadOnlyList<AnimatorLayer> Layers => _layers;

    /// <summary>Every distinct clip used by the states, in the order first used.</summary>
    public IReadOnlyList<AnimationClip> AnimationClips
    {
        get
        {
            var clips = new List<AnimationClip>();
            foreach (var layer in _layers)
                foreach (var state in layer.States)
                    if (state.Clip != null && !clips.Contains(state.Clip)) clips.Add(state.Clip);
            return clips;
        }
    }

    internal bool Frozen { get; private set; }

    public AnimatorController AddParameter(string name, AnimatorParameterType type, float defaultValue = 0f)
    {
        RequireEditable();
        ArgumentException.ThrowIfNullOrEmpty(name);
        if (_parameters.Any(p => p.Name == name)) throw new InvalidOperationException($"Parameter '{name}' is already defined.");
        _parameters.Add(new AnimatorParameter(name, type, type == AnimatorParameterType.Trigger ? 0f : defaultValue));
        return this;
    }

    public AnimatorController AddBool(string name, bool defaultValue = false) => AddParameter(name, AnimatorParameterType.Bool, defaultValue ? 1f : 0f);

    public AnimatorController AddFloat(string name, float defaultValue = 0f) => AddParameter(name, AnimatorParameterType.Float, defaultValue);

    public AnimatorController AddInt(string name, int defaultValue = 0) => AddParameter(name, AnimatorParameterType.Int, defaultValue);

    public AnimatorController AddTrigger(string name) => AddParameter(name, AnimatorParameterType.Trigger);

    /// <summary>Adds a layer; the first is the base layer and always plays at full weight.</summary>
    public AnimatorLayer AddLayer(string name, float defaultWeight = 0f)
    {
        RequireEditable();
        ArgumentException.ThrowIfNullOrEmpty(name);
        if (_layers.Any(l => l.Name == name)) throw new InvalidOperationException($"Layer '{name}' is already defined.");
        var layer = new AnimatorLayer(this, name, _layers.Count == 0 ? 1f : Math.Clamp(defaultWeight, 0f, 1f));
        _layers.Add(layer);
        return layer;
    }

    /// <summary>Length in seconds of the first clip of that name, or null when the controller has none.</summary>
    public float? GetClipLength(string clipName)
    {
        foreach (var layer in _layers)
            foreach (var state in layer.States)
                if (state.Clip?.Name == clipName) return state.Clip.Length;
        return null;
    }

    public AnimatorParameter? FindParameter(string name) => _parameters.FirstOrDefault(p => p.Name == name);

    // Checked once, when the first animator takes the controller, so play never meets a dangling name.
    internal void Freeze()
    {
        if (Frozen) return;
        if (_layers.Count == 0) throw new InvalidOperationException($"Controller '{Name}' has no layer.");
        foreach (var layer in _layers)
        {
            if (layer.States.Count == 0) throw new InvalidOperationException($"Layer '{layer.Name}' of controller '{Name}' has no state.");
            foreach (var t in layer.AnyStateTransitions.Concat(layer.States.SelectMany(s => s.Transitions)))
                foreach (var c in t.Conditions)
                {
                    var p = FindParameter(c.Parameter)
                        ?? throw new InvalidOperationException($"A transition to '{t.Destination.Name}' in layer '{layer.Name}' tests the unknown parameter '{c.Parameter}'.");
                    bool fits = p.Type switch
                    {
                        AnimatorParameterType.Trigger => c.Mode == AnimatorConditionMode.If,
                        AnimatorParameterType.Bool => c.Mode is AnimatorConditionMode.If or AnimatorConditionMode.IfNot,
                        AnimatorParameterType.Float => c.Mode is AnimatorConditionMode.Greater or AnimatorConditionMode.Less,
                        _ => c.Mode is not (AnimatorConditionMode.If or AnimatorConditionMode.IfNot),
                    };
                    if (!fits) throw new InvalidOperationException($"Condition {c.Mode} does not apply to the {p.Type} parameter '{p.Name}'.");
                }
        }
        Frozen = true;
    }

    internal void RequireEditable()
    {
        if (Frozen) throw new InvalidOperationException($"Controller '{Name}' is in use; build it completely before giving it to an animator.");
    }
}

public sealed class AnimatorLayer
{
    private readonly List<AnimatorState> _states = new();
    private readonly List<AnimatorTransition> _anyState = new();

    internal AnimatorLayer(AnimatorController controller, string name, float defaultWeight)
    {
        Controller = controller;
        Name = name;
        DefaultWeight = defaultWeight;
    }

    public AnimatorController Controller { get; }

    public string Name { get; }

    public float DefaultWeight { get; }

    public IReadOnlyList<AnimatorState> States => _states;

    /// <summary>The state the layer starts in: the first added unless set.</summary>
    public AnimatorState? DefaultState { get; set; }

    /// <summary>Transitions tried from whatever state plays, before the current state's own.</summary>
    public IReadOnlyList<AnimatorTransition> AnyStateTransitions => _anyState;

    public AnimatorState AddState(string name, AnimationClip? clip = null, PoseMotion motion = PoseMotion.None)
    {
        Controller.RequireEditable();
        ArgumentException.ThrowIfNullOrEmpty(name);
        if (_states.Any(s => s.Name == name)) throw new InvalidOperationException($"State '{name}' already exists in layer '{Name}'.");
        var state = new AnimatorState(this, name, clip, motion);
        _states.Add(state);
        DefaultState ??= state;
        return state;
    }

    public AnimatorState? FindState(string name) => _states.FirstOrDefault(s => s.Name == name);

    /// <summary>From any state; by default not back into the destination itself while it plays.</summary>
    public AnimatorTransition AddAnyStateTransition(AnimatorState destination, float duration = 0.1f)
    {
        Controller.RequireEditable();
        var t = new AnimatorTransition(destination, duration);
        _anyState.Add(t);
        return t;
    }
}

public sealed class AnimatorState
{
    private readonly List<AnimatorTransition> _transitions = new();
    private readonly List<Func<StateMachineBehaviour>> _behaviours = new();

    internal AnimatorState(AnimatorLayer layer, string name, AnimationClip? clip, PoseMotion motion)
    {
        Layer = layer;
        Name = name;
        NameHash = Animator.StringToHash(name);
        Clip = clip;
        Motion = motion;
    }

    public AnimatorLayer Layer { get; }

    public string Name { get; }

    public int NameHash { get; }

    /// <summary>Null for an empty state: it lasts one second per loop and loops.</summary>
    public AnimationClip? Clip { get; }

    public PoseMotion Motion { get; }

    public string Tag { get; set; } = "";

    /// <summary>Playback speed of the state (times the animator's speed and the speed parameter).</summary>
    public float Speed { get; set; } = 1f;

    /// <summary>A float parameter multiplying the speed (the work clips' "CookKebabsSpeed"), or null.</summary>
    public string? SpeedParameter { get; set; }

    public float Length => Clip?.Length ?? 1f;

    public bool Loop => Clip?.Loop ?? true;

    public IReadOnlyList<AnimatorTransition> Transitions => _transitions;

    internal IReadOnlyList<Func<StateMachineBehaviour>> BehaviourFactories => _behaviours;

    public AnimatorTransition AddTransition(AnimatorState destination, float duration = 0.1f)
    {
        Layer.Controller.RequireEditable();
        if (destination.Layer != Layer) throw new ArgumentException("A transition stays inside its layer.", nameof(destination));
        var t = new AnimatorTransition(destination, duration);
        _transitions.Add(t);
        return t;
    }

    /// <summary>Attaches a behaviour; every animator makes its own instance with <paramref name="factory"/>.</summary>
    public AnimatorState AddBehaviour<T>(Func<T> factory) where T : StateMachineBehaviour
    {
        Layer.Controller.RequireEditable();
        ArgumentNullException.ThrowIfNull(factory);
        _behaviours.Add(factory);
        return this;
    }

    public AnimatorState AddBehaviour<T>() where T : StateMachineBehaviour, new() => AddBehaviour(static () => new T());

    public AnimatorState SetSpeed(float speed, string? speedParameter = null)
    {
        Speed = speed;
        SpeedParameter = speedParameter;
        return this;
    }

    public override string ToString() => $"{Layer.Name}.{Name}";
}

public sealed class AnimatorTransition
{
    private readonly List<AnimatorCondition> _conditions = new();

    internal AnimatorTransition(AnimatorState destination, float duration)
    {
        Destination = destination;
        Duration = Math.Max(0f, duration);
    }

    public AnimatorState Destination { get; }

    /// <summary>Seconds of cross-fade.</summary>
    public float Duration { get; set; }

    /// <summary>When set, the transition waits until the current state reached this normalised time (1 = end of its first play).</summary>
    public float? ExitTime { get; set; }

    /// <summary>Only for any-state transitions: may restart the destination while it plays.</summary>
    public bool CanTransitionToSelf { get; set; }

    public IReadOnlyList<AnimatorCondition> Conditions => _conditions;

    public AnimatorTransition When(string parameter, AnimatorConditionMode mode, float threshold = 0f)
    {
        Destination.Layer.Controller.RequireEditable();
        ArgumentException.ThrowIfNullOrEmpty(parameter);
        _conditions.Add(new AnimatorCondition(parameter, mode, threshold));
        return this;
    }

    public AnimatorTransition WhenTrue(string boolOrTrigger) => When(boolOrTrigger, AnimatorConditionMode.If);

    public AnimatorTransition WhenFalse(string boolean) => When(boolean, AnimatorConditionMode.IfNot);

    public AnimatorTransition AfterExitTime(float normalizedTime)
    {
        ExitTime = normalizedTime;
        return this;
    }
}
