/*
 * Tests workers' trees in two ways. The first hires a worker of each listed kind, files orders for
 * four dishes and lets the tree run for two minutes, while checking that orders are neither
 * duplicated nor lost. The second builds a small tree by hand around a zone job that cannot finish
 * and ticks it directly, to see the timeout fail the job and the zone open again.
 */
using StreetGrill.Engine.Logging;
using StreetGrill.Game.AI.Contexts;
using StreetGrill.Game.AI.Staff;
using StreetGrill.Game.AI.Tree;
using StreetGrill.Game.AI.Worker;
using StreetGrill.Game.Core.Data;
using StreetGrill.Game.Core.Entry;
using StreetGrill.Game.Core.Order;
using Xunit;

namespace StreetGrill.Game.Tests.AI.Worker;

public class WorkerTreeTests
{
    [Theory]
    [InlineData("厨师01", "Worker_CookKebab")]
    [InlineData("堂食厨师01", "Worker_CookKebab")]
    [InlineData("外带厨师01", "Worker_CookOrderDesk")]
    [InlineData("锡纸厨师01", "Worker_CookTinfoil")]
    [InlineData("硬菜包厢厨师01", "Worker_CookBigFood")]
    [InlineData("海产厨师01", "Worker_CookSeaFood")]
    [InlineData("配菜员01", "Worker_CookSeaFoodPrep")]
    [InlineData("搬运工01", "Worker_Porter")]
    [InlineData("调酒师01", "Worker_Bartender")]
    public void Each_hired_kind_runs_its_tree_for_two_minutes_with_every_order_in_one_place(string staff, string tree)
    {
        using var scene = new StaffScene();
        GameEntry.UserData.SetBool(Porter_FindNeedSupply.GuideId, true);
        // Hired directly with 0 as the second argument, since the scene's Worker helper passes a
        // huge value that leaves the tree unstarted, and this test needs it to run by itself.
        var worker = GameEntry.Staff.CreateStaff(GameEntry.Data.GetStaffData(staff)!, 0f)!;
        var center = worker.GetComponent<WorkerCenter>()!;
        var runner = worker.GetComponent<WorkerRunner>()!;
        Assert.Equal(tree, StaffTemplates.TreeNameOf(center));
        Assert.Equal(tree, runner.tree!.name);

        // Orders of every dish, so whatever the kind cooks has something to claim.
        var orders = new List<GuestOrder>();
        foreach (var food in new[] { FoodID.烤香肠, FoodID.花甲粉, FoodID.烤乳猪, FoodID.烤生蚝 })
        {
            GameEntry.Data.GetFoodData(food)!.Level = 1;
            orders.Add(scene.Order(food));
        }
        // Capture begins after hiring and filing, so only errors logged during the two-minute run
        // count.
        using var log = LogCapture.Start();
        for (int frame = 0; frame < 60 * 120; frame++)
        {
            scene.Game.Step(1);
            if (frame % 30 != 0) continue;
            foreach (var o in orders)
            {
                var (request, cooked) = StaffScene.InBook(o);
                int held = center.AcceptGuestOrders.Count(x => x == o);
                int serving = center.CanCompleteGuestOrders.Count(x => x == o);
                // Accepting an order must take it out of the request queue. The cooked queue is
                // not part of this sum, because a new order stands in both queues at once.
                Assert.True(request + held <= 1, $"{staff} frame {frame}: queued {request}, accepted {held}");
                Assert.True(held <= 1 && serving <= 1, $"{staff} frame {frame}: listed twice");
                Assert.True(request + held + cooked + serving >= 1 || o.IsGuestOrderComplete, $"{staff} frame {frame}: an order is nowhere");
            }
        }
        Assert.True(runner.IsInitialised);
        // Still Running after 7200 frames means the root neither finished nor failed along the
        // way.
        Assert.Equal(Node.State.Running, runner.tree.rootNode.state);
        scene.AssertPoolsSound();
        Assert.Empty(log.TextsOf(LogLevel.Error));
    }

    [Fact]
    public void A_zone_job_that_never_ends_is_given_up_by_its_timeout_and_the_zone_reopens()
    {
        using var scene = new StaffScene();
        var cook = scene.Worker<WorkerCenter>("厨师01");
        var zone = ScriptedZone.Make(scene.World, "stuck", new System.Numerics.Vector3(50f, 0f, 50f));
        zone.Frames = int.MaxValue;
        scene.Game.Step(1);
        cook.CurrentInteractive = zone;
        var asset = new BehaviourTree
        {
            rootNode = new RootNode { child = new StreetGrill.Game.AI.Tree.Timeout { duration = 2f, child = new Worker_DoInteractive { isNeedCloseZone = true } } },
        };
        // The clone is what gets bound and ticked; the asset stays unbound.
        var copy = asset.Clone();
        copy.Bind(cook.GetComponent<WorkerRunner>()!.context!);

        Node.State state = Node.State.Running;
        int frames = 0;
        // The state is tested before the counter goes up, so frames equals the number of updates.
        // Reaching the cap of 600 leaves the state Running, which the Failure check then catches.
        while (state == Node.State.Running && frames++ < 60 * 10)
        {
            state = copy.Update();
            if (!zone.IsZoneOpen) Assert.Equal(Node.State.Running, state);
            scene.Game.Step(1);
        }
        Assert.Equal(Node.State.Failure, state);
        // The 2 s timeout is about 120 frames at 60 a second; the range leaves some room on both
        // sides.
        Assert.InRange(frames, 110, 140);
        Assert.True(zone.IsZoneOpen);
    }
}
