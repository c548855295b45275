/*
 * Runs a hired porter's whole tree through one restocking trip: take a box from the shelf, refill
 * the empty source, end with free hands. The starting state comes from PorterNodeTests, and the
 * tree is started only after the source is empty and the shelf bought. The game then steps frame
 * by frame while flags remember what was seen on the way, and the final checks cover the hands,
 * the claim and the pools.
 */
using StreetGrill.Game.AI.Contexts;
using StreetGrill.Game.AI.Staff;
using StreetGrill.Game.Interaction.Actors;
using Xunit;

namespace StreetGrill.Game.Tests.AI.Worker;

/// <summary>A hired porter running its own tree through the real shelf and restock zones.</summary>
public class PorterScenarioTests
{
    [Fact]
    public void A_porter_fetches_a_box_restocks_the_empty_source_and_brings_nothing_back_it_does_not_carry()
    {
        using var scene = new StaffScene();
        PorterNodeTests.ClearGuide();
        var porter = scene.Worker<PorterCenter>("搬运工01");
        var (source, shelf) = PorterNodeTests.EmptySource(scene);
        var body = StaffScene.Actor<InteractivePorter>(porter);
        var zoneObj = StreetGrill.Game.AI.Worker.Worker_Base.ZoneOf(source.InteractiveGetSupply)!;
        var parentSource = zoneObj.GameObject.GetComponentInParent<StreetGrill.Game.Restaurant.Supply.ICanSupply>();
        // The restock zone has to lead back to this very source through its parents. Checking it
        // first separates a wrongly wired scene from a porter that misbehaves.
        Assert.True(ReferenceEquals(parentSource, source), $"zone {zoneObj.GameObject.Name} on {zoneObj.GameObject.Transform.Parent?.GameObject.Name}, its source {(parentSource as Engine.Scene.Component)?.GameObject.Name} kind {parentSource?.SupplyType} need {parentSource?.IsNeedSupply}; mine {source.GameObject.Name} kind {source.SupplyType}");
        porter.GetComponent<WorkerRunner>()!.RunTree();

        bool restocked = false, carried = false;
        var trace = new System.Text.StringBuilder();
        // Being restocked is not enough to stop: the hand must also be empty and the claim
        // released, so the end of the trip is covered. The limit is 7200 frames.
        for (int frame = 0; frame < 60 * 120 && !(restocked && !body.IsHandNotEmpty && !source.IsPorterIn); frame++)
        {
            scene.Game.Step(1);
            // Both flags stay set once raised, because the box is gone from the hand again by the
            // time the loop ends.
            carried |= body.IsHandNotEmpty;
            restocked |= source.CurrentCount > 0;
            if (frame % 60 == 0)
                trace.Append($"\n{frame / 60}s target {(porter.TargetSupply as Engine.Scene.Component)?.GameObject.Name} kind {porter.SupplyType} zone {porter.CurrentInteractive?.GameObject.Name} hand {body.SupplyHandInventory?.Count} working {porter.IsWorking} at {porter.Transform.Position}");
        }
        Assert.True(carried, "the porter never took a box");
        Assert.True(restocked, $"the source is still at {source.CurrentCount}; its zone {source.InteractiveGetSupply?.Name}{trace}");
        Assert.False(body.IsHandNotEmpty);
        Assert.False(source.IsPorterIn);
        Assert.Null(porter.TargetSupply);
        scene.AssertPoolsSound();
        _ = shelf;
    }
}
