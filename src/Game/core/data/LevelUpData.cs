namespace StreetGrill.Game.Core.Data;

/// <summary>A player level (table "LevelUp", ID "level_" + level): the experience to reach it and its rewards.</summary>
public partial class LevelUpData : BaseData
{
    /// <summary>Unlock notices shown by the level-up panel (1-based); 2 also reveals the daily and talent buttons.</summary>
    public List<int> Unlock = new();

    /// <summary>Money reward as a factor of the food average.</summary>
    public int Money;

    public int Gold;
    public int Exp;

    /// <summary>Talent points.</summary>
    public int Coin;
}
