/*
 * Keeps menu paths as compile-time strings in which a slash sets a group apart from the entry
 * under it, so "SeaFoodAction/SeaFoodChef" is the entry SeaFoodChef in the group SeaFoodAction.
 * Being constants, they can be attribute arguments, and their values are copied into the code that
 * uses them, so other assemblies must be rebuilt after a change. Each path is written out in full,
 * so renaming a group means editing every constant that starts with it.
 */
namespace StreetGrill.Game.AI.Tree;

/// <summary>The create-menu paths of the game's node families.</summary>
public static class TreeMenu
{
    public const string GuestGroupAction = "GuestGroupAction";
    public const string GuestAction = "GuestAction";
    public const string GuestTargetOnTableAction = "GuestAction/TargetOnTable";
    public const string GuestEmojiAction = "GuestAction/EmojiAciton";
    public const string PorterAction = "PorterAction";
    public const string BartenderAction = "BartenderAction";
    /// <summary>
    /// The group WaiterAction appears only inside this path; it has no constant of its own.
    /// </summary>
    public const string WaiterClean = "WaiterAction/Clean";
    public const string TinfoilFoodAction = "TinfoilFoodAction";
    public const string TinfoilFoodWaiterAction = "TinfoilFoodAction/TinfoilWaiter";
    public const string SeaFoodAction = "SeaFoodAction";
    public const string SeaFoodCutManAction = "SeaFoodAction/SeaFoodCutMan";
    public const string SeaFoodChefAction = "SeaFoodAction/SeaFoodChef";
    /// <summary>
    /// The bare group, which the numbered guide paths repeat as their prefix.
    /// </summary>
    public const string GuideBaseAction = "GuideAction";
    public const string Guide01Action = "GuideAction/Guide01";
    public const string Guide02Action = "GuideAction/Guide02";
    public const string Guide03Action = "GuideAction/Guide03";
    public const string Guide04Action = "GuideAction/Guide04";
    public const string Guide05Action = "GuideAction/Guide05";
    public const string Guide06Action = "GuideAction/Guide06";
    public const string Guide07Action = "GuideAction/Guide07";
    public const string Guide08Action = "GuideAction/Guide08";
    public const string Guide09Action = "GuideAction/Guide09";
    public const string Guide10Action = "GuideAction/Guide10";
    public const string Guide11Action = "GuideAction/Guide11";
    public const string Guide12Action = "GuideAction/Guide12";
    public const string Guide13Action = "GuideAction/Guide13";
    public const string Guide14Action = "GuideAction/Guide14";
    public const string Guide15Action = "GuideAction/Guide15";
    public const string Guide16Action = "GuideAction/Guide16";
}
