namespace StreetGrill.Game.Core.Data;

/// <summary>The player's three upgrade tracks (table "Player", one record "玩家01").</summary>
public partial class PlayerData : BaseData
{
    public string? Name;
    public string? Des;

    public List<int>? MoveSpeedPrice;
    public float MoveSpeedBase;
    public List<float>? MoveSpeed;

    public List<int>? WorkSpeedPrice;
    public float WorkSpeedBase;
    public List<float>? WorkSpeed;

    public List<int>? WorkAbilityPrice;
    public int WorkAbilityBase;
    public List<int>? WorkAbility;
}
