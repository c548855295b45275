/*
 * Compares a loaded set of content tables with the game's enums, with the localisation keys and
 * with each other, and gathers the faults as text instead of stopping at the first. Check is the
 * way in: it reads the localisation table before the rest, because that fills the key set that
 * later text lookups need, then goes through the tables, handing the longer ones to private Check
 * methods. Those methods report through small helpers that append to one shared list, which
 * callers read from Faults afterwards. References are tested against enum value names rather than
 * records; Ids closes the gap by demanding a record for each enum value.
 */
using StreetGrill.Game.Core.Data;

namespace StreetGrill.Game.Tests.Core.Data;

/// <summary>
/// Checks every cross-reference of the tables and lists every fault at once,
/// each as "File.json: record 'ID' field 'Field': what is wrong".
/// </summary>
internal sealed class ContentChecker
{
    // The grilling mini-game's skewer properties; LikeKey and HateKey name them as text.
    public static readonly HashSet<string> BBQKeys = new()
    {
        "熟度烤焦了", "熟度生的", "辣椒粉重辣", "黄瓜", "香菇", "豆角", "藕片", "牛肉", "虾仁", "一口肠", "玉米",
        "荤素搭配", "烧烤酱没有", "烧烤酱少量", "烧烤酱正常", "烧烤酱大量", "辣椒粉没有", "辣椒粉少量", "辣椒粉正常",
        "熟度7分熟", "熟度正常", "熟度有点焦",
    };

    // Reactions the grilling customers can play.
    static readonly HashSet<string> BBQAnims = new() { "开心", "呕吐", "喷火", "生气", "一般" };

    // Customer templates of the grilling stand.
    static readonly HashSet<string> BBQGuests = new()
    {
        "jichenan_bbq", "jietougeshou_bbq", "jirounan_bbq", "liugounvhai_bbq", "meishijia_bbq",
    };

    // Task kinds whose TargetPos names a station to fly to.
    static readonly HashSet<int> StationTaskTypes = new() { 4, 8, 9, 10, 13, 14, 15, 16, 22, 23, 24, 25 };

    // Room-event kinds that a task may ask for.
    static readonly HashSet<string> RoomEventKinds = new() { "0", "1", "2", "7", "8", "13" };

    /// <summary>
    /// Grows for the life of the checker and is not cleared by Check, so a second set of tables
    /// needs a new instance to get a list of its own.
    /// </summary>
    readonly List<string> _faults = new();
    /// <summary>
    /// Filled by CheckLocalization. Until that has run the set is empty, and Text would report each
    /// non-empty key as having no row.
    /// </summary>
    HashSet<string> _keys = new();

    public IReadOnlyList<string> Faults => _faults;

    /// <summary>
    /// A null id prints as '' in the message, so a record without an ID can still be reported.
    /// </summary>
    void Fault(string file, string? id, string field, string what) =>
        _faults.Add($"{file}: record '{id}' field '{field}': {what}");

    /// <summary>
    /// Enum.TryParse also accepts numbers: "3" would parse to whatever value is numbered 3. Turning
    /// the value back into its name and comparing rejects that, since the name is not "3". The
    /// match is case-sensitive, and null and "None" count as no reference.
    /// </summary>
    static bool IsName<TEnum>(string? text) where TEnum : struct, Enum =>
        text != null && text != "None" && Enum.TryParse<TEnum>(text, out var v) && Enum.GetName(v) == text;

    /// <summary>
    /// Adds a fault unless IsName accepts the text. The enum is chosen by the caller, so the same
    /// helper serves record IDs and references to other tables.
    /// </summary>
    void Name<TEnum>(string file, string? id, string field, string? text) where TEnum : struct, Enum
    {
        if (!IsName<TEnum>(text))
            Fault(file, id, field, $"'{text}' is no {typeof(TEnum).Name} value name");
    }

