using StreetGrill.Game.AI.Tree;

namespace StreetGrill.Game.Tests.AI.Tree;

public sealed class TraceRunner : BehaviourTreeRunner
{
    public override Context CreateBehaviourTreeContext() => new TraceContext(GameObject);

    public List<string> Trace => ((TraceContext)context!).Trace;
}
