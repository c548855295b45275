using System.Numerics;
using StreetGrill.Engine.Logging;
using StreetGrill.Engine.Scene;

namespace StreetGrill.Engine.Animation;

public enum AnimatorUpdateMode
{
    /// <summary>Scaled time: stops when the game's time scale is 0.</summary>
    Normal,

    /// <summary>Real time: keeps playing under pause menus.</summary>
    UnscaledTime,
}

/// <summary>
/// Plays an <see cref="AnimatorController"/>: parameters, layers with weights and one current state
/// per layer, switched by transitions whose conditions test the parameters. Every frame (after the
/// tweens) each layer first applies a queued <see cref="Play"/> / <see cref="CrossFade"/> or the
/// first transition whose conditions hold (any-state transitions first), then advances its state's
/// time, fires the clip's events passed, and runs the state behaviours.
///
/// A switch runs the old state's exit callbacks and the new state's enter callbacks at once; the
/// cross-fade after it only blends the look (see <see cref="GetPreviousAnimatorStateInfo"/>).
/// Disabling the animator resets it (parameters, weights and states back to their defaults when it
/// is enabled again, without exit callbacks) unless <see cref="KeepStateOnDisable"/> is set, as
/// pooled characters expect.
/// </summary>
public sealed partial class Animator : Component, IAnimated
{
    private AnimatorController? _controller;
    private LayerRun[] _layers = Array.Empty<LayerRun>();
    private AnimatorController? _boundController;
    private float[] _values = Array.Empty<float>();
    private AnimatorParameterType[] _types = Array.Empty<AnimatorParameterType>();
    private readonly Dictionary<int, int> _parameterIndex = new();
    private HashSet<int>? _warned;
    private readonly List<IAnimationEventReceiver> _receivers = new();
    private Dictionary<ClipCurve, Transform?>? _curveTargets;
    private bool _needsRebind;
    private int _generation;

    int IAnimated.SystemSlot { get; set; } = -1;

    /// <summary>Stable id of a parameter or state name, for the hashed forms of the calls.</summary>
    public static int StringToHash(string name)
    {
        ArgumentNullException.ThrowIfNull(name);
        // FNV-1a: fixed across runs and platforms, unlike string.GetHashCode.
        uint h = 2166136261;
        foreach (char c in name)
        {
            h ^= c;
            h *= 16777619;
        }
        return unchecked((int)h);
    }

    public AnimatorController? Controller
    {
        get => _controller;
        set
        {
            if (ReferenceEquals(value, _controller)) return;
            value?.Freeze();
            ResetLayers();
            _controller = value;
            Bind();
        }
    }

    /// <summary>Playback speed of every layer (the walk animation's speed buff).</summary>
    public float Speed { get; set; } = 1f;

    public AnimatorUpdateMode UpdateMode { get; set; }

    public bool KeepStateOnDisable { get; set; }

    public int LayerCount => _layers.Length;

    public IReadOnlyList<AnimatorParameter> Parameters => _controller?.Parameters ?? Array.Empty<AnimatorParameter>();

    /// <summary>The clips of the controller (empty without one).</summary>
    public IReadOnlyList<AnimationClip> AnimationClips => _controller?.AnimationClips ?? Array.Empty<AnimationClip>();

    /// <summary>A state became the current one of a layer (after its behaviours' OnStateEnter).</summary>
    public event Action<Animator, AnimatorStateInfo, int>? StateEntered;

    /// <summary>A layer left a state (after its behaviours' OnStateExit).</summary>
    public event Action<Animator, AnimatorStateInfo, int>? StateExited;

    /// <summary>A clip event fired (after the receivers on this object got it).</summary>
    public event Action<Animator, AnimationEvent>? EventFired;

    protected internal override void OnEnable()
    {
        if (_needsRebind)
        {
            _needsRebind = false;
            Rebind();
        }
        AnimatorSystem.Of(World).Register(this);
    }

    protected internal override void OnDisable()
    {
        AnimatorSystem.Of(World).Unregister(this);
        if (!KeepStateOnDisable)
        {
            ResetLayers();
            _needsRebind = true;
        }
    }

