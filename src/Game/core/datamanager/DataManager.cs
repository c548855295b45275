using StreetGrill.Engine.Data;
using StreetGrill.Engine.Logging;
using StreetGrill.Engine.Scene;
using StreetGrill.Game.Core.Data;
using StreetGrill.Game.Core.Entry;
using StreetGrill.Game.Restaurant.Unlockable;

namespace StreetGrill.Game.Core.Datamanager;

/// <summary>
/// Everything the game looks up by id (<c>GameEntry.Data</c>): the fifteen data tables and the rooms' unlock
/// sequences, the rooms and equipment of the scene, and the player's currencies. Records are shared: a look-up
/// returns the stored record itself. A missing or malformed table stops start-up with the file and position;
/// a missing unlock list is logged and that room has none.
/// </summary>
public sealed partial class DataManager : Component, ISingleton
{
    /// <summary>The rooms with an unlock sequence, in the order they are read.</summary>
    public static readonly IReadOnlyList<string> UnlockRooms = new[]
    {
        "内卫生间", "冷冻仓库", "堂食厨房1", "外卫生间", "外带厨房1", "日用品仓库", "海产休息区", "海产休息区2",
        "海产包厢区", "海产散座区", "硬菜包厢区", "调酒吧台", "酒类仓库", "锡纸包厢区", "饮料区",
    };

    /// <summary>The tables in reading order.</summary>
    public static readonly IReadOnlyList<string> TableNames = new[]
    {
        "Room", "Equipment", "Food", "Npc", "NpcGroup", "Staff", "Player", "Task", "Daily", "LevelUp",
        "LevelUpSystem", "Island", "Dialog", "BBQ", "Emoji",
    };

#pragma warning disable IDE1006
    public List<FoodData> FoodDatas = new();
    public List<RoomData> RoomDatas = new();
    public List<EquipmentData> EquipmentDatas = new();
    public List<StaffData> StaffDatas = new();
    public List<PlayerData> PlayerDatas = new();
    public List<NpcData> NpcDatas = new();
    public List<NpcGroupData> NpcGroupDatas = new();
    public List<TaskData> TaskDatas = new();
    public List<DailyData> DailyDatas = new();
    public List<LevelUpData> levelUpDatas = new();
    public List<LevelUpSystemData> lvSystemDatas = new();
    public List<IslandData> IslandDatas = new();
    public List<DialogData> dialogDatas = new();
    public RoomBase[] Rooms = Array.Empty<RoomBase>();
    public EquipmentBase[] Equipments = Array.Empty<EquipmentBase>();
    public List<BBQData> BBQDatas = new();
    public List<EmojiData> EmojiDatas = new();
    public List<RoomUnlockData> RoomUnlockDatas = new();
    public Dictionary<EquipmentID, List<EquipmentBase>> DicEquipments = new();
#pragma warning restore IDE1006

    /// <summary>The one instance, once created.</summary>
    public static DataManager? Instance { get; private set; }

    public void OnSingletonInit()
    {
        Instance = this;
        InitData();
        InitUserData();
        ScanScene();
    }

    protected override void OnDestroy()
    {
        if (Instance == this) Instance = null;
    }

    /// <summary>
    /// Reads the fifteen tables and the unlock sequences. A table that is missing, malformed, empty or has a record
    /// without an ID, a repeated ID or no record for an ID of its enum throws <see cref="DataFileException"/>; so
    /// does an unlock list that is there but broken. A room without an unlock list is logged and has none.
    /// </summary>
    public void InitData()
    {
        RoomDatas = Read<RoomID, RoomData>("Room");
        EquipmentDatas = Read<EquipmentID, EquipmentData>("Equipment");
        FoodDatas = Read<FoodID, FoodData>("Food");
        NpcDatas = Read<NpcID, NpcData>("Npc");
        NpcGroupDatas = Read<NpcGroupID, NpcGroupData>("NpcGroup");
        StaffDatas = Read<StaffID, StaffData>("Staff");
        PlayerDatas = Read<PlayerID, PlayerData>("Player");
        TaskDatas = Read<TaskID, TaskData>("Task");
        DailyDatas = Read<DailyID, DailyData>("Daily");
        levelUpDatas = Read<LevelUpID, LevelUpData>("LevelUp");
        lvSystemDatas = Read<LevelUpSystemID, LevelUpSystemData>("LevelUpSystem");
        IslandDatas = Read<IslandID, IslandData>("Island");
        dialogDatas = Read<DialogID, DialogData>("Dialog");
        BBQDatas = Read<BBQID, BBQData>("BBQ");
        EmojiDatas = Read<EmojiID, EmojiData>("Emoji");

        var util = GameEntry.Util;
        RoomUnlockDatas = new List<RoomUnlockData>();
        var stepFiles = new Dictionary<string, string>(StringComparer.Ordinal);
        for (int i = 0; i < UnlockRooms.Count; i++)
        {
            string name = UnlockRooms[i];
            string file = UnlockFile(name);
            if (!Enum.TryParse<RoomID>(name, out var id) || Enum.GetName(id) != name || !File.Exists(util.GetStreamAssetsPath(file)))
            {
                Log.Error("没有RoomID为<color=green>" + name + "</color>的解锁数据");
                Log.Warning(file + ": not found in the data folder");
                continue;
            }
            var steps = util.ReadUnlockJsonDataFromStreamAssets<UnlockData>(name);
            // Each step keys its saved baseline by its ID, so a blank or repeated one would mix two steps' progress.
            if (steps.Count > 0) TableCheck.Ids<RoomID, UnlockData>(steps, file, complete: false);
            for (int s = 0; s < steps.Count; s++)
            {
                if (stepFiles.TryGetValue(steps[s].ID!, out var other))
                    throw new DataFileException(file, file + ": record '" + steps[s].ID + "' ($[" + s + "]) repeats a step ID of " + other);
                stepFiles.Add(steps[s].ID!, file);
            }
            RoomUnlockDatas.Add(new RoomUnlockData { RoomID = id, Datas = steps });
        }
    }

    /// <summary>The content path of a room's unlock list.</summary>
    public static string UnlockFile(string roomName) => "JsonData/Unlock/" + roomName + ".json";

    private static List<T> Read<TEnum, T>(string table)
        where TEnum : struct, Enum
        where T : BaseData
    {
        var records = GameEntry.Util.ReadJsonDataFromStreamAssets<T>(table);
        TableCheck.Ids<TEnum, T>(records, "JsonData/" + table + ".json");
        return records;
    }

    /// <summary>The first dish of the menu is always open and never runs out.</summary>
    public void InitUserData()
    {
        var menu = GameEntry.Order.DefaultFoods;
        if (menu.Count == 0) return;
        var first = GetFoodData(menu[0]);
        if (first == null) return;
        if (first.Level == 0) first.LevelUp();
        first.CurCount = -1;
    }
}
