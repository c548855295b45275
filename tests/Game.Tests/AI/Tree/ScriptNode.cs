using StreetGrill.Game.AI.Tree;

namespace StreetGrill.Game.Tests.AI.Tree;

/// <summary>
/// An action that answers a scripted result per update ("RRS": running, running, success; the last letter repeats)
/// and writes what happens to it into its runner's trace: "a(" start, "aR" an update's result, "a)" a stop on its
/// result, "a!" an abort while it ran, "a~" a stop without a start (an abort of an idle or finished node).
/// Named "*", it goes by its character's object name.
/// </summary>
public sealed class ScriptNode : ActionNode
{
    public string name = "";
    public string results = "S";

    private int _updates;
    private bool _running;

    protected internal override void ReadFields(NodeFields fields)
    {
        name = fields.RequiredString("name");
        results = fields.RequiredString("results");
    }

    private List<string> Trace => ((TraceContext)context).Trace;

    public override void Init()
    {
        if (name == "*") name = context.sceneObject.Name;
    }

    protected override void OnStart()
    {
        _running = true;
        Trace.Add(name + "(");
    }

    protected override void OnStop()
    {
        Trace.Add(name + (!_running ? "~" : state == State.Running ? "!" : ")"));
        _running = false;
    }

    protected override State OnUpdate()
    {
        char c = results[Math.Min(_updates++, results.Length - 1)];
        var result = c switch { 'R' => State.Running, 'F' => State.Failure, 'S' => State.Success, _ => throw new InvalidOperationException("script letter " + c) };
        Trace.Add(name + c);
        return result;
    }
}
