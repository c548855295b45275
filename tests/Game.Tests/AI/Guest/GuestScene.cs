/*
 * Builds the world the guest tests run in and offers short calls to fill and drive it. The
 * constructor boots the game through TableScene, then hands the shared GameEntry.Guest manager a
 * member tree and a GuestPoint with two patrol anchors and a leave point. Tests add tables, desks
 * and check boxes, spawn groups, and let time pass with Step or Seconds. Much of the state sits
 * behind the static GameEntry, so a scene should be disposed before the next one is built.
 */
using System.Numerics;
using StreetGrill.Engine.Physics;
using StreetGrill.Engine.Scene;
using StreetGrill.Game.AI;
using StreetGrill.Game.AI.Guest;
using StreetGrill.Game.AI.Tree;
using StreetGrill.Game.Core.Data;
using StreetGrill.Game.Core.Entry;
using StreetGrill.Game.Restaurant.Anchors;
using StreetGrill.Game.Restaurant.Layout;
using StreetGrill.Game.Restaurant.Service;
using StreetGrill.Game.Restaurant.Tables;
using StreetGrill.Game.Tests.Invariants;
using StreetGrill.Game.Tests.Restaurant.Tables;

namespace StreetGrill.Game.Tests.AI.Guest;

/// <summary>
/// A booted game with a room of real dining tables (stand-in zones), an order desk, the guest anchors along a street
/// and the real group tree; members run an idle tree, so the test plays their part by setting their flags.
/// </summary>
internal sealed class GuestScene : IDisposable
{
    public static readonly Vector3 Patrol0 = new(20f, 0f, -10f);
    public static readonly Vector3 Patrol1 = new(-20f, 0f, -10f);
    public static readonly Vector3 Leave = new(22f, 0f, -10f);

    /// <summary>
    /// The argument is the JSON of the root node alone; the constructor wraps it in the "root"
    /// object. The default repeats a one-second wait, so members do nothing by themselves.
    /// </summary>
    public GuestScene(string memberTree = "{ \"type\": \"Repeat\", \"child\": { \"type\": \"Wait\", \"duration\": 1 } }")
    {
        Tables = new TableScene();
        Manager.MemberTree = TreeLibrary.FromTexts(
            new Dictionary<string, string> { ["Member"] = "{ \"root\": " + memberTree + " }" }, NodeRegistry.ForGame()).Get("Member");
        var go = new GameObject(World, "GuestPoint");
        // Point has to be set before the Anchor calls, because Anchor hangs its new object under
        // Point.Transform.
        Point = go.AddComponent<GuestPoint>();
        Point._patrolPoints.Add(Anchor("Patrol_0", Patrol0));
        Point._patrolPoints.Add(Anchor("Patrol_1", Patrol1));
        Point._leavePoint = Anchor("LeavePoint", Leave);
        Manager.GuestPoint = Point;
    }

    public TableScene Tables { get; }

    public World World => Tables.World;

    public GuestManager Manager => GameEntry.Guest;

    public GuestPoint Point { get; }

    public DiningTable Table(EquipmentID id = EquipmentID.二人桌, TableScene.Part leaveOut = TableScene.Part.None)
    {
        var table = Tables.Table<DiningTable>(id: id, leaveOut: leaveOut);
        // Scans on each call, so a table added in the middle of a test is found by the next spawn
        // check.
        GameEntry.Data.ScanScene();
        return table;
    }

    public OrderDesk Desk()
    {
        var go = new GameObject(World, "OrderDesk");
        go.AddComponent<PersistentId>().Guid = "desk-" + World.Random.Range(0, 1 << 30);
        go.Transform.Position = new Vector3(0f, 0f, 8f);
        var desk = go.AddComponent<OrderDesk>();
        desk.EquipmentID = EquipmentID.点单台;
        // The id and the unlock flag are set before Init and the scan, so both meet a finished
        // desk.
        desk.IsUnlock = true;
        desk.Init();
        GameEntry.Data.ScanScene();
        return desk;
    }

    public BoxCollider Box(List<BoxCollider> into, Vector3 centre, Vector3 size)
    {
        var go = new GameObject(World, "CheckBox", Point.Transform);
        go.Transform.Position = centre;
        var box = go.AddComponent<BoxCollider>();
        box.Size = size;
        box.IsTrigger = true;
        into.Add(box);
        return box;
    }

    /// <summary>
    /// Spawns the kind without first looking for a table or desk, so the group starts with no
    /// target. A null result is not caught here and would fail at the caller's first use.
    /// </summary>
    public GuestGroupCenter Spawn(GuestType kind) => Manager.SpawnGuest(kind)!;

    public void Step(int frames = 1) => Tables.Step(frames);

    /// <summary>
    /// Counts 60 frames to the second and rounds up, so 1.05 s runs 63 frames.
    /// </summary>
    public void Seconds(float seconds) => Step((int)MathF.Ceiling(seconds * 60f));

    /// <summary>Sends every member back to its pool, as each does when it has left.</summary>
    public static void AllLeave(GuestGroupCenter group)
    {
        // Runs from the end, so a member dropping out of Guests does not shift the ones still to
        // be visited. The group itself stays out until its tree ticks, so callers Step before
        // checking its pool.
        for (int i = group.Guests.Count - 1; i >= 0; i--) group.Guests[i].RecycleSelf(false);
    }

    public void AssertPoolsSound() => PoolCheck.AssertSound(World, GameEntry.Pool);

    private Transform Anchor(string name, Vector3 at)
    {
        var t = new GameObject(World, name, Point.Transform).Transform;
        t.Position = at;
        return t;
    }

    public void Dispose() => Tables.Dispose();
}
