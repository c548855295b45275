using StreetGrill.Engine.Scene;
using StreetGrill.Game.AI.Contexts;
using StreetGrill.Game.Core.Data;
using StreetGrill.Game.Interaction.Actors;
using StreetGrill.Game.Restaurant.Supply;

namespace StreetGrill.Game.AI.Staff;

/// <summary>
/// One worker template per staff record's template name: the body of its trade, a centre of its kind set to the
/// record's room, and a tree runner. A scene that brought its own template of a name keeps it.
/// </summary>
public static class StaffTemplates
{
    public static void Register(World world, IReadOnlyList<StaffData> staff)
    {
        ArgumentNullException.ThrowIfNull(world);
        ArgumentNullException.ThrowIfNull(staff);
        for (int i = 0; i < staff.Count; i++)
        {
            var data = staff[i];
            if (data == null || string.IsNullOrEmpty(data.PrefabName) || world.Templates.Has(data.PrefabName)) continue;
            if (ActorBodies.KindOfTemplate(data.PrefabName) is not { } kind) continue;
            string name = data.PrefabName;
            var room = Enum.TryParse<RoomID>(data.RoomId, out var r) && Enum.IsDefined(r) ? r : RoomID.None;
            world.Templates.Register(name, w => Build(w, name, kind, room));
        }
    }

    /// <summary>Whether <paramref name="prefabName"/> is a template name of some record of the table.</summary>
    public static bool IsTableTemplate(IReadOnlyList<StaffData> staff, string? prefabName)
    {
        if (string.IsNullOrEmpty(prefabName)) return false;
        for (int i = 0; i < staff.Count; i++)
            if (staff[i] != null && string.Equals(staff[i].PrefabName, prefabName, StringComparison.Ordinal)) return true;
        return false;
    }

    public static GameObject Build(World world, string name, ActorKind kind, RoomID room)
    {
        var root = ActorBodies.Build(world, name, kind);
        WorkerCenter center = kind switch
        {
            ActorKind.Porter => root.AddComponent<PorterCenter>(),
            ActorKind.Bartender => root.AddComponent<BartenderCenter>(),
            ActorKind.BigFoodWaiter or ActorKind.TinfoilWaiter or ActorKind.SeaFoodWaiter => Waiter(root, room),
            ActorKind.Chef => root.AddComponent<DiningTableChef>(),
            _ => root.AddComponent<WorkerCenter>(),
        };
        center._targetRoom = room;
        root.AddComponent<WorkerRunner>();
        return root;
    }

    private static WaiterCenter Waiter(GameObject root, RoomID room)
    {
        var waiter = root.AddComponent<WaiterCenter>();
        waiter._standPointRoomID = room;
        waiter._belongRoomIds.Add(room);
        waiter._needSupplyTypes.AddRange(Enum.GetValues<SupplyType>());
        return waiter;
    }
}
