using System.Numerics;
using StreetGrill.Engine.Navigation;
using StreetGrill.Game.AI.Nodes;
using StreetGrill.Game.AI.Staff;
using StreetGrill.Game.AI.Tree;
using StreetGrill.Game.AI.Worker;
using StreetGrill.Game.Core.Entry;
using StreetGrill.Game.Interaction.Actors;
using Xunit;
using Xunit.Abstractions;

namespace StreetGrill.Game.Tests.Soak;

/// <summary>
/// A restocking worker carries boxes from a warehouse shelf to every source it restocks, at its carrying pace. Its
/// tree gives each of those walks a time limit; a limit shorter than the walk on the floor plan means the source is
/// never restocked, however often the worker tries (the roast jars ran dry that way).
/// </summary>
public class RestockTripTests
{
    /// <summary>Room for other walkers to step round and for the odd detour: the bare walk must fit this many times.</summary>
    public const float Headroom = 1.5f;

    private readonly ITestOutputHelper _out;

    public RestockTripTests(ITestOutputHelper output) => _out = output;

    [Fact]
    public void Every_restock_walk_of_the_full_restaurant_fits_the_time_its_tree_gives_it()
    {
        using var restaurant = new FullRestaurant(1);
        var nav = NavigationSystem.Of(restaurant.Game.World);
        var corners = new List<Vector3>();
        var faults = new List<string>();
        int walks = 0;
        float longest = 0f;
        foreach (var worker in restaurant.Workers)
        {
            if (worker is not IPorterCenter restocker || worker.StaffData == null) continue;
            float limit = RestockWalkLimit(worker);
            Assert.True(limit > 0f, worker.GameObject.Name + "'s tree has no timed restock walk");
            float carrying = worker.StaffData.CurMoveSpeed * InteractiveManBase.SupplyWalkFactor;
            foreach (var source in restocker.AllCanSupply)
            {
                var shelf = GameEntry.Data.GetSupplyShelves(source.SupplyType);
                var from = Worker_Base.ZoneOf(shelf?.InteractiveGiveAndGetSupplyBox);
                var to = Worker_Base.ZoneOf(source.InteractiveGetSupply);
                if (from == null || to == null) continue;
                var status = nav.FindPath(from.ZonePos, to.ZonePos, corners, out _);
                Assert.True(status == PathStatus.Complete, worker.GameObject.Name + " finds no path from the " + source.SupplyType + " shelf to " + to.GameObject.Name);
                float length = Length(corners);
                float seconds = length / carrying;
                walks++;
                longest = MathF.Max(longest, seconds);
                if (seconds * Headroom > limit)
                    faults.Add($"{worker.GameObject.Name}: {length:F1} m from the {source.SupplyType} shelf to {to.Transform.Parent?.GameObject.Name ?? to.GameObject.Name} takes {seconds:F0} s at {carrying:F2} m/s; its tree allows {limit:F0} s, short of {Headroom} times that");
            }
        }
        _out.WriteLine($"{walks} restock walks, the longest {longest:F0} s");
        Assert.True(walks > 0, "no restock walk was found");
        Assert.True(faults.Count == 0, string.Join("\n", faults));
    }

    /// <summary>The shortest time limit on a walk inside the tree's restocking branches.</summary>
    private static float RestockWalkLimit(WorkerCenter worker)
    {
        var tree = worker.GetComponent<BehaviourTreeRunner>()?.tree;
        if (tree == null) return 0f;
        float limit = float.MaxValue;
        Visit(tree.rootNode, false, ref limit);
        return limit == float.MaxValue ? 0f : limit;
    }

    private static void Visit(Node node, bool restocking, ref float limit)
    {
        if (node is CompositeNode)
            for (int i = 0; i < node.ChildCount && !restocking; i++)
                restocking = node.GetChild(i) is Porter_FindNeedSupply or Porter_ReturnSupply;
        if (restocking && node is StreetGrill.Game.AI.Tree.Timeout timeout && node.ChildCount == 1 && node.GetChild(0) is Both_AIMoveWithRotate)
            limit = MathF.Min(limit, timeout.duration);
        for (int i = 0; i < node.ChildCount; i++) Visit(node.GetChild(i), restocking, ref limit);
    }

    private static float Length(List<Vector3> corners)
    {
        float sum = 0f;
        for (int i = 1; i < corners.Count; i++) sum += Vector3.Distance(corners[i - 1], corners[i]);
        return sum;
    }
}