    /// <summary>
    /// Looks the key up in the set built by CheckLocalization. The match is exact, so a differing
    /// space or letter case is a fault, and an empty key gets its own message instead of a failed
    /// lookup.
    /// </summary>
    void Text(string file, string? id, string field, string? key)
    {
        if (string.IsNullOrEmpty(key))
            Fault(file, id, field, "is empty");
        else if (!_keys.Contains(key))
            Fault(file, id, field, $"'{key}' has no localisation row");
    }

    /// <summary>
    /// Treats a null list and an empty one alike. The elements themselves are not looked at;
    /// callers test those separately.
    /// </summary>
    void NotEmpty<T>(string file, string? id, string field, List<T>? list)
    {
        if (list == null || list.Count == 0)
            Fault(file, id, field, "is missing or empty");
    }

    /// <summary>Every record ID is a value name of the enum, none twice, and (when complete) every value has a record.</summary>
    void Ids<TEnum>(string file, IEnumerable<BaseData> records, bool complete = true) where TEnum : struct, Enum
    {
        var seen = new HashSet<string>();
        foreach (var r in records)
        {
            Name<TEnum>(file, r.ID, "ID", r.ID);
            // A null ID was already reported by Name one step earlier, so it is kept out of the
            // duplicate test. HashSet.Add returns false for the second holder of an ID, which puts
            // the fault on the later record.
            if (r.ID != null && !seen.Add(r.ID))
                Fault(file, r.ID, "ID", "appears twice");
        }
        if (!complete)
            return;
        // The reverse direction: an enum value without a record is a fault, so a value added to
        // the enum needs a row in its table. "None" is exempt, as it stands for no record.
        foreach (var name in Enum.GetNames<TEnum>())
            if (name != "None" && !seen.Contains(name))
                Fault(file, name, "ID", "the enum value has no record");
    }

