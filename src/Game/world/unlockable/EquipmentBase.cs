using System.Collections;
using StreetGrill.Engine.Logging;
using StreetGrill.Engine.Scene;
using StreetGrill.Game.Core.Data;
using StreetGrill.Game.Core.Datamanager;
using StreetGrill.Game.Core.Entry;
using StreetGrill.Game.Restaurant.Money;

namespace StreetGrill.Game.Restaurant.Unlockable;

/// <summary>
/// A piece of equipment: its kind and record, work state, money pile, and who is at it. Stations are bought through
/// their room's unlock sequence, so their own pay zone is never shown.
/// </summary>
public class EquipmentBase : UniformData
{
    /// <summary>How long a worker's hold lasts after its last <see cref="WorkerIn"/> unless it leaves earlier.</summary>
    public const float WorkerHoldSeconds = 30f;

    public EquipmentID EquipmentID = EquipmentID.None;

    public EquipmentData? Data;

    /// <summary>A station that must be bought first; may be empty.</summary>
    public EquipmentBase? UnlockDependEquipment;

    public EquipmentState State;

    protected MoneySpawner? _moneySpawner;

    public bool IsWorkerIn;

    /// <summary>The worker that holds or last held the station.</summary>
    public Component? CurrentWorker;

    private bool _isGuestIn;
    private Component? _currentInteractive;
    private Routine? _dualCheck;

    public MoneySpawner? MoneySpawner
    {
        get => _moneySpawner;
        set => _moneySpawner = value;
    }

    public virtual bool IsGuestIn
    {
        get => _isGuestIn;
        set => _isGuestIn = value;
    }

    /// <summary>The zone of this station that is in use.</summary>
    public virtual Component? CurrentInteractive
    {
        get => _currentInteractive;
        set => _currentInteractive = value;
    }

    public override void Init()
    {
        if (StringID.Length > 0)
        {
            if (Enum.TryParse<EquipmentID>(StringID, out var id)) EquipmentID = id;
            else Log.Error("<color=red>" + StringID + "</color> of " + GameObject.Name + " is no equipment id.");
        }
        if (EquipmentID == EquipmentID.None) Log.Warning(string.Format("{0}的EquipmentID 没有设置", GameObject.Name));
        Data = GameEntry.Data.GetEquipmentData(EquipmentID);
        LoadUnlock();
        // A station whose price was never saved keeps the scene's price and writes nothing.
        if (GameEntry.UserData.HasKey(PriceKey)) Price = GameEntry.UserData.GetInt(PriceKey, _price);
        _moneySpawner ??= FindOwnSpawner();
    }

    public override void Refresh()
    {
        objUnlock?.SetActive(_isShowUnlock);
        objLock?.SetActive(!_isShowUnlock);
        objUnlockZone?.SetActive(false);
    }

    public override bool IsCanUnlock() =>
        (UnlockDependEquipment == null || UnlockDependEquipment.IsUnlock) && ConditionsMet();

    /// <summary>
    /// A worker takes the station; the hold ends by itself 30 s after the last call, unless the holder still says
    /// it is working here: a long job keeps its station, a worker that vanished does not.
    /// </summary>
    public void WorkerIn(Component worker)
    {
        IsWorkerIn = true;
        CurrentWorker = worker;
        StopRoutine(_dualCheck);
        _dualCheck = StartRoutine(DualCheck());
    }

    /// <summary>The worker leaves; the worker stays recorded as the last one.</summary>
    public void WorkerOut(Component? worker)
    {
        IsWorkerIn = false;
        CurrentWorker = worker;
        StopRoutine(_dualCheck);
        _dualCheck = null;
    }

    private IEnumerator DualCheck()
    {
        do yield return new WaitForSeconds(WorkerHoldSeconds);
        while (HolderStillWorking());
        _dualCheck = null;
        WorkerOut(CurrentWorker);
    }

    private bool HolderStillWorking()
    {
        var worker = CurrentWorker;
        if (worker == null || worker.IsDestroyed || !worker.GameObject.ActiveInHierarchy) return false;
        return worker.GetComponent<IStationHolder>() is { } holder && holder.IsWorkingAt(this);
    }

    private MoneySpawner? FindOwnSpawner()
    {
        var list = GameObject.GetComponentsInChildren<MoneySpawner>(includeInactive: true);
        for (int i = 0; i < list.Count; i++)
            if (list[i].GameObject.GetComponentInParent<EquipmentBase>() == this) return list[i];
        return null;
    }
}
