/*
 * Empties a raw-food source that the waiter may supply, starts the waiter's own tree and steps the
 * game until the source is stocked again. The source must belong to a station and really ask for
 * supply, so candidates are bought and tried one by one before the tree runs.
 */
using StreetGrill.Engine.Scene;
using StreetGrill.Game.AI.Contexts;
using StreetGrill.Game.AI.Staff;
using StreetGrill.Game.Core.Entry;
using StreetGrill.Game.Interaction.Actors;
using StreetGrill.Game.Restaurant.Supply;
using StreetGrill.Game.Restaurant.Unlockable;
using Xunit;

namespace StreetGrill.Game.Tests.AI.Worker.Waiter;

/// <summary>With no table to serve, a waiter on its own tree restocks an empty source of its rooms like a porter.</summary>
public class WaiterRestockTests
{
    [Fact]
    public void An_idle_waiter_restocks_an_empty_source_of_its_room_and_ends_with_empty_arms()
    {
        using var scene = new StaffScene();
        PorterNodeTests.ClearGuide();
        var waiter = scene.Worker<WaiterCenter>(WaiterScene.DiningWaiter);
        // The first raw-food source of the waiter's rooms that runs out (some never do).
        GetRawFoodBase? source = null;
        foreach (var s in waiter.AllCanSupply)
        {
            if (s is not GetRawFoodBase raw || raw.GameObject.GetComponentInParent<EquipmentBase>() is not { } station) continue;
            scene.Buy(station);
            GameEntry.Data.GetFoodData(raw.FoodID)!.Level = 1;
            // The count is zeroed before OnShow and one frame passes before IsNeedSupply is read;
            // a source that still asks for nothing is skipped for the next.
            raw.CurrentCount = 0;
            raw.OnShow();
            scene.Buy(GameEntry.Data.GetSupplyShelves(raw.SupplyType)!);
            scene.Game.Step(1);
            if (!raw.IsNeedSupply) continue;
            source = raw;
            break;
        }
        Assert.NotNull(source);
        var body = StaffScene.Actor<InteractiveWaiter>(waiter);
        waiter.GetComponent<WorkerRunner>()!.RunTree();

        bool carried = false;
        // The wait is capped at 9000 frames, 150 s at 60 a second. Stock alone does not end it:
        // the arms must be empty and the porter mark gone too.
        for (int frame = 0; frame < 60 * 150 && !(source.CurrentCount > 0 && !body.IsHandNotEmpty && !source.IsPorterIn); frame++)
        {
            scene.Game.Step(1);
            carried |= body.IsHandNotEmpty;
        }

        Assert.True(carried, "the waiter never took a box");
        Assert.True(source.CurrentCount > 0, "the source was not restocked");
        Assert.False(body.IsHandNotEmpty);
        Assert.False(source.IsPorterIn);
        scene.AssertPoolsSound();
    }
}