    /// <summary>
    /// Returns the checker itself so that a caller can go straight on to Faults. Content faults do
    /// not throw here; they are added to the list.
    /// </summary>
    public ContentChecker Check(ContentTables t)
    {
        // Has to stay ahead of the other checks: Text reads the key set that this call builds.
        CheckLocalization(t.Localization);

        Ids<RoomID>("Room.json", t.Room);
        foreach (var r in t.Room)
        {
            Text("Room.json", r.ID, "Name", r.Name);
            Text("Room.json", r.ID, "Des", r.Des);
            if (r.Price < 0)
                Fault("Room.json", r.ID, "Price", "is negative");
            if (r.IsGoldZone is not (0 or 1))
                Fault("Room.json", r.ID, "IsGoldZone", "is neither 0 nor 1");
        }

        Ids<EquipmentID>("Equipment.json", t.Equipment);
        foreach (var e in t.Equipment)
        {
            Text("Equipment.json", e.ID, "Name", e.Name);
            Text("Equipment.json", e.ID, "Des", e.Des);
        }

        Ids<FoodID>("Food.json", t.Food);
        foreach (var f in t.Food)
        {
            Text("Food.json", f.ID, "Name", f.Name);
            Text("Food.json", f.ID, "Des", f.Des);
            Name<RoomID>("Food.json", f.ID, "RoomId", f.RoomId);
            NotEmpty("Food.json", f.ID, "Gain", f.Gain);
            if (f.Sell <= 0)
                Fault("Food.json", f.ID, "Sell", "must be above 0");
            if (f.FoodBelong == FoodBelong.None)
                Fault("Food.json", f.ID, "FoodBelong", "is None");
            if (f.Type == FoodType.None)
                Fault("Food.json", f.ID, "Type", "is None");
            if (f.MaxCount <= 0)
                Fault("Food.json", f.ID, "MaxCount", "must be above 0");
            // An exact float comparison, which works because 1 has an exact float form; 1.01 in
            // the file would be reported.
            if (f.Buff != 1f)
                Fault("Food.json", f.ID, "Buff", "must start at 1");
            // Splitting at '_' must give at least three pieces: "a_b_c" gives 3 and passes, "a_b"
            // gives 2 and is reported. A null name is reported too, before Split could be called
            // on it.
            foreach (var icon in new[] { f.RawIconName, f.CookedIconName })
                if (icon == null || icon.Split('_').Length < 3)
                    Fault("Food.json", f.ID, "RawIconName/CookedIconName", $"'{icon}' needs two name parts after a prefix");
        }

        Ids<NpcID>("Npc.json", t.Npc);
        foreach (var n in t.Npc)
            if (string.IsNullOrEmpty(n.PrefabName))
                Fault("Npc.json", n.ID, "PrefabName", "is empty");

        Ids<NpcGroupID>("NpcGroup.json", t.NpcGroup);
        foreach (var g in t.NpcGroup)
        {
            NotEmpty("NpcGroup.json", g.ID, "Group", g.Group);
            foreach (var composition in g.Group)
            {
                NotEmpty("NpcGroup.json", g.ID, "Group.NpcID", composition.NpcID);
                foreach (var npc in composition.NpcID)
                    Name<NpcID>("NpcGroup.json", g.ID, "Group.NpcID", npc);
                // GroupID is an enum value while the record's ID is text, so the value's name is
                // compared. A number outside the enum has no name, gives null, and so differs from
                // a real ID.
                if (Enum.GetName(composition.GroupID) != g.ID)
                    Fault("NpcGroup.json", g.ID, "Group.GroupID", $"'{composition.GroupID}' differs from the record");
            }
        }

        CheckStaff(t.Staff);
        CheckPlayer(t.Player);
        CheckTasks(t.Task);

        Ids<DailyID>("Daily.json", t.Daily);
        foreach (var d in t.Daily)
        {
            Text("Daily.json", d.ID, "Des", d.Des);
            if (d.Type is < 1 or > 12)
                Fault("Daily.json", d.ID, "Type", $"{d.Type} is outside 1 to 12");
            if (d.NeedCount <= 0)
                Fault("Daily.json", d.ID, "NeedCount", "must be above 0");
            // A condition of type 1 names a room in targetID. For other types the field is left
            // unchecked.
            foreach (var c in d.Precondition)
                if (c.type == 1)
                    Name<RoomID>("Daily.json", d.ID, "Precondition.targetID", c.targetID);
        }
        // the draw needs three eligible pool tasks for a player who has just reached level 3
        int openAtStart = t.Daily.Take(9).Count(d => d.Precondition.All(c => c.type != 1 && !(c.type == 2 && c.count > 3)));
        // The count covers the first nine records in file order. A record is closed if it has a
        // condition of type 1, or one of type 2 with a count above 3: type 2 with count 3 is open,
        // with count 4 closed. A record without conditions is open, because All is true for an
        // empty list. Reordering the table can therefore change the result.
        if (openAtStart < 3)
            Fault("Daily.json", "daily_1..daily_9", "Precondition", $"only {openAtStart} pool tasks are open at level 3");

        Ids<LevelUpID>("LevelUp.json", t.LevelUp);
        for (int i = 0; i < t.LevelUp.Count; i++)
        {
            var l = t.LevelUp[i];
            // Positions start at 0 and names at 1: index 0 must hold level_1, index 4 level_5. Ids
            // has already checked that the names exist; this adds their order.
            if (l.ID != $"level_{i + 1}")
                Fault("LevelUp.json", l.ID, "ID", $"position {i + 1} must hold level_{i + 1}: the experience list is read in file order");
            // The first level is exempt, so its Exp may be 0.
            if (i > 0 && l.Exp <= 0)
                Fault("LevelUp.json", l.ID, "Exp", "must be above 0");
        }

        Ids<LevelUpSystemID>("LevelUpSystem.json", t.LevelUpSystem);
        // Roulette cells taken so far, shared by the whole table so that two records cannot claim
        // the same cell.
        var cells = new HashSet<int>();
        foreach (var s in t.LevelUpSystem)
        {
            Text("LevelUpSystem.json", s.ID, "Name", s.Name);
            Text("LevelUpSystem.json", s.ID, "Des", s.Des);
            Text("LevelUpSystem.json", s.ID, "BuffDes", s.BuffDes);
            // The range is tested first, and Add runs only for a type inside it. A second record
            // of type 5 fails because Add returns false.
            if (s.Type is < 1 or > 12 || !cells.Add(s.Type))
                Fault("LevelUpSystem.json", s.ID, "Type", $"{s.Type} is no free roulette cell 1 to 12");
            // The text "null" in the file means no room. A real JSON null is a different thing: it
            // reaches Name and is reported.
            if (s.RoomID != "null")
                Name<RoomID>("LevelUpSystem.json", s.ID, "RoomID", s.RoomID);
            foreach (var food in s.TargetID)
                Name<FoodID>("LevelUpSystem.json", s.ID, "TargetID", food);
        }

        Ids<IslandID>("Island.json", t.Island);

        Ids<DialogID>("Dialog.json", t.Dialog);
        foreach (var d in t.Dialog)
        {
            Text("Dialog.json", d.ID, "RoleName", d.RoleName);
            Text("Dialog.json", d.ID, "Des", d.Des);
            if (string.IsNullOrEmpty(d.RoleIcon) || string.IsNullOrEmpty(d.DailogIcon))
                Fault("Dialog.json", d.ID, "RoleIcon/DailogIcon", "is empty");
        }

        CheckBBQ(t.BBQ);

        Ids<EmojiID>("Emoji.json", t.Emoji);
        foreach (var e in t.Emoji)
        {
            // An emoji record is keyed by a customer, so its ID has to be a value name of NpcID as
            // well as of EmojiID, which Ids tested above.
            Name<NpcID>("Emoji.json", e.ID, "ID", e.ID);
            if (e.NpcGroupID == NpcGroupID.None)
                Fault("Emoji.json", e.ID, "NpcGroupID", "is None");
            // Pairing each list with its field name lets one NotEmpty call serve them all and
            // still name the faulty field.
            foreach (var (field, list) in new[]
                     {
                         ("ToSeat", e.ToSeat), ("WaitOrder", e.WaitOrder), ("WaitOrderLongTime", e.WaitOrderLongTime),
                         ("WaitFood", e.WaitFood), ("WaitFoodLongTime", e.WaitFoodLongTime), ("Leave", e.Leave),
                         ("LeaveLongTime", e.LeaveLongTime),
                     })
                NotEmpty("Emoji.json", e.ID, field, list);
        }

        // TaskID is a number of main tasks here, so both ends are allowed: with 40 tasks, 0 and 40
        // pass while -1 and 41 are reported.
        foreach (var r in t.Room)
            if (r.TaskID < 0 || r.TaskID > t.Task.Count)
                Fault("Room.json", r.ID, "TaskID", $"{r.TaskID} is no count of main tasks (0 to {t.Task.Count})");
        // Here TaskID is the name of a task, unlike the number that rooms and unlock steps hold
        // under the same field name. Empty is allowed and means no reference to check.
        foreach (var b in t.BBQ)
            if (!string.IsNullOrEmpty(b.TaskID))
                Name<TaskID>("BBQ.json", b.ID, "TaskID", b.TaskID);
        CheckUnlock(t);
        CheckGameConfig(t.GameConfig);
        return this;
    }

