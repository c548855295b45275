using EngineLog = StreetGrill.Engine.Logging.Log;
using StreetGrill.Engine.Navigation;
using StreetGrill.Engine.Physics;
using StreetGrill.Engine.Scene;
using StreetGrill.Game.Core.Entry;

namespace StreetGrill.Game.AI.Tree;

/// <summary>
/// Drives one character with its own copy of a tree asset. The first <see cref="RunTree"/> (or an earlier
/// <see cref="Prepare"/>) builds the context, copies the asset and binds the copy; later runs reuse both, so node
/// working fields and blackboard values last across restarts.
///
/// Tick order: each runner ticks its tree once per frame in its <see cref="Update"/>, so runners tick in the engine's
/// update order, which is the order in which their objects became active (a runner whose object is hidden leaves
/// the order and joins again at its end when shown). A guest group therefore ticks before the members it shows
/// after itself, and reads their flags as of their previous tick.
///
/// Hiding or recycling the runner's object aborts its tree (every node lets go of what it holds) and leaves it idle
/// until the next <see cref="RunTree"/>, which starts it from its root: a pooled character never resumes its
/// previous life's step.
/// </summary>
public class BehaviourTreeRunner : SceneBehaviour_Ex, IUpdatable
{
    /// <summary>The asset until the first run, then this runner's bound copy.</summary>
    public BehaviourTree? tree;

    /// <summary>The last value the tree's tick returned.</summary>
    public Node.State treeState = Node.State.Running;

    public Context? context;

    private bool _isPause;
    private bool _isInit;
    private readonly TreeDebugger _treeDebugger = new();

    public bool IsPaused => _isPause;

    public bool IsInitialised => _isInit;

    public TreeDebugger TreeDebugger => _treeDebugger;

    /// <summary>Starts the tree, restarts a finished one from its root, resumes a paused one; a running tree carries on.</summary>
    public void RunTree()
    {
        if (tree == null)
        {
            EngineLog.Error("The tree runner on <color=red>" + GameObject.Name + "</color> has no tree to run.");
            return;
        }
        Prepare();
        tree.rootNode.state = Node.State.Running;
        _isPause = false;
    }

    /// <summary>
    /// Builds the context and the bound copy without starting the tree (nothing, when done already or without a
    /// tree): a pooled character made ahead of use copies its tree while the level loads, not on its first visit.
    /// </summary>
    public void Prepare()
    {
        if (tree == null || _isInit) return;
        context = CreateBehaviourTreeContext();
        context.treeDebugger = _treeDebugger;
        tree = tree.Clone();
        tree.Bind(context);
        _isInit = true;
    }

    public void PauseTree() => _isPause = true;

    /// <summary>
    /// Ends the tree now with the given result: every node that was running is aborted and lets go of what it holds,
    /// and the tree stays idle until the next <see cref="RunTree"/>, which starts it from its root.
    /// </summary>
    public void CompleteTree(bool isSuccess)
    {
        // Before the first run the runner still holds the shared asset, which nothing may change.
        if (tree == null || !_isInit) return;
        var result = isSuccess ? Node.State.Success : Node.State.Failure;
        tree.rootNode.Abort();
        tree.rootNode.state = result;
        tree.treeState = result;
        treeState = result;
    }

    /// <summary>The context every node of this runner's tree acts on; the default looks up every part on this object.</summary>
    public virtual Context CreateBehaviourTreeContext()
    {
        var go = GameObject;
        var c = new Context(go)
        {
            physics = go.GetComponent<Rigidbody>(),
            agent = go.GetComponent<NavAgent>(),
            sphereCollider = go.GetComponent<SphereCollider>(),
            boxCollider = go.GetComponent<BoxCollider>(),
            capsuleCollider = go.GetComponent<CapsuleCollider>(),
            characterController = go.GetComponent<CharacterController>(),
        };
        c.pathAgent = go.GetComponent<NavAgent>();
        return c;
    }

    public void Update()
    {
        if (tree != null && _isInit && !_isPause) treeState = tree.Update();
    }

    protected override void OnDisable()
    {
        base.OnDisable();
        // Only leaving the scene ends the tree; a runner merely disabled keeps its place, as routines do.
        if (GameObject.ActiveInHierarchy || !_isInit || tree == null) return;
        if (tree.rootNode.state == Node.State.Running) CompleteTree(false);
    }
}
