/*
 * Reads the game's JSON content into typed lists that ContentChecker.Check can go through. Load
 * opens a DataFolder on the given root, or on the content folder beside the running assembly,
 * gathers the unlock lists room by room, and then fills one ContentTables with them, the
 * configuration and the tables. An unlock file that does not exist is left out, and CheckUnlock
 * later reports the gap; the other files are read without such a test. LocalizationRow holds one
 * row of texts and lists its language columns for the checker.
 */
using StreetGrill.Engine.Data;
using StreetGrill.Game.Core.Config;
using StreetGrill.Game.Core.Data;

namespace StreetGrill.Game.Tests.Core.Data;

/// <summary>
/// The shipped tables, unlock lists and game configuration, read with the game's own reader from the content
/// copied next to the test assembly.
/// </summary>
internal sealed class ContentTables
{
    /// <summary>
    /// The lists start empty, so a ContentTables built without Load has tables with no rows instead
    /// of null ones. Load replaces each of them.
    /// </summary>
    public List<RoomData> Room = new();
    public List<EquipmentData> Equipment = new();
    public List<FoodData> Food = new();
    public List<NpcData> Npc = new();
    public List<NpcGroupData> NpcGroup = new();
    public List<StaffData> Staff = new();
    public List<PlayerData> Player = new();
    public List<TaskData> Task = new();
    public List<DailyData> Daily = new();
    public List<LevelUpData> LevelUp = new();
    public List<LevelUpSystemData> LevelUpSystem = new();
    public List<IslandData> Island = new();
    public List<DialogData> Dialog = new();
    public List<BBQData> BBQ = new();
    public List<EmojiData> Emoji = new();
    public List<LocalizationRow> Localization = new();

    /// <summary>Unlock sequences by room name; a room whose file is missing has no entry.</summary>
    public Dictionary<string, List<UnlockData>> Unlock = new();

    public GameConfig GameConfig = new();

    /// <summary>
    /// Worked out from the folder of the running program, not the current directory, so it does not
    /// depend on where the tests are started.
    /// </summary>
    public static string Root => Path.Combine(AppContext.BaseDirectory, "content");

    /// <summary>
    /// Without a root it reads the content beside the assembly; a test can pass the folder of a
    /// changed copy instead.
    /// </summary>
    public static ContentTables Load(string? root = null)
    {
        var folder = new DataFolder(root ?? Root);
        // Turns a table name into its path and reads it: "Food" becomes "JsonData/Food.json". The
        // name is not tied to T, so each call below has to pair them correctly.
        List<T> Read<T>(string table) => folder.ReadArray<T>("JsonData/" + table + ".json");

        var unlock = new Dictionary<string, List<UnlockData>>();
        foreach (var room in StreetGrill.Game.Core.Datamanager.DataManager.UnlockRooms)
        {
            string path = "JsonData/Unlock/" + room + ".json";
            // The existence test lets the load go on when a room's file is missing, so the checker
            // can report it together with its other findings.
            if (folder.Exists(path)) unlock[room] = folder.ReadArray<UnlockData>(path);
        }

        return new ContentTables
        {
            Unlock = unlock,
            GameConfig = folder.ReadObject<GameConfig>("Configs/GameConfig.json"),
            Room = Read<RoomData>("Room"),
            Equipment = Read<EquipmentData>("Equipment"),
            Food = Read<FoodData>("Food"),
            Npc = Read<NpcData>("Npc"),
            NpcGroup = Read<NpcGroupData>("NpcGroup"),
            Staff = Read<StaffData>("Staff"),
            Player = Read<PlayerData>("Player"),
            Task = Read<TaskData>("Task"),
            Daily = Read<DailyData>("Daily"),
            LevelUp = Read<LevelUpData>("LevelUp"),
            LevelUpSystem = Read<LevelUpSystemData>("LevelUpSystem"),
            Island = Read<IslandData>("Island"),
            Dialog = Read<DialogData>("Dialog"),
            BBQ = Read<BBQData>("BBQ"),
            Emoji = Read<EmojiData>("Emoji"),
            Localization = Read<LocalizationRow>("Localization"),
        };
    }
}

/// <summary>One row of the localisation table as the file writes it.</summary>
internal sealed class LocalizationRow
{
    /// <summary>
    /// A column that the JSON row lacks stays null, which CheckLocalization reports as having no
    /// text.
    /// </summary>
    public string? Key = null;
    public string? ChineseSimplified = null;
    public string? ChineseTraditional = null;
    public string? English = null;
    public string? Japan = null;
    public string? Korean = null;
    public string? Russia = null;
    public string? Spain = null;

    /// <summary>
    /// Pairs each language column with its name, so a fault can say which translation is missing.
    /// Key is left out because the checker tests it separately. A new language field must be added
    /// here too, or its texts go unchecked.
    /// </summary>
    public IEnumerable<(string Column, string? Text)> Columns()
    {
        yield return (nameof(ChineseSimplified), ChineseSimplified);
        yield return (nameof(ChineseTraditional), ChineseTraditional);
        yield return (nameof(English), English);
        yield return (nameof(Japan), Japan);
        yield return (nameof(Korean), Korean);
        yield return (nameof(Russia), Russia);
        yield return (nameof(Spain), Spain);
    }
}
