/*
 * Checks that a rewarded-ad pickup ignores a worker who stands on it. The test builds the pickup
 * by hand, wires it, gives it a reward so that it shows, then puts a worker with a body and a
 * collider at the same spot. After a second of play the pickup must still show and no offer panel
 * may be open.
 */
using System.Numerics;
using StreetGrill.Engine.Physics;
using StreetGrill.Engine.Scene;
using StreetGrill.Game.Core.Entry;
using StreetGrill.Game.Core.Panels;
using StreetGrill.Game.Interaction.Rewards;
using StreetGrill.Game.Restaurant.Anchors;
using StreetGrill.Game.Restaurant.Looks;
using StreetGrill.Game.Tests.Interaction.Zones;
using Xunit;

namespace StreetGrill.Game.Tests.Restaurant.Anchors;

/// <summary>A rewarded-ad pickup is the player's: a worker walking over it neither takes it nor opens the offer.</summary>
public sealed class AdPickupActorTests
{
    [Fact]
    public void A_worker_standing_on_a_shown_pickup_leaves_it_for_the_player()
    {
        using var s = new AnchorScene();
        var go = new GameObject(s.World, "pickup");
        go.Transform.Position = new Vector3(4f, 0f, 3f);
        var model = new GameObject(s.World, GetADReward.ModelName, go.Transform);
        PropLooks.AdPickup(new GameObject(s.World, "money", model.Transform), gold: false);
        PropLooks.AdPickup(new GameObject(s.World, "gold", model.Transform), gold: true);
        var pickup = go.AddComponent<GetADReward>();
        ADRewardWiring.Attach(pickup);
        s.Step(2);
        // The reward is what makes the pickup show; without it the final IsShow check would fail
        // with no worker involved.
        pickup.SetReward(0, 500);

        var worker = new GameObject(s.World, "Worker");
        // Same X and Z as the pickup and half a unit up, so the worker overlaps it from the start
        // and needs no walking.
        worker.Transform.Position = go.Transform.Position + new Vector3(0f, 0.5f, 0f);
        worker.AddComponent<Rigidbody>();
        worker.AddComponent<SphereCollider>().Radius = 0.3f;
        worker.AddComponent<TestWorker>();
        s.Seconds(1f);
        Assert.True(pickup.IsShow, "a worker took the player's pickup");
        Assert.Null(GameEntry.UI.GetUI(nameof(UIGetADReward)));
    }
}
