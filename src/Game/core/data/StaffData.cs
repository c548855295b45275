namespace StreetGrill.Game.Core.Data;

/// <summary>A hireable worker (table "Staff", keyed by <see cref="StaffID"/>).</summary>
public partial class StaffData : BaseData
{
    public string? Name;
    public string? Des;
    public string? IconName;

    /// <summary>Gold cost of each level; the first entry is the hiring price.</summary>
    public List<int>? Price;

    public string? PrefabName;
    public StaffType Type;

    // One entry per level. WorkSpeed is a duration in seconds: smaller is faster.
    public List<float>? MoveSpeed;
    public List<float>? WorkSpeed;
    public List<int>? WorkAbility;
    public List<float>? CarrySpeed;

    public string? RoomId;
    public string? UiIconName;
    public Belong? Belong;

    /// <summary>Guide that must be cleared before the staff panel offers the worker, or the text "null".</summary>
    public string? GuideId;

    public int UiSort;
}
