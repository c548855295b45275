using StreetGrill.Engine.Animation;
using StreetGrill.Engine.Navigation;
using StreetGrill.Engine.Physics;
using StreetGrill.Engine.Scene;

namespace StreetGrill.Game.AI.Tree;

/// <summary>
/// What the nodes of one runner's tree act on: the character's object and its parts. One per runner. The constructor
/// fills only the object, transform, animator and walking agent; the runner's default context also looks up the
/// physics parts (<see cref="BehaviourTreeRunner.CreateBehaviourTreeContext"/>).
/// </summary>
public class Context
{
    public GameObject sceneObject;

    public Transform transform;

    /// <summary>The first animator on the object or its children.</summary>
    public Animator? animator;

    public Rigidbody? physics;

    /// <summary>The agent the general-purpose <see cref="MoveToPosition"/> walks with.</summary>
    public NavAgent? agent;

    public SphereCollider? sphereCollider;

    public BoxCollider? boxCollider;

    public CapsuleCollider? capsuleCollider;

    public CharacterController? characterController;

    /// <summary>The agent the game's own walking nodes use.</summary>
    public NavAgent? pathAgent;

    public TreeDebugger? treeDebugger;

    public Context(GameObject sceneObject)
    {
        ArgumentNullException.ThrowIfNull(sceneObject);
        this.sceneObject = sceneObject;
        transform = sceneObject.Transform;
        animator = sceneObject.GetComponentInChildren<Animator>(true);
        pathAgent = sceneObject.GetComponent<NavAgent>();
    }

    /// <summary>The world the character lives in: its scaled clock and its seeded random source.</summary>
    public World World => sceneObject.World;

    /// <summary>The game clock: scaled seconds since the world began; the same all through a frame.</summary>
    public double Time => sceneObject.World.Time.TimeAsDouble;
}
