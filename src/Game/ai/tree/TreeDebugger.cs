/*
 * Collects log text in one buffer that is never cleared here; ToString returns all of it so far.
 * Only action nodes leave enter and exit lines.
 */
using System.Text;

namespace StreetGrill.Game.AI.Tree;

/// <summary>A development log of a runner's tree; nothing in the game writes to it while playing.</summary>
public sealed class TreeDebugger
{
    private readonly StringBuilder _builder = new();

    public void Append(string log) => _builder.Append("   ").Append(log).Append('\n');

    public void RootNodeMark(bool isStart)
    {
        _builder.Append("<color=red>**********ROOTNODE---").Append(isStart ? "Start" : "End").Append("**********</color>\n");
        // The end mark also draws a rule of 42 dashes to set one pass apart from the next.
        if (!isStart) _builder.Append('\n').Append('-', 42).Append("\n\n");
    }

    public void EnterNode(Node node)
    {
        if (node is ActionNode) _builder.Append("Enter ---> ").Append(node.GetType().Name).Append('\n');
    }

    public void ExitNode(Node node)
    {
        // Reads the state at the moment of the call, so call it once the node has its result.
        if (node is ActionNode and not BehaviourTreeAction)
            _builder.AppendFormat(System.Globalization.CultureInfo.InvariantCulture, "Exit  ---> {0}--- State{1}", node.GetType().Name, node.state).Append("\n\n");
    }

    public override string ToString() => _builder.ToString();
}
