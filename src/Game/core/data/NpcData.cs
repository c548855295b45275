namespace StreetGrill.Game.Core.Data;

/// <summary>A character (table "Npc", keyed by <see cref="NpcID"/>).</summary>
public partial class NpcData : BaseData
{
    public float MoveSpeed = 1f;
    public Sex Sex;

    /// <summary>The character template, also the member's pool name.</summary>
    public string? PrefabName;
}