    /// <summary>
    /// Goes by the game's own list of unlock rooms, not by the lists that were loaded. That is how
    /// a missing file shows up: ContentTables.Load leaves such a room out of the dictionary, and
    /// the lookup fails here.
    /// </summary>
    void CheckUnlock(ContentTables t)
    {
        foreach (var room in StreetGrill.Game.Core.Datamanager.DataManager.UnlockRooms)
        {
            string file = "Unlock/" + room + ".json";
            if (!t.Unlock.TryGetValue(room, out var steps))
            {
                Fault(file, room, "(file)", "the room's unlock sequence is missing");
                continue;
            }
            Name<RoomID>(file, room, "(file name)", room);
            if (steps.Count == 0)
                Fault(file, room, "(file)", "holds no step");
            // Starts afresh for each room, so it finds repeats within one room's list.
            var seen = new HashSet<string>();
            int lastGate = 0;
            foreach (var u in steps)
            {
                if (string.IsNullOrEmpty(u.ID) || !seen.Add(u.ID))
                    Fault(file, u.ID, "ID", "is empty or appears twice (it keys the step's saved baseline)");
                // A step may unlock equipment, a dish or a member of staff, and the record does
                // not say which. A name from one of the three enums is enough.
                if (!IsName<EquipmentID>(u.TargetID) && !IsName<FoodID>(u.TargetID) && !IsName<StaffID>(u.TargetID))
                    Fault(file, u.ID, "TargetID", $"'{u.TargetID}' is no EquipmentID, FoodID or StaffID value name");
                Text(file, u.ID, "Des", u.Des);
                if (string.IsNullOrEmpty(u.IconName))
                    Fault(file, u.ID, "IconName", "is empty");
                if (u.Price < 0)
                    Fault(file, u.ID, "Price", "is negative");
                if (u.IsGoldZone is not (0 or 1))
                    Fault(file, u.ID, "IsGoldZone", "is neither 0 nor 1");
                // The numbers may stay equal or rise from step to step, but not fall. For 2, 5, 3,
                // 4 both 3 and 4 are reported, since the mark stays at 5. A number outside the
                // range gets the range fault alone, not the order fault as well.
                if (u.TaskID < 0 || u.TaskID > t.Task.Count)
                    Fault(file, u.ID, "TaskID", $"{u.TaskID} is no count of main tasks (0 to {t.Task.Count})");
                else if (u.TaskID < lastGate)
                    Fault(file, u.ID, "TaskID", $"{u.TaskID} opens before the step ahead of it ({lastGate})");
                // Math.Max keeps the highest number seen, so a step that falls back does not lower
                // the bar for the steps after it.
                lastGate = Math.Max(lastGate, u.TaskID);
                foreach (var c in u.Precondition)
                {
                    if (c.type is < 1 or > 3)
                        Fault(file, u.ID, "Precondition.type", $"{c.type} is no unlock condition (1 to 3)");
                    // Type 3 names a piece of equipment in targetID; types 1 and 2 have no name
                    // checked here.
                    if (c.type == 3)
                        Name<EquipmentID>(file, u.ID, "Precondition.targetID", c.targetID);
                }
                // FirstOrDefault gives null for an empty menu where an index would throw. The
                // empty menu itself is reported by CheckGameConfig, which runs after this.
                if (u.TargetID == t.GameConfig.DefaultFoods.FirstOrDefault())
                    Fault(file, u.ID, "TargetID", "the first menu dish is open from the start and cannot be bought");
            }
        }
    }

