using System.Numerics;
using StreetGrill.Engine.Navigation;
using StreetGrill.Engine.Scene;
using StreetGrill.Game.AI.Contexts;
using StreetGrill.Game.AI.Tree;
using StreetGrill.Game.Core.Entry;
using StreetGrill.Game.Interaction.Guest;
using StreetGrill.Game.Core.Pool;
using StreetGrill.Game.Restaurant.Layout;
using StreetGrill.Game.Restaurant.Service;
using StreetGrill.Game.Restaurant.Slots;
using StreetGrill.Game.Restaurant.Unlockable;
using StreetGrill.Game.Tests.Restaurant.Tables;

namespace StreetGrill.Game.Tests.AI.Guest.Nodes;

/// <summary>
/// A booted game with a walkable floor, real tables and guest bodies from their pools (<see cref="TableScene"/>),
/// where a member is a real body with a <see cref="FakeMember"/> beside it. Nodes are ticked one at a time on the
/// member (<see cref="Tick"/>), or whole trees run on it with its runner.
/// </summary>
internal sealed class MemberScene : IDisposable
{
    private int _pieces;

    public MemberScene()
    {
        Tables = new TableScene();
        new GameObject(World, "floor").AddComponent<NavFloor>().Size = new Vector2(40f, 40f);
        NavigationSystem.Of(World).ForcePendingUpdates();
    }

    public TableScene Tables { get; }

    public World World => Tables.World;

    public FakeMember Member()
    {
        var guest = Tables.Guests.Guest();
        return guest.GetComponent<FakeMember>() ?? guest.GameObject.AddComponent<FakeMember>();
    }

    public static InteractiveGuest Body(FakeMember m) => m.GetComponent<InteractiveGuest>()!;

    /// <summary>A tree of one node (JSON), bound to the member as its runner would bind it.</summary>
    public static BehaviourTree Bound(FakeMember member, string node)
    {
        var tree = NodeTree(node).Clone();
        tree.Bind(new GuestContext(member.GameObject));
        return tree;
    }

    public static BehaviourTree NodeTree(string node) =>
        TreeLibrary.FromTexts(new Dictionary<string, string> { ["T"] = "{ \"root\": " + node + " }" }, NodeRegistry.ForGame()).Get("T");

    /// <summary>Ticks a one-node tree once on the member; the node's result.</summary>
    public static Node.State Tick(FakeMember member, string node) => Bound(member, node).Update();

    /// <summary>A shipped tree run by a guest runner on the member.</summary>
    public GuestRunner Run(FakeMember member, string treeName)
    {
        var runner = member.GetComponent<GuestRunner>() ?? member.GameObject.AddComponent<GuestRunner>();
        runner.tree = GameBoot.Trees!.Get(treeName);
        runner.RunTree();
        return runner;
    }

    public T Piece<T>(Kit kit = Kit.Free, Vector3? at = null) where T : EquipmentBase, new()
    {
        var go = new GameObject(World, typeof(T).Name + _pieces++);
        go.Transform.Position = at ?? new Vector3(6f, 0f, 2f * _pieces);
        var piece = go.AddComponent<T>();
        FakeUse.Set(piece, kit);
        return piece;
    }

    /// <summary>A stage at the given place with <paramref name="slots"/> watcher slots two units in front of it.</summary>
    public FakeStage Stage(int slots, bool playing = true, Kit kit = Kit.Free)
    {
        var stage = Piece<FakeStage>(kit, new Vector3(0f, 0f, 10f));
        stage.Playing = playing;
        stage.Queue = stage.GameObject.AddComponent<TargetPosControllerBase>();
        for (int i = 0; i < slots; i++)
            stage.Queue._targetPosList.Add(TargetPos.Create(World, stage.Transform, new Vector3(i, 0f, 8f), System.Numerics.Quaternion.Identity));
        return stage;
    }

    /// <summary>A bought order desk with its three slots one unit apart along +z from <paramref name="at"/>, facing -x.</summary>
    public OrderDesk Desk(Vector3 at)
    {
        var go = new GameObject(World, "OrderDesk" + _pieces++);
        go.Transform.SetPositionAndRotation(at, Quaternion.CreateFromAxisAngle(Vector3.UnitY, -MathF.PI / 2f));
        go.AddComponent<PersistentId>().Guid = "desk-" + _pieces;
        var desk = go.AddComponent<OrderDesk>();
        desk.EquipmentID = StreetGrill.Game.Core.Data.EquipmentID.点单台;
        desk.IsUnlock = true;
        desk.Init();
        return desk;
    }

    /// <summary>The member's body goes back to its pool the way the member tree returns it, and its holder lets go of it.</summary>
    public void Forget(FakeMember member) => Tables.Guests.Holder.Members.Remove(member.GetComponent<PoolObj>()!);

    public void Step(int frames = 1) => Tables.Step(frames);

    public void Dispose() => Tables.Dispose();
}
