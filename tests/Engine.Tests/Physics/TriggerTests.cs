/*
 * Checks when trigger contacts begin and end, and which objects hear of them. Zone makes a static
 * trigger box and Walker a character controller, each with a TriggerRecorder on the same object,
 * so both sides of a contact can be compared. Changes to transforms, layers or active state show
 * up in the logs only after the next world step, so each test makes a change, steps, then reads.
 * Logs are cleared where an earlier enter would blur the result.
 */
using System.Numerics;
using StreetGrill.Engine.Physics;
using StreetGrill.Engine.Scene;
using Xunit;

namespace StreetGrill.Engine.Tests.Physics;

public class TriggerTests
{
    private const float Dt = 1f / 60f;

    /// <summary>
    /// Has no rigidbody, so the zone counts as static and needs a walker or a rigidbody on the
    /// other side to report anything.
    /// </summary>
    private static (GameObject go, TriggerRecorder rec) Zone(string name, Vector3 pos, Vector3 size)
    {
        var go = new GameObject(name);
        go.Transform.Position = pos;
        var box = go.AddComponent<BoxCollider>();
        box.Size = size;
        box.IsTrigger = true;
        return (go, go.AddComponent<TriggerRecorder>());
    }

    /// <summary>
    /// The controller alone is enough to make contacts; no rigidbody or separate collider is added.
    /// </summary>
    private static (GameObject go, TriggerRecorder rec) Walker(string name, Vector3 pos, int layer = 6)
    {
        var go = new GameObject(name) { Layer = layer };
        go.Transform.Position = pos;
        go.AddComponent<CharacterController>();
        return (go, go.AddComponent<TriggerRecorder>());
    }

    [Fact]
    public void A_walker_entering_and_leaving_a_zone_gets_one_enter_and_one_exit_on_both_sides()
    {
        var world = new World();
        var (_, zone) = Zone("zone", new Vector3(0, 0.5f, 0), new Vector3(2, 1, 2));
        var (player, self) = Walker("player", new Vector3(-5, 0, 0));
        // 120 steps of 0.1 carry the walker from x = -5 to 7, right through the zone between -1
        // and 1. Many ticks are spent inside, yet only one enter may be logged.
        for (int i = 0; i < 120; i++)
        {
            player.Transform.Position += new Vector3(0.1f, 0, 0);
            world.Step(Dt);
        }
        Assert.Equal(new[] { "enter:player", "exit:player" }, zone.EntersAndExits());
        Assert.Equal(new[] { "enter:zone", "exit:zone" }, self.EntersAndExits());
        Assert.Contains("stay:player", zone.Log);
    }

    [Theory]
    [InlineData("sphere")]
    [InlineData("capsule")]
    [InlineData("box")]
    public void Every_shape_with_a_rigidbody_touches_a_zone_only_when_it_overlaps(string shape)
    {
        var world = new World();
        var (_, zone) = Zone("zone", Vector3.Zero, new Vector3(2, 2, 2));
        var mover = new GameObject("mover");
        // Needed for a report at all: without it both colliders would be static, the case tested
        // next.
        mover.AddComponent<Rigidbody>();
        switch (shape)
        {
            case "sphere": mover.AddComponent<SphereCollider>().Radius = 0.5f; break;
            case "capsule": var c = mover.AddComponent<CapsuleCollider>(); c.Radius = 0.5f; c.Height = 2f; c.Direction = CapsuleDirection.X; break;
            default: mover.AddComponent<BoxCollider>().Size = Vector3.One; break;
        }
        // Just outside: the sphere's nearest point is 0.1 beyond the zone's face (the capsule lies along X, reaching 1 from its centre).
        float reach = shape == "capsule" ? 1f : 0.5f;
        mover.Transform.Position = new Vector3(1f + reach + 0.1f, 0, 0);
        world.Step(Dt);
        Assert.Empty(zone.Log);
        // The mover's near edge goes from 1.1 to 0.9 while the zone's face is at 1, so 0.1 of
        // overlap must be enough.
        mover.Transform.Position = new Vector3(1f + reach - 0.1f, 0, 0);
        world.Step(Dt);
        // Compares the whole log, stays included, so the tick that reports an enter must not also
        // report a stay.
        Assert.Equal(new[] { "enter:mover" }, zone.Log);
    }

    [Fact]
    public void Two_static_colliders_never_report_a_contact()
    {
        var world = new World();
        var (_, zone) = Zone("zone", Vector3.Zero, new Vector3(2, 2, 2));
        // Left at the origin like the zone, so the two overlap throughout; the silence comes from
        // neither having a body or controller.
        var wall = new GameObject("wall");
        wall.AddComponent<BoxCollider>();
        world.Run(3, Dt);
        Assert.Empty(zone.Log);
    }