    void CheckGameConfig(StreetGrill.Game.Core.Config.GameConfig config)
    {
        const string file = "Configs/GameConfig.json";
        if (config.DefaultFoods.Count == 0)
        {
            Fault(file, "GameConfig", "DefaultFoods", "is empty");
            // The last test below reads element 0, so an empty list must end the method here.
            return;
        }
        var seen = new HashSet<string>();
        foreach (var food in config.DefaultFoods)
        {
            Name<FoodID>(file, "GameConfig", "DefaultFoods", food);
            if (!seen.Add(food))
                Fault(file, "GameConfig", "DefaultFoods", $"'{food}' appears twice");
        }
        // The first dish is fixed by name. Order in DefaultFoods therefore matters, and
        // CheckUnlock also relies on the first entry when it looks for a dish that cannot be
        // bought.
        if (config.DefaultFoods[0] != "烤香肠")
            Fault(file, "GameConfig", "DefaultFoods", $"starts with '{config.DefaultFoods[0]}', not the sausage the first stall opens with");
    }

    void CheckLocalization(List<LocalizationRow> rows)
    {
        // A new set rather than a cleared one; it must be complete before the first call to Text.
        _keys = new HashSet<string>();
        foreach (var row in rows)
        {
            if (string.IsNullOrEmpty(row.Key))
            {
                Fault("Localization.json", row.Key, "Key", "is empty");
                // A row without a key cannot be looked up, and its other columns could not be
                // traced to a row in the message, so they are skipped.
                continue;
            }
            // A repeated row is reported but not skipped, so its columns are still examined.
            if (!_keys.Add(row.Key))
                Fault("Localization.json", row.Key, "Key", "appears twice (the later row would win)");
            // Stricter than Text: a column of nothing but spaces counts as missing.
            foreach (var (column, text) in row.Columns())
                if (string.IsNullOrWhiteSpace(text))
                    Fault("Localization.json", row.Key, column, "has no text");
            // a key is the Chinese source text, except the named toasts and blurbs ("...提示", "...描述")
            if (row.ChineseSimplified != row.Key && !row.Key.EndsWith("提示", StringComparison.Ordinal)
                && !row.Key.EndsWith("描述", StringComparison.Ordinal))
                Fault("Localization.json", row.Key, "ChineseSimplified", "differs from its key, which is the source text");
        }
    }

