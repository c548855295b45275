/*
 * Gives the save store its fixed keys as compile-time strings, with no state or logic of its own.
 * A caller passes one to UserDataManager, whose typed getters and setters hand it to the store as
 * the address of one entry. The key carries neither a type nor a default, so both are chosen at
 * each call.
 */
namespace StreetGrill.Game.Core.Persistence;

/// <summary>
/// The fixed save-key names. Each is its own name except the gold-tree keys, which are upper case. Keys built at run
/// time (record progress, unlock state, dated daily keys) are made where they are written.
/// </summary>
public static class GameData
{
    /// <summary>
    /// The text on the right is what ties a constant to existing saves. Change it and a value
    /// stored under the old text is no longer found, so the getters return the caller's default;
    /// renaming only the C# constant leaves saves readable.
    /// </summary>
    public const string GameVersion = "GameVersion";
    public const string Vibrate = "Vibrate";
    public const string Language = "Language";
    public const string DefaultFoods = "DefaultFoods";
    /// <summary>
    /// Read a key with the form that wrote it: SetDouble stores 12.5 as the text "12.5", while
    /// SetInt stores an integer.
    /// </summary>
    public const string Money = "Money";
    public const string Gold = "Gold";
    public const string Exp = "Exp";
    public const string LvPoint = "LvPoint";
    public const string StaffData = "StaffData";
    public const string OutOrderCount = "OutOrderCount";
    public const string TakeawayOrderCount = "TakeawayOrderCount";
    public const string TwoPeopleTableOrderCount = "TwoPeopleTableOrderCount";
    public const string FourPeopleTableOrderCount = "FourPeopleTableOrderCount";
    public const string RoomOrderCount = "RoomOrderCount";
    public const string TinfoilOrderCount = "TinfoilOrderCount";
    /// <summary>
    /// The seafood keys do not mirror the plain ones: "Seafood" + TwoPeopleTableOrderCount matches
    /// a constant here, but "Seafood" + RoomOrderCount does not.
    /// </summary>
    public const string SeafoodBoxOrderCount = "SeafoodBoxOrderCount";
    public const string SeafoodTwoPeopleTableOrderCount = "SeafoodTwoPeopleTableOrderCount";
    public const string SeafoodFourPeopleTableOrderCount = "SeafoodFourPeopleTableOrderCount";
    public const string SeafoodTenPeopleTableOrderCount = "SeafoodTenPeopleTableOrderCount";
    public const string Level = "Level";
    public const string Rate = "Rate";
    public const string FreeFullAdsCount = "FreeFullAdsCount";
    /// <summary>
    /// The number has two digits, so a key built from a step number needs padding: "Guide" + 1
    /// gives "Guide1", which is not this key.
    /// </summary>
    public const string Guide01 = "Guide01";
    public const string Guide02 = "Guide02";
    public const string Guide03 = "Guide03";
    public const string Guide04 = "Guide04";
    public const string Guide05 = "Guide05";
    public const string Guide06 = "Guide06";
    public const string Guide07 = "Guide07";
    public const string Guide08 = "Guide08";
    public const string Guide09 = "Guide09";
    public const string Guide10 = "Guide10";
    public const string Guide11 = "Guide11";
    public const string Guide12 = "Guide12";
    public const string Guide13 = "Guide13";
    public const string Guide14 = "Guide14";
    public const string Guide15 = "Guide15";
    public const string Guide16 = "Guide16";
    public const string Guide02_State01 = "Guide02_State01";
    public const string GuideNextState = "GuideNextState";
    public const string OpenCG = "OpenCG";
    public const string FirstRoomEvent = "FirstRoomEvent";
    public const string RealNameVerified = "RealNameVerified";
    public const string NewMode = "NewMode";
    public const string TaskDefaultCount = "TaskDefaultCount";
    /// <summary>
    /// The text differs from the constant's name, so nameof(MoneyTreeGold) would give another
    /// string.
    /// </summary>
    public const string MoneyTreeGold = "MONEYTREEGOLD";
    public const string MoneyTreeGetGoldDate = "MONEYTREEGETGOLDDATE";
    public const string MoneyTreeDate = "MONEYTREEDATE";
    public const string MoneyTreeBuild = "MONEYTREEBUILD";
    public const string GainInfo = "GainInfo";
    public const string IsHasDelivery = "IsHasDelivery";
    public const string MoneyBuff = "MoneyBuff";
    public const string GoldBuff = "GoldBuff";
    public const string MoveSpeedBuff = "MoveSpeedBuff";
    public const string WorkSpeedBuff = "WorkSpeedBuff";
    public const string VendorTimes = "VendorTimes";
    public const string FiveStarCount = "FiveStarCount";
    public const string BigWorldOrderCount = "BigWorldOrderCount";
    public const string Ready2EnableRichGirlEvent = "Ready2EnableRichGirlEvent";
    public const string EnableRoomEvent = "EnableRoomEvent";
    public const string BBQIndex = "BBQIndex";
    public const string FirstBBQGame = "FirstBBQGame";
    public const string Daily = "Daily";
    /// <summary>
    /// A key added here needs a text unlike the others, run-time keys included, because equal texts
    /// share one entry and overwrite each other.
    /// </summary>
    public const string LoginDate = "LoginDate";
}
