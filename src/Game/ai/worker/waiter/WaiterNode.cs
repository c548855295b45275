using StreetGrill.Game.AI.Contexts;
using StreetGrill.Game.AI.Staff;
using StreetGrill.Game.AI.Tree;
using StreetGrill.Game.Interaction.Actors;
using StreetGrill.Game.Interaction.Zones;
using StreetGrill.Game.Restaurant.Unlockable;

namespace StreetGrill.Game.AI.Worker.Waiter;

/// <summary>
/// The base of every waiter node: the worker's centre (as a waiter's when it is one) and actor, taken when the tree
/// is bound, and the shared steps of aiming at a zone and reserving or releasing a station. Start and stop do
/// nothing unless a node says otherwise; a node finishes in the tick it runs.
/// </summary>
public abstract class WaiterNode : ActionNode
{
    protected WorkerCenter? _workerCenter;
    protected WorkerContext? _workerContext;
    protected WaiterCenter? _waiterCenter;

    public override void Init()
    {
        base.Init();
        _workerContext = context as WorkerContext;
        _workerCenter = _workerContext?.workerCenter as WorkerCenter;
        _waiterCenter = _workerCenter as WaiterCenter;
    }

    /// <summary>This waiter's claim on a big dish; made on first use, only by the waiters that claim dishes.</summary>
    protected BigDishClaim? DishClaim => _workerContext == null ? null : BigDishClaim.Of(_workerContext.sceneObject);

    protected InteractiveManBase? Actor => _workerContext?.InteractiveManBase;

    protected override void OnStart() { }

    protected override void OnStop() { }

    /// <summary>The zone becomes the worker's next one; its stand point and facing go to the blackboard.</summary>
    protected void AimAt(InteractiveItemBase? zone)
    {
        if (_workerCenter == null) return;
        _workerCenter.CurrentInteractive = zone;
        if (zone == null) return;
        blackboard.moveToPosition = zone.ZonePos;
        blackboard.direction = zone.ZoneDirection;
    }

    /// <summary>Takes the station for this worker and aims at its current zone.</summary>
    protected void Reserve(EquipmentBase station)
    {
        if (_workerCenter == null) return;
        _workerCenter.TargetEquipment = station;
        station.WorkerIn(_workerCenter);
        AimAt(station.CurrentInteractive as InteractiveItemBase);
    }

    /// <summary>Lets go of the reserved station, if any.</summary>
    protected void ReleaseStation()
    {
        if (_workerCenter == null) return;
        _workerCenter.TargetEquipment?.WorkerOut(_workerCenter);
        _workerCenter.TargetEquipment = null;
    }

    protected static bool IsOpen(EquipmentBase? station) => station != null && station.IsUnlock && station.IsActiveAndEnabled;
}