    protected internal override void OnDestroy() => AnimatorSystem.Of(World).Unregister(this);

    /// <summary>Back to the controller's defaults: parameter values, layer weights, default states.</summary>
    public void Rebind()
    {
        ResetLayers();
        Bind();
    }

    /// <summary>Advances the animator by <paramref name="seconds"/> now, outside the frame loop (time scale ignored).</summary>
    public void Advance(float seconds)
    {
        if (seconds < 0f || float.IsNaN(seconds)) throw new ArgumentOutOfRangeException(nameof(seconds), seconds, "Seconds must be 0 or more.");
        Step(seconds);
    }

    void IAnimated.Tick(float scaledSeconds, float unscaledSeconds) =>
        Step(UpdateMode == AnimatorUpdateMode.UnscaledTime ? unscaledSeconds : scaledSeconds);

    // ---- parameters ----

    public bool HasParameter(string name) => _parameterIndex.ContainsKey(StringToHash(name));

    public void SetFloat(string name, float value) => SetValue(StringToHash(name), name, value);

    public void SetFloat(int id, float value) => SetValue(id, null, value);

    public float GetFloat(string name) => GetValue(StringToHash(name), name);

    public float GetFloat(int id) => GetValue(id, null);

    public void SetInteger(string name, int value) => SetValue(StringToHash(name), name, value);

    public void SetInteger(int id, int value) => SetValue(id, null, value);

    public int GetInteger(string name) => (int)GetValue(StringToHash(name), name);

    public int GetInteger(int id) => (int)GetValue(id, null);

    public void SetBool(string name, bool value) => SetValue(StringToHash(name), name, value ? 1f : 0f);

    public void SetBool(int id, bool value) => SetValue(id, null, value ? 1f : 0f);

    public bool GetBool(string name) => GetValue(StringToHash(name), name) != 0f;

    public bool GetBool(int id) => GetValue(id, null) != 0f;

    /// <summary>Sets the trigger until a transition uses it (once) or <see cref="ResetTrigger(string)"/> clears it.</summary>
    public void SetTrigger(string name) => SetValue(StringToHash(name), name, 1f);

    public void SetTrigger(int id) => SetValue(id, null, 1f);

    public void ResetTrigger(string name) => SetValue(StringToHash(name), name, 0f);

    public void ResetTrigger(int id) => SetValue(id, null, 0f);

    private void SetValue(int id, string? name, float value)
    {
        if (!_parameterIndex.TryGetValue(id, out int i))
        {
            WarnMissing(id, name);
            return;
        }
        if (_types[i] == AnimatorParameterType.Int) value = MathF.Round(value);
        _values[i] = value;
    }

    private float GetValue(int id, string? name)
    {
        if (_parameterIndex.TryGetValue(id, out int i)) return _values[i];
        WarnMissing(id, name);
        return 0f;
    }

    private void WarnMissing(int id, string? name)
    {
        _warned ??= new HashSet<int>();
        if (!_warned.Add(id)) return;
        string what = name != null ? $"'{name}'" : $"with id {id}";
        Log.Warning($"Animator of <color=yellow>{GameObject.Name}</color>: parameter {what} does not exist.");
    }

    // ---- layers ----

    /// <summary>Index of the named layer, or -1 (weights set on -1 are ignored).</summary>
    public int GetLayerIndex(string layerName)
    {
        for (int i = 0; i < _layers.Length; i++) if (_layers[i].Def.Name == layerName) return i;
        return -1;
    }

    public string GetLayerName(int layerIndex) => ValidLayer(layerIndex) ? _layers[layerIndex].Def.Name : "";

    public float GetLayerWeight(int layerIndex) => ValidLayer(layerIndex) ? _layers[layerIndex].Weight : 0f;

