using StreetGrill.Game.AI.Tree;
using StreetGrill.Game.Interaction.Zones;

namespace StreetGrill.Game.AI.Worker;

/// <summary>
/// Runs the current zone (left open) until the zone raises the worker's work-done flag; releases nothing. A missing
/// or switched-off zone fails at once, since it would never raise the flag.
/// </summary>
public sealed class Porter_GetSupplyBoxAction : Worker_Base
{
    private InteractiveItemBase? _interactive;

    protected override void OnStart()
    {
        var actor = Actor;
        _interactive = _workerCenter?.CurrentInteractive;
        if (actor == null || _interactive == null || !_interactive.IsActiveAndEnabled)
        {
            _interactive = null;
            return;
        }
        actor.IsInteractiveClear = false;
        _interactive.DoInteractiveEnter(actor);
    }

    protected override State OnUpdate()
    {
        if (_interactive == null) return State.Failure;
        return Actor!.IsInteractiveClear ? State.Success : State.Running;
    }

    protected override void OnStop() => _interactive = null;
}
