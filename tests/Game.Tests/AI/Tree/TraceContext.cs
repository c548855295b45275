using StreetGrill.Engine.Scene;
using StreetGrill.Game.AI.Tree;

namespace StreetGrill.Game.Tests.AI.Tree;

/// <summary>A context that carries its runner's trace, so two runners of one asset keep separate ones.</summary>
public sealed class TraceContext : Context
{
    public readonly List<string> Trace = new();

    public TraceContext(GameObject go) : base(go) => agent = go.GetComponent<Engine.Navigation.NavAgent>();
}
