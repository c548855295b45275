using StreetGrill.Game.Interaction.Actors;
using StreetGrill.Game.Interaction.Zones;

namespace StreetGrill.Game.AI.Worker.Waiter;

/// <summary>
/// Cleans the aimed-at spot with the spot closed to everyone else, until the spot says the work is over. The table
/// stays reserved. A spot switched off under the waiter never answers, so that ends the node too (Failure), and a
/// node stopped from outside hands the spot back open.
/// </summary>
public sealed class Waiter_DoClean : WaiterNode
{
    public InteractiveItemBase? _interactive;
    private InteractiveManBase? _actor;

    protected override void OnStart()
    {
        _actor = Actor;
        _interactive = _workerCenter?.CurrentInteractive;
        if (_actor == null || _interactive == null) return;
        _actor.IsInteractiveClear = false;
        _interactive.CloseZone();
        _interactive.DoInteractiveEnter(_actor);
    }

    protected override State OnUpdate()
    {
        if (_actor == null || _interactive == null) return State.Failure;
        if (_actor.IsInteractiveClear) return State.Success;
        return _interactive.IsActiveAndEnabled ? State.Running : State.Failure;
    }

    protected override void OnStop()
    {
        var zone = _interactive;
        var actor = _actor;
        _interactive = null;
        _actor = null;
        if (zone == null) return;
        if (actor != null && !actor.IsInteractiveClear && !zone.IsDestroyed) zone.DoInteractiveExit(actor);
        if (!zone.IsDestroyed) zone.OpenZone();
    }
}
