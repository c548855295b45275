using StreetGrill.Engine.Scene;
using StreetGrill.Game.AI.Tree;

namespace StreetGrill.Game.Tests.AI.Tree;

/// <summary>A context that carries its runner's trace, so two runners of one asset keep separate ones unless given one to share.</summary>
public sealed class TraceContext : Context
{
    public readonly List<string> Trace;

    public TraceContext(GameObject go, List<string>? shared) : base(go)
    {
        Trace = shared ?? new List<string>();
        agent = go.GetComponent<Engine.Navigation.NavAgent>();
    }
}
