/*
 * Checks what a runner's context holds after RunTree, and the order in which a group and its
 * members tick. Small private stubs stand in for the components the contexts look for, so the
 * assertions compare references and not behaviour. The lookup tests build a World, add components,
 * assign a tree made by Tree, call RunTree and then read runner.context. The last test uses the
 * TickOrder node, which writes to a static list, to watch two world steps.
 */
using System.Numerics;
using StreetGrill.Engine.Scene;
using StreetGrill.Game.AI.Contexts;
using StreetGrill.Game.AI.Tree;
using StreetGrill.Game.Interaction.Actors;
using StreetGrill.Game.Interaction.Guest;
using Xunit;

namespace StreetGrill.Game.Tests.AI.Contexts;

public class ContextTests
{
    private sealed class Group : Component, IGuestGroupCenter
    {
    }

    /// <summary>
    /// The answers are fixed because the tests only check that the context holds this very
    /// component.
    /// </summary>
    private sealed class Listener : Component, IGuestGroupListener
    {
        public bool IsSit => false;
        public bool IsOrderComplete => false;
        public Vector3 LeavePoint => Vector3.Zero;
        public string NpcId => "";
    }

    private sealed class Center : Component, IWorkerCenter
    {
        public bool IsWorking { get; set; }
        public Transform? CurrentStandPoint { get; set; }
        public List<Transform> StandPoints { get; } = new();
    }

    private sealed class Actor : InteractiveManBase
    {
        public override bool IsHandNotEmpty => false;
        public override int GetMax => 0;
        public override void SetHandInventoryMaxCount(int maxCount) { }
    }

    /// <summary>Writes the name of the object whose tree ticks it.</summary>
    public sealed class TickOrder : ActionNode
    {
        /// <summary>
        /// Static because the tree library creates the nodes from text, so the test has no instance
        /// to ask. Nodes of all runners append to the one list.
        /// </summary>
        public static readonly List<string> Ticks = new();

        protected override void OnStart() { }

        protected override void OnStop() { }

        protected override State OnUpdate()
        {
            Ticks.Add(context.sceneObject.Name);
            // Running keeps the tree unfinished, so the next world step ticks this node again.
            return State.Running;
        }
    }

    /// <summary>
    /// Builds a tree of a single node: "Wait" becomes { "root": { "type": "Wait" } }. TickOrder has
    /// to be registered before the text is read, or its type name would not resolve. The type goes
    /// in unescaped, so pass a plain node name.
    /// </summary>
    private static BehaviourTree Tree(string type)
    {
        var registry = NodeRegistry.ForGame();
        registry.Register<TickOrder>();
        return TreeLibrary.FromTexts(new Dictionary<string, string> { ["T"] = "{ \"root\": { \"type\": \"" + type + "\" } }" }, registry).Get("T");
    }

    [Fact]
    public void A_member_finds_its_group_above_it_and_its_listener_and_body_on_itself()
    {
        var world = new World(1);
        var group = new GameObject(world, "group");
        var centre = group.AddComponent<Group>();
        // The row puts a level between group and member, so a lookup that stopped at the direct
        // parent would miss the group's component.
        var seat = new GameObject(world, "row", group.Transform);
        var member = new GameObject(world, "member", seat.Transform);
        var listener = member.AddComponent<Listener>();
        var body = member.AddComponent<InteractiveGuest>();
        var runner = member.AddComponent<GuestRunner>();
        runner.tree = Tree("Wait");
        runner.RunTree();

        var context = Assert.IsType<GuestContext>(runner.context);
        Assert.Same(centre, context.guestGroupCenter);
        Assert.Same(listener, context.guestGroupListener);
        Assert.Same(body, context.interactiveGuest);
        Assert.Null(context.emojiGroup);
        Assert.Same(member, context.sceneObject);
    }

    [Fact]
    public void Missing_components_stay_empty_without_complaint()
    {
        var world = new World(1);
        var guest = new GameObject(world, "guest").AddComponent<GuestRunner>();
        var group = new GameObject(world, "group").AddComponent<GuestGroupCenterRunner>();
        var worker = new GameObject(world, "worker").AddComponent<WorkerRunner>();
        // Each runner is alone on its object, so RunTree has to get through with every lookup
        // coming back empty.
        foreach (var r in new BehaviourTreeRunner[] { guest, group, worker })
        {
            r.tree = Tree("Wait");
            r.RunTree();
        }
        var g = Assert.IsType<GuestContext>(guest.context);
        Assert.Null(g.guestGroupCenter);
        Assert.Null(g.guestGroupListener);
        Assert.Null(g.interactiveGuest);
        Assert.Null(Assert.IsType<GuestGroupCenterContext>(group.context).guestGroupCenter);
        var w = Assert.IsType<WorkerContext>(worker.context);
        Assert.Null(w.workerCenter);
        Assert.Null(w.InteractiveManBase);
    }

    [Fact]
    public void A_group_and_a_worker_find_their_components_on_their_own_objects()
    {
        var world = new World(1);
        var groupObject = new GameObject(world, "group");
        var centre = groupObject.AddComponent<Group>();
        var group = groupObject.AddComponent<GuestGroupCenterRunner>();
        var workerObject = new GameObject(world, "worker");
        var center = workerObject.AddComponent<Center>();
        var actor = workerObject.AddComponent<Actor>();
        var worker = workerObject.AddComponent<WorkerRunner>();
        // Both runners get the same tree object, yet each must end with its own context type,
        // filled from its own object.
        group.tree = worker.tree = Tree("Wait");
        group.RunTree();
        worker.RunTree();

        Assert.Same(centre, Assert.IsType<GuestGroupCenterContext>(group.context).guestGroupCenter);
        var w = Assert.IsType<WorkerContext>(worker.context);
        Assert.Same(center, w.workerCenter);
        Assert.Same(actor, w.InteractiveManBase);
    }

    [Fact]
    public void A_group_shown_with_its_members_ticks_before_them_and_they_tick_in_their_order()
    {
        var world = new World(1);
        var tree = Tree("TickOrder");
        var group = new GameObject(world, "group");
        group.AddComponent<GuestGroupCenterRunner>().tree = tree;
        for (int i = 0; i < 3; i++) new GameObject(world, "member" + i, group.Transform).AddComponent<GuestRunner>().tree = tree;
        var runners = group.GetComponentsInChildren<BehaviourTreeRunner>();
        // The trees are started while the group is hidden, so the four runners come into play
        // together when it is shown.
        group.SetActive(false);
        foreach (var r in runners) r.RunTree();
        group.SetActive(true);

        // Drops names left in the static list before the measured steps.
        TickOrder.Ticks.Clear();
        world.Step(1f / 60f);
        world.Step(1f / 60f);

        // Two steps of four runners give eight names; the second round shows that the order holds
        // beyond the first tick.
        Assert.Equal(new[] { "group", "member0", "member1", "member2", "group", "member0", "member1", "member2" }, TickOrder.Ticks);
    }
}
