/*
 * Checks how WorkerPoints hands out standing places by staff type, both as a list of distinct
 * positions and as a single one. Points builds a fresh set for each case, with X alone telling the
 * spots apart. A shortage gives a shorter list and one warning, and a single position falls back
 * to the origin.
 */
using System.Numerics;
using StreetGrill.Engine.Logging;
using StreetGrill.Engine.Scene;
using StreetGrill.Game.Core.Data;
using StreetGrill.Game.Restaurant.Anchors;
using Xunit;

namespace StreetGrill.Game.Tests.Restaurant.Layout;

public sealed class WorkerPointsPosTests
{
    // Chefs have three spots; two of the waiters' three points share one spot; porters have none.
    private static WorkerPoints Points()
    {
        var world = new World(9);
        world.MakeCurrent();
        var points = new GameObject(world, "WorkerPoints").AddComponent<WorkerPoints>();
        Transform At(float x)
        {
            var t = new GameObject(world, "point").Transform;
            t.Position = new Vector3(x, 0, 0);
            return t;
        }
        points.ChefStandPoints.AddRange(new[] { At(1), At(2), At(3) });
        points.WaiterStandPoints.AddRange(new[] { At(5), At(6), At(6) });
        return points;
    }

    /// <summary>
    /// Waiters have the spots 5, 6 and 6, so asking for three finds two and warns. A type with no
    /// points is not enough for a warning: the last row finds none and stays silent.
    /// </summary>
    [Theory]
    [InlineData(StaffType.厨师, 3, 3, false)]
    [InlineData(StaffType.厨师, 2, 2, false)]
    [InlineData(StaffType.服务员, 2, 2, false)]
    [InlineData(StaffType.服务员, 3, 2, true)]
    [InlineData(StaffType.搬运工, 1, 0, true)]
    [InlineData(StaffType.调酒师, 2, 0, false)]
    public void Distinct_stand_points_are_drawn_and_asking_for_more_than_there_are_ends_with_those_found(StaffType type, int count, int found, bool warned)
    {
        var points = Points();
        // Capture starts after the points are built, so the count covers the GetPos call alone.
        using var log = LogCapture.Start();

        var got = points.GetPos(type, count);

        Assert.Equal(found, got.Count);
        Assert.Equal(found, got.Distinct().Count());
        var warnings = log.TextsOf(LogLevel.Warning);
        Assert.Equal(warned ? 1 : 0, warnings.Count);
        if (warned) Assert.Contains($"<color=red>{type}</color>", warnings[0]);
    }

    [Theory]
    [InlineData(StaffType.厨师, new[] { 1f, 2f, 3f })]
    [InlineData(StaffType.服务员, new[] { 5f, 6f })]
    [InlineData(StaffType.搬运工, new[] { 0f })]
    [InlineData(StaffType.调酒师, new[] { 0f })]
    public void One_stand_point_is_one_of_the_kinds_points_or_the_origin_when_it_has_none(StaffType type, float[] xs)
    {
        var points = Points();
        // The pick may differ from call to call, so it is repeated; each one must be in the list.
        for (int i = 0; i < 20; i++)
        {
            var p = points.GetPos(type);
            Assert.Contains(p.X, xs);
            Assert.Equal(0f, p.Y);
        }
    }
}
