using StreetGrill.Engine.Logging;
using StreetGrill.Engine.UI;
using StreetGrill.Engine.Scene;
using StreetGrill.Game.Core.Data;
using StreetGrill.Game.Core.Entry;
using StreetGrill.Game.Core.Events;
using StreetGrill.Game.Core.Persistence;
using StreetGrill.Game.Restaurant.Layout;
using StreetGrill.Game.Restaurant.Unlockable;

namespace StreetGrill.Game.Restaurant.Supply;

/// <summary>
/// The stock of a supply source, counted in items of one kind. Empty (0) shows the empty marker and, 0.1 s later,
/// a need-supply bubble; any negative count is unlimited and never empties. Saved under
/// <see cref="SaveKeyPrefix"/> + the persistent identifier at every accepted change.
/// </summary>
public partial class CanSupplyBase : SceneBehaviour_Ex, ICanSupply
{
    public const string SaveKeyPrefix = "CurrentFoodCount";
    public const int DefaultMaxCount = 20;

    /// <summary>Children a source looks for by name; the zone components of those objects come with the zones.</summary>
    public const string EmptyUIName = "_emptyUI";
    public const string GetSupplyZoneName = "InteractiveGetSupply";

    public SupplyType supplySupplyType;
    public int _maxCount = DefaultMaxCount;
    protected int _currentCount;
    public GameObject? _emptyUI;

    /// <summary>What the empty marker shows; the need-supply bubble shows it too.</summary>
    public Sprite? EmptySprite;
    protected GameObject? _interactiveGetSupply;

    /// <summary>Runs with the new count after every accepted change and at initialisation.</summary>
    public Action<int>? OnValueChange;

    public RoomID BelongRoomID { get; protected set; } = RoomID.None;

    public bool IsWorkerIn { get; set; }

    private bool _isPorterIn;

    public string GUID => GetComponent<PersistentId>()?.Guid ?? "";

    public string SaveKey => _saveKey.Of(SaveKeyPrefix, GUID);

    private StoreKey _saveKey;

    public int MaxCount => _maxCount;

    public virtual SupplyType SupplyType => supplySupplyType;

    public virtual bool IsNotEmpty => _currentCount != 0;

    /// <summary>Any negative count: never empties, never needs supply.</summary>
    public bool IsUnlimited => CurrentCount < 0;

    public virtual bool IsNeedSupply => CurrentCount == 0 && IsActiveAndEnabled;

    public virtual bool IsPorterIn
    {
        get => _isPorterIn;
        set => _isPorterIn = value;
    }

    public GameObject? InteractiveGetSupply => _interactiveGetSupply;

    /// <summary>
    /// Ignored while the stock is 0 or unlimited, and while <see cref="IsNeedChangeValue"/> says no. A stocked
    /// source never turns unlimited through a write: a negative value is taken as 0, with a warning.
    /// </summary>
    public virtual int CurrentCount
    {
        get => _currentCount;
        set
        {
            if (_currentCount <= 0 || !IsNeedChangeValue()) return;
            if (value < 0)
            {
                Log.Warning("<color=red>" + GameObject.Name + "</color>: stock " + value + " asked of a stocked source; kept at 0.");
                value = 0;
            }
            ApplyCount(value);
        }
    }

    protected override List<EventID> RegisterEvent()
    {
        var bus = GameEntry.Event;
        if (bus == null || bus.IsDestroyed) return new List<EventID>();
        return new List<EventID> { EventID.UseAllObject, EventID.GetAllObject, EventID.CreateWaiter };
    }

    protected override void DoEvent(EventID id, object[] param)
    {
        switch (id)
        {
            case EventID.UseAllObject:
                if (IsActiveAndEnabled) UseAllObject();
                break;
            case EventID.GetAllObject:
                SupplementaryGoods();
                break;
            case EventID.CreateWaiter:
                OnWaiterCreated();
                break;
        }
    }

    /// <summary>The check a change of the stock must pass; true when none is given.</summary>
    public virtual bool IsNeedChangeValue(Func<bool>? check = null) => check == null || check();

    public virtual void InitData()
    {
        FindParts();
        _currentCount = GameEntry.UserData.GetInt(SaveKey, _maxCount);
        AfterChange();
    }

    public virtual void Save() => GameEntry.UserData.SetInt(SaveKey, _currentCount);

    /// <summary>The empty marker shows exactly at 0; then the bubble check.</summary>
    public virtual void OnValueSet()
    {
        _emptyUI?.SetActive(_currentCount == 0);
        ShowEventTips();
    }

    public virtual void SupplementaryGoods()
    {
        // Written first so that the refill passes the setter's guard even from 0.
        _currentCount = _maxCount;
        CurrentCount = _maxCount;
    }

    public virtual void UseAllObject()
    {
        if (_currentCount > 0) CurrentCount = 0;
    }

    /// <summary>The sprite the need-supply bubble shows.</summary>
    public Sprite? GetEmptyUISprite() => EmptySprite;

    /// <summary>Stores the count and runs the full change effects, past every guard.</summary>
    protected void ApplyCount(int value)
    {
        _currentCount = value;
        AfterChange();
    }

    protected void AfterChange()
    {
        OnValueSet();
        OnValueChange?.Invoke(_currentCount);
        Save();
    }

    /// <summary>The room, the empty marker (when not set) and the restock zone; inactive children included.</summary>
    protected void FindParts()
    {
        var room = GameObject.GetComponentInParent<RoomBase>();
        if (room != null) BelongRoomID = room.RoomID;
        _emptyUI ??= FindChildNamed(Transform, EmptyUIName);
        _interactiveGetSupply ??= FindChildNamed(Transform, GetSupplyZoneName);
    }

    protected static GameObject? FindChildNamed(Transform root, string name) => root.FindDeep(name)?.GameObject;
}
