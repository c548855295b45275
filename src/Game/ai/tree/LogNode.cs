using EngineLog = StreetGrill.Engine.Logging.Log;

namespace StreetGrill.Game.AI.Tree;

/// <summary>
/// Writes its message to the log and succeeds. Tree files call it "Log"; the class keeps another name so that code
/// using both this namespace and the engine's log never has to tell two Logs apart.
/// </summary>
[TreeNodeName("Log")]
public sealed class LogNode : ActionNode
{
    public string message = "";

    protected internal override void ReadFields(NodeFields fields) => message = fields.String("message", "");

    protected override void OnStart() { }

    protected override void OnStop() { }

    protected override State OnUpdate()
    {
        EngineLog.Info(message ?? "");
        return State.Success;
    }
}
