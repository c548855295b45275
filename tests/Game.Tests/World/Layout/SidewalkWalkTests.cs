using System.Numerics;
using StreetGrill.Engine.Input;
using StreetGrill.Engine.Physics;
using StreetGrill.Engine.Rendering;
using StreetGrill.Game.Core.Data;
using StreetGrill.Game.Restaurant.Layout;
using StreetGrill.Game.Tests.Core.Launch;
using Xunit;

namespace StreetGrill.Game.Tests.Restaurant.Layout;

/// <summary>The real game: the cook walks the whole sidewalk on the arrow keys, past every lamp post and tree.</summary>
public sealed class SidewalkWalkTests
{
    private const float West = -43f, East = 37f;

    /// <summary>The x of every lamp post and tree along the kerb, from the plan.</summary>
    private static List<(string Kind, float X, float Z)> KerbPosts(SceneLayout layout)
    {
        var posts = new List<(string, float, float)>();
        foreach (var d in layout.Description.Decor)
            if (d.Kind is "StreetLamp" or "Tree") posts.Add((d.Kind, d.Pos[0], d.Pos[2]));
        return posts;
    }

    // Lanes across the sidewalk: a shoulder to the kerb, through the line of posts and trees, and further in.
    [Theory]
    [InlineData(-10.6f)]
    [InlineData(-10.72f)]
    [InlineData(-10.4f)]
    [InlineData(-9.9f)]
    public void Holding_an_arrow_key_walks_the_cook_along_the_sidewalk_past_every_post_and_tree_both_ways(float lane)
    {
        using var g = new RestaurantGame();
        g.RunToPlay();
        var posts = KerbPosts(g.Layout);
        Assert.True(posts.Count >= 15, $"the plan has only {posts.Count} lamps and trees on the kerb");
        var cc = g.Player.GetComponent<CharacterController>()!;
        g.Player.Transform.Position = new Vector3(West, 0f, lane);
        g.Step();

        Walk(g, cc, Key.D, East, posts);
        Walk(g, cc, Key.A, West, posts);
    }

    [Fact]
    public void Walking_under_the_stall_awning_and_along_its_back_keeps_the_cook_in_sight()
    {
        using var g = new RestaurantGame();
        g.RunToPlay();
        var stall = g.Layout.GetRoom(RoomID.外带厨房1)!;
        var occluders = g.World.FindObjectsOfType<OccluderFade>();
        var awning = occluders.OfType<RoofFade>().Single(f => stall.Contains(f.Transform.Position));
        // From the stall's front under the roof to its back, then along the back both ways.
        // Up the aisle between the first grill and the counter, which both stand solid from the start.
        g.Player.Transform.Position = new Vector3(awning.Transform.Position.X - 0.3f, 0f, -8.5f);
        g.Step();
        int hidden = 0, faded = 0;
        foreach (var (key, frames) in new[] { (Key.W, 150), (Key.D, 60), (Key.A, 120), (Key.S, 150) })
        {
            g.Input.SetKey(key, true);
            for (int i = 0; i < frames; i++)
            {
                g.Step();
                var p = g.Player.Transform.Position;
                hidden = HiddenBy(occluders, p) is { } ? hidden + 1 : 0;
                Assert.True(hidden < 20, $"the cook at {p} has been hidden by {HiddenBy(occluders, p)?.GameObject.Name} for a third of a second");
                if (awning.Alpha < 0.5f) faded++;
            }
            g.Input.SetKey(key, false);
        }
        Assert.True(faded > 30, "the awning never faded while the cook walked under it");
        g.Step(40);
        Assert.Equal(1f, awning.Alpha, 3);
    }

    /// <summary>An occluder still mostly opaque across the camera's sight line to the cook's waist, or null.</summary>
    private static OccluderFade? HiddenBy(List<OccluderFade> occluders, Vector3 feet)
    {
        var eye = Camera.Main!.Transform.Position;
        for (int i = 0; i < occluders.Count; i++)
        {
            var box = occluders[i].PartsBounds;
            if (occluders[i].Alpha > 0.5f && OccluderFade.SegmentHits(eye, feet + new Vector3(0f, 0.7f, 0f), in box)) return occluders[i];
        }
        return null;
    }

    private static void Walk(RestaurantGame g, CharacterController cc, Key key, float goal, List<(string Kind, float X, float Z)> posts)
    {
        float start = g.Player.Transform.Position.X;
        float sign = MathF.Sign(goal - start);
        g.Input.SetKey(key, true);
        var last = g.Player.Transform.Position;
        int still = 0, hidden = 0;
        var occluders = g.World.FindObjectsOfType<OccluderFade>();
        for (int frame = 0; frame < 60 * 45 && (goal - g.Player.Transform.Position.X) * sign > 0f; frame++)
        {
            g.Step();
            var p = g.Player.Transform.Position;
            foreach (var (kind, x, z) in posts)
            {
                float gap = new Vector2(p.X - x, p.Z - z).Length() - cc.Radius - (DecorFactory.RoundRadius(kind) ?? 0f);
                Assert.True(gap > -0.02f, $"the cook at {p} stands {-gap:0.00} m into the {kind} at ({x}, {z})");
            }
            still = new Vector2(p.X - last.X, p.Z - last.Z).Length() < 0.01f ? still + 1 : 0;
            Assert.True(still < 30, $"the cook is stuck at {p} walking with {key}");
            hidden = HiddenBy(occluders, p) is { } by ? hidden + 1 : 0;
            Assert.True(hidden < 20, $"the cook at {p} has been hidden by {HiddenBy(occluders, p)?.GameObject.Name} for a third of a second");
            last = p;
        }
        g.Input.SetKey(key, false);
        g.Step();
        var end = g.Player.Transform.Position;
        Assert.True((goal - end.X) * sign <= 0f, $"the walk with {key} ended at {end}, short of x = {goal}");
        Assert.InRange(end.Z, -11f, -8.9f);
    }
}