    /// <summary>
    /// A layer is reported when its bit is in include and not in exclude. Layer 0 fails an include
    /// of only bit 6; layer 6 is refused when excluded even though include is -1, so exclude wins;
    /// layer 3 is untouched by excluding 6.
    /// </summary>
    [Theory]
    [InlineData(6, -1, 0, true)]
    [InlineData(0, 1 << 6, 0, false)]
    [InlineData(6, 1 << 6, 0, true)]
    [InlineData(6, -1, 1 << 6, false)]
    [InlineData(3, -1, 1 << 6, true)]
    public void A_zone_reports_only_layers_its_masks_accept(int walkerLayer, int include, int exclude, bool reported)
    {
        var world = new World();
        var (zoneGo, zone) = Zone("zone", Vector3.Zero, new Vector3(2, 2, 2));
        var box = zoneGo.GetComponent<BoxCollider>()!;
        box.IncludeLayers = include;
        box.ExcludeLayers = exclude;
        var (_, self) = Walker("walker", Vector3.Zero, walkerLayer);
        world.Step(Dt);
        // The masks are set on the zone's collider alone, yet they must silence the walker's side
        // as well.
        Assert.Equal(reported, zone.Log.Contains("enter:walker"));
        Assert.Equal(reported, self.Log.Contains("enter:zone"));
    }

    [Fact]
    public void A_layer_mask_is_built_from_layer_numbers_and_names()
    {
        Assert.Equal(1 << 6 | 1 << 15, LayerMask.GetMask(6, 15).Value);
        // Names are registered on the type and not on a world, so this one can outlast the test.
        LayerMask.SetLayerName(9, "Food");
        // An unknown name adds no bit and does not throw.
        Assert.Equal(1 << 9, LayerMask.GetMask("Food", "NoSuchLayer").Value);
        Assert.True(((LayerMask)0x8000).Contains(15));
        // Layers run from 0 to 31. C# takes an int shift count modulo 32, so an unchecked 1 << 32
        // would quietly give layer 0.
        Assert.Throws<ArgumentOutOfRangeException>(() => LayerMask.GetMask(32));
    }

    public enum Leave { DisableCollider, Deactivate, Destroy, MoveAway, DeactivateParent }

    /// <summary>
    /// Runs each way of leaving from the zone's side and from the walker's, except for the parent
    /// case, which is tried with the zone only.
    /// </summary>
    [Theory]
    [InlineData(Leave.DisableCollider, true)]
    [InlineData(Leave.Deactivate, true)]
    [InlineData(Leave.Destroy, true)]
    [InlineData(Leave.MoveAway, true)]
    [InlineData(Leave.DeactivateParent, true)]
    [InlineData(Leave.DisableCollider, false)]
    [InlineData(Leave.Deactivate, false)]
    [InlineData(Leave.Destroy, false)]
    [InlineData(Leave.MoveAway, false)]
    public void Leaving_while_inside_delivers_exit_next_tick_to_the_side_still_alive(Leave how, bool zoneLeaves)
    {
        var world = new World();
        var holder = new GameObject("holder");
        var (zoneGo, zone) = Zone("zone", Vector3.Zero, new Vector3(2, 2, 2));
        var (walkerGo, walker) = Walker("walker", Vector3.Zero);
        var leaving = zoneLeaves ? zoneGo : walkerGo;
        var leavingRec = zoneLeaves ? zone : walker;
        var staying = zoneLeaves ? walker : zone;
        // Parented in all cases so that switching off the holder can take the leaver with it,
        // without touching the other side.
        leaving.Transform.SetParent(holder.Transform);
        world.Step(Dt);
        Assert.Single(staying.Log, l => l.StartsWith("enter:"));

        // Removes the first tick's enters, so that what is logged from here on comes from the
        // leaving alone.
        staying.Log.Clear();
        leavingRec.Log.Clear();
        switch (how)
        {
            case Leave.DisableCollider: leaving.GetComponent<Collider>()!.Enabled = false; break;
            case Leave.Deactivate: leaving.SetActive(false); break;
            case Leave.Destroy: GameObject.Destroy(leaving); break;
            case Leave.MoveAway: leaving.Transform.Position = new Vector3(50, 0, 0); break;
            case Leave.DeactivateParent: holder.SetActive(false); break;
        }
        // The second tick would show up an exit that is delivered twice.
        world.Step(Dt);
        world.Step(Dt);

        Assert.Equal(new[] { "exit:" + leaving.Name }, staying.EntersAndExits());
        // The side that left hears of it only while it is still active and alive.
        bool leaverAlive = how is Leave.DisableCollider or Leave.MoveAway;
        Assert.Equal(leaverAlive ? new[] { "exit:" + (zoneLeaves ? "walker" : "zone") } : Array.Empty<string>(), leavingRec.EntersAndExits());
    }

