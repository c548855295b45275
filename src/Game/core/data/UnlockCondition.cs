namespace StreetGrill.Game.Core.Data;

/// <summary>One precondition of a daily task or an unlock step; the meaning of type belongs to its reader.</summary>
public partial class UnlockCondition
{
    public int type;
    public string? targetID;
    public int count;
}
