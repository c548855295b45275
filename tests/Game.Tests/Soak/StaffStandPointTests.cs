using StreetGrill.Engine.Data;
using StreetGrill.Game.Core.Data;
using StreetGrill.Game.Restaurant.Layout;
using StreetGrill.Game.Tests.Core;
using Xunit;

namespace StreetGrill.Game.Tests.Soak;

public class StaffStandPointTests
{
    /// <summary>
    /// Each hire takes its room's next stand point; a room with fewer points than the staff table hires into it
    /// leaves the later workers without a starting place (and logs an error for each).
    /// </summary>
    [Fact]
    public void Every_room_of_the_floor_plan_has_a_stand_point_for_every_worker_the_staff_table_hires_into_it()
    {
        var world = new Engine.Scene.World(1);
        world.MakeCurrent();
        var content = new DataFolder(TestGame.ShippedContent);
        var layout = SceneBuilder.Build(world, content);
        var staff = content.ReadArray<StaffData>("JsonData/Staff.json");
        var hires = new Dictionary<string, int>(StringComparer.Ordinal);
        foreach (var s in staff)
            if (!string.IsNullOrEmpty(s.RoomId)) hires[s.RoomId] = hires.GetValueOrDefault(s.RoomId) + 1;
        var short_ = new List<string>();
        foreach (var (room, n) in hires)
        {
            var shell = layout.GetRoom(Enum.Parse<RoomID>(room));
            Assert.True(shell != null, "the staff table hires into " + room + ", which the plan does not hold");
            if (shell.StandPoints.Count < n) short_.Add($"{room}: {shell.StandPoints.Count} stand points for {n} hires");
        }
        Assert.True(short_.Count == 0, string.Join("\n", short_));
    }
}
