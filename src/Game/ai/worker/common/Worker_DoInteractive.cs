using StreetGrill.Game.AI.Tree;
using StreetGrill.Game.Interaction.Zones;

namespace StreetGrill.Game.AI.Worker;

/// <summary>
/// Runs the worker's current zone: enters it directly (as if the worker had walked in) and waits until the zone
/// raises the worker's work-done flag; then lets the reserved station go and the worker is no longer at work.
/// With <see cref="isNeedCloseZone"/> nobody else (the player included) can walk in meanwhile. A missing or switched-
/// off zone fails at once: a switched-off zone never runs the job, so waiting for it would never end.
/// </summary>
public sealed class Worker_DoInteractive : Worker_Base
{
    public bool isNeedCloseZone;

    private InteractiveItemBase? _interactive;
    private bool _closed;

    protected internal override void ReadFields(NodeFields fields) => isNeedCloseZone = fields.Bool("isNeedCloseZone", false);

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
        if (isNeedCloseZone)
        {
            _interactive.CloseZone();
            _closed = true;
        }
        _interactive.DoInteractiveEnter(actor);
    }

    protected override State OnUpdate()
    {
        if (_interactive == null) return State.Failure;
        if (!Actor!.IsInteractiveClear) return State.Running;
        Release();
        _workerCenter!.IsWorking = false;
        return State.Success;
    }

    protected override void OnStop()
    {
        if (_closed && _interactive != null && !_interactive.IsDestroyed) _interactive.OpenZone();
        _closed = false;
        _interactive = null;
    }
}