    void CheckStaff(List<StaffData> staff)
    {
        Ids<StaffID>("Staff.json", staff);
        foreach (var s in staff)
        {
            Text("Staff.json", s.ID, "Name", s.Name);
            Text("Staff.json", s.ID, "Des", s.Des);
            Name<RoomID>("Staff.json", s.ID, "RoomId", s.RoomId);
            NotEmpty("Staff.json", s.ID, "Price", s.Price);
            // The number of prices sets the number of levels, and the four ability lists must
            // match it. A missing Price list counts as 0 levels, having been reported just above.
            int levels = s.Price?.Count ?? 0;
            // A missing list gives a null count, which differs from any number, 0 included, so it
            // is reported even when Price is missing too. With 5 prices, a list of 4 is reported
            // as "4 entries for 5 levels".
            foreach (var (field, count) in new[]
                     {
                         ("MoveSpeed", s.MoveSpeed?.Count), ("WorkSpeed", s.WorkSpeed?.Count),
                         ("WorkAbility", s.WorkAbility?.Count), ("CarrySpeed", s.CarrySpeed?.Count),
                     })
                if (count != levels)
                    Fault("Staff.json", s.ID, field, $"has {count} entries for {levels} levels");
            // The equipment is optional: a missing Belong or an empty name passes, and a name that
            // is given must be real.
            if (!string.IsNullOrEmpty(s.Belong?.EquipmentID))
                Name<EquipmentID>("Staff.json", s.ID, "Belong.EquipmentID", s.Belong.EquipmentID);
            // As with rooms in the level-up table, the text "null" stands for none, while a real
            // null is reported.
            if (s.GuideId != "null" && !IsGuide(s.GuideId))
                Fault("Staff.json", s.ID, "GuideId", $"'{s.GuideId}' is neither a guide id nor \"null\"");
            if (string.IsNullOrEmpty(s.PrefabName))
                Fault("Staff.json", s.ID, "PrefabName", "is empty");
            // The message calls these values durations, so 0 and below are refused. A missing list
            // was reported by the count comparison above.
            if (s.WorkSpeed != null && s.WorkSpeed.Any(w => w <= 0))
                Fault("Staff.json", s.ID, "WorkSpeed", "durations must be above 0");
        }
    }

    void CheckPlayer(List<PlayerData> players)
    {
        Ids<PlayerID>("Player.json", players);
        foreach (var p in players)
        {
            Text("Player.json", p.ID, "Name", p.Name);
            // Each ability has its own price list, so the three may differ in length from one
            // another; a price list must match its own values. The null test is needed because two
            // missing lists would compare as equal.
            foreach (var (field, prices, values) in new[]
                     {
                         ("MoveSpeed", p.MoveSpeedPrice?.Count, p.MoveSpeed?.Count),
                         ("WorkSpeed", p.WorkSpeedPrice?.Count, p.WorkSpeed?.Count),
                         ("WorkAbility", p.WorkAbilityPrice?.Count, p.WorkAbility?.Count),
                     })
                if (prices == null || prices == 0 || prices != values)
                    Fault("Player.json", p.ID, field, $"{values} values for {prices} prices");
        }
    }

