using System.Numerics;
using Raylib_cs;
using StreetGrill.Engine.Logging;
using StreetGrill.Engine.Rendering;
using StreetGrill.Engine.Scene;
using StreetGrill.Game.Core.Entry;
using StreetGrill.Game.Core.Pool;

namespace StreetGrill.Game.Interaction.Zones;

/// <summary>
/// A zone's progress ring: a flat ring lying just over the floor at the zone, dark all round with the done part
/// bright, scaled in when a job begins and out when it ends. Kinds of work with a completion mark show it in
/// the middle before the ring shrinks, then leave a "workcomplete" effect. <see cref="Fill"/> is the angle
/// still to go, 360 at the start and 0 when done.
/// </summary>
public sealed class TopUIController : SceneBehaviour_Ex, IUpdatable, ICustomDraw3D
{
    public const float TweenSeconds = 0.3f;
    public const string CompleteEffect = "workcomplete";
    public const float CompleteEffectSeconds = 3f;

    private static readonly string[] SpriteNames =
        { "img_zy_bell", "img_zy_cook", "img_zy_clean", "img_zy_nodrink", "img_zy_dy", "img_zy_zl" };

    // Drawn a little above the floor so the ring never fights the floor tiles for depth.
    private const float FloorLift = 0.03f;
    private const float OuterRadius = 0.55f;
    private const float InnerRadius = 0.4f;
    private const int Segments = 48;
    private static readonly Color Track = new(40, 34, 30, 200);
    private static readonly Color Done = new(255, 206, 84, 255);
    private static readonly Color Edge = new(255, 250, 240, 255);
    private static readonly Color Mark = new(110, 200, 90, 255);
    private static bool _effectMissingLogged;

    /// <summary>Set in the scene: a flat ring needs no turning; kept for the scene's data.</summary>
    public bool _isCloseLook;

    private float _scaleTarget = 1f;
    private float _scale;
    private float _iconScale = 1f;
    private float _markScale;
    private Phase _phase;
    private float _phaseTime;
    private IconType _iconType;
    private bool _isPlaying;

    private enum Phase { Idle, In, Out, IconOut, MarkIn, BubbleOut }

    /// <summary>The "_Fill" angle: degrees still to go.</summary>
    public float Fill { get; private set; } = 360f;

    /// <summary>The sprite of the icon last set.</summary>
    public string? IconSprite { get; private set; }

    public IconType IconType => _iconType;

    public bool IsPlaying => _isPlaying;

    public bool IsCompleteShown => _markScale > 0f;

    /// <summary>The ring's scale now (0 hidden, 1 full).</summary>
    public float Scale => _scale;

    public bool IsAnimating => _phase != Phase.Idle;

    protected override void Awake()
    {
        base.Awake();
        float sx = Transform.LocalScale.X;
        _scaleTarget = sx > 0f ? sx : 1f;
        if (!_isPlaying) GameObject.SetActive(false);
    }

    public static bool HasCompletionSequence(IconType type) =>
        type is IconType.Cook or IconType.Clean or IconType.GoFish or IconType.GoReset;

    /// <summary>The icon's sprite name; also remembers the type for the completion sequence.</summary>
    public string GetSpriteByType(IconType type)
    {
        if ((uint)type >= (uint)SpriteNames.Length) throw new ArgumentOutOfRangeException(nameof(type), type, "no icon for this type");
        _iconType = type;
        return SpriteNames[(int)type];
    }

    public void SetIcon(IconType type) => IconSprite = GetSpriteByType(type);

    /// <summary>Progress 0..1 (beyond is clamped; below 0 shows an empty ring).</summary>
    public void SetSlider(float progress) =>
        Fill = progress < 0f ? 360f : (1f - MathF.Min(progress, 1f)) * 360f;

    public void AnimateIn()
    {
        if (_phase != Phase.Idle) ResetMarks();
        _isPlaying = true;
        GameObject.SetActive(true);
        _scale = 0f;
        Start(Phase.In);
    }

    public void AnimateOut()
    {
        if (!GameObject.ActiveInHierarchy)
        {
            _phase = Phase.Idle;
            return;
        }
        if (HasCompletionSequence(_iconType))
        {
            _markScale = 0.001f;
            Start(Phase.IconOut);
        }
        else Start(Phase.Out);
    }

