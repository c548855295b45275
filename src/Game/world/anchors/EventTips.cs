using System.Collections;
using System.Numerics;
using StreetGrill.Engine.Rendering;
using StreetGrill.Engine.Scene;
using StreetGrill.Engine.Tweens;
using StreetGrill.Engine.UI;
using StreetGrill.Game.Core.Camera;
using StreetGrill.Game.Core.Entry;
using StreetGrill.Game.Core.Events;
using StreetGrill.Game.Core.Pool;
using StreetGrill.Game.Core.UI;
using StreetGrill.Game.Events;
using StreetGrill.Game.Restaurant.Effects;
using StreetGrill.Game.Restaurant.Service;
using StreetGrill.Game.Restaurant.Supply;
using Transform = StreetGrill.Engine.Scene.Transform;

namespace StreetGrill.Game.Restaurant.Anchors;

/// <summary>
/// The event bubble: rides over the player (its follow) and points the way to something that needs attention; a
/// tap flies the camera there. Pooled as "eventtips"; the room-event manager files it by kind and shows only the
/// oldest of each kind. The icon hides while the player is within <see cref="MinRange"/> of the target. Bubbles draw
/// first on the HUD's back level, so the world's signs (prices, the gold tree's) stay readable over them.
/// </summary>
public sealed class EventTips : PoolObj, ILateUpdatable
{
    public const string PoolNameOf = "eventtips";

    /// <summary>Shown when a shortage bubble is tapped but its warehouse shelf is not bought.</summary>
    public const string ShelfMissingKey = "点击缺货图标但没有购买对应货架";

    /// <summary>The icon used when a shortage has no picture of its own.</summary>
    public const string ShortageIcon = "img_zy_qh";

    public const float AutoHideSeconds = 30f;

    /// <summary>Canvas units between the player and the icon at the icon's normal scale.</summary>
    public const float Orbit = 120f;

    /// <summary>Above the player's head, in world units.</summary>
    public static readonly Vector3 HeadOffset = new(0f, 1.2f, 0f);

    public float MinRange = 3.5f;
    public Transform? _target;
    public Transform? _follow;
    public RoomEventType _eventType;
    public UIImage _spIcon = null!;
    public Transform _transArrow = null!;
    public Button _button = null!;

    private WorldAnchor _anchor = null!;
    private Routine? _autoHide;
    private float _iconScale = 0.75f;
    private Action? _onTap;

    public RoomEventType EventType => _eventType;

    public Transform? Target => _target;

    /// <summary>Whether the icon shows now (the player is far enough from the target).</summary>
    public bool IsIconShown => _button.GameObject.ActiveSelf;

    /// <summary>The icon's direction from the player on the screen (canvas units, y up), set each frame.</summary>
    public Vector2 Direction { get; private set; }

    /// <summary>The pooled template: an anchor on the canvas with the round icon and its arrow.</summary>
    public static GameObject Build(World world)
    {
        var go = new GameObject(world, PoolNameOf);
        var rect = go.AddComponent<UIRect>();
        rect.SizeDelta = new Vector2(10f, 10f);
        var tips = go.AddComponent<EventTips>();
        tips._anchor = go.AddComponent<WorldAnchor>();
        tips._anchor.WorldOffset = HeadOffset;
        tips._button = UIFactory.Button(go.Transform, "spIcon", null, new Vector2(112f, 112f), Vector2.Zero, "ui_circle");
        tips._spIcon = UIFactory.Image(tips._button.Transform, "icon", new Vector2(84f, 84f), Vector2.Zero, "img_zy_qbyd");
        tips._spIcon.RaycastTarget = false;
        tips._spIcon.PreserveAspect = true;
        var arrowHolder = UIFactory.Element(tips._button.Transform, "transArrow", new Vector2(10f, 10f));
        var arrow = UIFactory.Image(arrowHolder.Transform, "arrow", new Vector2(56f, 56f), new Vector2(78f, 0f), "icon_arrow");
        arrow.RaycastTarget = false;
        tips._transArrow = arrowHolder.Transform;
        return go;
    }

    public override void OnCreate(string poolName)
    {
        base.OnCreate(poolName);
        SetScales(0.75f, 1f);
    }

