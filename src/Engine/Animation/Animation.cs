using StreetGrill.Engine.Logging;
using StreetGrill.Engine.Scene;

namespace StreetGrill.Engine.Animation;

/// <summary>
/// The simple clip player (a lid, a tree's shake): clips by name, one playing at a time, from its
/// start. A clip that does not loop stops at its end, holding its last pose; its curves write the
/// object's transforms and its events reach the <see cref="IAnimationEventReceiver"/>s on the object.
/// </summary>
public sealed class Animation : Component, IAnimated
{
    private readonly List<AnimationClip> _clips = new();
    private readonly List<IAnimationEventReceiver> _receivers = new();
    private Dictionary<ClipCurve, Transform?>? _curveTargets;
    private AnimationClip? _playing;
    private double _time;
    private bool _fresh;

    int IAnimated.SystemSlot { get; set; } = -1;

    /// <summary>The clip <see cref="Play()"/> plays; the first added unless set.</summary>
    public AnimationClip? Clip { get; set; }

    /// <summary>Plays <see cref="Clip"/> when enabled.</summary>
    public bool PlayAutomatically { get; set; }

    public float Speed { get; set; } = 1f;

    public AnimatorUpdateMode UpdateMode { get; set; }

    public IReadOnlyList<AnimationClip> Clips => _clips;

    public bool IsPlaying => _playing != null;

    public AnimationClip? CurrentClip => _playing;

    /// <summary>Seconds into the playing clip.</summary>
    public float Time => (float)_time;

    public float NormalizedTime => _playing == null || _playing.Length <= 0f ? 0f : (float)(_time / _playing.Length);

    public Animation AddClip(AnimationClip clip)
    {
        ArgumentNullException.ThrowIfNull(clip);
        _clips.RemoveAll(c => c.Name == clip.Name);
        _clips.Add(clip);
        Clip ??= clip;
        return this;
    }

    public AnimationClip? GetClip(string name)
    {
        for (int i = 0; i < _clips.Count; i++) if (_clips[i].Name == name) return _clips[i];
        return null;
    }

    /// <summary>Seconds of the named clip; 0 (and a warning) when there is no such clip.</summary>
    public float GetClipLength(string name)
    {
        var clip = GetClip(name);
        if (clip != null) return clip.Length;
        Log.Warning($"Animation of <color=yellow>{GameObject.Name}</color>: no clip '{name}'.");
        return 0f;
    }

    public bool IsPlayingClip(string name) => _playing != null && _playing.Name == name;

    /// <summary>Plays the default clip from its start (one already playing carries on); false when there is none.</summary>
    public bool Play() => Clip != null && Begin(Clip);

    /// <summary>
    /// Plays the named clip from its start; a clip already playing carries on without rewinding, so
    /// playing "cat_idle_loop" every frame keeps it moving. False (and a warning) when there is no such clip.
    /// </summary>
    public bool Play(string name)
    {
        var clip = GetClip(name);
        if (clip != null) return Begin(clip);
        Log.Warning($"Animation of <color=yellow>{GameObject.Name}</color>: no clip '{name}' to play.");
        return false;
    }

    /// <summary>Plays the named clip from its very start, even when it is playing already.</summary>
    public bool PlayFromStart(string name)
    {
        var clip = GetClip(name);
        if (clip == null) return Play(name);
        _playing = null;
        return Begin(clip);
    }

    /// <summary>Stops where it is (the pose stays).</summary>
    public void Stop() => _playing = null;

    /// <summary>Advances by <paramref name="seconds"/> now, outside the frame loop.</summary>
    public void Advance(float seconds)
    {
        if (seconds < 0f || float.IsNaN(seconds)) throw new ArgumentOutOfRangeException(nameof(seconds), seconds, "Seconds must be 0 or more.");
        Step(seconds);
    }

    protected internal override void OnEnable()
    {
        AnimatorSystem.Of(World).Register(this);
        if (PlayAutomatically && Clip != null)
        {
            // Each enabling plays the default clip afresh.
            _playing = null;
            Begin(Clip);
        }
    }

    protected internal override void OnDisable() => AnimatorSystem.Of(World).Unregister(this);

    protected internal override void OnDestroy() => AnimatorSystem.Of(World).Unregister(this);

    void IAnimated.Tick(float scaledSeconds, float unscaledSeconds) =>
        Step(UpdateMode == AnimatorUpdateMode.UnscaledTime ? unscaledSeconds : scaledSeconds);

    private bool Begin(AnimationClip clip)
    {
        if (ReferenceEquals(_playing, clip)) return true;
        _playing = clip;
        _time = 0;
        _fresh = true;
        if (clip.Curves.Count > 0) CurveSampler.Apply(clip, 0f, 1f, Transform, ref _curveTargets);
        return true;
    }

    private void Step(float dt)
    {
        var clip = _playing;
        if (clip == null) return;
        double from = _time;
        _time += dt * Speed;
        double length = clip.Length;
        bool ended = !clip.Loop && _time >= length;
        if (ended) _time = length;
        if (clip.Curves.Count > 0)
        {
            double t = clip.Loop && length > 0 ? _time % length : _time;
            CurveSampler.Apply(clip, (float)t, 1f, Transform, ref _curveTargets);
        }
        FireEvents(clip, from, _time, _fresh);
        _fresh = false;
        if (ended && ReferenceEquals(_playing, clip)) _playing = null;
    }

    private void FireEvents(AnimationClip clip, double from, double to, bool includeStart)
    {
        var events = clip.Events;
        if (events.Count == 0) return;
        double length = clip.Length;
        if (length <= 0)
        {
            if (!includeStart) return;
            for (int i = 0; i < events.Count; i++) Dispatch(events[i]);
            return;
        }
        double a = from / length, b = to / length;
        long first = (long)Math.Floor(a);
        long last = clip.Loop ? Math.Min((long)Math.Floor(b), first + 16) : 0;
        for (long k = first; k <= last; k++)
        {
            for (int i = 0; i < events.Count; i++)
            {
                double at = k + events[i].NormalizedTime;
                if ((at > a || (includeStart && at >= a)) && at <= b)
                {
                    Dispatch(events[i]);
                    if (!ReferenceEquals(_playing, clip)) return;
                }
            }
        }
    }

    private void Dispatch(AnimationEvent e) => AnimationEventDispatch.ToReceivers(GameObject, _receivers, e);
}
