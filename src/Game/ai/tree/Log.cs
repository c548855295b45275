/*
 * Logs a message read from the tree file, empty when the field is absent, and succeeds in the same
 * tick, so it never stays running.
 */
using EngineLog = StreetGrill.Engine.Logging.Log;

namespace StreetGrill.Game.AI.Tree;

/// <summary>Writes its message to the log and succeeds.</summary>
public sealed class Log : ActionNode
{
    public string message = "";

    protected internal override void ReadFields(NodeFields fields) => message = fields.String("message", "");

    protected override void OnStart() { }

    protected override void OnStop() { }

    protected override State OnUpdate()
    {
        // A null message is logged as empty text.
        EngineLog.Info(message ?? "");
        return State.Success;
    }
}
