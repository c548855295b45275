using StreetGrill.Engine.Logging;
using StreetGrill.Game.Core.Data;

namespace StreetGrill.Game.Core.Datamanager;

// Record look-ups: the first record whose ID equals the id's name; a miss logs the name in red and gives null.
public sealed partial class DataManager
{
    public RoomData? GetRoomData(RoomID id) => GetData(IdName<RoomID>.Of(id), RoomDatas);

    public EquipmentData? GetEquipmentData(EquipmentID id) => GetData(IdName<EquipmentID>.Of(id), EquipmentDatas);

    public FoodData? GetFoodData(FoodID id) => GetData(IdName<FoodID>.Of(id), FoodDatas);

    public FoodData? GetFoodData(string id) => GetData(id, FoodDatas);

    public NpcData? GetNpcData(NpcID id) => GetData(IdName<NpcID>.Of(id), NpcDatas);

    public NpcData? GetNpcData(string id) => GetData(id, NpcDatas);

    public NpcGroupData? GetNpcGroupData(NpcGroupID id) => GetData(IdName<NpcGroupID>.Of(id), NpcGroupDatas);

    public PlayerData? GetPlayerData(PlayerID id) => GetData(IdName<PlayerID>.Of(id), PlayerDatas);

    public DialogData? GetDialogData(DialogID id) => GetData(IdName<DialogID>.Of(id), dialogDatas);

    public StaffData? GetStaffData(StaffID id) => GetData(IdName<StaffID>.Of(id), StaffDatas);

    public StaffData? GetStaffData(string id) => GetData(id, StaffDatas);

    public TaskData? GetTaskData(TaskID id) => GetData(IdName<TaskID>.Of(id), TaskDatas);

    public DailyData? GetDailyData(DailyID id) => GetData(IdName<DailyID>.Of(id), DailyDatas);

    public LevelUpSystemData? GetLevelUpSystemData(LevelUpSystemID id) => GetData(IdName<LevelUpSystemID>.Of(id), lvSystemDatas);

    public IslandData? GetIslandData(IslandID id) => GetData(IdName<IslandID>.Of(id), IslandDatas);

    public EmojiData? GetEmojiData(string npcID) => GetData(npcID, EmojiDatas);

    /// <summary>Whether the character has an emoji record; most guests have none, so asking is no fault.</summary>
    public bool HasEmojiData(string npcID)
    {
        for (int i = 0; i < EmojiDatas.Count; i++)
            if (string.Equals(EmojiDatas[i].ID, npcID, StringComparison.Ordinal)) return true;
        return false;
    }

    /// <summary>The record "level_" + level.</summary>
    public LevelUpData? GetLevelUpData(int level) => GetData("level_" + level, levelUpDatas);

    /// <summary>The first talent of a roulette cell; null without a warning when there is none.</summary>
    public LevelUpSystemData? GetLevelUpSystemData(int type)
    {
        for (int i = 0; i < lvSystemDatas.Count; i++)
            if (lvSystemDatas[i].Type == type) return lvSystemDatas[i];
        return null;
    }

    /// <summary>A composition of a guest group of that kind, drawn at random and stamped with the kind.</summary>
    public Group? GetGroupData(NpcGroupID id)
    {
        var data = GetNpcGroupData(id);
        if (data == null) return null;
        if (data.Group.Count == 0)
        {
            Log.Warning("<color=red>" + IdName<NpcGroupID>.Of(id) + "</color> has no group composition");
            return null;
        }
        var group = data.Group[World.Random.Range(0, data.Group.Count)];
        group.GroupID = id;
        return group;
    }

    public List<TaskData> GetAllTaskDatas() => TaskDatas;

    public List<LevelUpSystemData> GetAllLevelUpSystemData() => lvSystemDatas;

    public List<IslandData> GetAllIslandData() => IslandDatas;

    /// <summary>The room's unlock steps; a new empty list when it has none.</summary>
    public List<UnlockData> GetUnlockDatas(RoomID roomID)
    {
        for (int i = 0; i < RoomUnlockDatas.Count; i++)
            if (RoomUnlockDatas[i].RoomID == roomID) return RoomUnlockDatas[i].Datas;
        return new List<UnlockData>();
    }

    /// <summary>The experience of every level record in file order but the first (a new list each call).</summary>
    public List<int> GetExp()
    {
        var list = new List<int>(Math.Max(0, levelUpDatas.Count - 1));
        for (int i = 1; i < levelUpDatas.Count; i++) list.Add(levelUpDatas[i].Exp);
        return list;
    }

    /// <summary>The rule behind every record look-up: first exact, case-sensitive match of <see cref="BaseData.ID"/>.</summary>
    public static T? GetData<T>(string id, List<T> list) where T : BaseData
    {
        for (int i = 0; i < list.Count; i++)
            if (string.Equals(list[i].ID, id, StringComparison.Ordinal)) return list[i];
        Log.Warning("找不到ID为<color=red>" + id + "</color>的" + typeof(T).Name + "数据");
        return null;
    }
}
