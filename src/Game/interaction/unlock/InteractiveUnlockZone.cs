using StreetGrill.Engine.Logging;
using StreetGrill.Engine.Scene;
using StreetGrill.Game.Core.Camera;
using StreetGrill.Game.Core.Data;
using StreetGrill.Game.Core.Entry;
using StreetGrill.Game.Core.Events;
using StreetGrill.Game.Core.Persistence;
using StreetGrill.Game.Interaction.Actors;
using StreetGrill.Game.Interaction.Zones;
using StreetGrill.Game.Restaurant.Layout;
using StreetGrill.Game.Restaurant.Unlockable;

namespace StreetGrill.Game.Interaction.Unlock;

/// <summary>
/// A room's unlock sequence: its entries bought one after another by standing in the zone, each unlocking a
/// station, a dish or a staff member, with a camera flight to what was bought. The remaining price, the progress
/// and what the entry grants are saved in one <see cref="UnlockCommit"/>, so a quit never leaves an entry paid and
/// not granted, or granted and not paid. An entry that cannot be granted is refused before anything is paid.
/// </summary>
public class InteractiveUnlockZone : InteractiveUnLockByMoney
{
    public const float BuySeconds = 0.15f;
    public const string PriceSuffix = "Price";
    public const string ProgressSuffix = "UnlockProgress";
    public const string BaselinePrefix = "TaskDefaultCount";

    /// <summary>Set in the scene: empty leaves the zone inert; replaced by the persistent identifier at Init.</summary>
    public string GUID = "";

    public RoomID _roomID = RoomID.None;

    public List<UnlockData> UnlockDatas = new();

    public UnlockData? CurData;

    public bool canUse;

    private bool _isInScale;
    private bool _isInCamera;
    private bool _isCanDo;
    private bool _inited;
    private float _scaleTime;
    private RoomBase? _room;
    private StoreKey _priceKey;
    private StoreKey _progressKey;

    // The entry last refused, so a refusal is logged once and not on every tick.
    private UnlockData? _refused;

    public bool IsInCamera => _isInCamera;

    public bool IsBuying => _isInScale;

    public bool IsCanDo => _isCanDo;

    public string PriceKey => _priceKey.Of(GUID, PriceSuffix);

    public string ProgressKey => _progressKey.Of(GUID, ProgressSuffix);

    public int CurrentPrice
    {
        get => GameEntry.UserData.GetInt(PriceKey, CurData?.Price ?? 0);
        set => GameEntry.UserData.SetInt(PriceKey, value);
    }

    public int Progress => GameEntry.UserData.GetInt(ProgressKey, 0);

    public bool IsCompleteAll => Progress >= UnlockDatas.Count;

    protected override List<EventID> RegisterEvent() => new() { EventID.CheckUnlockProgress };

    protected override void DoEvent(EventID id, object[] param)
    {
        if (id == EventID.CheckUnlockProgress && _inited && GUID.Length > 0 && !IsCompleteAll) Check();
    }

    public override void InitUnlockComponent()
    {
        base.InitUnlockComponent();
        if (!_inited) Init();
    }

    public void Init()
    {
        if (GUID.Length == 0) return;
        _inited = true;
        var id = GetComponent<PersistentId>();
        if (id != null) GUID = id.Guid;
        _room = GameObject.GetComponentInParent<RoomBase>();
        if (_room != null) _roomID = _room.RoomID;
        UnlockDatas = GameEntry.Data.GetUnlockDatas(_roomID);
        base.InitUnlockComponent();
        if (IsCompleteAll)
        {
            if (_unlockUIController != null) _unlockUIController.Scale = 0f;
            return;
        }
        ShowEntry(Progress);
        Check();
    }

    /// <summary>Opens the zone at once (tutorials).</summary>
    public void EnableUnlockZone() => canUse = _isCanDo = true;