    /// <summary>The completion effect at the ring, for kinds of work that have one.</summary>
    public void Complete()
    {
        if (!HasCompletionSequence(_iconType)) return;
        var pool = GameEntry.Pool;
        if (pool == null || pool.IsDestroyed) return;
        if (!World.Templates.Has(CompleteEffect) && !pool.HasPool(CompleteEffect))
        {
            if (!_effectMissingLogged) Log.Warning("<color=red>" + CompleteEffect + "</color> effect has no template; the ring completes without it");
            _effectMissingLogged = true;
            return;
        }
        var fx = pool.CreateObj(CompleteEffect);
        if (fx == null) return;
        fx.Transform.Position = Transform.Position;
        var po = fx.GetComponent<PoolObj>();
        po?.SetAutoRecycle(CompleteEffectSeconds);
    }

    public void Update()
    {
        if (_phase == Phase.Idle) return;
        _phaseTime += World.Time.DeltaTime;
        float k = MathF.Min(_phaseTime / TweenSeconds, 1f);
        switch (_phase)
        {
            case Phase.In:
                _scale = _scaleTarget * k;
                break;
            case Phase.Out:
            case Phase.BubbleOut:
                _scale = _scaleTarget * (1f - k);
                break;
            case Phase.IconOut:
                _iconScale = 1f - k;
                break;
            case Phase.MarkIn:
                _markScale = k;
                break;
        }
        if (k < 1f) return;
        switch (_phase)
        {
            case Phase.IconOut: Start(Phase.MarkIn); break;
            case Phase.MarkIn: Start(Phase.BubbleOut); break;
            case Phase.BubbleOut:
                _phase = Phase.Idle;
                ResetMarks();
                Complete();
                break;
            default: _phase = Phase.Idle; break;
        }
    }

    public void Draw3D()
    {
        if (_scale <= 0.001f) return;
        var c = Transform.Position + new Vector3(0f, FloorLift, 0f);
        float outer = OuterRadius * _scale, inner = InnerRadius * _scale;
        float doneTurn = (360f - Fill) / 360f;
        Rlgl.DisableBackfaceCulling();
        for (int i = 0; i < Segments; i++)
        {
            float a0 = MathF.Tau * i / Segments, a1 = MathF.Tau * (i + 1) / Segments;
            bool done = (i + 0.5f) / Segments <= doneTurn;
            Quad(c, a0, a1, inner, outer, done ? Done : Track);
            Quad(c, a0, a1, outer, outer + 0.04f * _scale, Edge);
        }
        if (_markScale > 0f)
        {
            float r = inner * 0.7f * _markScale;
            for (int i = 0; i < Segments; i++)
            {
                float a0 = MathF.Tau * i / Segments, a1 = MathF.Tau * (i + 1) / Segments;
                Raylib.DrawTriangle3D(c, Point(c, a0, r), Point(c, a1, r), Mark);
            }
        }
        Rlgl.EnableBackfaceCulling();
    }

    protected override void OnDisable()
    {
        _phase = Phase.Idle;
        ResetMarks();
        _scale = 0f;
    }

    private void Start(Phase phase)
    {
        _phase = phase;
        _phaseTime = 0f;
    }

    private void ResetMarks()
    {
        _iconScale = 1f;
        _markScale = 0f;
    }

    /// <summary>The icon's scale now (it shrinks away when the completion mark comes).</summary>
    public float IconScale => _iconScale;

    // Clockwise seen from above, starting at the far side (+Z).
    private static Vector3 Point(Vector3 c, float angle, float r) => c + new Vector3(MathF.Sin(angle) * r, 0f, MathF.Cos(angle) * r);

    private static void Quad(Vector3 c, float a0, float a1, float r0, float r1, Color color)
    {
        var p0 = Point(c, a0, r0);
        var p1 = Point(c, a0, r1);
        var p2 = Point(c, a1, r1);
        var p3 = Point(c, a1, r0);
        Raylib.DrawTriangle3D(p0, p1, p2, color);
        Raylib.DrawTriangle3D(p0, p2, p3, color);
    }
}
