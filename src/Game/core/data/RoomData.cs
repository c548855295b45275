namespace StreetGrill.Game.Core.Data;

/// <summary>A room of the restaurant (table "Room", keyed by <see cref="RoomID"/>).</summary>
public partial class RoomData : BaseData
{
    public string? Name;
    public string? Des;
    public string? IconName;

    /// <summary>Full unlock price of the room.</summary>
    public int Price;

    public string? PrefabName;

    /// <summary>Planned prices of the room's unlock steps; informational, nothing reads it at run time.</summary>
    public List<int> EquipmentsPrice = new();

    /// <summary>The developer panel unlocks rooms by this value.</summary>
    public int BelongState = 1;

    public int TaskID;

    /// <summary>1 when the room is bought with gold instead of money.</summary>
    public int IsGoldZone;
}
