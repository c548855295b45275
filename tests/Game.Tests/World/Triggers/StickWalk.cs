using System.Numerics;
using StreetGrill.Engine.Navigation;
using StreetGrill.Game.Core.Launch;
using StreetGrill.Game.Tests.Core.Launch;
using Xunit;

namespace StreetGrill.Game.Tests.Restaurant.Triggers;

/// <summary>Walks the cook of a <see cref="RestaurantGame"/> with the joystick, the way a player does.</summary>
internal static class StickWalk
{
    /// <summary>Holds the joystick towards a world direction (the camera looks north, so screen up is +Z).</summary>
    public static void Steer(RestaurantGame g, Vector3 direction)
    {
        var centre = StickCentre(g);
        float range = g.Input.ScreenSize.X * 0.11f;
        var d = new Vector2(direction.X, direction.Z);
        if (d.LengthSquared() > 1e-6f) d = Vector2.Normalize(d);
        g.Input.SetPointer(centre + new Vector2(d.X, -d.Y) * range, true);
    }

    /// <summary>Presses the joystick down at its centre (the drag after it steers).</summary>
    public static void Press(RestaurantGame g, Action? eachFrame = null)
    {
        g.Input.SetPointer(StickCentre(g), true);
        g.Step(1, eachFrame);
    }

    public static void Release(RestaurantGame g, Action? eachFrame = null)
    {
        g.Input.SetPointer(StickCentre(g), false);
        g.Step(1, eachFrame);
    }

    /// <summary>
    /// Walks along the path-finder's corners to <paramref name="goal"/> with the stick held down, calling
    /// <paramref name="eachFrame"/> after every frame; fails when the cook stops moving or takes over 20 s.
    /// </summary>
    public static void WalkTo(RestaurantGame g, Vector3 goal, Action? eachFrame = null)
    {
        var nav = NavigationSystem.Of(g.World);
        nav.ForcePendingUpdates();
        var corners = new List<Vector3>();
        var from = g.Player.Transform.Position;
        Assert.True(nav.SamplePosition(goal, out var end), $"no floor at {goal}");
        Assert.Equal(PathStatus.Complete, nav.FindPath(from, end, corners, out _));
        float speed = g.Player.GetComponent<PlayerController>()!.RuntimeSpeed;
        Press(g, eachFrame);
        int next = 0, stuck = 0;
        var last = g.Player.Transform.Position;
        for (int frame = 0; next < corners.Count; frame++)
        {
            Assert.True(frame < 60 * 20, $"the cook did not reach {goal} in 20 s (at {g.Player.Transform.Position})");
            var to = corners[next] - g.Player.Transform.Position;
            to.Y = 0f;
            if (to.Length() < 0.3f) { next++; continue; }
            Steer(g, to);
            g.Step(1, eachFrame);
            var now = g.Player.Transform.Position;
            stuck = Flat(now - last) < speed / 60f * 0.2f ? stuck + 1 : 0;
            Assert.True(stuck < 60, $"the cook is stuck at {now} on the way to {goal}");
            last = now;
        }
        Release(g, eachFrame);
    }

    private static Vector2 StickCentre(RestaurantGame g) => new(g.Input.ScreenSize.X * 0.5f, g.Input.ScreenSize.Y * 0.73f);

    private static float Flat(Vector3 v) => new Vector2(v.X, v.Z).Length();
}
