namespace StreetGrill.Game.Core.Data;

/// <summary>A main task (table "Task", keyed by <see cref="TaskID"/>); the chain runs in table order.</summary>
public partial class TaskData : BaseData
{
    public string? Des;

    /// <summary>Task kind, 1 to 30.</summary>
    public int Type;

    public string? TargetID;
    public int NeedCount;
    public int NeedLevel;
    public int Exp;
    public string? IconName;
    public string? TargetPos;

    /// <summary>Progress, recomputed at run time by the task manager.</summary>
    public int CurCount;
}
