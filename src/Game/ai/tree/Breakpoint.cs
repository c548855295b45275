using EngineLog = StreetGrill.Engine.Logging.Log;

namespace StreetGrill.Game.AI.Tree;

/// <summary>A development marker: says so in the log when reached, then succeeds.</summary>
public sealed class Breakpoint : ActionNode
{
    protected override void OnStart() => EngineLog.Info("Trigging Breakpoint");

    protected override void OnStop() { }

    protected override State OnUpdate() => State.Success;
}
