using StreetGrill.Game.AI.Tree;

namespace StreetGrill.Game.Tests.AI.Tree;

public sealed class TraceRunner : BehaviourTreeRunner
{
    /// <summary>A trace several runners write into, set before the first run.</summary>
    public List<string>? SharedTrace;

    public override Context CreateBehaviourTreeContext() => new TraceContext(GameObject, SharedTrace);

    public List<string> Trace => ((TraceContext)context!).Trace;
}
