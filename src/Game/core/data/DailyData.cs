namespace StreetGrill.Game.Core.Data;

/// <summary>A daily task (table "Daily", keyed by <see cref="DailyID"/>).</summary>
public partial class DailyData : BaseData
{
    public string? Des;
    public int Type;
    public int NeedCount;
    public int Exp;

    /// <summary>Progress, recomputed at run time from today's counter.</summary>
    public int CurCount;

    public int Reward;
    public List<UnlockCondition> Precondition = new();
}
