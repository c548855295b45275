/*
 * Plans the route straight on the navigation first, then has the pilot walk it out and back by
 * joystick, so a blocked floor plan fails at its own assertion, before any steering is tried.
 */
using System.Numerics;
using StreetGrill.Game.Core.Data;
using StreetGrill.Game.Core.Entry;
using StreetGrill.Game.Tests.Core.Launch;
using Xunit;

namespace StreetGrill.Game.Tests.Playthrough;

/// <summary>The pilot walks the real floor plan with the joystick only, round corners and through doors.</summary>
public class PilotTests
{
    [Fact]
    public void The_cook_walks_from_the_stall_through_the_door_to_the_far_side_of_the_dining_room_and_back()
    {
        using var g = new RestaurantGame();
        g.RunToPlay();
        GameEntry.Guide.ClearAllGuideForTest();
        foreach (var room in new[] { RoomID.二人用餐区, RoomID.四人用餐区 }) g.Layout.SetUnlocked(room, true);
        g.Step(2);
        var pilot = new Pilot(g);
        var start = g.Player.Transform.Position;
        var room2 = g.Layout.GetRoom(RoomID.四人用餐区)!;
        var nav = StreetGrill.Engine.Navigation.NavigationSystem.Of(g.World);
        nav.ForcePendingUpdates();
        Assert.True(nav.SamplePosition(room2.Transform.Position, out var goal));
        var corners = new List<Vector3>();
        // These corners only feed the failure message; the pilot plans its own path, again every
        // 20 frames.
        var status = nav.FindPath(start, goal, corners, out var end);
        Assert.True(status == StreetGrill.Engine.Navigation.PathStatus.Complete, $"{status} to {goal}, ends {end}: {string.Join(" ", corners)}");
        // The default 60 s gives each walk at most 3600 frames, and height is ignored when
        // measuring the 0.5 left to the goal.
        Assert.True(pilot.WalkTo(goal, near: 0.5f), $"the cook never reached {goal}; it stands at {g.Player.Transform.Position}");
        Assert.True(pilot.WalkTo(start, near: 0.5f), $"the cook never came back to {start}; it stands at {g.Player.Transform.Position}");
        Assert.True(GameEntry.Input.IsEnableInput);
    }
}