    [Fact]
    public void Switching_a_zone_off_and_on_within_a_frame_reports_the_walker_inside_afresh()
    {
        var world = new World();
        var (zoneGo, zone) = Zone("zone", Vector3.Zero, new Vector3(2, 2, 2));
        Walker("walker", Vector3.Zero);
        world.Step(Dt);
        zone.Log.Clear();
        var box = zoneGo.GetComponent<BoxCollider>()!;
        // The box ends as it began and no tick falls in between, so comparing overlaps before and
        // after would show no change. The old contact must still be closed before the new one
        // opens.
        box.Enabled = false;
        box.Enabled = true;
        world.Step(Dt);
        Assert.Equal(new[] { "exit:walker", "enter:walker" }, zone.EntersAndExits());
    }

    [Fact]
    public void Reactivating_a_zone_a_frame_later_gives_a_walker_inside_a_fresh_enter()
    {
        var world = new World();
        var (zoneGo, zone) = Zone("zone", Vector3.Zero, new Vector3(2, 2, 2));
        var (_, walker) = Walker("walker", Vector3.Zero);
        world.Step(Dt);
        zoneGo.SetActive(false);
        world.Step(Dt);
        zoneGo.SetActive(true);
        world.Step(Dt);
        Assert.Equal(new[] { "enter:zone", "exit:zone", "enter:zone" }, walker.EntersAndExits());
        // The zone's recorder sits on the object that was switched off, so it misses the exit and
        // logs two enters in a row. The walker stays active and hears all three events.
        Assert.Equal(new[] { "enter:walker", "enter:walker" }, zone.EntersAndExits());
    }

    [Fact]
    public void A_rotated_box_counts_its_own_outline_not_its_bounds()
    {
        var world = new World();
        var (zoneGo, zone) = Zone("zone", Vector3.Zero, new Vector3(2, 2, 2));
        // The turned outline holds points with |x| + |z| up to 1.414. The probe at (1, 1) sums to
        // 2 and is outside; at (1.3, 0) it is inside, though an unturned box would end at x = 1.
        zoneGo.Transform.Rotation = MathUtil.FromEulerDegrees(new Vector3(0, 45, 0));
        var mover = new GameObject("probe");
        mover.AddComponent<Rigidbody>();
        mover.AddComponent<SphereCollider>().Radius = 0.05f;
        // Inside the rotated box's bounds (half 1.414) but outside the box near its bounding corner.
        mover.Transform.Position = new Vector3(1.0f, 0, 1.0f);
        world.Step(Dt);
        Assert.Empty(zone.Log);
        mover.Transform.Position = new Vector3(1.3f, 0, 0);
        world.Step(Dt);
        Assert.Equal(new[] { "enter:probe" }, zone.Log);
    }

    [Fact]
    public void A_handler_on_the_rigidbody_object_hears_the_contacts_of_child_colliders()
    {
        var world = new World();
        var (_, zone) = Zone("zone", Vector3.Zero, new Vector3(2, 2, 2));
        var body = new GameObject("body");
        body.AddComponent<Rigidbody>();
        var bodyRec = body.AddComponent<TriggerRecorder>();
        // The collider is on the child and the rigidbody and recorder on the parent. The zone's
        // log names the collider's own object, hand, while the callback for that contact reaches
        // the parent.
        var hand = new GameObject("hand", body.Transform);
        hand.AddComponent<SphereCollider>().Radius = 0.2f;
        // Moving the parent carries the hand along; the tick out here shows that contact begins
        // only on arrival.
        body.Transform.Position = new Vector3(10, 0, 0);
        world.Step(Dt);
        body.Transform.Position = Vector3.Zero;
        world.Step(Dt);
        Assert.Equal(new[] { "enter:hand" }, zone.Log);
        Assert.Equal(new[] { "enter:zone" }, bodyRec.Log);
    }

    [Fact]
    public void A_disabled_handler_hears_nothing_and_a_throwing_one_does_not_stop_the_others()
    {
        var world = new World();
        var (zoneGo, zone) = Zone("zone", Vector3.Zero, new Vector3(2, 2, 2));
        // Added before the second recorder, so if handlers are called in the order they were
        // added, the exception comes first and must be contained for the later one to hear its
        // enter.
        zoneGo.AddComponent<Throwing>();
        var late = zoneGo.AddComponent<TriggerRecorder>();
        // Switched off before the first tick, so not even the initial enter may reach it.
        zone.Enabled = false;
        Walker("walker", Vector3.Zero);
        world.Step(Dt);
        Assert.Empty(zone.Log);
        Assert.Equal(new[] { "enter:walker" }, late.Log);
    }

    private sealed class Throwing : Component, ITriggerHandler
    {
        public void OnTriggerEnter(Collider other) => throw new InvalidOperationException("boom");

        /// <summary>
        /// Empty because the interface demands it; only the enter is meant to throw.
        /// </summary>
        public void OnTriggerExit(Collider other) { }
    }
}