    /// <summary>0..1; the base layer stays at 1 and an unknown index is ignored.</summary>
    public void SetLayerWeight(int layerIndex, float weight)
    {
        if (layerIndex <= 0 || layerIndex >= _layers.Length || float.IsNaN(weight)) return;
        _layers[layerIndex].Weight = Math.Clamp(weight, 0f, 1f);
    }

    private bool ValidLayer(int i) => i >= 0 && i < _layers.Length;

    // ---- states ----

    public AnimatorStateInfo GetCurrentAnimatorStateInfo(int layerIndex)
    {
        if (!ValidLayer(layerIndex)) return default;
        var l = _layers[layerIndex];
        return l.Current < 0 ? default : Info(l.States[l.Current], l.Norm);
    }

    /// <summary>The state fading out during a cross-fade, else the default value.</summary>
    public AnimatorStateInfo GetPreviousAnimatorStateInfo(int layerIndex)
    {
        if (!ValidLayer(layerIndex)) return default;
        var l = _layers[layerIndex];
        return l.Previous < 0 ? default : Info(l.States[l.Previous], l.PreviousNorm);
    }

    public bool IsInTransition(int layerIndex) => ValidLayer(layerIndex) && _layers[layerIndex].Previous >= 0;

    /// <summary>0 at the start of a cross-fade, 1 when it is over (or none runs).</summary>
    public float GetTransitionProgress(int layerIndex)
    {
        if (!ValidLayer(layerIndex)) return 1f;
        var l = _layers[layerIndex];
        return l.Previous < 0 || l.FadeDuration <= 0f ? 1f : Math.Clamp(l.FadeElapsed / l.FadeDuration, 0f, 1f);
    }

    public bool HasState(int layerIndex, string stateName) =>
        ValidLayer(layerIndex) && _layers[layerIndex].IndexOf(StringToHash(stateName)) >= 0;

    /// <summary>Length in seconds of the first clip of that name in the controller, or null.</summary>
    public float? GetClipLength(string clipName) => _controller?.GetClipLength(clipName);

    /// <summary>
    /// Switches to the state at the next animator update, without a fade. Without a
    /// <paramref name="normalizedTime"/> a state that is already playing carries on, so code that
    /// plays "idle" every frame does not freeze it on its first frame; with one it restarts there.
    /// </summary>
    public void Play(string stateName, int layer = -1, float normalizedTime = float.NegativeInfinity) =>
        Queue(StateToHash(stateName), stateName, 0f, layer, normalizedTime);

    /// <summary>The hashed form (<see cref="StringToHash"/> of the state name).</summary>
    public void Play(int stateNameHash, int layer = -1, float normalizedTime = float.NegativeInfinity) =>
        Queue(stateNameHash, null, 0f, layer, normalizedTime);

    /// <summary>
    /// Switches to the state at the next animator update, blending over <paramref name="duration"/>
    /// seconds, from <paramref name="normalizedTime"/> (a cross-fade always restarts the state); layer
    /// -1 is the first layer that has the state. An unknown state is logged and ignored.
    /// </summary>
    public void CrossFade(string stateName, float duration, int layer = -1, float normalizedTime = 0f) =>
        Queue(StateToHash(stateName), stateName, duration, layer, float.IsNegativeInfinity(normalizedTime) ? 0f : normalizedTime);

    /// <summary>The hashed form (<see cref="StringToHash"/> of the state name).</summary>
    public void CrossFade(int stateNameHash, float duration, int layer = -1, float normalizedTime = 0f) =>
        Queue(stateNameHash, null, duration, layer, float.IsNegativeInfinity(normalizedTime) ? 0f : normalizedTime);

    private static int StateToHash(string stateName)
    {
        ArgumentNullException.ThrowIfNull(stateName);
        return StringToHash(stateName);
    }

