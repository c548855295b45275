/*
 * Turns staff records into world templates that build complete workers on demand. Register stores
 * one build callback per usable template name, and nothing is constructed until that callback
 * runs. Build then makes the body, lets CenterOf attach the centre for the trade, sets its room,
 * and adds a runner with the tree TreeNameOf picks. The centre's InitData is not called here; it
 * relies on the room ids set during the build.
 */
using StreetGrill.Engine.Logging;
using StreetGrill.Engine.Scene;
using StreetGrill.Game.AI.Contexts;
using StreetGrill.Game.Core.Data;
using StreetGrill.Game.Core.Entry;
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
            // The Has test also covers repeated names within the table: once the first record is
            // registered, later ones are skipped, so the first record's room is the one used.
            if (data == null || string.IsNullOrEmpty(data.PrefabName) || world.Templates.Has(data.PrefabName)) continue;
            if (ActorBodies.KindOfTemplate(data.PrefabName) is not { } kind) continue;
            string name = data.PrefabName;
            // TryParse also accepts numeric text, even for a number no member has, so IsDefined is
            // needed to turn such values into RoomID.None.
            var room = Enum.TryParse<RoomID>(data.RoomId, out var r) && Enum.IsDefined(r) ? r : RoomID.None;
            world.Templates.Register(name, w => Build(w, name, kind, room));
        }
    }

    /// <summary>Whether <paramref name="prefabName"/> is a template name of some record of the table.</summary>
    public static bool IsTableTemplate(IReadOnlyList<StaffData> staff, string? prefabName)
    {
        // An empty name answers false before the loop, so it can't match a record whose own
        // PrefabName is empty.
        if (string.IsNullOrEmpty(prefabName)) return false;
        for (int i = 0; i < staff.Count; i++)
            if (staff[i] != null && string.Equals(staff[i].PrefabName, prefabName, StringComparison.Ordinal)) return true;
        return false;
    }

    public static GameObject Build(World world, string name, ActorKind kind, RoomID room)
    {
        var root = ActorBodies.Build(world, name, kind);
        var center = CenterOf(root, name, kind, room);
        // InitData resolves TargetRoom from this id, so it must be set before that runs.
        center._targetRoom = room;
        var runner = root.AddComponent<WorkerRunner>();
        // TreeNameOf tests types in order: TinfoilFoodChef derives from DiningTableChef, so its
        // arm has to come first to yield Worker_CookTinfoil rather than Worker_CookKebab.
        if (TreeNameOf(center) is { } treeName)
        {
            // A missing library or tree only logs a warning; the worker is still returned, with
            // its runner's tree left unassigned.
            if (GameBoot.Trees is { } trees && trees.TryGet(treeName, out var tree)) runner.tree = tree;
            else Log.Warning("The worker tree <color=red>" + treeName + "</color> of " + name + " is not among the trees.");
        }
        return root;
    }

    /// <summary>The tree each kind of centre runs; null for the kinds whose tree comes from elsewhere.</summary>
    public static string? TreeNameOf(WorkerCenter center) => center switch
    {
        OrderDeskChef => "Worker_CookOrderDesk",
        TinfoilFoodChef => "Worker_CookTinfoil",
        DiningTableChef or ChefCenter => "Worker_CookKebab",
        BigFoodChefCenter => "Worker_CookBigFood",
        SeaFoodChefCenter => "Worker_CookSeaFood",
        SeaFoodCutManCenter => "Worker_CookSeaFoodPrep",
        PorterCenter => "Worker_Porter",
        BartenderCenter => "Worker_Bartender",
        _ => AI.Worker.Waiter.WaiterTrees.NameFor(center),
    };

    // Which centre a template uses is template data: the name's trade, and for cooks and waiters the room kind.
    private static WorkerCenter CenterOf(GameObject root, string name, ActorKind kind, RoomID room)
    {
        string p = name.ToLowerInvariant();
        // Name prefixes are tried before the kind and override it: "Staff_DineChef_2" is lowered
        // to "staff_dinechef_2" and gets a DiningTableChef whatever kind was passed.
        if (p.StartsWith("staff_takeawaychef", StringComparison.Ordinal)) return root.AddComponent<OrderDeskChef>();
        if (p.StartsWith("staff_dinechef", StringComparison.Ordinal)) return root.AddComponent<DiningTableChef>();
        if (p.StartsWith("staff_waiter", StringComparison.Ordinal) || p.StartsWith("staff_dinewaiter", StringComparison.Ordinal))
            return Waiter<WaiterCenter>(root, room);
        return kind switch
        {
            ActorKind.Chef => root.AddComponent<ChefCenter>(),
            ActorKind.BigFoodChef => root.AddComponent<BigFoodChefCenter>(),
            ActorKind.TinfoilChef => root.AddComponent<TinfoilFoodChef>(),
            ActorKind.SeaFoodChef => root.AddComponent<SeaFoodChefCenter>(),
            ActorKind.SeaFoodCutMan => root.AddComponent<SeaFoodCutManCenter>(),
            ActorKind.Bartender => root.AddComponent<BartenderCenter>(),
            ActorKind.Porter => root.AddComponent<PorterCenter>(),
            ActorKind.BigFoodWaiter => Waiter<BigFoodWaiter>(root, room),
            ActorKind.TinfoilWaiter => Waiter<TinfoilFoodWaiter>(root, room),
            ActorKind.SeaFoodWaiter => Waiter<SeaFoodWaiterCenter>(root, room),
            ActorKind.Delivery => root.AddComponent<AI.Worker.Delivery.DeliveryCenter>(),
            _ => root.AddComponent<WorkerCenter>(),
        };
    }

    private static T Waiter<T>(GameObject root, RoomID room) where T : WaiterCenter, new()
    {
        var waiter = root.AddComponent<T>();
        waiter._standPointRoomID = room;
        waiter._belongRoomIds.Add(room);
        // With every defined supply type listed, the type test in WaiterCenter.InitData lets them
        // all through, leaving the room list to decide which sources this waiter restocks.
        waiter._needSupplyTypes.AddRange(Enum.GetValues<SupplyType>());
        return waiter;
    }
}
