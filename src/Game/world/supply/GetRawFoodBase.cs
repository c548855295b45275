using System.Collections;
using System.Numerics;
using StreetGrill.Engine.Logging;
using StreetGrill.Engine.Scene;
using StreetGrill.Game.AI;
using StreetGrill.Game.Core.Data;
using StreetGrill.Game.Core.Datamanager;
using StreetGrill.Game.Core.Entry;
using StreetGrill.Game.Core.Events;
using StreetGrill.Game.Core.Presentation;
using StreetGrill.Game.Interaction.Capabilities;
using StreetGrill.Game.Interaction.Food;

namespace StreetGrill.Game.Restaurant.Supply;

/// <summary>
/// A supply source bound to one dish: each take hands out one pooled raw food and lowers the stock. The stock is the
/// dish's saved count (<see cref="FoodData.CurCount"/>), so takes by staff and by the player both survive a restart.
/// </summary>
public class GetRawFoodBase : CanSupplyBase
{
    public const string GiveZoneName = "InteractiveGiveRawFood";

    /// <summary>The player must be this far from the give zone before it opens again after a refill.</summary>
    public const float LeaveDistance = 0.6f;

    public const float MaxUpdateDelay = 0.1f;

    protected GameObject? _interactiveGiveRawFood;

    public FoodID FoodID = FoodID.None;

    public FoodData? FoodData;

    private Routine? _leaveCheck;

    // The dish's count key, built once: the stock is read from the store on every look without allocating.
    private string? _countKey;

    private static readonly Action<GetRawFoodBase> UpdateMaxAction = static s => s.UpdateMaxCount();

    public GameObject? InteractiveGiveRawFood => _interactiveGiveRawFood;

    public virtual void PreShowUnlock() { }

    public virtual void InitFoodData(FoodID foodID)
    {
        FoodID = foodID;
        FoodData = GameEntry.Data.GetFoodData(foodID);
        _countKey = FoodData != null ? FoodData.ID + "Count" : null;
    }

    /// <summary>
    /// The dish's saved count, read afresh: an order of the dish may lower it between two takes, and a take must not
    /// write an older count over that.
    /// </summary>
    public override int CurrentCount
    {
        get
        {
            Resync();
            return _currentCount;
        }
        set
        {
            Resync();
            base.CurrentCount = value;
        }
    }

    public override bool IsNotEmpty
    {
        get
        {
            Resync();
            return _currentCount != 0;
        }
    }

    /// <summary>
    /// A source without a dish is logged and stays closed: no give zone, marker or restock zone, and its stock is
    /// left alone.
    /// </summary>
    public override void InitData()
    {
        FindParts();
        _interactiveGiveRawFood ??= FindChildNamed(Transform, GiveZoneName);
        if (FoodID == FoodID.None || FoodData == null)
        {
            Log.Warning(string.Format("{0}的GetRawFoodBase 需要获取FoodID才可以初始化", GameObject.Name));
            _emptyUI?.SetActive(false);
            _interactiveGetSupply?.SetActive(false);
            _interactiveGiveRawFood?.SetActive(false);
            return;
        }
        _maxCount = FoodData.MaxCount;
        _currentCount = FoodData.CurCount;
        AfterChange();
    }

    // A dish bought during play opens its source at once, not only at the next start.
    protected override List<EventID> RegisterEvent()
    {
        var events = base.RegisterEvent();
        if (events.Count > 0) events.Add(EventID.UnlockFood);
        return events;
    }

    protected override void DoEvent(EventID id, object[] param)
    {
        if (id != EventID.UnlockFood)
        {
            base.DoEvent(id, param);
            return;
        }
        if (FoodData is not { IsUnlock: true }) return;
        Resync();
        OnValueSet();
    }

    /// <summary>The source's own key and the dish's count, kept together.</summary>
    public override void Save()
    {
        base.Save();
        if (FoodData != null) FoodData.CurCount = _currentCount;
    }

