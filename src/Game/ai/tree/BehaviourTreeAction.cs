using EngineLog = StreetGrill.Engine.Logging.Log;

namespace StreetGrill.Game.AI.Tree;

/// <summary>
/// Runs another tree as one step. The sub-tree gets its own copy of nodes but works on the parent tree's blackboard
/// and context, and starts from its root every time this node starts.
/// </summary>
public sealed class BehaviourTreeAction : ActionNode
{
    /// <summary>The sub-tree's asset; its bound copy once this node is bound.</summary>
    public BehaviourTree? tree;

    protected internal override void ReadFields(NodeFields fields) => tree = fields.Tree("tree");

    public override void Init()
    {
        if (tree == null) return;
        tree = tree.Clone();
        tree.blackboard = blackboard;
        tree.Bind(context);
    }

    protected override void OnStart()
    {
        if (tree != null) tree.rootNode.state = State.Running;
    }

    // Stopped from outside while the sub-tree still runs: its nodes are not this tree's children, so abort them here.
    protected override void OnStop()
    {
        if (tree != null && tree.rootNode.started) tree.rootNode.Abort();
    }

    protected override State OnUpdate()
    {
        if (tree == null)
        {
            EngineLog.Error("tree is null");
            return State.Failure;
        }
        return tree.Update();
    }
}
