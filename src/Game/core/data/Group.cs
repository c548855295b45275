namespace StreetGrill.Game.Core.Data;

/// <summary>One composition of a guest group: the members' NPC names in member order.</summary>
public partial class Group
{
    /// <summary>Stamped with the requested kind when the composition is drawn.</summary>
    public NpcGroupID GroupID;

    public List<string> NpcID = new();
}