    private void Queue(int hash, string? stateName, float duration, int layer, float normalizedTime)
    {
        for (int i = 0; i < _layers.Length; i++)
        {
            if (layer >= 0 && i != layer) continue;
            int s = _layers[i].IndexOf(hash);
            if (s < 0) continue;
            var l = _layers[i];
            l.Queued = s;
            l.QueuedDuration = Math.Max(0f, float.IsNaN(duration) ? 0f : duration);
            l.QueuedTime = float.IsNaN(normalizedTime) ? 0f : normalizedTime;
            return;
        }
        string what = stateName != null ? $"'{stateName}'" : $"with id {hash}";
        Log.Warning($"Animator of <color=yellow>{GameObject.Name}</color>: no state {what}{(layer >= 0 ? $" in layer {layer}" : "")}.");
    }

    /// <summary>The behaviour of type T on any state of this animator, or null.</summary>
    public T? GetBehaviour<T>() where T : StateMachineBehaviour
    {
        foreach (var l in _layers)
            foreach (var s in l.States)
                foreach (var b in s.Behaviours)
                    if (b is T t) return t;
        return null;
    }

    private AnimatorStateInfo Info(StateRun s, double norm) => new(s.Def, (float)norm, EffectiveSpeed(s));

    private float EffectiveSpeed(StateRun s)
    {
        float speed = Speed * s.Def.Speed;
        if (s.SpeedParameter >= 0) speed *= _values[s.SpeedParameter];
        return speed;
    }

    // ---- binding ----

    private void Bind()
    {
        _generation++;
        _parameterIndex.Clear();
        _curveTargets?.Clear();
        var c = _controller;
        if (c == null)
        {
            _layers = Array.Empty<LayerRun>();
            _boundController = null;
            _values = Array.Empty<float>();
            _types = Array.Empty<AnimatorParameterType>();
            return;
        }
        c.Freeze();
        // A pooled character is re-enabled with the controller it had: its frozen tables are reused, not rebuilt.
        bool same = ReferenceEquals(_boundController, c);
        if (!same)
        {
            _values = new float[c.Parameters.Count];
            _types = new AnimatorParameterType[c.Parameters.Count];
        }
        for (int i = 0; i < c.Parameters.Count; i++)
        {
            var p = c.Parameters[i];
            _values[i] = p.DefaultValue;
            _types[i] = p.Type;
            _parameterIndex[p.Hash] = i;
        }
        if (same)
        {
            for (int li = 0; li < _layers.Length; li++) _layers[li].Reset();
            return;
        }
        _layers = new LayerRun[c.Layers.Count];
        for (int li = 0; li < _layers.Length; li++) _layers[li] = new LayerRun(c.Layers[li], this);
        _boundController = c;
    }

    internal int ParameterIndex(string name) => _parameterIndex.TryGetValue(StringToHash(name), out int i) ? i : -1;

    // Quietly: a reset (disable, rebind, new controller) calls no exit callbacks, only forgets the play state.
    private void ResetLayers()
    {
        for (int li = 0; li < _layers.Length; li++)
        {
            _layers[li].Current = -1;
            _layers[li].Previous = -1;
        }
    }

    // ---- the frame ----

    private void Step(float dt)
    {
        int generation = _generation;
        for (int li = 0; li < _layers.Length; li++)
        {
            var l = _layers[li];
            if (l.Current < 0) continue;
            if (!l.Entered)
            {
                Enter(l, li);
                if (generation != _generation) return;
            }
            int queued = l.Queued;
            l.Queued = -1;
            // A plain play of the state already playing keeps it going (and its transitions live).
            if (queued >= 0 && float.IsNegativeInfinity(l.QueuedTime) && queued == l.Current) queued = -1;
            if (queued >= 0)
            {
                Switch(l, li, queued, l.QueuedDuration, float.IsNegativeInfinity(l.QueuedTime) ? 0f : l.QueuedTime);
            }
            else
            {
                var t = FindTransition(l);
                if (t != null)
                {
                    ConsumeTriggers(t);
                    Switch(l, li, t.Destination, t.Def.Duration, 0f);
                }
            }
            if (generation != _generation || l.Current < 0) return;

            var state = l.States[l.Current];
            double from = l.Norm;
            float length = state.Def.Length;
            float speed = EffectiveSpeed(state);
            if (length > 0f) l.Norm += dt * speed / length;
            else if (dt > 0f && speed > 0f) l.Norm = Math.Max(l.Norm, 1.0);
            if (l.Previous >= 0)
            {
                var prev = l.States[l.Previous];
                float pl = prev.Def.Length;
                if (pl > 0f) l.PreviousNorm += dt * EffectiveSpeed(prev) / pl;
                l.FadeElapsed += dt;
                if (l.FadeElapsed >= l.FadeDuration) l.Previous = -1;
            }
            FireEvents(state, from, l.Norm, l.FreshEvents);
            l.FreshEvents = false;
            if (generation != _generation || l.Current < 0) return;
            var info = Info(state, l.Norm);
            for (int b = 0; b < state.Behaviours.Length; b++)
            {
                try { state.Behaviours[b].OnStateUpdate(this, info, li); }
                catch (Exception e) { World.LogException(e, this, $"OnStateUpdate of {state.Def}"); }
                if (generation != _generation) return;
            }
            ApplyCurves(l);
        }
    }

