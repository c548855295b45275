using StreetGrill.Engine.Logging;
using StreetGrill.Game.AI.Tree;
using StreetGrill.Game.Interaction.Zones;
using StreetGrill.Game.Restaurant.Unlockable;

namespace StreetGrill.Game.AI.Worker;

/// <summary>
/// Runs the current zone closed to everyone else, like <see cref="Worker_DoInteractive"/>; at the end the station
/// reserved then is let go, with a warning when it is not the one reserved at the start.
/// </summary>
public sealed class Worker_DoInteractiveWithClose : Worker_Base
{
    private InteractiveItemBase? _interactive;
    private EquipmentBase? _currentE;

    protected override void OnStart()
    {
        var actor = Actor;
        _interactive = _workerCenter?.CurrentInteractive;
        _currentE = _workerCenter?.TargetEquipment;
        if (actor == null || _interactive == null || !_interactive.IsActiveAndEnabled)
        {
            _interactive = null;
            return;
        }
        actor.IsInteractiveClear = false;
        _interactive.CloseZone();
        _interactive.DoInteractiveEnter(actor);
    }

    protected override State OnUpdate()
    {
        if (_interactive == null) return State.Failure;
        if (!Actor!.IsInteractiveClear) return State.Running;
        var now = _workerCenter!.TargetEquipment;
        if (now != null)
        {
            if (!ReferenceEquals(now, _currentE))
                Log.Warning(string.Format("Equiment is NotSame current is {0} new is {1}", _currentE?.GameObject.Name, now.GameObject.Name));
            Release();
        }
        _workerCenter.IsWorking = false;
        return State.Success;
    }

    protected override void OnStop()
    {
        if (_interactive != null && !_interactive.IsDestroyed) _interactive.OpenZone();
        _interactive = null;
        _currentE = null;
    }
}
