using System.Numerics;
using StreetGrill.Engine.Animation;
using StreetGrill.Game.AI.Tree;

namespace StreetGrill.Game.AI.Nodes;

/// <summary>
/// How the shared walking nodes hold a character's path agent: switched on while they walk it, and stopped, cleared
/// and switched off again when they let go, whatever ended the walk, so nobody keeps walking to a goal its tree left.
/// </summary>
public static class AgentWalk
{
    /// <summary>The animator's walking blend, set to the agent's speed while walking.</summary>
    public const string WalkFloat = "WalkFloat";

    public static readonly int WalkFloatID = Animator.StringToHash(WalkFloat);

    /// <summary>Switches the agent on and plans the walk; false when there is no agent or no ground to walk from.</summary>
    public static bool Begin(Context context, Vector3 goal)
    {
        var agent = context.pathAgent;
        if (agent == null || agent.IsDestroyed) return false;
        agent.Enabled = true;
        return agent.SetDestination(goal);
    }

    /// <summary>Stops the agent where it stands, switches it off and lets the walking blend fall to 0.</summary>
    public static void End(Context context, int walkAnimatorID)
    {
        var agent = context.pathAgent;
        if (agent != null && !agent.IsDestroyed)
        {
            agent.ResetPath();
            agent.Enabled = false;
        }
        SetWalk(context, walkAnimatorID, 0f);
    }

    public static void SetWalk(Context context, int walkAnimatorID, float speed)
    {
        var animator = context.animator;
        if (animator != null && !animator.IsDestroyed) animator.SetFloat(walkAnimatorID, speed);
    }
}