    private TransitionRun? FindTransition(LayerRun l)
    {
        for (int i = 0; i < l.AnyState.Length; i++)
        {
            var t = l.AnyState[i];
            if (t.Destination == l.Current && !t.Def.CanTransitionToSelf) continue;
            if (Holds(t, l)) return t;
        }
        var own = l.States[l.Current].Transitions;
        for (int i = 0; i < own.Length; i++) if (Holds(own[i], l)) return own[i];
        return null;
    }

    private bool Holds(TransitionRun t, LayerRun l)
    {
        if (t.Def.ExitTime is { } exit && l.Norm < exit) return false;
        if (t.Conditions.Length == 0 && t.Def.ExitTime == null) return false;
        for (int i = 0; i < t.Conditions.Length; i++)
        {
            ref readonly var c = ref t.Conditions[i];
            float v = _values[c.Parameter];
            bool ok = c.Mode switch
            {
                AnimatorConditionMode.If => v != 0f,
                AnimatorConditionMode.IfNot => v == 0f,
                AnimatorConditionMode.Greater => v > c.Threshold,
                AnimatorConditionMode.Less => v < c.Threshold,
                AnimatorConditionMode.Equals => v == c.Threshold,
                AnimatorConditionMode.NotEqual => v != c.Threshold,
                _ => false,
            };
            if (!ok) return false;
        }
        return true;
    }

    private void ConsumeTriggers(TransitionRun t)
    {
        for (int i = 0; i < t.Conditions.Length; i++)
        {
            int p = t.Conditions[i].Parameter;
            if (_types[p] == AnimatorParameterType.Trigger) _values[p] = 0f;
        }
    }

    private void Switch(LayerRun l, int li, int destination, float duration, float normalizedTime)
    {
        int generation = _generation;
        if (l.Current >= 0 && l.Entered)
        {
            Exit(l, li);
            if (generation != _generation) return;
        }
        if (duration > 0f && l.Current >= 0)
        {
            l.Previous = l.Current;
            l.PreviousNorm = l.Norm;
            l.FadeDuration = duration;
            l.FadeElapsed = 0f;
        }
        else
        {
            l.Previous = -1;
        }
        l.Current = destination;
        l.Norm = normalizedTime;
        Enter(l, li);
    }

    private void Enter(LayerRun l, int li)
    {
        l.Entered = true;
        l.FreshEvents = true;
        int generation = _generation;
        var state = l.States[l.Current];
        var info = Info(state, l.Norm);
        for (int b = 0; b < state.Behaviours.Length; b++)
        {
            try { state.Behaviours[b].OnStateEnter(this, info, li); }
            catch (Exception e) { World.LogException(e, this, $"OnStateEnter of {state.Def}"); }
            if (generation != _generation) return;
        }
        if (StateEntered == null) return;
        try { StateEntered(this, info, li); }
        catch (Exception e) { World.LogException(e, this, "StateEntered"); }
    }

