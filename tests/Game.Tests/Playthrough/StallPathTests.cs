using System.Numerics;
using StreetGrill.Engine.Navigation;
using StreetGrill.Game.Core.Data;
using StreetGrill.Game.Restaurant.Cooking;
using StreetGrill.Game.Restaurant.Unlockable;
using StreetGrill.Game.Tests.Core.Launch;
using Xunit;

namespace StreetGrill.Game.Tests.Playthrough;

/// <summary>
/// What is solid in a bought stall is solid for the path-finder too (its trash can, its awning's corner posts):
/// planned paths go round them, so the pilot walking from the street through the stall to the pay zone behind it
/// arrives instead of sticking on them.
/// </summary>
public class StallPathTests
{
    [Fact]
    public void The_cook_walks_through_a_bought_stall_to_the_pay_zone_behind_it_round_its_trash_can_and_posts()
    {
        using var g = new RestaurantGame();
        g.RunToPlay();
        foreach (var room in g.World.FindObjectsOfType<RoomBase>(includeInactive: true))
            if (room.RoomID == RoomID.外带厨房2) room.DoUnlock();
        g.Step(5);
        var nav = NavigationSystem.Of(g.World);
        nav.ForcePendingUpdates();
        var stall = g.Layout.GetRoom(RoomID.外带厨房2)!;
        foreach (var can in g.World.FindObjectsOfType<TrashCan>())
        {
            if (!stall.Contains(can.Transform.Position)) continue;
            Assert.True(nav.SamplePosition(can.Transform.Position, out var free));
            var d = free - can.Transform.Position;
            Assert.True(new Vector2(d.X, d.Z).Length() > 0.27f, $"the trash can's middle {can.Transform.Position} is walkable floor");
        }
        // The dining kitchen's pay zone stands just behind the second stall.
        var zone = new Vector3(-12f, 0f, -1.6f);
        var pilot = new Pilot(g);
        Assert.True(pilot.WalkTo(new Vector3(-12f, 0f, -11f), near: 0.4f), "the cook never reached the street");
        Assert.True(pilot.WalkTo(zone, near: 0.4f, seconds: 30f), $"the cook stuck at {g.Player.Transform.Position} on the way to {zone}");
    }
}
