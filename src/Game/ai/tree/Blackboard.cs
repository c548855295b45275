using System.Numerics;

namespace StreetGrill.Game.AI.Tree;

/// <summary>
/// Values the nodes of one tree copy (and of its sub-trees) pass to each other. Each copy of a tree holds its own,
/// starting from the values stored in the tree file.
/// </summary>
public sealed class Blackboard
{
    /// <summary>Where the character is to walk next.</summary>
    public Vector3 moveToPosition;

    /// <summary>Which way the character is to face on arrival.</summary>
    public Vector3 direction;

    /// <summary>Seconds on the guests' waiting clock.</summary>
    public float currentTime;

    /// <summary>A copy of every value; a field holding a reference would need its own copy here.</summary>
    public Blackboard Clone() => (Blackboard)MemberwiseClone();
}
