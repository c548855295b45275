using StreetGrill.Engine.Data;
using StreetGrill.Game.Core.Camera;
using StreetGrill.Game.Core.Data;
using StreetGrill.Game.Core.Datamanager;
using StreetGrill.Game.Core.Entry;
using StreetGrill.Game.Core.Events;
using StreetGrill.Game.Core.Persistence;
using StreetGrill.Game.Restaurant.Unlockable;

namespace StreetGrill.Game.Interaction.Unlock;

/// <summary>
/// What an unlock entry's <c>TargetID</c> names: a station kind (the next locked one is bought), a dish (its level
/// goes up) or a staff kind (hired, or levelled for an upgrade entry). Checked at load against the scene and the
/// tables, and again before anything is paid.
/// </summary>
public static class UnlockTargets
{
    public const string UpgradeMark = "升级";

    public enum Kind { None, Equipment, Food, Staff }

    public static Kind Classify(string? target)
    {
        if (string.IsNullOrEmpty(target)) return Kind.None;
        if (IsName<EquipmentID>(target)) return Kind.Equipment;
        if (IsName<FoodID>(target)) return Kind.Food;
        if (IsName<StaffID>(target)) return Kind.Staff;
        return Kind.None;
    }

    /// <summary>
    /// The station an equipment entry would buy now: the first locked one whose dependency is bought, in the entry's own
    /// room when it has one there (a room's sequence buys its own stations, not a locked room's), else anywhere.
    /// </summary>
    public static EquipmentBase? FreeStation(EquipmentID id, RoomBase? room = null)
    {
        var list = GameEntry.Data.GetEquipments(id);
        EquipmentBase? any = null;
        for (int i = 0; i < list.Count; i++)
        {
            var e = list[i];
            if (e.IsUnlock || e.IsShowUnlock) continue;
            if (e.UnlockDependEquipment != null && !e.UnlockDependEquipment.IsUnlock) continue;
            if (room == null || e.GameObject.GetComponentInParent<RoomBase>() == room) return e;
            any ??= e;
        }
        return any;
    }

    /// <summary>Whether buying the entry now would grant something.</summary>
    public static bool CanGrant(UnlockData entry, RoomBase? room = null)
    {
        var target = entry.TargetID;
        return Classify(target) switch
        {
            Kind.Equipment => FreeStation(Enum.Parse<EquipmentID>(target!), room) != null,
            Kind.Food => FindFood(target!) != null,
            Kind.Staff => FindStaff(target!) != null,
            _ => false,
        };
    }

    /// <summary>Adds the entry's saved effect to <paramref name="commit"/>; the grant's visible part runs after the save.</summary>
    public static Grant Prepare(UnlockData entry, UnlockCommit commit, RoomBase? room = null)
    {
        string target = entry.TargetID ?? "";
        switch (Classify(target))
        {
            case Kind.Equipment:
                var station = FreeStation(Enum.Parse<EquipmentID>(target), room);
                if (station == null) break;
                commit.SetInt(station.UnlockKey, 1);
                return new Grant(station, null, null, false);
            case Kind.Food:
                var food = FindFood(target);
                if (food == null) break;
                commit.SetInt(food.ID + "Level", food.Level + 1);
                return new Grant(null, food, null, false);
            case Kind.Staff:
                var staff = FindStaff(target);
                if (staff == null) break;
                commit.SetInt(staff.ID + "Level", staff.Level + 1);
                bool upgrade = (entry.Des ?? "").Contains(UpgradeMark, StringComparison.Ordinal);
                if (!upgrade && GameEntry.Staff != null && !GameEntry.Staff.IsDestroyed)
                {
                    var roster = new List<StaffData>(GameEntry.Staff.Roster) { staff };
                    commit.SetString(RosterKey, JsonData.Write(new Serialization<StaffData>(roster)));
                }
                return new Grant(null, null, staff, upgrade);
        }
        return new Grant(null, null, null, false);
    }

    public const string RosterKey = "StaffData";

    private static bool IsName<T>(string name) where T : struct, Enum =>
        Enum.TryParse<T>(name, out var v) && Enum.GetName(v) == name && !name.Equals("None", StringComparison.Ordinal);

    private static FoodData? FindFood(string id)
    {
        var list = GameEntry.Data.FoodDatas;
        for (int i = 0; i < list.Count; i++)
            if (list[i].ID == id) return list[i];
        return null;
    }

    private static StaffData? FindStaff(string id)
    {
        var list = GameEntry.Data.StaffDatas;
        for (int i = 0; i < list.Count; i++)
            if (list[i].ID == id) return list[i];
        return null;
    }

    /// <summary>The visible part of a purchase, once its saved part is written.</summary>
    public sealed class Grant(EquipmentBase? station, FoodData? food, StaffData? staff, bool upgrade)
    {
        public EquipmentBase? Station => station;

        /// <summary>Shows what was bought; the camera flight to it, or null when there is nothing to fly to.</summary>
        public CameraFocusEvent? Run()
        {
            var bus = GameEntry.Event;
            if (station != null)
            {
                station.PreShowUnlock();
                return new CameraFocusEvent(station.GameObject, () =>
                {
                    station.Transform.LocalScale = System.Numerics.Vector3.One;
                    station.DoUnlock();
                }, CameraFocusPriority.Equipment);
            }
            if (food != null)
            {
                bus.Send(EventID.CheckUnlockProgress);
                bus.Send(EventID.RefreshUIData);
                bus.Send(EventID.RefreshTaskUI);
                bus.Send(EventID.UnlockFood);
                return null;
            }
            if (staff != null && !upgrade && GameEntry.Staff != null && !GameEntry.Staff.IsDestroyed)
            {
                GameEntry.Staff.AddStaffData(staff);
                GameEntry.Staff.Arrive(staff);
            }
            return null;
        }
    }
}
