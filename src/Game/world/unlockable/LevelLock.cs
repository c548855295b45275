using System.Globalization;
using System.Numerics;
using StreetGrill.Engine.Physics;
using StreetGrill.Engine.Rendering;
using StreetGrill.Engine.Scene;
using StreetGrill.Engine.Tweens;
using StreetGrill.Engine.UI;
using StreetGrill.Game.Core.Entry;
using StreetGrill.Game.Core.Events;
using StreetGrill.Game.Progression;

namespace StreetGrill.Game.Restaurant.Unlockable;

/// <summary>The sign that says at which player level a room opens; its hint grows while the player stands at it.</summary>
public class LevelLock : SceneBehaviour_Ex, ILateUpdatable, ITriggerHandler
{
    public const string TipsKey = "升至X级即可解锁";

    public List<UIText> txtLv = new();
    public UIText? txtTips;
    public Transform? transTips;
    public UnlockBase[] unlocks = Array.Empty<UnlockBase>();
    public bool isShow = true;
    protected int _level;

    private bool _eventsRegistered;
    private Action<int, object[]>? _lateHandler;
    private EventManager? _lateBus;

    public int Level => _level;

    protected override List<EventID> RegisterEvent()
    {
        // Signs built with the restaurant, before the services boot, join the bus at their first Init.
        var bus = GameEntry.Event;
        if (bus == null || bus.IsDestroyed) return new List<EventID>();
        _eventsRegistered = true;
        return new List<EventID> { EventID.CheckUnlockProgress, EventID.LanguageChanged };
    }

    protected override void OnDestroy()
    {
        base.OnDestroy();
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
        _level = level;
        string text = level.ToString(CultureInfo.InvariantCulture);
        for (int i = 0; i < txtLv.Count; i++) txtLv[i].Text = text;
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
        var cam = Camera.Main;
        if (transTips == null || cam == null) return;
        transTips.Rotation = MathUtil.LookRotation(cam.Transform.Forward, cam.Transform.Up);
    }

    public void OnTriggerEnter(Collider other)
    {
        if (transTips == null || !other.GameObject.CompareTag("Player")) return;
        transTips.DoKill();
        transTips.DoScale(1f, 0.25f).SetEase(Ease.OutBack);
    }

    public void OnTriggerExit(Collider other)
    {
        if (transTips == null || !other.GameObject.CompareTag("Player")) return;
        transTips.DoKill();
        transTips.DoScale(0f, 0.25f).SetEase(Ease.InBack);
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
