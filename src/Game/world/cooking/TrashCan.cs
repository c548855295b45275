using StreetGrill.Engine.Animation;
using StreetGrill.Engine.Scene;
using StreetGrill.Engine.Tweens;
using StreetGrill.Game.Core.Entry;
using StreetGrill.Game.Core.Pool;
using StreetGrill.Game.Core.Presentation;
using StreetGrill.Game.Interaction.Player;
using LegacyAnimation = StreetGrill.Engine.Animation.Animation;

namespace StreetGrill.Game.Restaurant.Cooking;

/// <summary>
/// Where carried things are thrown away: the lid opens, everything jumps in at once and goes back to its pool, the
/// lid closes. The can holds the thrown objects until they land.
/// </summary>
public class TrashCan : SceneBehaviour_Ex, IUpdatable, IPoolHolder
{
    public const string TRASH_OPEN = "An_dustbin2_open";
    public const string TRASH_CLOSE = "An_dustbin2_close";
    public const string ThrowSound = "yx_lj";
    public const string GuideId = "Guide01";
    public const string ThrowZoneName = "InteractiveThrowFood";
    public const string LidName = "lid";

    /// <summary>The shortest lid step, also when the clip is missing.</summary>
    public const float MinLidSeconds = 0.05f;

    public Transform? _animatePoint;
    public Transform? _jumpPoint;
    public GameObject? _vfx;
    public GameObject? _interactiveThrow;
    public LegacyAnimation? _anima;

    private readonly List<PoolObj> _inFlight = new();

    protected override void Awake()
    {
        base.Awake();
        _jumpPoint ??= Transform.FindDeep("_jumpPoint") ?? Transform;
        _animatePoint ??= Transform.FindDeep("_animatePoint");
        _interactiveThrow ??= Transform.FindDeep(ThrowZoneName)?.GameObject;
        _anima ??= GameObject.GetComponentInChildren<LegacyAnimation>(includeInactive: true) ?? BuildLidClips();
    }

    // A can drawn with a separate "lid" part swings it open and shut with the two named clips.
    private LegacyAnimation? BuildLidClips()
    {
        var lid = Transform.FindDeep(LidName);
        var holder = lid?.Parent;
        if (lid == null || holder == null) return null;
        var shut = lid.LocalEulerAngles;
        var open = shut + new System.Numerics.Vector3(-100f, 0f, 0f);
        var anim = holder.GameObject.AddComponent<LegacyAnimation>();
        anim.AddClip(new AnimationClip(TRASH_OPEN, 0.25f).AddCurve(LidName, CurveProperty.LocalEulerAngles, (0f, shut), (0.25f, open)));
        anim.AddClip(new AnimationClip(TRASH_CLOSE, 0.2f).AddCurve(LidName, CurveProperty.LocalEulerAngles, (0f, open), (0.2f, shut)));
        return anim;
    }

    /// <summary>Objects thrown in and still in the air.</summary>
    public int InFlightCount => _inFlight.Count;

    public void Update()
    {
        if (_interactiveThrow == null) return;
        var guide = GameEntry.Guide;
        bool show = guide != null && !guide.IsDestroyed && guide.IsGuideClear(GuideId) && InteractivePlayer.Instance is { IsCanThrow: true };
        if (_interactiveThrow.ActiveSelf != show) _interactiveThrow.SetActive(show);
    }

    /// <summary>The lid clip and, 0.05 s in (unscaled), the effect: hidden on opening, shown on closing with the sound for the player.</summary>
    public Sequence TrashCanAnimate(bool isOpen, bool isPlayer)
    {
        string clip = isOpen ? TRASH_OPEN : TRASH_CLOSE;
        float length = _anima?.GetClipLength(clip) ?? 0f;
        var seq = Tweens.Sequence().SetOwner(GameObject);
        seq.AppendCallback(() => _anima?.PlayFromStart(clip));
        seq.AppendInterval(MathF.Max(length, MinLidSeconds));
        seq.InsertCallback(MinLidSeconds, () =>
        {
            _vfx?.SetActive(!isOpen);
            if (!isOpen && isPlayer) GameEntry.Audio?.PlaySound(ThrowSound);
        });
        return seq;
    }

    /// <summary>
    /// Opens, throws every object at once (each goes back to its pool when its jump ends), runs
    /// <paramref name="onComplete"/> once after the last landing, then closes.
    /// </summary>
    public Sequence ThrowFoods(IReadOnlyList<PoolObj> objects, bool isPlayer, Action? onComplete)
    {
        ArgumentNullException.ThrowIfNull(objects);
        var thrown = new List<PoolObj>(objects);
        for (int i = 0; i < thrown.Count; i++) _inFlight.Add(thrown[i]);
        var seq = Tweens.Sequence().SetOwner(GameObject);
        seq.Append(TrashCanAnimate(true, isPlayer));
        seq.AppendCallback(() => StartJumps(thrown));
        seq.AppendInterval(ExtentTool.jumpTime);
        seq.AppendCallback(() =>
        {
            for (int i = 0; i < thrown.Count; i++) Land(thrown[i]);
            onComplete?.Invoke();
        });
        seq.Append(TrashCanAnimate(false, isPlayer));
        return seq;
    }

    private void StartJumps(List<PoolObj> thrown)
    {
        var point = _jumpPoint!;
        for (int i = 0; i < thrown.Count; i++)
        {
            var obj = thrown[i];
            if (obj.IsDestroyed || obj.IsInPool) continue;
            obj.Transform.SetParent(point, true);
            obj.Transform.JumpToPoint(point.Position);
        }
    }

    private void Land(PoolObj obj)
    {
        if (!_inFlight.Remove(obj)) return;
        if (obj.IsDestroyed || obj.IsInPool) return;
        GameEntry.Pool.Recycle(obj.PoolName, obj);
    }

    int IPoolHolder.HeldCount => _inFlight.Count;

    PoolObj IPoolHolder.HeldAt(int index) => _inFlight[index];
}
