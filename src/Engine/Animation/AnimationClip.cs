using System.Numerics;

namespace StreetGrill.Engine.Animation;

/// <summary>
/// A named clip: a length, whether it loops, animation events at normalised times and, optionally,
/// keyframed transform curves (a lid that opens, a stool that tips). Characters' limbs are posed
/// procedurally from the state's <see cref="PoseMotion"/> instead (see <see cref="HumanoidPose"/>).
/// </summary>
public sealed class AnimationClip
{
    private readonly List<AnimationEvent> _events = new();
    private readonly List<ClipCurve> _curves = new();

    public AnimationClip(string name, float length, bool loop = false)
    {
        ArgumentException.ThrowIfNullOrEmpty(name);
        if (float.IsNaN(length) || length < 0f) throw new ArgumentOutOfRangeException(nameof(length), length, "A clip's length is 0 or more seconds.");
        Name = name;
        Length = length;
        Loop = loop;
    }

    public string Name { get; }

    /// <summary>Seconds of one play at speed 1.</summary>
    public float Length { get; }

    public bool Loop { get; }

    /// <summary>Events sorted by time; each fires once per loop when play passes it.</summary>
    public IReadOnlyList<AnimationEvent> Events => _events;

    public IReadOnlyList<ClipCurve> Curves => _curves;

    /// <summary>Adds an event that calls receivers by <paramref name="functionName"/> at <paramref name="normalizedTime"/> (0..1) of each loop.</summary>
    public AnimationClip AddEvent(string functionName, float normalizedTime, string? stringParameter = null, float floatParameter = 0f, int intParameter = 0)
    {
        ArgumentException.ThrowIfNullOrEmpty(functionName);
        var e = new AnimationEvent(functionName, Math.Clamp(normalizedTime, 0f, 1f), stringParameter, floatParameter, intParameter);
        int i = _events.Count;
        while (i > 0 && _events[i - 1].NormalizedTime > e.NormalizedTime) i--;
        _events.Insert(i, e);
        return this;
    }

    /// <summary>Adds a curve for the transform at <paramref name="path"/> below the animated object ("" is the object itself).</summary>
    public AnimationClip AddCurve(string path, CurveProperty property, params (float Time, Vector3 Value)[] keys)
    {
        _curves.Add(new ClipCurve(path, property, keys));
        return this;
    }

    public override string ToString() => $"{Name} ({Length:0.##} s{(Loop ? ", loop" : "")})";
}

/// <summary>Something a clip calls by name at a point of its play.</summary>
public sealed record AnimationEvent(string FunctionName, float NormalizedTime, string? StringParameter, float FloatParameter, int IntParameter);

/// <summary>Which transform value a curve writes.</summary>
public enum CurveProperty
{
    LocalPosition,
    LocalEulerAngles,
    LocalScale,
}

/// <summary>Keyframes of one transform value, linearly interpolated, held before the first and after the last key.</summary>
public sealed class ClipCurve
{
    private readonly float[] _times;
    private readonly Vector3[] _values;

    public ClipCurve(string path, CurveProperty property, (float Time, Vector3 Value)[] keys)
    {
        ArgumentNullException.ThrowIfNull(path);
        if (keys == null || keys.Length == 0) throw new ArgumentException("A curve needs at least one key.", nameof(keys));
        Path = path;
        Property = property;
        var sorted = keys.OrderBy(k => k.Time).ToArray();
        _times = sorted.Select(k => k.Time).ToArray();
        _values = sorted.Select(k => k.Value).ToArray();
    }

    public string Path { get; }

    public CurveProperty Property { get; }

    /// <summary>The value at <paramref name="seconds"/> into the clip.</summary>
    public Vector3 Sample(float seconds)
    {
        if (seconds <= _times[0]) return _values[0];
        int last = _times.Length - 1;
        if (seconds >= _times[last]) return _values[last];
        int i = 1;
        while (_times[i] < seconds) i++;
        float span = _times[i] - _times[i - 1];
        float f = span <= 0f ? 1f : (seconds - _times[i - 1]) / span;
        return Vector3.Lerp(_values[i - 1], _values[i], f);
    }
}
