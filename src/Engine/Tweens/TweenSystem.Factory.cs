using System.Numerics;
using StreetGrill.Engine.Scene;

namespace StreetGrill.Engine.Tweens;

public sealed partial class TweenSystem
{
    public Sequence Sequence() => new(Create(TweenKind.Sequence));

    /// <summary>Runs <paramref name="callback"/> after <paramref name="delay"/> seconds; a tween, so it can be killed, paused or nested.</summary>
    public Tween DelayedCall(float delay, Action callback, bool unscaled = false)
    {
        var c = Create(TweenKind.Interval);
        c.Duration = Math.Max(0f, delay);
        c.Ease = Ease.Linear;
        c.Unscaled = unscaled;
        c.OnComplete = callback;
        return new Tween(c);
    }

    /// <summary>Typed state-passing form: a static lambda and a state of any type, a value type unboxed; nothing allocated once warm.</summary>
    public Tween DelayedCall<T>(float delay, Action<T> callback, T state, bool unscaled = false)
    {
        ArgumentNullException.ThrowIfNull(callback);
        var c = Create(TweenKind.Interval);
        c.Duration = Math.Max(0f, delay);
        c.Ease = Ease.Linear;
        c.Unscaled = unscaled;
        c.SetCompleteCall(StateCall<T>.Rent(callback, state));
        return new Tween(c);
    }

    /// <summary>Tweens a value read and written through delegates, from its value when the tween starts.</summary>
    public Tween To(Func<float> getter, Action<float> setter, float endValue, float duration)
    {
        var c = Make(TweenKind.Float, duration);
        c.GetFloat = getter;
        c.SetFloat = setter;
        c.To.X = endValue;
        return new Tween(c);
    }

    /// <summary>Whole-number counter: the value is rounded at every step.</summary>
    public Tween To(Func<int> getter, Action<int> setter, int endValue, float duration)
    {
        var c = Make(TweenKind.Int, duration);
        c.GetInt = getter;
        c.SetInt = setter;
        c.To.X = endValue;
        return new Tween(c);
    }

    public Tween To(Func<Vector3> getter, Action<Vector3> setter, Vector3 endValue, float duration)
    {
        var c = Make(TweenKind.Vector3, duration);
        c.GetVector3 = getter;
        c.SetVector3 = setter;
        c.To = new Vector4(endValue, 0f);
        return new Tween(c);
    }

    /// <summary>Four components, e.g. a colour as RGBA in 0..1.</summary>
    public Tween To(Func<Vector4> getter, Action<Vector4> setter, Vector4 endValue, float duration)
    {
        var c = Make(TweenKind.Vector4, duration);
        c.GetVector4 = getter;
        c.SetVector4 = setter;
        c.To = endValue;
        return new Tween(c);
    }

    /// <summary>A value tween from <paramref name="from"/> to <paramref name="to"/>, reported to <paramref name="onUpdate"/> each step.</summary>
    public Tween Float(float from, float to, float duration, Action<float> onUpdate)
    {
        var c = Make(TweenKind.Float, duration);
        c.SetFloat = onUpdate;
        c.HasFrom = true;
        c.From.X = from;
        c.To.X = to;
        return new Tween(c);
    }

    /// <summary>State-passing form for static lambdas.</summary>
    public Tween Float(float from, float to, float duration, Action<object?, float> onUpdate, object? state)
    {
        var c = Make(TweenKind.Float, duration);
        c.SetFloatState = onUpdate;
        c.SetterState = state;
        c.HasFrom = true;
        c.From.X = from;
        c.To.X = to;
        return new Tween(c);
    }

    /// <summary>A counter from <paramref name="from"/> to <paramref name="to"/>, rounded at every step.</summary>
    public Tween Int(int from, int to, float duration, Action<int> onUpdate)
    {
        var c = Make(TweenKind.Int, duration);
        c.SetInt = onUpdate;
        c.HasFrom = true;
        c.From.X = from;
        c.To.X = to;
        return new Tween(c);
    }

    public Tween Fade(IAlphaTarget target, float endAlpha, float duration)
    {
        ArgumentNullException.ThrowIfNull(target);
        var c = Make(TweenKind.Alpha, duration);
        c.AlphaTarget = target;
        c.SetTarget(target);
        c.To.X = endAlpha;
        return new Tween(c);
    }

    public Tween FillAmount(IFillAmountTarget target, float endAmount, float duration)
    {
        ArgumentNullException.ThrowIfNull(target);
        var c = Make(TweenKind.Fill, duration);
        c.FillTarget = target;
        c.SetTarget(target);
        c.To.X = endAmount;
        return new Tween(c);
    }

    /// <summary>A float property of a material, e.g. a fade value the shader reads.</summary>
    public Tween MaterialFloat(IMaterialTarget target, string property, float endValue, float duration)
    {
        ArgumentNullException.ThrowIfNull(target);
        ArgumentNullException.ThrowIfNull(property);
        var c = Make(TweenKind.MaterialFloat, duration);
        c.MaterialTarget = target;
        c.MaterialProperty = property;
        c.SetTarget(target);
        c.To.X = endValue;
        return new Tween(c);
    }

    /// <summary>A colour property of a material, RGBA in 0..1.</summary>
    public Tween MaterialColor(IMaterialTarget target, string property, Vector4 endColor, float duration)
    {
        ArgumentNullException.ThrowIfNull(target);
        ArgumentNullException.ThrowIfNull(property);
        var c = Make(TweenKind.MaterialColor, duration);
        c.MaterialTarget = target;
        c.MaterialProperty = property;
        c.SetTarget(target);
        c.To = endColor;
        return new Tween(c);
    }

    /// <summary>Only the alpha of a colour property of a material, RGBA in 0..1.</summary>
    public Tween MaterialAlpha(IMaterialTarget target, string property, float endAlpha, float duration)
    {
        var t = MaterialColor(target, property, new Vector4(0f, 0f, 0f, endAlpha), duration);
        t.Core!.Axis = 3;
        return t;
    }

    internal TweenCore MakeTransform(TweenKind kind, Transform transform, Vector3 to, float duration)
    {
        ArgumentNullException.ThrowIfNull(transform);
        var c = Make(kind, duration);
        c.Tf = transform;
        c.SetTarget(transform);
        c.To = new Vector4(to, 0f);
        return c;
    }

    private TweenCore Make(TweenKind kind, float duration)
    {
        if (float.IsNaN(duration)) throw new ArgumentOutOfRangeException(nameof(duration), duration, "A tween's duration must be a number of seconds.");
        var c = Create(kind);
        c.Duration = Math.Max(0f, duration);
        return c;
    }
}
