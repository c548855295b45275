using Raylib_cs;
using StreetGrill.Engine.Animation;
using StreetGrill.Engine.Rendering;
using StreetGrill.Engine.Scene;

namespace StreetGrill.Game.Restaurant.Tables;

/// <summary>
/// On an animated table part: the stool clips call "Dirty" (index) to fade in the mess under the parent's child
/// of that number, and "Reset" to fade it out again.
/// </summary>
public sealed class DiningTable_AnimEvent : Component, IAnimationEventReceiver, IUpdatable
{
    public const float FadeTime = 0.25f;

    public int _animIndex;
    public bool _isReset;

    private readonly List<MeshRenderer> _fading = new();
    private float _fromAlpha, _toAlpha, _elapsed;
    private bool _isFading, _fadeEndsReset;

    public bool IsFading => _isFading;

    public void OnAnimationEvent(AnimationEvent animationEvent)
    {
        if (animationEvent.FunctionName == nameof(Dirty)) Dirty(animationEvent.IntParameter);
        else if (animationEvent.FunctionName == nameof(Reset)) Reset();
    }

    public void Dirty(int index)
    {
        if (_isReset) return;
        _animIndex = index;
        StartFade(index, 1f, endsReset: false);
    }

    public void Reset()
    {
        _isReset = true;
        StartFade(_animIndex, 0f, endsReset: true);
        // Nothing to fade: the reset is over at once, or the next Dirty would be refused for good.
        if (!_isFading) _isReset = false;
    }

    public void Update()
    {
        if (!_isFading) return;
        _elapsed += World.Time.DeltaTime;
        float t = _elapsed >= FadeTime ? 1f : _elapsed / FadeTime;
        SetAlpha(_fromAlpha + (_toAlpha - _fromAlpha) * t);
        if (t < 1f) return;
        _isFading = false;
        if (_fadeEndsReset) _isReset = false;
    }

    private void StartFade(int index, float to, bool endsReset)
    {
        _fading.Clear();
        var parent = Transform.Parent;
        if (parent == null || index < 0 || index >= parent.ChildCount)
        {
            _isFading = false;
            return;
        }
        parent.GetChild(index).GameObject.GetComponentsInChildren(_fading, includeInactive: true);
        _fromAlpha = _fading.Count > 0 ? _fading[0].Color.A / 255f : to;
        _toAlpha = to;
        _elapsed = 0f;
        _fadeEndsReset = endsReset;
        _isFading = _fading.Count > 0;
    }

    private void SetAlpha(float alpha)
    {
        byte a = (byte)MathF.Round(Math.Clamp(alpha, 0f, 1f) * 255f);
        for (int i = 0; i < _fading.Count; i++)
        {
            var c = _fading[i].Color;
            _fading[i].Color = new Color(c.R, c.G, c.B, a);
        }
    }
}
