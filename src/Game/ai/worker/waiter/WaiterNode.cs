using StreetGrill.Game.AI.Staff;
using StreetGrill.Game.Interaction.Zones;

namespace StreetGrill.Game.AI.Worker.Waiter;

/// <summary>
/// The base of every waiter node: a staff node that also knows its centre as a waiter's (null for other centres)
/// and this waiter's claim on a big dish.
/// </summary>
public abstract class WaiterNode : Worker_Base
{
    protected WaiterCenter? _waiterCenter;

    public override void Init()
    {
        base.Init();
        _waiterCenter = _workerCenter as WaiterCenter;
    }

    /// <summary>This waiter's claim on a big dish; made on first use, only by the waiters that claim dishes.</summary>
    protected BigDishClaim? DishClaim => _workerContext == null ? null : BigDishClaim.Of(_workerContext.sceneObject);

    /// <summary>Aims at the zone, or, without one, only clears the worker's next zone.</summary>
    protected void AimAtZone(InteractiveItemBase? zone)
    {
        if (zone != null) AimAt(zone);
        else if (_workerCenter != null) _workerCenter.CurrentInteractive = null;
    }
}
