using StreetGrill.Engine.Animation;
using StreetGrill.Engine.Navigation;
using StreetGrill.Game.Core.Data;
using StreetGrill.Game.Core.Entry;
using StreetGrill.Game.Core.Events;

namespace StreetGrill.Game.Interaction.Actors;

/// <summary>
/// A character that works in zones: the player, a hired worker's body or the delivery rider. It owns the animator
/// with the four hand layers, the worker's record and speed multipliers, and the flag a zone raises when the
/// actor's piece of work is done. What it can do is the capability interfaces it implements, found with
/// <see cref="GetInterface{T}"/>.
/// </summary>
public abstract class InteractiveManBase : SceneBehaviour_Ex
{
    /// <summary>How much slower a worker walks with a supply box in its arms.</summary>
    public const float SupplyWalkFactor = 0.75f;

    protected Animator? _animator;

    /// <summary>Raised by a zone when the actor's piece of work there is finished; tree nodes wait for it.</summary>
    public bool IsInteractiveClear;

    protected int _handRawLayerID = -1;
    protected int _handCookedLayerID = -1;
    protected int _handCarryLayerID = -1;
    protected int _handWineLayerID = -1;

    protected float _moveSpeedBuff = 1f;
    protected float _workSpeedBuff = 1f;
    protected float _cleanSpeedBuff = 1f;

    /// <summary>True while a porter carries a supply box; slows the walk.</summary>
    public bool isInSupply;

    /// <summary>The worker's record; none for the player.</summary>
    public StaffData? StaffData { get; private set; }

    public Animator? Animator => _animator;

    public int HandRawLayerID => _handRawLayerID;

    public int HandCookedLayerID => _handCookedLayerID;

    public int HandCarryLayerID => _handCarryLayerID;

    public int HandWineLayerID => _handWineLayerID;

    public float MoveSpeedBuff => _moveSpeedBuff;

    public float WorkSpeedBuff => _workSpeedBuff;

    public float CleanSpeedBuff => _cleanSpeedBuff;

    /// <summary>The actor carries something.</summary>
    public abstract bool IsHandNotEmpty { get; }

    /// <summary>How many items the actor can carry.</summary>
    public abstract int GetMax { get; }

    public abstract void SetHandInventoryMaxCount(int maxCount);

    protected override void Awake()
    {
        base.Awake();
        _animator = GameObject.GetComponentInChildren<Animator>(includeInactive: true);
        if (_animator == null) return;
        _handRawLayerID = _animator.GetLayerIndex(InteractiveManHelpTool.HandRawLayer);
        _handCookedLayerID = _animator.GetLayerIndex(InteractiveManHelpTool.HandCookedLayer);
        _handCarryLayerID = _animator.GetLayerIndex(InteractiveManHelpTool.HandCarryLayer);
        _handWineLayerID = _animator.GetLayerIndex(InteractiveManHelpTool.HandWineLayer);
    }

    /// <summary>The actor itself as <typeparamref name="T"/> when it offers that capability, else null.</summary>
    public T? GetInterface<T>() where T : class => this as T;

    /// <summary>Keeps the worker's record and applies its speed and capacity at once.</summary>
    public void SetStaffData(StaffData data)
    {
        StaffData = data ?? throw new ArgumentNullException(nameof(data));
        RefreshStaffData();
    }

    protected override List<EventID> RegisterEvent() => new() { EventID.CheckUnlockProgress, EventID.RefreshBuff };

    protected override void DoEvent(EventID id, object[] param)
    {
        if (id == EventID.RefreshBuff)
        {
            RefreshBuffs();
            RefreshStaffData();
        }
        else if (id == EventID.CheckUnlockProgress)
        {
            RefreshStaffData();
        }
    }

    /// <summary>The walking speed and the hand capacity from the record, when there is one.</summary>
    public virtual void RefreshStaffData()
    {
        if (StaffData == null) return;
        var agent = GameObject.GetComponent<NavAgent>();
        if (agent != null) agent.Speed = StaffData.CurMoveSpeed * _moveSpeedBuff * (isInSupply ? SupplyWalkFactor : 1f);
        SetHandInventoryMaxCount(StaffData.CurWorkAbility);
    }

    /// <summary>The multipliers from the buff service; all 1 until its first change.</summary>
    protected void RefreshBuffs()
    {
        var buff = GameEntry.Buff;
        if (buff == null || buff.IsDestroyed) return;
        _moveSpeedBuff = buff.StaffMoveSpeedBuff * buff.PlayerMoveSpeedBuff;
        _workSpeedBuff = buff.WorkSpeedBuff * buff.PlayerWorkerSpeedBuff;
        _cleanSpeedBuff = buff.WorkSpeedBuff * buff.PlayerCleanSpeedBuff;
    }

    /// <summary>The worker's job time: its record's work time (seconds) over its work multiplier.</summary>
    protected float StaffWorkTime() => WorkDuration.Divide(StaffData?.CurWorkSpeed ?? StaffData.DefaultWorkSpeed, _workSpeedBuff);

    protected float StaffCleanTime() => WorkDuration.Divide(StaffData?.CurWorkSpeed ?? StaffData.DefaultWorkSpeed, _cleanSpeedBuff);
}