    /// <summary>Points the bubble at <paramref name="target"/> from over <paramref name="follow"/>, with the icon of the kind.</summary>
    public void Init(Transform target, Transform? follow, RoomEventType eventType)
    {
        _target = target;
        _follow = follow;
        _eventType = eventType;
        SetScales(0.75f, 1f);
        string? icon = null;
        bool autoHide = false;
        switch (eventType)
        {
            case RoomEventType.PickMoney: icon = "img_zy_qbyd"; break;
            case RoomEventType.Vendor: icon = "img_zy_fzyd"; break;
            case RoomEventType.Neko: icon = "img_zy_myd"; break;
            case RoomEventType.MoneyTree: icon = "img_zy_yqstips"; break;
            case RoomEventType.RichGirl: icon = "img_zy_fpyd"; break;
            case RoomEventType.NeedSupply:
                icon = ShortageIconOf(target);
                SetScales(1.3f, 0.6f);
                break;
            case RoomEventType.Gourmet: icon = "img_zy_msjyd"; break;
            case RoomEventType.Pearl: icon = "img_zy_bzzyd"; break;
            case RoomEventType.BBQGame:
                icon = BBQIcon();
                SetScales(0.6f, 1.25f);
                autoHide = true;
                break;
            case RoomEventType.Wine: icon = "img_zy_btdd"; break;
            case RoomEventType.Seafood: icon = "img_zy_sy"; break;
            case RoomEventType.Varno: icon = "img_zy_xmjyd"; break;
            case RoomEventType.GoFish:
                icon = "img_zy_dyyd";
                if (!PlayerEnterCheck.isEnter) _iconScale = 0f;
                break;
            case RoomEventType.GoReset:
                icon = "img_zy_zlyd";
                if (!PlayerEnterCheck.isEnter) _iconScale = 0f;
                break;
            case RoomEventType.BigWorldSceneTakeaway:
            case RoomEventType.MainSceneTakeaway:
                icon = "img_wmzy_sjyd";
                autoHide = true;
                break;
        }
        if (icon != null) _spIcon.SpriteName = icon;
        _button.Transform.LocalScale = new Vector3(_iconScale);
        var ui = GameEntry.UI;
        if (ui != null && !ui.IsDestroyed)
        {
            Transform.SetParent(ui.GetLevelRoot(PanelLevel.Bg), false);
            // Under every other world label: a bubble riding over the cook must not hide the price sign being paid.
            // The signs take no taps, so the bubble under them can still be tapped.
            Transform.SetAsFirstSibling();
        }
        _anchor.Target = follow ?? target;
        _onTap ??= OnTap;
        _button.OnClick.RemoveListener(_onTap);
        _button.OnClick.AddListener(_onTap);
        StopRoutine(_autoHide);
        _autoHide = autoHide ? StartRoutine(AutoHide()) : null;
        LateUpdate();
    }

    private void SetScales(float icon, float arrow)
    {
        _iconScale = icon;
        if (_button != null) _button.Transform.LocalScale = new Vector3(icon);
        if (_transArrow != null) _transArrow.LocalScale = new Vector3(arrow);
    }

    private static string ShortageIconOf(Transform target)
    {
        var source = target.GameObject.GetComponent<CanSupplyBase>() ?? target.GameObject.GetComponentInParent<CanSupplyBase>();
        var sprite = source?.GetEmptyUISprite();
        return sprite != null ? sprite.Name : ShortageIcon;
    }

    private static string? BBQIcon()
    {
        var guest = GameEntry.BBQ?.CurrentGuestId;
        return string.IsNullOrEmpty(guest) ? null : guest + "ICON";
    }

    // A bubble that waits once the player has learned the bubbles; until then it stays for good.
    private IEnumerator AutoHide()
    {
        var guide = GameEntry.Guide;
        if (guide == null || !guide.IsGuideClear("Guide13")) yield break;
        yield return new WaitForSeconds(AutoHideSeconds);
        _button.Transform.DoKill();
        _button.Transform.DoScale(0f, 0.25f).SetEase(Ease.InBack).SetOwner(GameObject).OnComplete(RecycleMe);
    }

