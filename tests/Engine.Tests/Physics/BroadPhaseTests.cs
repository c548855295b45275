/*
 * Compares the trigger contacts reported by the physics step with a plain test of each zone
 * against each body. Zones carry an Inside recorder that turns enter and exit calls into a set of
 * current contacts. On each of 300 frames the test changes bodies and zones at random, steps the
 * world, and demands that the sets agree with the overlaps it computes itself. A missed enter or
 * exit shows as a difference between the two on that frame.
 */
using System.Numerics;
using StreetGrill.Engine.Physics;
using StreetGrill.Engine.Scene;
using Xunit;

namespace StreetGrill.Engine.Tests.Physics;

public class BroadPhaseTests
{
    /// <summary>Keeps the set of colliders currently inside from enter and exit calls, and fails on a double enter or a stray exit.</summary>
    private sealed class Inside : Component, ITriggerHandler
    {
        public readonly HashSet<Collider> Now = new();

        public void OnTriggerEnter(Collider other) => Assert.True(Now.Add(other), $"{GameObject.Name}: second enter of {other.GameObject.Name}");

        public void OnTriggerExit(Collider other) => Assert.True(Now.Remove(other), $"{GameObject.Name}: exit of {other.GameObject.Name} never entered");
    }

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    public void Grid_contacts_match_testing_every_pair_while_things_move_resize_and_switch(int seed)
    {
        var world = new World(seed);
        var rng = new Random(seed);
        float R(float lo, float hi) => lo + rng.NextSingle() * (hi - lo);
        var zones = new List<(Collider c, Inside rec)>();
        for (int i = 0; i < 120; i++)
        {
            var go = new GameObject("zone" + i);
            go.Transform.Position = new Vector3(R(-30, 30), R(0, 2), R(-30, 30));
            // All zones are turned about the vertical and every fifth is tilted too, so upright
            // bounds and real shapes differ and bounds alone would report false contacts.
            go.Transform.Rotation = MathUtil.FromEulerDegrees(new Vector3(0, R(0, 90), i % 5 == 0 ? R(0, 40) : 0));
            Collider c = (i % 3) switch
            {
                0 => go.AddComponent<BoxCollider>(),
                1 => go.AddComponent<SphereCollider>(),
                _ => go.AddComponent<CapsuleCollider>(),
            };
            // Only i = 0 and i = 60 are both boxes and multiples of 20, which gives two zones 20
            // to 40 m wide that stretch over much of the field.
            if (c is BoxCollider b) b.Size = i % 20 == 0 ? new Vector3(R(20, 40), 2, R(20, 40)) : new Vector3(R(0.5f, 4), R(0.5f, 2), R(0.5f, 4));
            if (c is SphereCollider s) s.Radius = R(0.3f, 2);
            if (c is CapsuleCollider k) { k.Radius = R(0.2f, 1); k.Height = R(1, 5); k.Direction = (CapsuleDirection)(i % 3); }
            c.IsTrigger = true;
            zones.Add((c, go.AddComponent<Inside>()));
        }
        var bodies = new List<Collider>();
        for (int i = 0; i < 30; i++)
        {
            var go = new GameObject("body" + i);
            go.Transform.Position = new Vector3(R(-30, 30), 1, R(-30, 30));
            go.AddComponent<Rigidbody>();
            Collider c = i % 2 == 0 ? go.AddComponent<SphereCollider>() : go.AddComponent<BoxCollider>();
            bodies.Add(c);
        }

        int touching = 0;
        for (int frame = 0; frame < 300; frame++)
        {
            foreach (var b in bodies)
            {
                int roll = rng.Next(100);
                // Out of 100 rolls, 60 nudge the body, 3 send it anywhere on the field, 3 switch
                // its collider on or off, and 2 resize it if it is a box. The rest leave it still,
                // so contacts that persist without movement are covered too.
                if (roll < 60) b.Transform.Position += new Vector3(R(-0.5f, 0.5f), R(-0.1f, 0.1f), R(-0.5f, 0.5f));
                else if (roll < 63) b.Transform.Position = new Vector3(R(-30, 30), 1, R(-30, 30));
                else if (roll < 66) b.Enabled = !b.Enabled;
                else if (roll < 68 && b is BoxCollider box) box.Size = rng.Next(2) == 0 ? new Vector3(R(10, 30), 1, R(10, 30)) : Vector3.One;
            }
            if (frame % 10 == 0) zones[rng.Next(zones.Count)].c.Transform.Position += new Vector3(R(-3, 3), 0, R(-3, 3));
            // The step comes after the changes and before the comparison, so both sides look at
            // the same positions.
            world.Step(1f / 60f);

            foreach (var (zone, rec) in zones)
                foreach (var b in bodies)
                {
                    // A disabled collider counts as touching nothing, so switching it off must
                    // bring an exit. The bounds test cheaply rejects distant pairs before the
                    // exact shape test.
                    bool overlap = b.Enabled && zone.Bounds.Intersects(b.Bounds) && Geometry.Overlap(in zone.Shape, in b.Shape);
                    if (overlap != rec.Now.Contains(b))
                        Assert.Fail($"frame {frame}: {zone.GameObject.Name} and {b.GameObject.Name} overlap {overlap} but reported {!overlap}");
                    if (overlap) touching++;
                }
        }
        // Two empty results would also agree, so the test requires plenty of real contacts over
        // the run.
        Assert.True(touching > 3000, $"only {touching} contacts seen");
    }
}
