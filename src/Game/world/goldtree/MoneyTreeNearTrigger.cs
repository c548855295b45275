using StreetGrill.Engine.Physics;
using StreetGrill.Engine.Scene;
using StreetGrill.Game.Interaction.Player;

namespace StreetGrill.Game.Restaurant.GoldTree;

/// <summary>The box round the tree's plot: tells the tree when the player comes near and leaves.</summary>
public sealed class MoneyTreeNearTrigger : Component, ITriggerHandler
{
    public MoneyTree? Tree;

    public void OnTriggerEnter(Collider other)
    {
        if (IsPlayer(other)) Tree?.OnPlayerNear(true);
    }

    public void OnTriggerExit(Collider other)
    {
        if (IsPlayer(other)) Tree?.OnPlayerNear(false);
    }

    // The cook is told by its body; a tagged player object counts too.
    private static bool IsPlayer(Collider other) =>
        other.GameObject.CompareTag("Player") || other.GameObject.GetComponent<InteractivePlayer>() != null;
}
