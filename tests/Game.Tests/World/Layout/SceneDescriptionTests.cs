/*
 * Checks the scene plan as data, without building a world from it: against the RoomID enum,
 * against the room prices, and for sound geometry. The tests share one SceneDescription from
 * LayoutFixture, except the loading test, which damages a copy of the content folder. A room's
 * Rect holds min x, min z, max x and max z in that order, and the helpers at the end rely on it.
 * Many checks collect their faults in a list and assert once, so a single run names all the
 * offenders.
 */
using StreetGrill.Engine.Data;
using StreetGrill.Game.Core.Data;
using StreetGrill.Game.Tests.Core;
using StreetGrill.Game.Restaurant.Layout;
using StreetGrill.Game.Restaurant.Layout.Description;
using Xunit;

namespace StreetGrill.Game.Tests.Restaurant.Layout;

public sealed class SceneDescriptionTests
{
    private readonly SceneDescription _plan = LayoutFixture.Description();

    public static IEnumerable<object[]> Rooms => LayoutFixture.AllRooms().Select(r => new object[] { r });

    [Theory]
    [MemberData(nameof(Rooms))]
    public void Every_room_of_the_enum_stands_on_the_plan_exactly_once(RoomID id)
    {
        // Single with a predicate fails on no match as well as on a second one.
        Assert.Single(_plan.Rooms, r => r.RoomID == id);
    }

    [Fact]
    public void The_plan_holds_no_room_outside_the_enum_and_names_each_by_its_id()
    {
        // Since each enum room is found once by the test above, an equal count leaves no place for
        // an extra room.
        Assert.Equal(LayoutFixture.AllRooms().Count(), _plan.Rooms.Count);
        Assert.All(_plan.Rooms, r => Assert.Equal(r.RoomID.ToString(), r.Id));
    }

    [Fact]
    public void Every_persistent_identifier_is_set_and_unique()
    {
        // The owner travels with each identifier only so that the message can say who shares it.
        var ids = AllGuids(_plan).ToList();
        Assert.DoesNotContain(ids, g => string.IsNullOrWhiteSpace(g.Guid));
        var dups = ids.GroupBy(g => g.Guid).Where(g => g.Count() > 1).Select(g => g.Key + ": " + string.Join(", ", g.Select(x => x.Owner))).ToList();
        Assert.True(dups.Count == 0, "shared identifiers:\n" + string.Join("\n", dups));
    }

    [Theory]
    [InlineData("{ \"Rooms\": [ { \"RoomID\": \"NoSuchRoom\" } ] }", "line 1")]
    [InlineData("{ \"Rooms\": [ ", "Scene/Layout.json")]
    [InlineData(null, "not found")]
    public void A_broken_or_missing_plan_stops_loading_with_the_file_and_place_named(string? text, string expected)
    {
        // The plan is overwritten or deleted below, so this works on a copy, which is removed even
        // if an assert fails.
        string dir = TestGame.CopyOfContent();
        try
        {
            string file = Path.Combine(dir, "Scene", "Layout.json");
            if (text == null) File.Delete(file);
            else File.WriteAllText(file, text);
            var e = Assert.Throws<DataFileException>(() => SceneBuilder.Load(new DataFolder(dir)));
            Assert.Contains("Scene/Layout.json", e.Message);
            Assert.Contains(expected, e.Message);
        }
        finally
        {
            TestGame.DeleteDir(dir);
        }
    }

    [Fact]
    public void Rooms_do_not_overlap()
    {
        var faults = new List<string>();
        for (int i = 0; i < _plan.Rooms.Count; i++)
            for (int j = i + 1; j < _plan.Rooms.Count; j++)
            {
                var a = _plan.Rooms[i].Rect;
                var b = _plan.Rooms[j].Rect;
                // The shared width is the smaller right edge minus the larger left edge, and is
                // negative when the rooms are apart. Rooms spanning x 0 to 4 and 4 to 8 give 4 - 4
                // = 0, so a common wall is no overlap. Both width and depth must exceed a
                // millimetre to count.
                float w = MathF.Min(a[2], b[2]) - MathF.Max(a[0], b[0]);
                float d = MathF.Min(a[3], b[3]) - MathF.Max(a[1], b[1]);
                if (w > 1e-3f && d > 1e-3f) faults.Add($"{_plan.Rooms[i].Id} and {_plan.Rooms[j].Id} share {w:F2} x {d:F2} m");
            }
        Assert.True(faults.Count == 0, string.Join("\n", faults));
    }

