using System.Globalization;
using System.Numerics;
using StreetGrill.Engine.Physics;
using StreetGrill.Engine.Rendering;
using StreetGrill.Engine.Scene;
using StreetGrill.Engine.Tweens;
using StreetGrill.Engine.UI;
using StreetGrill.Game.Core.Entry;
using StreetGrill.Game.Core.Events;
using StreetGrill.Game.Core.UI;
using StreetGrill.Game.Progression;
using Color = Raylib_cs.Color;

namespace StreetGrill.Game.Restaurant.Unlockable;

/// <summary>
/// The sign that says at which player level a room opens; its hint grows while the player stands at it. A sign
/// placed without texts of its own gets them on the HUD's back level in the game's font (so every language reads):
/// a lock with the level over the spot and, above it, the hint bubble. Those follow the sign's object: hidden with
/// it, scaled with it.
/// </summary>
public class LevelLock : SceneBehaviour_Ex, ILateUpdatable, ITriggerHandler
{
    public const string TipsKey = "升至X级即可解锁";
    public const string PlayerTag = "Player";
    public const string SignName = "levelLockSign";
    public const float TipsSeconds = 0.25f;
    public const float TipsFontSize = 38f;
    public const int TipsMinFontSize = 26;

    /// <summary>Where the lock and level float, over the spot (world units): above the head of the cook standing there.</summary>
    public static readonly Vector3 SignOffset = new(0f, 1.9f, 0f);

    /// <summary>Canvas units from the top where the sign hides: the HUD's translucent top bar, plus the hint's reach.</summary>
    public const float HudTopBand = 300f;

    private static readonly Color TextColor = new(255, 255, 255, 255);
    private static readonly Color TextOutline = new(46, 30, 22, 255);

    public List<UIText> txtLv = new();
    public UIText? txtTips;
    public Transform? transTips;
    public UnlockBase[] unlocks = Array.Empty<UnlockBase>();
    public bool isShow = true;
    protected int _level;

    private bool _eventsRegistered;
    private Action<int, object[]>? _lateHandler;
    private EventManager? _lateBus;
    private GameObject? _signRoot;
    private Transform? _billboardChecked;
    private bool _tipsOnCanvas;
    private int _playerInside;

    public int Level => _level;

    /// <summary>The sign's texts on the HUD, once built (at the first set-up in a game with a HUD).</summary>
    public GameObject? SignRoot => _signRoot;

    /// <summary>Whether the player stands at the sign now.</summary>
    public bool IsPlayerAt => _playerInside > 0;

    protected override List<EventID> RegisterEvent()
    {
        // Signs built with the restaurant, before the services boot, join the bus at their first Init.
        var bus = GameEntry.Event;
        if (bus == null || bus.IsDestroyed) return new List<EventID>();
        _eventsRegistered = true;
        return new List<EventID> { EventID.CheckUnlockProgress, EventID.LanguageChanged };
    }

    protected override void OnDisable()
    {
        base.OnDisable();
        // Hidden with the player still there: no exit comes, so the hint folds now and the next showing starts small.
        _playerInside = 0;
        if (transTips != null && !transTips.GameObject.IsDestroyed)
        {
            transTips.DoKill();
            transTips.LocalScale = Vector3.Zero;
        }
        if (_signRoot != null && !_signRoot.IsDestroyed) _signRoot.SetActive(false);
    }

    protected override void OnDestroy()
    {
        base.OnDestroy();
        // The texts live on the canvas, not under the sign: they go with it.
        if (_signRoot != null && !_signRoot.IsDestroyed) GameObject.Destroy(_signRoot);
        _signRoot = null;
        if (_lateBus != null && _lateHandler != null && !_lateBus.IsDestroyed)
        {
            _lateBus.UnRegister(EventID.CheckUnlockProgress, _lateHandler);
            _lateBus.UnRegister(EventID.LanguageChanged, _lateHandler);
        }
        _lateBus = null;
    }

    protected override void DoEvent(EventID id, object[] param)
    {
        if (id == EventID.CheckUnlockProgress) CheckCanShow();
        else if (id == EventID.LanguageChanged) ShowTips();
    }

    public void Init(int level)
    {
        JoinEventBus();
        BuildSign();
        _level = level;
        ShowLevel();
        ShowTips();
        unlocks = GameObject.GetComponents<UnlockBase>().ToArray();
        CheckCanShow();
    }

    public void CheckCanShow()
    {
        isShow = true;
        for (int i = 0; i < unlocks.Length; i++)
        {
            if (unlocks[i].CanUnlock()) continue;
            isShow = false;
            break;
        }
        Transform.DoKill();
        Transform.LocalScale = new Vector3(isShow ? 1f : 0f);
    }