    /// <summary>
    /// One raw food from the dish's pool, under this source, with the stock one lower (an unlimited source keeps its
    /// count). The give zone calls this for every take, the player's included, and lowers nothing itself.
    /// </summary>
    public virtual FoodMonoBase? GenerateRawFood()
    {
        var data = FoodData;
        if (data == null || string.IsNullOrEmpty(data.PrefabName)) return null;
        var food = GameEntry.Pool.CreateObj<FoodMonoBase>(data.PrefabName, Transform);
        if (food == null)
        {
            Log.Error("No raw food <color=red>" + data.PrefabName + "</color> for " + GameObject.Name + "; nothing handed out.");
            return null;
        }
        food.InitFood(data);
        CurrentCount = CurrentCount - 1;
        return food;
    }

    /// <summary>
    /// One raw food into the actor's raw-food hand. An empty source or a full hand takes nothing from the stock; a
    /// hand that turns the food away gives it back to its pool and the stock back to where it was.
    /// </summary>
    public bool GiveRawFood(ICanGetRawFood actor, Action? onDone = null)
    {
        var hand = actor.RawFoodHandInventory;
        if (FoodData == null || !IsNotEmpty || hand == null || !hand.IsCanAdd) return false;
        int before = CurrentCount;
        var food = GenerateRawFood();
        if (food == null) return false;
        if (actor.HandUpToGetRawFood(food, onDone)) return true;
        GameEntry.Pool.Recycle(FoodData.PrefabName!, food);
        if (_currentCount != before) ApplyCount(before);
        return false;
    }

    public override void SupplementaryGoods()
    {
        if (FoodData == null) return;
        FoodData.CurCount = _maxCount;
        _currentCount = _maxCount;
        CurrentCount = _maxCount;
        StopRoutine(_leaveCheck);
        _leaveCheck = GameObject.ActiveInHierarchy ? StartRoutine(LeaveCheck()) : null;
    }

    public override void UseAllObject()
    {
        if (FoodData == null) return;
        if (FoodData.CurCount < 0)
        {
            Log.Info("食物" + FoodData.ID + " 是无限的 不会缺货");
            return;
        }
        FoodData.CurCount = 0;
        ApplyCount(0);
    }

    /// <summary>Empty and unlocked shows the marker and the restock zone; stocked and unlocked shows the give zone.</summary>
    public override void OnValueSet()
    {
        bool unlocked = FoodData != null && FoodData.IsUnlock;
        bool empty = _currentCount == 0;
        _emptyUI?.SetActive(unlocked && empty);
        _interactiveGetSupply?.SetActive(unlocked && empty);
        _interactiveGiveRawFood?.SetActive(unlocked && !empty);
        if (!GameObject.ActiveInHierarchy) return;
        Delay(MaxUpdateDelay, UpdateMaxAction, this, realtime: false);
        ShowEventTips();
    }

    public void OnShow() => OnValueSet();

    /// <summary>Takes the dish's count as it now stands, with every change effect (zones, marker, look).</summary>
    public void RefreshFromDish()
    {
        Resync();
        AfterChange();
    }

    private void Resync()
    {
        if (FoodData != null && _countKey != null) _currentCount = GameEntry.UserData.GetInt(_countKey, FoodData.MaxCount);
    }

    /// <summary>
    /// Without the first dine-in waiter a source holds twice its dish's stock; an unlimited one stays unlimited.
    /// The present count is never cut.
    /// </summary>
    private void UpdateMaxCount()
    {
        if (FoodData == null || _maxCount < 0 || FoodData.MaxCount < 0) return;
        _maxCount = FoodData.MaxCount * (HasStaff(StaffID.堂食服务员01) ? 1 : 2);
    }

    private static bool HasStaff(StaffID id)
    {
        StaffManager? staff = GameEntry.Staff;
        if (staff == null) return false;
        string name = IdName<StaffID>.Of(id);
        var roster = staff.Roster;
        for (int i = 0; i < roster.Count; i++)
            if (roster[i].ID == name) return true;
        return false;
    }

    /// <summary>After a refill the give zone stays shut while the player stands on it, so a held key takes nothing.</summary>
    private IEnumerator LeaveCheck()
    {
        _interactiveGiveRawFood?.SetActive(false);
        while (PlayerNear()) yield return null;
        _leaveCheck = null;
        OnValueSet();
    }

    private bool PlayerNear()
    {
        if (_interactiveGiveRawFood == null) return false;
        var player = PlayerLocator.Find(World);
        return player != null && Vector3.Distance(_interactiveGiveRawFood.Transform.Position, player.Position) < LeaveDistance;
    }
}