    /// <summary>
    /// Seven characters: "Guide" and a number from 1 to 16 in the last two places. "Guide07"
    /// passes, "Guide7" is too short, and "Guide17" is out of range. The length test comes first,
    /// so AsSpan(5) has something to read.
    /// </summary>
    static bool IsGuide(string? id) =>
        id != null && id.Length == 7 && id.StartsWith("Guide", StringComparison.Ordinal)
        && int.TryParse(id.AsSpan(5), out int n) && n is >= 1 and <= 16;

    void CheckTasks(List<TaskData> tasks)
    {
        Ids<TaskID>("Task.json", tasks);
        for (int i = 0; i < tasks.Count; i++)
        {
            var t = tasks[i];
            const string file = "Task.json";
            // The same rule as for levels: index 0 must hold task_1. Inserting a task in the
            // middle means renaming those after it.
            if (t.ID != $"task_{i + 1}")
                Fault(file, t.ID, "ID", $"position {i + 1} must hold task_{i + 1}: the chain runs in file order");
            Text(file, t.ID, "Des", t.Des);
            // The task strip looks up a second key, made from Des, so a task needs two
            // localisation rows whenever the two texts differ. If Des holds no number to replace,
            // both lookups use the same key.
            Text(file, t.ID, "Des (strip key)", StripKey(t));
            if (t.Type is < 1 or > 30)
                Fault(file, t.ID, "Type", $"{t.Type} is outside 1 to 30");
            if (t.NeedCount <= 0)
                Fault(file, t.ID, "NeedCount", "must be above 0");
            // The type decides what TargetID and TargetPos mean, and so which enum each is checked
            // against. A type without a case here, such as 3, gets just the general checks above.
            switch (t.Type)
            {
                case 1:
                    Name<RoomID>(file, t.ID, "TargetPos", t.TargetPos);
                    break;
                case 2:
                    Name<EquipmentID>(file, t.ID, "TargetID", t.TargetID);
                    Name<RoomID>(file, t.ID, "TargetPos", t.TargetPos);
                    break;
                case 5 or 11:
                    Name<StaffID>(file, t.ID, "TargetID", t.TargetID);
                    Name<RoomID>(file, t.ID, "TargetPos", t.TargetPos);
                    break;
                case 6:
                    Name<FoodID>(file, t.ID, "TargetID", t.TargetID);
                    Name<RoomID>(file, t.ID, "TargetPos", t.TargetPos);
                    break;
                case 7:
                    // the target is NeedCount times the food average, known only in play: the HUD fills in "X"
                    if (t.Des == null || !t.Des.Contains('X', StringComparison.Ordinal))
                        Fault(file, t.ID, "Des", "a collect-money text needs the \"X\" that the HUD replaces with the target");
                    break;
                case 12:
                    // The kind is a number held as text. Null becomes "", which is not in the set,
                    // and so is reported.
                    if (!RoomEventKinds.Contains(t.TargetID ?? ""))
                        Fault(file, t.ID, "TargetID", $"'{t.TargetID}' is no visiting room-event kind");
                    break;
                case 26:
                    if (!IsGuide(t.TargetID))
                        Fault(file, t.ID, "TargetID", $"'{t.TargetID}' is no guide id");
                    break;
                case 28 or 29:
                    // StripKey replaces NeedLevel with "Y" for these two types, so the level has
                    // to be a real one.
                    if (t.NeedLevel <= 0)
                        Fault(file, t.ID, "NeedLevel", "must be above 0");
                    break;
                // Matches by membership in the set instead of by constants. The set shares no
                // number with the cases above, so the order of the cases does not matter. To check
                // another task type as a station, add it to StationTaskTypes.
                case var station when StationTaskTypes.Contains(station):
                    Name<EquipmentID>(file, t.ID, "TargetPos", t.TargetPos);
                    break;
            }
        }
    }