    /// <summary>Whether the current entry's conditions hold: the room bought, its preconditions and its task gate.</summary>
    public bool ConditionsMet()
    {
        if (CurData == null || (_room != null && !_room.IsUnlock)) return false;
        var list = CurData.Precondition;
        for (int i = 0; i < list.Count; i++)
        {
            var c = list[i];
            switch (c.type)
            {
                case 1:
                    if (GameEntry.Order.OutOrderCount - CurData.CompleteOrderCount < c.count) return false;
                    break;
                case 2:
                    if (GameEntry.Data.Level < c.count) return false;
                    break;
                case 3:
                    if (CountUnlocked(c.targetID) < c.count) return false;
                    break;
            }
        }
        var tasks = GameEntry.Task;
        return tasks == null || tasks.IsDestroyed || tasks.GetCompletedTaskCount() >= CurData.TaskID;
    }

    public void Check()
    {
        if (_isInScale || _isInCamera || CurData == null || _unlockUIController == null) return;
        if (!ConditionsMet())
        {
            _unlockUIController.Scale = 0f;
            canUse = false;
            return;
        }
        if (canUse)
        {
            _unlockUIController.Scale = 1f;
            return;
        }
        canUse = true;
        if (CameraMoveControl.IsReady && GameEntry.Event != null && !GameEntry.Event.IsDestroyed)
        {
            _isInCamera = true;
            _unlockUIController.Scale = 0f;
            var sign = _unlockUIController;
            GameEntry.Event.Send(EventID.MoveCamera, new CameraFocusEvent(GameObject, () =>
            {
                _isInCamera = false;
                _isCanDo = true;
                sign.Scale = 1f;
            }, CameraFocusPriority.Zone));
        }
        else
        {
            _isCanDo = true;
            _unlockUIController.Scale = 1f;
        }
    }

    public override int GetCurPrice() => CurrentPrice;

    public override void DoInteractiveEnter(InteractiveManBase interactiveMan)
    {
        if (!ZoneActors.IsPlayer(interactiveMan))
        {
            base.DoInteractiveEnter(interactiveMan);
            return;
        }
        if (_unlockUIController == null || _unlockUIController.Scale <= 0.1f || !_isCanDo || !canUse || _isInScale) return;
        if (CurrentPrice <= 0)
        {
            if (UnlockTargets.CanGrant(CurData!, _room)) Buy(new UnlockCommit());
            return;
        }
        base.DoInteractiveEnter(interactiveMan);
    }

    public override void DoInteractiveExit(InteractiveManBase interactiveMan)
    {
        // After the base, whose stop would otherwise leave the zone closed to the next entry.
        base.DoInteractiveExit(interactiveMan);
        if (ZoneActors.IsPlayer(interactiveMan)) _isCanDo = canUse && !_isInCamera;
    }

    public override void ActionStop(InteractiveManBase? player)
    {
        base.ActionStop(player);
        _isCanDo = false;
    }

    // Shut, being bought or flown to: the schedule restarts at every tick, and the look must not with it.
    protected override bool CanPayNow => canUse && _isCanDo && CurData != null && !_isInScale && !_isInCamera;

    public override bool OnMoneyIsEnough(InteractiveManBase player)
    {
        // A touch while paying closes the zone to this visit: the player must leave and come back.
        if (!canUse || !_isCanDo || CurData == null || _isInScale || _isInCamera)
        {
            ResetDrain();
            return false;
        }
        if (!UnlockTargets.CanGrant(CurData, _room))
        {
            if (ReferenceEquals(_refused, CurData)) return false;
            _refused = CurData;
            Log.Error("<color=red>" + CurData.ID + "</color>: nothing to unlock for " + CurData.TargetID + "; the entry is refused and nothing is paid");
            return false;
        }
        var commit = PayStep(CurrentPrice, out int left);
        if (commit == null) return false;
        commit.SetInt(PriceKey, left);
        if (left <= 0)
        {
            Buy(commit);
            return false;
        }
        Save(commit);
        _unlockUIController?.SetNumber(left, IsGoldZone, false);
        return false;
    }