    [Fact]
    public void What_is_open_at_the_first_start_follows_the_room_prices_of_the_data()
    {
        var data = LayoutFixture.RoomData();
        // The comparison works both ways: a free room must start open, and a priced one must start
        // locked.
        Assert.All(_plan.Rooms, r => Assert.True(r.IsUnlock == (data[r.Id].Price == 0),
            $"{r.Id}: unlocked {r.IsUnlock} but its price is {data[r.Id].Price}"));
        // The player needs at least one open room to begin with.
        Assert.Contains(_plan.Rooms, r => r.IsUnlock);
    }

    [Fact]
    public void Each_room_is_entered_from_the_street_or_from_a_room_bought_before_it_through_a_door_between_them()
    {
        var data = LayoutFixture.RoomData();
        var faults = new List<string>();
        foreach (var r in _plan.Rooms)
        {
            if (r.Via == SceneLayout.Street)
            {
                bool onStreet = r.Outdoor || _plan.Doors.Any(d => d.Rooms.Contains(r.Id) && d.Rooms.Contains(SceneLayout.Street));
                if (!onStreet) faults.Add($"{r.Id}: entered from the street but has no street door");
                // The street is not in the room data, so the lookup below would report it as an
                // unknown room.
                continue;
            }
            if (!data.TryGetValue(r.Via, out var via)) { faults.Add($"{r.Id}: via {r.Via} is not a room"); continue; }
            // The price must be strictly lower. Following Via then always leads to a cheaper room,
            // so the chain cannot loop and has to end at the street.
            if (via.Price >= data[r.Id].Price) faults.Add($"{r.Id} ({data[r.Id].Price}) is entered through {r.Via}, which costs {via.Price}");
            if (!_plan.Doors.Any(d => d.Rooms.Contains(r.Id) && d.Rooms.Contains(r.Via))) faults.Add($"{r.Id}: no door to {r.Via}");
        }
        Assert.True(faults.Count == 0, string.Join("\n", faults));
    }

    [Fact]
    public void Each_door_stands_on_the_edge_its_two_sides_share()
    {
        var rects = _plan.Rooms.ToDictionary(r => r.Id, r => r.Rect);
        // The street is an area, not a room, so its rectangle is added under its own id for doors
        // that name it as a side.
        rects[SceneLayout.Street] = _plan.Areas.Single(a => a.Id == SceneLayout.Street).Rect;
        var faults = new List<string>();
        foreach (var d in _plan.Doors)
        {
            Assert.Equal(2, d.Rooms.Length);
            foreach (var side in d.Rooms)
            {
                if (!rects.TryGetValue(side, out var r)) { faults.Add($"{d.Id}: unknown side {side}"); continue; }
                // Plots stand on the sidewalk, so a door to the street may open anywhere on it.
                bool ok = side == SceneLayout.Street ? Inside(r, d.Pos[0], d.Pos[2]) : OnEdge(r, d.Pos[0], d.Pos[2]);
                if (!ok) faults.Add($"{d.Id}: ({d.Pos[0]}, {d.Pos[2]}) is not on the edge of {side}");
            }
        }
        Assert.True(faults.Count == 0, string.Join("\n", faults));
    }

    [Fact]
    public void No_wall_closes_a_door_of_its_room()
    {
        var faults = new List<string>();
        // A wall may end at the door's jamb but not reach into the opening. For a door 1.2 m wide
        // the limit is 0.6 - 0.05 = 0.55 m from its centre, so a wall that stops 0.6 m away
        // passes.
        foreach (var r in _plan.Rooms)
            foreach (var d in _plan.Doors.Where(d => d.Rooms.Contains(r.Id)))
                foreach (var w in r.Walls)
                    if (DistanceToSegment(d.Pos[0], d.Pos[2], w) < d.Width * 0.5f - 0.05f)
                        faults.Add($"{r.Id}: wall {w.Id} runs through {d.Id} between {d.Rooms[0]} and {d.Rooms[1]}");
        Assert.True(faults.Count == 0, string.Join("\n", faults));
    }

    [Fact]
    public void Walls_slots_stand_points_and_pay_zones_stay_where_they_belong()
    {
        var faults = new List<string>();
        foreach (var r in _plan.Rooms)
        {
            var rect = r.Rect;
            foreach (var w in r.Walls)
                if (!Inside(rect, w.From[0], w.From[1]) || !Inside(rect, w.To[0], w.To[1])) faults.Add($"{r.Id}: wall {w.Id} leaves the room");
            // Pos is taken as the slot's centre and Size as its full extent in x and z. Testing
            // the two opposite corners is enough for an axis-aligned rectangle.
            foreach (var s in r.Slots)
                if (!Inside(rect, s.Pos[0] - s.Size[0] / 2, s.Pos[2] - s.Size[1] / 2) || !Inside(rect, s.Pos[0] + s.Size[0] / 2, s.Pos[2] + s.Size[1] / 2))
                    faults.Add($"{r.Id}: slot {s.Id} sticks out of the room");
            foreach (var p in r.StandPoints)
                if (!Inside(rect, p.Pos[0], p.Pos[2])) faults.Add($"{r.Id}: {p.Name} is outside the room");
            // The pay zone is walked onto from outside: it must not lie in the room it sells.
            if (Inside(rect, r.UnlockZone.Pos[0], r.UnlockZone.Pos[2], -0.01f)) faults.Add($"{r.Id}: its pay zone lies inside it");
        }
        Assert.True(faults.Count == 0, string.Join("\n", faults));
    }