    private void Exit(LayerRun l, int li)
    {
        l.Entered = false;
        int generation = _generation;
        var state = l.States[l.Current];
        var info = Info(state, l.Norm);
        for (int b = 0; b < state.Behaviours.Length; b++)
        {
            try { state.Behaviours[b].OnStateExit(this, info, li); }
            catch (Exception e) { World.LogException(e, this, $"OnStateExit of {state.Def}"); }
            if (generation != _generation) return;
        }
        if (StateExited == null) return;
        try { StateExited(this, info, li); }
        catch (Exception e) { World.LogException(e, this, "StateExited"); }
    }

    // Events between two normalised times, once per loop; on the first frame of a state the start itself counts.
    private void FireEvents(StateRun state, double from, double to, bool includeStart)
    {
        var clip = state.Def.Clip;
        if (clip == null || clip.Events.Count == 0 || to < from) return;
        if (!clip.Loop)
        {
            from = Math.Min(from, 1.0);
            to = Math.Min(to, 1.0);
            if (to == from && !includeStart) return;
        }
        int generation = _generation;
        long firstLoop = (long)Math.Floor(from);
        // A clip that does not loop plays its events once; a huge step replays at most 16 loops.
        long lastLoop = clip.Loop ? Math.Min((long)Math.Floor(to), firstLoop + 16) : 0;
        for (long k = firstLoop; k <= lastLoop; k++)
        {
            var events = clip.Events;
            for (int i = 0; i < events.Count; i++)
            {
                double at = k + events[i].NormalizedTime;
                bool after = at > from || (includeStart && at >= from);
                if (!after || at > to) continue;
                Dispatch(events[i]);
                if (generation != _generation) return;
            }
        }
    }

    private void Dispatch(AnimationEvent e)
    {
        AnimationEventDispatch.ToReceivers(GameObject, _receivers, e);
        if (EventFired == null) return;
        try { EventFired(this, e); }
        catch (Exception ex) { World.LogException(ex, this, $"animation event {e.FunctionName}"); }
    }

    private void ApplyCurves(LayerRun l)
    {
        var state = l.States[l.Current];
        var clip = state.Def.Clip;
        if (clip == null || clip.Curves.Count == 0) return;
        float weight = l.Weight * (l.Previous >= 0 && l.FadeDuration > 0f ? Math.Clamp(l.FadeElapsed / l.FadeDuration, 0f, 1f) : 1f);
        if (weight <= 0f) return;
        double n = clip.Loop ? l.Norm - Math.Floor(l.Norm) : Math.Clamp(l.Norm, 0.0, 1.0);
        CurveSampler.Apply(clip, (float)n * clip.Length, weight, Transform, ref _curveTargets);
    }

    // ---- runtime tables, built once per bind ----

    private sealed class LayerRun
    {
        public readonly AnimatorLayer Def;
        public readonly StateRun[] States;
        public readonly TransitionRun[] AnyState;
        public float Weight;
        public int Current;
        public int Previous = -1;
        public double Norm;
        public double PreviousNorm;
        public float FadeDuration;
        public float FadeElapsed;
        public bool Entered;
        public bool FreshEvents;
        public int Queued = -1;
        public float QueuedDuration;
        public float QueuedTime;

        public LayerRun(AnimatorLayer def, Animator animator)
        {
            Def = def;
            Weight = def.DefaultWeight;
            States = new StateRun[def.States.Count];
            for (int i = 0; i < States.Length; i++) States[i] = new StateRun(def.States[i], animator);
            for (int i = 0; i < States.Length; i++)
            {
                var ts = def.States[i].Transitions;
                States[i].Transitions = new TransitionRun[ts.Count];
                for (int j = 0; j < ts.Count; j++) States[i].Transitions[j] = new TransitionRun(ts[j], this, animator);
            }
            AnyState = new TransitionRun[def.AnyStateTransitions.Count];
            for (int j = 0; j < AnyState.Length; j++) AnyState[j] = new TransitionRun(def.AnyStateTransitions[j], this, animator);
            Current = DefaultIndex();
        }

        private int DefaultIndex() => Def.DefaultState == null ? 0 : IndexOf(Def.DefaultState.NameHash);