    public void LateUpdate()
    {
        if (_signRoot == null && BuildSign())
        {
            ShowLevel();
            ShowTips();
        }
        SyncSign();
        if (transTips == null) return;
        // Texts on the HUD face the camera already; turning them would tilt them on the screen.
        if (!ReferenceEquals(_billboardChecked, transTips))
        {
            _billboardChecked = transTips;
            _tipsOnCanvas = transTips.GameObject.GetComponent<UIRect>() != null;
        }
        var cam = Camera.Main;
        if (_tipsOnCanvas || cam == null) return;
        transTips.Rotation = MathUtil.LookRotation(cam.Transform.Forward, cam.Transform.Up);
    }

    public void OnTriggerEnter(Collider other)
    {
        if (!other.GameObject.CompareTag(PlayerTag)) return;
        if (_playerInside++ > 0 || transTips == null) return;
        transTips.DoKill();
        transTips.DoScale(1f, TipsSeconds).SetEase(Ease.OutBack);
    }

    public void OnTriggerExit(Collider other)
    {
        if (!other.GameObject.CompareTag(PlayerTag) || _playerInside == 0) return;
        if (--_playerInside > 0 || transTips == null) return;
        transTips.DoKill();
        transTips.DoScale(0f, TipsSeconds).SetEase(Ease.InBack);
    }

    // Built once the HUD is there, and only for a sign that brought no texts of its own.
    private bool BuildSign()
    {
        if (_signRoot != null || txtTips != null || transTips != null || txtLv.Count > 0) return false;
        var ui = GameEntry.UI;
        if (ui == null || ui.IsDestroyed) return false;
        var root = UIFactory.Element(ui.GetLevelRoot(PanelLevel.Bg), SignName, new Vector2(200f, 90f));
        var lockIcon = UIFactory.Image(root.Transform, "imgLock", new Vector2(72f, 72f), new Vector2(-34f, 0f), "icon_lock");
        lockIcon.RaycastTarget = false;
        lockIcon.PreserveAspect = true;
        var level = Outlined(UIFactory.Text(root.Transform, "txtLv", "", 64f, new Vector2(100f, 80f), new Vector2(40f, 0f)));
        level.Bold = true;
        level.Wrap = false;
        txtLv.Add(level);

        // The hint's pivot is its foot, so it grows up out of the lock.
        var bubble = UIFactory.Image(root.Transform, "transTips", new Vector2(460f, 120f), new Vector2(0f, 44f), "ui_bubble");
        bubble.RaycastTarget = false;
        bubble.Rect.Pivot = new Vector2(0.5f, 0f);
        // One line in every language: the longer ones shrink a little rather than run out of the bubble.
        var tips = UIFactory.Text(bubble.Transform, "txtTips", "", TipsFontSize, new Vector2(420f, 80f), new Vector2(0f, 11f), TextAlignment.MiddleCenter, UIFactory.Ink);
        tips.Bold = true;
        tips.Wrap = false;
        tips.BestFit = true;
        tips.MinSize = TipsMinFontSize;
        tips.MaxSize = (int)TipsFontSize;
        txtTips = tips;
        transTips = bubble.Transform;
        transTips.LocalScale = _playerInside > 0 ? Vector3.One : Vector3.Zero;

        var anchor = root.GameObject.AddComponent<WorldAnchor>();
        anchor.Target = Transform;
        anchor.WorldOffset = SignOffset;
        anchor.TopBand = HudTopBand;
        _signRoot = root.GameObject;
        SyncSign();
        return true;
    }

    private static UIText Outlined(UIText text)
    {
        text.Color = TextColor;
        text.OutlineColor = TextOutline;
        text.OutlineWidth = 0.16f;
        return text;
    }

    // The HUD texts show while the sign does, at its scale (0 while one of its conditions is not met).
    private void SyncSign()
    {
        if (_signRoot == null || _signRoot.IsDestroyed) return;
        float s = Transform.LocalScale.X;
        bool shown = GameObject.ActiveInHierarchy && s > 0.01f;
        if (_signRoot.ActiveSelf != shown) _signRoot.SetActive(shown);
        if (shown) _signRoot.Transform.LocalScale = new Vector3(s, s, 1f);
    }

    private void ShowLevel()
    {
        string text = _level.ToString(CultureInfo.InvariantCulture);
        for (int i = 0; i < txtLv.Count; i++) txtLv[i].Text = text;
    }

    private void JoinEventBus()
    {
        if (_eventsRegistered) return;
        var bus = GameEntry.Event;
        if (bus == null || bus.IsDestroyed) return;
        _eventsRegistered = true;
        _lateBus = bus;
        _lateHandler = DoEvent;
        bus.Register(EventID.CheckUnlockProgress, _lateHandler);
        bus.Register(EventID.LanguageChanged, _lateHandler);
    }

    private void ShowTips()
    {
        if (txtTips == null) return;
        var loc = GameEntry.Localization;
        string pattern = loc != null ? loc.GetValue(TipsKey) : TipsKey;
        txtTips.Text = pattern.Replace("X", _level.ToString(CultureInfo.InvariantCulture), StringComparison.Ordinal);
    }
}