    private void RecycleMe()
    {
        var pool = GameEntry.Pool;
        if (pool != null && !pool.IsDestroyed && !IsInPool) pool.Recycle(PoolNameOf, this);
    }

    public void LateUpdate()
    {
        if (_target == null || _target.GameObject.IsDestroyed) return;
        var from = (_follow ?? _target).Position;
        bool far = Vector3.Distance(from, _target.Position) > MinRange;
        if (_button.GameObject.ActiveSelf != far) _button.GameObject.SetActive(far);
        // The way on the screen, so the arrow agrees with what the player sees whatever the camera's angle.
        var cam = RenderRegistry.Of(World).MainCamera;
        Vector2 d;
        if (cam != null)
        {
            var a = cam.WorldToScreenPoint(from);
            var b = cam.WorldToScreenPoint(_target.Position);
            d = new Vector2(b.X - a.X, a.Y - b.Y);
        }
        else d = new Vector2(_target.Position.X - from.X, _target.Position.Z - from.Z);
        d = d.LengthSquared() < 1e-10f ? Vector2.Zero : Vector2.Normalize(d);
        Direction = d;
        _button.Transform.LocalPosition = new Vector3(d.X * Orbit, d.Y * Orbit, 0f);
        float angle = MathF.Atan2(d.Y, d.X);
        _transArrow.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, angle);
    }

    protected override List<EventID> RegisterEvent() => new() { EventID.RecycleEventTips, EventID.EnterSeafoodArea };

    // A bubble waiting its turn in its group is hidden but still live: it must hear that its kind was withdrawn,
    // or it would show later pointing at nothing.
    protected override void DoEvent(int key, object[] param)
    {
        if (IsDestroyed || IsInPool) return;
        DoEvent((EventID)key, param);
    }

    protected override void DoEvent(EventID id, object[] param)
    {
        if (id == EventID.EnterSeafoodArea)
        {
            if (_eventType != RoomEventType.GoFish && _eventType != RoomEventType.GoReset) return;
            if (param.Length == 0 || param[0] is not bool inside) return;
            var t = _button.Transform;
            t.DoKill();
            t.DoScale(inside ? 0.75f : 0f, 0.25f).SetEase(inside ? Ease.OutBack : Ease.InBack).SetOwner(GameObject);
            return;
        }
        if (param.Length == 0 || param[0] is not RoomEventType type || type != _eventType) return;
        bool needsTarget = type is RoomEventType.NeedSupply or RoomEventType.Wine or RoomEventType.GoFish or RoomEventType.GoReset;
        if (needsTarget && (param.Length < 2 || !ReferenceEquals(param[1], _target))) return;
        RecycleMe();
    }

    /// <summary>A tap: the camera flies to the target, or for a shortage to the warehouse shelf that restocks it.</summary>
    public void OnTap()
    {
        if (_target == null || _target.GameObject.IsDestroyed) return;
        var focus = _target.GameObject;
        if (_eventType == RoomEventType.NeedSupply)
        {
            var shelf = ShelfFor(_target);
            if (shelf == null || !shelf.GameObject.ActiveInHierarchy || !shelf.IsUnlock)
            {
                UITips.Instance.ShowTips(ShelfMissingKey);
                return;
            }
            focus = shelf.GameObject;
        }
        GameEntry.Event?.Send(EventID.MoveCamera, new CameraFocusEvent(focus, CameraFocusPriority.EventTips) { waitTime = 1f });
    }

    private static SupplyShelves? ShelfFor(Transform target)
    {
        var data = GameEntry.Data;
        if (data == null) return null;
        var source = target.GameObject.GetComponent<CanSupplyBase>() ?? target.GameObject.GetComponentInParent<CanSupplyBase>();
        if (source != null) return data.GetSupplyShelves(source.SupplyType);
        var machine = target.GameObject.GetComponent<DrinkMachine>() ?? target.GameObject.GetComponentInParent<DrinkMachine>();
        return machine != null ? data.GetSupplyShelves(machine.SupplyType) : null;
    }

    public override void OnRecycle()
    {
        base.OnRecycle();
        _button.Transform.DoKill();
        GameEntry.RoomEvent?.RemoveTips(_eventType, this);
        StopRoutine(_autoHide);
        _autoHide = null;
        _target = null;
        _follow = null;
    }
}
