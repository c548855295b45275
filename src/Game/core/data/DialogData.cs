namespace StreetGrill.Game.Core.Data;

/// <summary>A tutorial dialogue (table "Dialog"); the texts are localisation keys, parts split at "##".</summary>
public partial class DialogData : BaseData
{
    public string? RoleIcon;

    // Spelled so in the table.
    public string? DailogIcon;

    public string? RoleName;
    public string? Des;
    public int GuideType;
}
