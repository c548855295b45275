using System.Numerics;
using StreetGrill.Engine.Data;
using StreetGrill.Engine.Physics;
using StreetGrill.Engine.Scene;
using StreetGrill.Game.Core.Data;
using StreetGrill.Game.Core.Datamanager;
using StreetGrill.Game.Core.Entry;
using StreetGrill.Game.Interaction.Zones;
using StreetGrill.Game.Restaurant.Layout;
using StreetGrill.Game.Restaurant.Unlockable;

namespace StreetGrill.Game.Interaction.Unlock;

/// <summary>
/// Sets the pay zones up once the services have booted: finishes a purchase a quit interrupted, checks every
/// unlock sequence against the scene and the tables, and gives each room with a sequence its zone at the room's
/// pay-zone spot.
/// </summary>
public static class UnlockZones
{
    public const string ZoneName = "UnlockSequence";
    public const string GuidSuffix = "-unlock";

    public static void Install(World world)
    {
        ArgumentNullException.ThrowIfNull(world);
        var store = GameBoot.Store;
        if (store != null) UnlockCommit.Recover(store);
        var data = GameEntry.Data;
        if (data == null) return;
        var rooms = Rooms(world);
        Check(data, rooms);
        for (int i = 0; i < rooms.Count; i++)
        {
            var room = rooms[i];
            var shell = room.GetComponent<RoomShell>();
            if (shell == null) continue;
            if (shell.UnlockZoneObject != null && shell.UnlockZoneObject.GetComponent<InteractiveUnLockBuiding>() == null)
                AddPayZone<InteractiveUnLockBuiding>(shell.UnlockZoneObject);
            if (data.GetUnlockDatas(shell.RoomID).Count == 0) continue;
            if (room.Transform.Find(ZoneName) != null) continue;
            var spot = shell.UnlockZoneObject?.Transform.Position ?? room.Transform.Position;
            Create(room.GameObject, spot, shell.Guid + GuidSuffix);
        }
    }

    /// <summary>A sequence zone under <paramref name="room"/> at <paramref name="at"/>, saved under <paramref name="guid"/>.</summary>
    public static InteractiveUnlockZone Create(GameObject room, Vector3 at, string guid)
    {
        var go = new GameObject(room.World, ZoneName, room.Transform);
        go.SetActive(false);
        go.Transform.Position = at;
        go.AddComponent<PersistentId>().Guid = guid;
        var zone = AddPayZone<InteractiveUnlockZone>(go);
        zone.GUID = guid;
        go.SetActive(true);
        return zone;
    }

    /// <summary>Makes <paramref name="go"/> a pay zone of kind <typeparamref name="T"/>: its trigger, its sign, the zone.</summary>
    public static T AddPayZone<T>(GameObject go) where T : InteractiveUnLockByMoney, new()
    {
        var trigger = new GameObject(go.World, "ZoneTrigger", go.Transform);
        trigger.Transform.LocalPosition = new Vector3(0f, 0.5f, 0f);
        var box = trigger.AddComponent<BoxCollider>();
        box.IsTrigger = true;
        box.Size = new Vector3(1.6f, 1f, 1.6f);
        trigger.AddComponent<ZoneTriggerController>();
        go.AddComponent<UnlockUIController>();
        return go.AddComponent<T>();
    }

    /// <summary>
    /// Every entry must name something that can be granted: a station kind with a station in the entry's room, a
    /// dish or a staff kind of the tables. The first that does not stops start-up naming the file and the entry.
    /// </summary>
    public static void Check(DataManager data, IReadOnlyList<RoomBase> rooms)
    {
        ArgumentNullException.ThrowIfNull(data);
        var sequences = data.RoomUnlockDatas;
        for (int s = 0; s < sequences.Count; s++)
        {
            var seq = sequences[s];
            string file = DataManager.UnlockFile(seq.RoomID.ToString());
            var room = FindRoom(rooms, seq.RoomID);
            for (int i = 0; i < seq.Datas.Count; i++)
            {
                var entry = seq.Datas[i];
                string? why = Problem(data, room, entry);
                if (why != null)
                    throw new DataFileException(file, file + ": entry '" + entry.ID + "' ($[" + i + "]) " + why);
            }
        }
    }

    private static string? Problem(DataManager data, RoomBase? room, UnlockData entry)
    {
        string target = entry.TargetID ?? "";
        switch (UnlockTargets.Classify(target))
        {
            case UnlockTargets.Kind.Equipment:
                if (room == null) return null;
                var id = Enum.Parse<EquipmentID>(target);
                var stations = room.GameObject.GetComponentsInChildren<EquipmentBase>(includeInactive: true);
                for (int i = 0; i < stations.Count; i++)
                    if (stations[i].EquipmentID == id) return null;
                return "unlocks the station '" + target + "', which its room has none of";
            case UnlockTargets.Kind.Food:
                for (int i = 0; i < data.FoodDatas.Count; i++)
                    if (data.FoodDatas[i].ID == target) return null;
                return "unlocks the dish '" + target + "', which the food table has no record of";
            case UnlockTargets.Kind.Staff:
                for (int i = 0; i < data.StaffDatas.Count; i++)
                    if (data.StaffDatas[i].ID == target) return null;
                return "hires '" + target + "', which the staff table has no record of";
            default:
                return "names '" + target + "', which is no station, dish or staff";
        }
    }

    private static RoomBase? FindRoom(IReadOnlyList<RoomBase> rooms, RoomID id)
    {
        for (int i = 0; i < rooms.Count; i++)
        {
            var shell = rooms[i].GetComponent<RoomShell>();
            var rid = shell != null ? shell.RoomID : rooms[i].RoomID;
            if (rid == id) return rooms[i];
        }
        return null;
    }

    private static List<RoomBase> Rooms(World world)
    {
        var list = new List<RoomBase>();
        var roots = world.Roots;
        for (int i = 0; i < roots.Count; i++) list.AddRange(roots[i].GetComponentsInChildren<RoomBase>(includeInactive: true));
        return list;
    }
}
