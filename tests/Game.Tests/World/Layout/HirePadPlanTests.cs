/*
 * Checks the floor plan's hire pads with everything in the restaurant unlocked. The test first
 * opens the rooms and stations and refreshes navigation, then matches the pads to the staff table.
 * After that it tests each pad for walkable ground, a path from the entrance and overlap with
 * other zones. Placement faults are collected and reported together, so one run shows all the pads
 * that need moving.
 */
using System.Numerics;
using StreetGrill.Engine.Navigation;
using StreetGrill.Engine.Physics;
using StreetGrill.Game.Interaction.Unlock;
using StreetGrill.Game.Interaction.Zones;
using StreetGrill.Game.Restaurant.Layout;
using StreetGrill.Game.Restaurant.Unlockable;
using StreetGrill.Game.Tests.Core.Launch;
using Xunit;

namespace StreetGrill.Game.Tests.Restaurant.Layout;

/// <summary>Where the floor plan puts the hire pads, with every room and station bought and every zone in place.</summary>
public sealed class HirePadPlanTests
{
    [Fact]
    public void Every_worker_has_a_pad_on_free_walkable_floor_that_touches_no_other_zone()
    {
        using var g = new RestaurantGame();
        g.RunToPlay();
        // Rooms are opened before stations, and inactive objects are searched too, since locked
        // ones may be hidden.
        foreach (var room in g.World.FindObjectsOfType<RoomBase>(includeInactive: true)) if (!room.IsUnlock) room.DoUnlock();
        foreach (var st in g.World.FindObjectsOfType<EquipmentBase>(includeInactive: true)) if (!st.IsUnlock) st.DoUnlock();
        g.Step(5);
        var nav = NavigationSystem.Of(g.World);
        // The unlocks change what can be walked on, so pending navigation work is finished before
        // the first query.
        nav.ForcePendingUpdates();

        var pads = g.World.FindObjectsOfType<InteractiveRecruitingStaff>(includeInactive: true);
        var staffed = new HashSet<string>();
        foreach (var pad in pads) staffed.Add(pad._staffID.ToString());
        foreach (var row in StreetGrill.Game.Core.Entry.GameEntry.Data.StaffDatas) Assert.Contains(row.ID!, staffed);

        var triggers = g.World.FindObjectsOfType<ZoneTriggerController>(includeInactive: true);
        var entrance = g.Layout.FindAnchor("EntorPos")!.Position;
        var faults = new List<string>();
        var corners = new List<Vector3>();
        foreach (var pad in pads)
        {
            var (lo, hi) = Extent(pad.GameObject.GetComponentInChildren<BoxCollider>(includeInactive: true)!);
            var at = pad.Transform.Position;
            // Only x and z are compared, so a height difference between pad and floor does not
            // matter; sideways the nearest walkable point may be 0.05 away.
            if (!nav.SamplePosition(at, out var free) || Vector2.Distance(new(free.X, free.Z), new(at.X, at.Z)) > 0.05f)
                faults.Add($"{pad.Transform.Parent!.GameObject.Name}: its middle {at} is not walkable floor");
            corners.Clear();
            if (nav.FindPath(entrance, at, corners, out _) != PathStatus.Complete) faults.Add($"{pad.Transform.Parent!.GameObject.Name}: not reached from the street");
            foreach (var t in triggers)
            {
                // Zones that belong to hire pads are skipped, the pad's own among them, which
                // would otherwise be reported as overlapping itself.
                if (t.Transform.Parent?.GameObject.GetComponent<InteractiveRecruitingStaff>() != null) continue;
                if (t.GetComponent<BoxCollider>() is not { } box) continue;
                var (olo, ohi) = Extent(box);
                // Two footprints overlap only if they do so on both axes. The comparisons are
                // strict, so spans 0..1 and 1..2 share an edge without counting as overlap.
                if (lo.X < ohi.X && olo.X < hi.X && lo.Z < ohi.Z && olo.Z < hi.Z)
                    faults.Add($"{pad.Transform.Parent!.GameObject.Name} at {at} overlaps the zone {t.Transform.Parent?.GameObject.Name} at {t.Transform.Position}");
            }
        }
        Assert.True(faults.Count == 0, string.Join("\n", faults.Distinct()));
    }

    // The box's footprint on the floor in world axes.
    private static (Vector3 Lo, Vector3 Hi) Extent(BoxCollider box)
    {
        var t = box.Transform;
        var half = box.Size * 0.5f;
        // The bounds start inside out, so the first corner replaces both.
        var lo = new Vector3(float.MaxValue);
        var hi = new Vector3(float.MinValue);
        for (int i = 0; i < 4; i++)
        {
            // The two low bits of i pick the signs: 0 is (-x, -z), 1 is (+x, -z), 2 is (-x, +z)
            // and 3 is (+x, +z). Taking the extremes after rotation keeps a turned box right: 2 x
            // 1 turned by 90 degrees about the vertical covers 1 x 2.
            var corner = new Vector3((i & 1) == 0 ? -half.X : half.X, 0f, (i & 2) == 0 ? -half.Z : half.Z) + box.Center;
            var p = t.Position + Vector3.Transform(corner, t.Rotation);
            lo = Vector3.Min(lo, p);
            hi = Vector3.Max(hi, p);
        }
        return (lo, hi);
    }
}
