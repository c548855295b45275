/*
 * Gives the layout tests the shipped plan, its room data and a world built from it. A test usually
 * calls Build, changes the room locks through the returned layout, and then asks Nav for
 * navigation that takes those changes in. Reaches combines both navigation queries into one answer
 * with a reason for the failure message.
 */
using System.Numerics;
using StreetGrill.Engine.Data;
using StreetGrill.Engine.Navigation;
using StreetGrill.Engine.Scene;
using StreetGrill.Game.Core.Data;
using StreetGrill.Game.Restaurant.Layout;
using StreetGrill.Game.Restaurant.Layout.Description;
using StreetGrill.Game.Tests.Core;

namespace StreetGrill.Game.Tests.Restaurant.Layout;

/// <summary>The shipped plan, its rooms' data, and a fresh world with the plan built into it.</summary>
internal static class LayoutFixture
{
    public static DataFolder Content => new(TestGame.ShippedContent);

    public static SceneDescription Description() => SceneBuilder.Load(Content);

    /// <summary>
    /// Room IDs must be present and unique, since ToDictionary throws on a null or repeated key.
    /// </summary>
    public static Dictionary<string, RoomData> RoomData() =>
        Content.ReadArray<RoomData>("JsonData/Room.json").ToDictionary(r => r.ID!, r => r);

    public static (World World, SceneLayout Layout) Build()
    {
        var world = new World(3);
        // The new world is made the current one before the plan is built into it.
        world.MakeCurrent();
        return (world, SceneBuilder.Build(world, Description()));
    }

    public static IEnumerable<RoomID> AllRooms() => Enum.GetValues<RoomID>().Where(r => r != RoomID.None);

    /// <summary>
    /// Call this again after each change of locks, because it finishes the pending updates before
    /// handing the system out.
    /// </summary>
    public static NavigationSystem Nav(World world)
    {
        var nav = NavigationSystem.Of(world);
        nav.ForcePendingUpdates();
        return nav;
    }

    /// <summary>Whether a walk from <paramref name="from"/> reaches a walkable point inside the room.</summary>
    public static bool Reaches(NavigationSystem nav, Vector3 from, RoomShell room, out string why)
    {
        why = "";
        // The nearest walkable point to the centre of a closed or filled room can lie outside it,
        // so finding a point is not enough: it must also be inside the room.
        if (!nav.SamplePosition(room.Center, out var target) || !room.Contains(target))
        {
            why = $"{room.RoomID}: no walkable ground inside the room near its centre (nearest {target})";
            return false;
        }
        var corners = new List<Vector3>();
        var status = nav.FindPath(from, target, corners, out var end);
        if (status == PathStatus.Complete) return true;
        // A path can stop short of its target, so the message gives the point where it ended.
        why = $"{room.RoomID}: path {status}, ends at {end} instead of {target}";
        return false;
    }
}