    /// <summary>
    /// The key the HUD task strip looks up: the text with the first occurrence of NeedCount
    /// as "X" (and of NeedLevel as "Y" for level tasks).
    /// </summary>
    public static string? StripKey(TaskData t)
    {
        if (t.Des == null)
            return null;
        // The count is replaced before the level, and the order counts when they are equal. With
        // both at 3, "Serve 3 at level 3" first becomes "Serve X at level 3" and then "Serve X at
        // level Y"; the other way round, the marks would swap.
        string key = FirstAs(t.Des, t.NeedCount.ToString(), "X");
        return t.Type is 28 or 29 ? FirstAs(key, t.NeedLevel.ToString(), "Y") : key;
    }

    /// <summary>
    /// Replaces the first match and leaves later ones alone; text without the token comes back
    /// unchanged. For "Sell 20 corn" and "20" the match is at 5, so the result is characters 0 to
    /// 4, the mark, and the rest from 7: "Sell X corn". It matches characters, not whole numbers:
    /// "1" is also found inside "10".
    /// </summary>
    static string FirstAs(string text, string token, string mark)
    {
        int at = text.IndexOf(token, StringComparison.Ordinal);
        return at < 0 ? text : text[..at] + mark + text[(at + token.Length)..];
    }

    void CheckBBQ(List<BBQData> customers)
    {
        Ids<BBQID>("BBQ.json", customers);
        foreach (var b in customers)
        {
            const string file = "BBQ.json";
            if (!BBQGuests.Contains(b.GuestID ?? ""))
                Fault(file, b.ID, "GuestID", $"'{b.GuestID}' is no customer template");
            Text(file, b.ID, "Des", b.Des);
            // Both lists draw on the same set of property names, so they are checked in one pass;
            // a fault does not say which of the two holds the name.
            foreach (var key in b.LikeKey.Concat(b.HateKey))
                if (!BBQKeys.Contains(key))
                    Fault(file, b.ID, "LikeKey/HateKey", $"'{key}' is no skewer property");
            foreach (var key in b.LikeKey)
                if (b.HateKey.Contains(key))
                    Fault(file, b.ID, "HateKey", $"'{key}' is both wanted and refused");
            // A line is a two-character mark, "1*" or "2*", followed by a localisation key. "1*你好"
            // is looked up as "你好"; a bare "1*" is too short and is reported.
            foreach (var line in b.Dialogs)
                if (line.Length < 3 || !(line.StartsWith("1*", StringComparison.Ordinal) || line.StartsWith("2*", StringComparison.Ordinal)))
                    Fault(file, b.ID, "Dialogs", $"'{line}' does not start with 1* or 2*");
                else
                    Text(file, b.ID, "Dialogs", line[2..]);
            foreach (var (field, r) in new[]
                     {
                         ("Perfect", b.Perfect), ("Normal", b.Normal), ("Bad", b.Bad), ("Charred", b.Charred),
                         ("Spicy", b.Spicy), ("Undercooked", b.Undercooked),
                     })
            {
                // A missing result is reported once and skipped, because the checks below read its
                // members.
                if (r == null)
                {
                    Fault(file, b.ID, field, "is missing");
                    continue;
                }
                if (!BBQAnims.Contains(r.AnimID ?? ""))
                    Fault(file, b.ID, field + ".AnimID", $"'{r.AnimID}' is no reaction animation");
                Text(file, b.ID, field + ".Evaluation", r.Evaluation);
                if (r.Star is < 1 or > 5)
                    Fault(file, b.ID, field + ".Star", $"{r.Star} is outside 1 to 5");
            }
        }
    }
}
