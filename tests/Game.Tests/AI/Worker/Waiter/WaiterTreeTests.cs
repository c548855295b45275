/*
 * Checks the link from a staff id to a behaviour tree: the name chosen for the hired waiter, the
 * tree loaded under that name and the one its runner holds must agree. A cook must get no waiter
 * tree name.
 */
using StreetGrill.Game.AI.Contexts;
using StreetGrill.Game.AI.Staff;
using StreetGrill.Game.AI.Worker.Waiter;
using StreetGrill.Game.Core.Entry;
using Xunit;

namespace StreetGrill.Game.Tests.AI.Worker.Waiter;

public class WaiterTreeTests
{
    // Every waiter of the staff table is hired with the tree of its kind, loaded and checked with the game's nodes.
    [Theory]
    [InlineData(WaiterScene.DiningWaiter, WaiterTrees.Dining)]
    [InlineData("堂食服务员01", WaiterTrees.Dining)]
    [InlineData(WaiterScene.BigFoodWaiterId, WaiterTrees.BigFood)]
    [InlineData(WaiterScene.TinfoilWaiterId, WaiterTrees.Tinfoil)]
    [InlineData(WaiterScene.SeaFoodWaiterId, WaiterTrees.SeaFood)]
    public void Each_kind_of_waiter_is_hired_with_its_own_tree(string staffId, string treeName)
    {
        using var scene = new WaiterScene();
        var waiter = scene.Worker<WaiterCenter>(staffId);
        Assert.Equal(treeName, WaiterTrees.NameFor(waiter));
        Assert.True(GameBoot.Trees!.TryGet(treeName, out var tree));
        // Compared by reference before the tree has started: the runner must hold the loaded tree
        // itself, so an equal-looking copy would fail.
        Assert.Same(tree, waiter.GetComponent<WorkerRunner>()!.tree);
    }

    [Fact]
    public void Other_workers_get_no_waiter_tree()
    {
        using var scene = new WaiterScene();
        var cook = scene.Worker<WorkerCenter>("厨师01");
        Assert.Null(WaiterTrees.NameFor(cook));
    }
}