        /// <summary>As freshly built: default weight and state, nothing playing, fresh state behaviours.</summary>
        public void Reset()
        {
            Weight = Def.DefaultWeight;
            Current = DefaultIndex();
            Previous = -1;
            Norm = 0;
            PreviousNorm = 0;
            FadeDuration = 0f;
            FadeElapsed = 0f;
            Entered = false;
            FreshEvents = false;
            Queued = -1;
            QueuedDuration = 0f;
            QueuedTime = 0f;
            for (int i = 0; i < States.Length; i++) States[i].MakeBehaviours();
        }

        public int IndexOf(int nameHash)
        {
            for (int i = 0; i < States.Length; i++) if (States[i].Def.NameHash == nameHash) return i;
            return -1;
        }
    }

    private sealed class StateRun
    {
        public readonly AnimatorState Def;
        public readonly StateMachineBehaviour[] Behaviours;
        public readonly int SpeedParameter;
        public TransitionRun[] Transitions = Array.Empty<TransitionRun>();

        public StateRun(AnimatorState def, Animator animator)
        {
            Def = def;
            var factories = def.BehaviourFactories;
            Behaviours = factories.Count == 0 ? Array.Empty<StateMachineBehaviour>() : new StateMachineBehaviour[factories.Count];
            MakeBehaviours();
            SpeedParameter = def.SpeedParameter == null ? -1 : animator.ParameterIndex(def.SpeedParameter);
        }

        // Behaviours keep their own fields, so every bind starts them afresh: reset in place where they can, else new.
        public void MakeBehaviours()
        {
            var factories = Def.BehaviourFactories;
            for (int i = 0; i < Behaviours.Length; i++)
            {
                if (Behaviours[i] is { } kept && kept.ResetForRebind()) continue;
                Behaviours[i] = factories[i]();
            }
        }
    }

    private sealed class TransitionRun
    {
        public readonly AnimatorTransition Def;
        public readonly int Destination;
        public readonly ConditionRun[] Conditions;

        public TransitionRun(AnimatorTransition def, LayerRun layer, Animator animator)
        {
            Def = def;
            Destination = layer.IndexOf(def.Destination.NameHash);
            Conditions = new ConditionRun[def.Conditions.Count];
            for (int i = 0; i < Conditions.Length; i++)
            {
                var c = def.Conditions[i];
                Conditions[i] = new ConditionRun(animator.ParameterIndex(c.Parameter), c.Mode, c.Threshold);
            }
        }
    }

    private readonly record struct ConditionRun(int Parameter, AnimatorConditionMode Mode, float Threshold);
}

/// <summary>Writes a clip's curves onto a hierarchy, blended by weight; shared by both animation components.</summary>
internal static class CurveSampler
{
    public static void Apply(AnimationClip clip, float seconds, float weight, Transform root, ref Dictionary<ClipCurve, Transform?>? cache)
    {
        cache ??= new Dictionary<ClipCurve, Transform?>();
        var curves = clip.Curves;
        for (int i = 0; i < curves.Count; i++)
        {
            var curve = curves[i];
            if (!cache.TryGetValue(curve, out var target))
            {
                target = curve.Path.Length == 0 ? root : root.Find(curve.Path);
                cache[curve] = target;
            }
            if (target == null || target.GameObject.IsDestroyed) continue;
            var v = curve.Sample(seconds);
            bool full = weight >= 1f;
            switch (curve.Property)
            {
                case CurveProperty.LocalPosition:
                    target.LocalPosition = full ? v : Vector3.Lerp(target.LocalPosition, v, weight);
                    break;
                case CurveProperty.LocalScale:
                    target.LocalScale = full ? v : Vector3.Lerp(target.LocalScale, v, weight);
                    break;
                case CurveProperty.LocalEulerAngles:
                    var q = MathUtil.FromEulerDegrees(v);
                    target.LocalRotation = full ? q : Quaternion.Slerp(target.LocalRotation, q, weight);
                    break;
            }
        }
    }
}
