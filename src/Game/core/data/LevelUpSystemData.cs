namespace StreetGrill.Game.Core.Data;

/// <summary>A talent of the roulette (table "LevelUpSystem", keyed by <see cref="LevelUpSystemID"/> and found by <see cref="Type"/>).</summary>
public partial class LevelUpSystemData : BaseData
{
    public string? IconName;
    public string? Name;
    public string? Des;
    public int UnlockGold;

    /// <summary>Cell of the roulette ring, 1 to 12.</summary>
    public int Type;

    /// <summary>Food record names that a dish talent raises.</summary>
    public List<string> TargetID = new();

    public List<int> Golds = new();

    /// <summary>The bonus in percent.</summary>
    public float Values;

    /// <summary>A room name that must be unlocked before the talent can be won, or the text "null".</summary>
    public string? RoomID;

    public string? BuffDes;

    /// <summary>Seconds.</summary>
    public float BuffTime;
}
