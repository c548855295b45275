using StreetGrill.Engine.Navigation;
using StreetGrill.Game.Core.Entry;
using StreetGrill.Game.Interaction.Actors;
using StreetGrill.Game.Interaction.Player;

namespace StreetGrill.Game.Interaction.Zones;

/// <summary>What zones ask of an actor beyond the actor base.</summary>
public static class ZoneActors
{
    // Below this a worker's agent counts as standing (it settles at a few mm/s).
    private const float StandingSpeed = 0.05f;

    /// <summary>The actor the person playing controls; every other actor is staff to a zone.</summary>
    public static bool IsPlayer(InteractiveManBase? actor) => actor is InteractivePlayer;

    /// <summary>
    /// The actor is moving on purpose: the player while the stick or the keys give a direction, a worker while its
    /// agent walks. A zone waits for the actor that entered to stand still, not for the player.
    /// </summary>
    public static bool IsSteering(InteractiveManBase actor)
    {
        if (actor is InteractivePlayer)
        {
            var input = GameEntry.Input;
            return input != null && !input.IsDestroyed && input.IsTouch;
        }
        var agent = actor.GameObject.GetComponent<NavAgent>();
        return agent != null && agent.IsActiveAndEnabled && !agent.IsStopped && agent.CurrentSpeed > StandingSpeed;
    }
}
