namespace StreetGrill.Game.Core.Data;

/// <summary>The possible compositions of one kind of guest group (table "NpcGroup").</summary>
public partial class NpcGroupData : BaseData
{
    public List<Group> Group = new();
}
