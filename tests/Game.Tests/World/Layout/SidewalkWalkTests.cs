using System.Numerics;
using StreetGrill.Engine.Input;
using StreetGrill.Engine.Physics;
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

    private static void Walk(RestaurantGame g, CharacterController cc, Key key, float goal, List<(string Kind, float X, float Z)> posts)
    {
        float start = g.Player.Transform.Position.X;
        float sign = MathF.Sign(goal - start);
        g.Input.SetKey(key, true);
        var last = g.Player.Transform.Position;
        int still = 0;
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
            last = p;
        }
        g.Input.SetKey(key, false);
        g.Step();
        var end = g.Player.Transform.Position;
        Assert.True((goal - end.X) * sign <= 0f, $"the walk with {key} ended at {end}, short of x = {goal}");
        Assert.InRange(end.Z, -11f, -8.9f);
    }
}
