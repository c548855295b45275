using System.Numerics;

namespace StreetGrill.Game.AI.Tree;

/// <summary>
/// One node of a behaviour tree. A tree asset is never ticked itself: every runner ticks its own copy
/// (<see cref="BehaviourTree.Clone"/>), so the fields here belong to one character.
///
/// Contract for every node:
/// - <see cref="OnStart"/> runs on the first tick after the node was idle, <see cref="OnStop"/> when it returns a
///   result, and also when it is aborted (<see cref="Abort"/>: an interrupt, a failing parallel branch, an expired
///   <see cref="Timeout"/>, a completed or hidden runner).
/// - <see cref="OnStop"/> must therefore be safe without <see cref="OnStart"/> and safe twice: an abort reaches every
///   node of the subtree, started or not. Inside an abort <see cref="state"/> already reads Running; a node that holds
///   something (an agent walking to its goal, a claimed order or seat) releases it there, so nothing keeps working
///   for a branch that no longer runs.
/// - Per-frame work allocates nothing.
/// </summary>
public abstract class Node
{
    public enum State
    {
        Running = 0,
        Failure = 1,
        Success = 2,
    }

    /// <summary>The result of the last tick; Running while idle or running.</summary>
    public State state = State.Running;

    /// <summary>From the node's start to its stop.</summary>
    public bool started;

    /// <summary>The node's identity in its tree file (optional there); named in load faults.</summary>
    public string guid = "";

    /// <summary>Layout position of the node in a tree view.</summary>
    public Vector2 position;

    public Context context = null!;

    public Blackboard blackboard = null!;

    public string description = "";

    /// <summary>Asks a tree view to call <see cref="OnDrawDebug"/> while the node's runner is inspected.</summary>
    public bool drawDebug;

    /// <summary>A shallow copy: working fields and settings come along, children are copied by the containers.</summary>
    public virtual Node Clone() => (Node)MemberwiseClone();

    public virtual void OnDrawDebug() { }

    /// <summary>Once, when the node is bound to its copy's context and blackboard; parents before children.</summary>
    public virtual void Init() { }

    protected abstract void OnStart();

    protected abstract void OnStop();

    protected abstract State OnUpdate();

    /// <summary>Reads the node's settings from its tree file (see <see cref="NodeFields"/>); nothing by default.</summary>
    protected internal virtual void ReadFields(NodeFields fields) { }

    /// <summary>How many children the node has (for walking a tree without building lists).</summary>
    public virtual int ChildCount => 0;

    public virtual Node GetChild(int index) => throw new ArgumentOutOfRangeException(nameof(index), index, GetType().Name + " has no children.");

    /// <summary>One tick: start when idle, update, stop on a result.</summary>
    public State Update()
    {
        if (!started)
        {
            OnStart();
            started = true;
        }
        state = OnUpdate();
        if (state != State.Running)
        {
            OnStop();
            started = false;
        }
        return state;
    }

    /// <summary>Stops this node and its whole subtree, parents first; afterwards every one of them is idle and reads Running.</summary>
    public void Abort() => BehaviourTree.Traverse(this, AbortOne);

    private static readonly Action<Node> AbortOne = static n =>
    {
        n.started = false;
        n.state = State.Running;
        n.OnStop();
    };
}