    [Fact]
    public void Every_decoration_names_a_kind_the_builder_knows()
    {
        // The builder only logs and skips an unknown kind, so a misspelt one would simply be
        // absent from the scene; here it fails.
        var kinds = _plan.Decor.Concat(_plan.Rooms.SelectMany(r => r.Decor)).Select(d => d.Kind).Distinct();
        Assert.All(kinds, k => Assert.Contains(k, DecorFactory.Kinds));
    }

    [Fact]
    public void Equipment_slots_name_stations_and_number_them_from_zero_within_each_room()
    {
        foreach (var r in _plan.Rooms)
            foreach (var g in r.Slots.GroupBy(s => s.Equipment))
            {
                Assert.NotEqual(EquipmentID.None, g.Key);
                // Sorted indices must be 0, 1, 2 and so on. Slots numbered 2, 0, 1 pass, while 0,
                // 0 or 0, 2 fail.
                Assert.Equal(Enumerable.Range(0, g.Count()), g.Select(s => s.Index).OrderBy(i => i));
            }
    }

    /// <summary>
    /// True when the point is within a millimetre of one of the four sides and also within that
    /// side's length. Without the second condition, points on the extended line of a side would
    /// count.
    /// </summary>
    private static bool OnEdge(float[] r, float x, float z)
    {
        const float e = 1e-3f;
        bool inX = x >= r[0] - e && x <= r[2] + e, inZ = z >= r[1] - e && z <= r[3] + e;
        return (inZ && (MathF.Abs(x - r[0]) < e || MathF.Abs(x - r[2]) < e)) || (inX && (MathF.Abs(z - r[1]) < e || MathF.Abs(z - r[3]) < e));
    }

    /// <summary>
    /// A positive grow widens the rectangle as a tolerance for rounding. A negative one shrinks it:
    /// with -0.01 a point on the edge, or less than a centimetre inside, counts as outside.
    /// </summary>
    private static bool Inside(float[] r, float x, float z, float grow = 1e-3f) =>
        x >= r[0] - grow && x <= r[2] + grow && z >= r[1] - grow && z <= r[3] + grow;

    private static float DistanceToSegment(float px, float pz, WallDesc w)
    {
        float ax = w.From[0], az = w.From[1], bx = w.To[0], bz = w.To[1];
        float dx = bx - ax, dz = bz - az;
        float len2 = dx * dx + dz * dz;
        // t is the position along the wall of the point nearest the door, clamped to the wall's
        // ends. For a wall from (0, 0) to (4, 0) and a point at (5, 0), 20 / 16 = 1.25 becomes 1
        // and the distance is 1. A wall of no length uses its start, which avoids dividing by
        // zero.
        float t = len2 < 1e-9f ? 0f : Math.Clamp(((px - ax) * dx + (pz - az) * dz) / len2, 0f, 1f);
        return MathF.Sqrt(MathF.Pow(ax + t * dx - px, 2) + MathF.Pow(az + t * dz - pz, 2));
    }

    /// <summary>
    /// The uniqueness test sees only what is yielded here, so a new kind of plan entry with a Guid
    /// has to be added.
    /// </summary>
    private static IEnumerable<(string Guid, string Owner)> AllGuids(SceneDescription p)
    {
        foreach (var a in p.Areas) yield return (a.Guid, a.Id);
        foreach (var d in p.Doors) yield return (d.Guid, d.Id);
        foreach (var b in p.Barriers) yield return (b.Guid, b.Id);
        foreach (var d in p.Decor) yield return (d.Guid, d.Id);
        foreach (var r in p.Rooms)
        {
            yield return (r.Guid, r.Id);
            foreach (var w in r.Walls) yield return (w.Guid, w.Id);
            foreach (var d in r.Decor) yield return (d.Guid, d.Id);
            foreach (var s in r.Slots) yield return (s.Guid, s.Id);
            foreach (var s in r.StandPoints) yield return (s.Guid, r.Id + "/" + s.Name);
            yield return (r.UnlockZone.Guid, r.Id + "/UnlockZone");
            yield return (r.LevelLock.Guid, r.Id + "/LevelLock");
        }
    }
}