    /// <summary>Buys the current entry: its grant joins <paramref name="commit"/>, which is saved whole.</summary>
    private void Buy(UnlockCommit commit)
    {
        var bought = CurData!;
        int next = Progress + 1;
        commit.SetInt(ProgressKey, next);
        if (next < UnlockDatas.Count)
        {
            var n = UnlockDatas[next];
            commit.SetInt(PriceKey, n.Price);
            AddBaselines(commit, n);
        }
        var grant = UnlockTargets.Prepare(bought, commit, _room);
        Save(commit);

        PayingLook(PlayerActor, false, IsGoldZone);
        ResetDrain();
        canUse = false;
        _isInScale = true;
        _scaleTime = 0f;
        _unlockUIController?.SetNumber(0, IsGoldZone, false);
        var focus = grant.Run();
        if (focus != null) GameEntry.Event.Send(EventID.MoveCamera, focus);
        else GameEntry.Event.Send(EventID.RefreshMap);
    }

    private static InteractiveManBase? PlayerActor => GameEntry.SceneLoader?.Player?.GetComponent<Player.InteractivePlayer>();

    protected override void OnZoneUpdate(float dt)
    {
        base.OnZoneUpdate(dt);
        // Set up on the first frame, once the services and the room have loaded.
        if (!_inited && GUID.Length > 0 && GameEntry.Data != null) Init();
        var sign = _unlockUIController;
        if (sign != null && _inited) sign.IsAffordable = canUse && !_isInScale && Wallet > 0;
        if (!_isInScale) return;
        _scaleTime += dt;
        if (sign != null) sign.Scale = MathF.Max(0f, 1f - _scaleTime / BuySeconds);
        if (_scaleTime < BuySeconds - TimeEpsilon) return;
        _isInScale = false;
        if (IsCompleteAll)
        {
            if (sign != null) sign.Scale = 0f;
            return;
        }
        ShowEntry(Progress);
        Check();
    }

    private void ShowEntry(int index)
    {
        CurData = UnlockDatas[index];
        IsGoldZone = CurData.IsGoldZone == 1;
        base.InitUnlockComponent();
        var baseline = new UnlockCommit();
        AddBaselines(baseline, CurData);
        if (!baseline.IsEmpty) Save(baseline);
        ReadBaselines(CurData);
        int price = CurrentPrice;
        _unlockUIController?.SetNameAndIcon(CurData.Des ?? "", CurData.IconName ?? "");
        _unlockUIController?.SetFullPrice(CurData.Price);
        _unlockUIController?.SetNumber(price, IsGoldZone, true);
        SetCost(CurData.Price);
    }

    private string BaselineKey(UnlockData d) => BaselinePrefix + d.ID + GUID;

    // The takeaway count when the entry became current, saved once so a restart counts from the same moment.
    private void AddBaselines(UnlockCommit commit, UnlockData d)
    {
        if (!HasTakeawayCondition(d) || GameEntry.UserData.HasKey(BaselineKey(d))) return;
        commit.SetInt(BaselineKey(d), GameEntry.Order.OutOrderCount);
    }

    private void ReadBaselines(UnlockData d)
    {
        if (HasTakeawayCondition(d)) d.CompleteOrderCount = GameEntry.UserData.GetInt(BaselineKey(d), 0);
    }

    private static bool HasTakeawayCondition(UnlockData d)
    {
        for (int i = 0; i < d.Precondition.Count; i++)
            if (d.Precondition[i].type == 1) return true;
        return false;
    }

    private static int CountUnlocked(string? target)
    {
        if (!Enum.TryParse<EquipmentID>(target, out var id)) return 0;
        var list = GameEntry.Data.GetEquipments(id);
        int n = 0;
        for (int i = 0; i < list.Count; i++)
            if (list[i].IsUnlock && list[i].GameObject.ActiveInHierarchy) n++;
        return n;
    }
}
