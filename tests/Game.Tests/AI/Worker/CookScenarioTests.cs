/*
 * Lets a hired kebab cook run its whole tree in the furnished restaurant, from claiming orders to
 * setting skewers on the counter. Stations are bought and orders placed before StartTree, then the
 * game advances frame by frame until the counter is stocked or time runs out. On each frame the
 * order book is compared with the cook's list, so an order that is briefly duplicated is caught
 * even if the end result looks right.
 */
using StreetGrill.Game.AI.Staff;
using StreetGrill.Game.Core.Data;
using StreetGrill.Game.Core.Entry;
using StreetGrill.Game.Core.Order;
using StreetGrill.Game.Restaurant.Cooking;
using StreetGrill.Game.Restaurant.Supply;
using StreetGrill.Game.Restaurant.Unlockable;
using Xunit;
using Xunit.Abstractions;

namespace StreetGrill.Game.Tests.AI.Worker;

/// <summary>Hired cooks running their own trees through the real kitchen zones, checked every frame.</summary>
public class CookScenarioTests
{
    private readonly ITestOutputHelper _out;

    public CookScenarioTests(ITestOutputHelper output) => _out = output;

    [Theory]
    [InlineData(1)]
    [InlineData(3)]
    public void A_kebab_cook_claims_fetches_grills_and_sets_the_skewers_on_the_counter(int orders)
    {
        using var scene = new StaffScene();
        var cook = scene.Worker<ChefCenter>("厨师01");
        var table = (ChooseRawTable)cook.ChooseRawTables[0];
        scene.Buy(table);
        scene.Buy(cook.AllBbqRacks[0]);
        var counter = scene.Buy((FoodTable)cook.AllFoodTable[0]);
        var food = table.FoodIds[0];
        // Puts the dish on the menu; a food at level 0 counts as not offered yet.
        GameEntry.Data.GetFoodData(food)!.Level = 1;
        var placed = new List<GuestOrder>();
        for (int i = 0; i < orders; i++) placed.Add(scene.Order(food));
        StartTree(cook);

        bool done = false;
        // The limit is 7200 frames, two minutes of play at 60 frames a second, so a stuck cook
        // fails the test and cannot hang it.
        for (int frame = 0; frame < 60 * 120 && !done; frame++)
        {
            scene.Game.Step(1);
            foreach (var o in placed)
            {
                var (request, cooked) = StaffScene.InBook(o);
                int held = cook.AcceptGuestOrders.Count(x => x == o);
                // The sum is 1 while the order waits or is held, and 0 once its skewer is done. A
                // sum of 2 would let the same order be cooked twice.
                Assert.True(request + held <= 1, $"frame {frame}: an order is queued {request} and held {held} times at once");
                Assert.Equal(1, cooked); // nobody serves here, so every order waits for a waiter throughout
            }
            done = counter.CurrentFoodCount >= orders && cook.AcceptGuestOrders.Count == 0;
        }
        _out.WriteLine($"counter {counter.FoodID} x{counter.CurrentFoodCount}, cook holds {cook.AcceptGuestOrders.Count}/{cook.CanCompleteGuestOrders.Count}");
        Assert.True(done, $"the counter holds {counter.CurrentFoodCount} of {orders}");
        Assert.Equal(food, counter.FoodID);
        foreach (var o in placed) Assert.Equal((0, 1), StaffScene.InBook(o));
        scene.AssertPoolsSound();
    }

    private static void StartTree(WorkerCenter worker)
    {
        // The scene creates workers with their trees stopped, so the runner has to be started by
        // hand.
        var runner = worker.GetComponent<StreetGrill.Game.AI.Contexts.WorkerRunner>()!;
        Assert.NotNull(runner.tree);
        runner.RunTree();
    }
}
