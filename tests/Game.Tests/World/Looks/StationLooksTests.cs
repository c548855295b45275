/*
 * Builds the look of each station from its EquipmentID and checks the object tree that comes out.
 * Station code finds its parts by child name or path, so a renamed or missing anchor breaks the
 * game without a compile error; these tests catch that. They also hold seats, dishes and anchors
 * to sensible places, keep changing parts out of the static batch, and compare the anchor names
 * with the folder's README. Tests start from Build or call StationLooks directly when they need a
 * special parent, id or footprint.
 */
using System.Numerics;
using StreetGrill.Engine.Rendering;
using StreetGrill.Engine.Scene;
using StreetGrill.Game.Core.Data;
using StreetGrill.Game.Restaurant.Looks;
using Xunit;

namespace StreetGrill.Game.Tests.Restaurant.Looks;

public sealed class StationLooksTests
{
    /// <summary>
    /// Reads the enum, so a new station is covered as soon as it has an id.
    /// </summary>
    public static TheoryData<EquipmentID> AllStations()
    {
        var data = new TheoryData<EquipmentID>();
        foreach (var id in Enum.GetValues<EquipmentID>())
            if (id != EquipmentID.None) data.Add(id);
        return data;
    }

    /// <summary>
    /// Both looks get the station's own footprint and differ only in the builder and the root's
    /// name. The root has no parent and stays at the origin, so positions below it can be read as
    /// offsets from the station's centre.
    /// </summary>
    private static GameObject Build(EquipmentID id, bool locked = false)
    {
        var go = new GameObject(new StreetGrill.Engine.Scene.World(1), locked ? "Lock" : "Unlock", null);
        if (locked) StationLooks.BuildLocked(go, id, StationLooks.FootprintOf(id));
        else StationLooks.BuildWorking(go, id, StationLooks.FootprintOf(id));
        return go;
    }

    /// <summary>
    /// A path may go through several levels, such as "Chair0/Sit", and starts below the root. Null
    /// means that some step of it is missing.
    /// </summary>
    private static Transform? Find(GameObject root, string path) => root.Transform.Find(path);

    [Theory]
    [MemberData(nameof(AllStations))]
    public void Every_station_has_a_working_look_and_a_grey_blue_ghost_without_anchors(EquipmentID id)
    {
        var working = Build(id);
        var ghost = Build(id, locked: true);

        // Inactive shapes count too, since a station may start with some of its parts hidden.
        Assert.True(working.GetComponentsInChildren<MeshRenderer>(includeInactive: true).Count >= 5, $"{id} has hardly any shapes");
        var ghostShapes = ghost.GetComponentsInChildren<MeshRenderer>(includeInactive: true);
        Assert.True(ghostShapes.Count >= 5);
        foreach (var r in ghostShapes)
        {
            // Grey-blue: blue leads, nothing glows, nothing casts a shadow.
            Assert.True(r.Color.B >= r.Color.R && r.Color.B >= r.Color.G, $"{id} ghost shape coloured {r.Color}");
            Assert.False(r.Unlit);
            Assert.False(r.CastShadow);
        }
        Assert.Empty(AnchorNames(ghost));
        // One of these five anchors is enough: stations differ in how they are used, but each
        // needs at least one point where somebody stands or money appears.
        Assert.NotNull(Find(working, StationLooks.StandPoint) ?? Find(working, "_first") ?? Find(working, "_interactivePoint")
            ?? Find(working, "_triggerPoint") ?? Find(working, StationLooks.MoneySpawner));
    }

    private static List<string> AnchorNames(GameObject go)
    {
        var names = new List<string>();
        foreach (var t in go.GetComponentsInChildren<Transform>(includeInactive: true)) names.Add(t.GameObject.Name);
        return names;
    }

    // What each kind of station's code looks up under its working object.
    [Theory]
    [InlineData(EquipmentID.烧烤架, "StandPoint")]
    [InlineData(EquipmentID.烤猪烤架, "_pigPoint", "_fork")]
    [InlineData(EquipmentID.硬菜烤架, "_pigPoint", "_fork")]
    [InlineData(EquipmentID.海产烤架, "_pot", "_putPoint")]
    [InlineData(EquipmentID.出餐台, "_layoutPoint")]
    [InlineData(EquipmentID.出餐台组, "FoodTable0/_layoutPoint", "FoodTable1/_layoutPoint")]
    [InlineData(EquipmentID.硬菜出餐台, "_putPoint", "_knife", "Dish0", "Dish2")]
    [InlineData(EquipmentID.海产处理台, "_knife", "_putPoint", "_foodPoint")]
    [InlineData(EquipmentID.选菜台, "RawFood0", "RawFood3")]
    [InlineData(EquipmentID.生食冰柜, "RawFood0", "RawFood3")]
    [InlineData(EquipmentID.海产鱼池, "_foodSpawnPoint")]
    [InlineData(EquipmentID.食物货架, "_emptyUI")]
    [InlineData(EquipmentID.啤酒机, "_spawnDrinkPoint", "_moneySpawner")]
    [InlineData(EquipmentID.饮料机, "_spawnDrinkPoint", "_moneySpawner")]
    [InlineData(EquipmentID.点单台, "_first", "_moneySpawner")]
    [InlineData(EquipmentID.打印机, "_packingPoint", "_packingSpawnPoint", "_packBoxPoins", "_show", "_moneySpawner")]
    [InlineData(EquipmentID.二人桌, "Chair0/Sit", "Chair1/Stand", "objDishs/Dish1", "objDishCenter", "UIOrder", "_interactivePoint", "_moneySpawner", "_dirtyGroup")]
    [InlineData(EquipmentID.海产十人桌, "Chair9", "objDishs/Dish9")]
    [InlineData(EquipmentID.硬菜包厢, "Chair5", "objDishCenter")]
    [InlineData(EquipmentID.外卫生间隔间, "_door", "_sitPoint", "_triggerPoint", "_moneySpawner")]
    [InlineData(EquipmentID.小舞台, "_singer", "_takeawayQueue", "_moneySpawner", "_goldSpawner")]
    [InlineData(EquipmentID.海产钓鱼竿, "UsedLook", "_moneySpawner")]
    [InlineData(EquipmentID.海产躺椅, "CleanLook", "UsedLook", "_moneySpawner")]
    public void Stations_carry_the_anchors_their_code_looks_up(EquipmentID id, params string[] anchors)
    {
        var go = Build(id);
        // Uses True with a message rather than NotNull, so a failure names the station and the
        // missing path.
        foreach (var a in anchors) Assert.True(Find(go, a) != null, $"{id} has no '{a}'");
    }

    [Fact]
    public void The_bar_has_three_guest_slots()
    {
        var go = Build(EquipmentID.调酒桌);
        int slots = 0;
        // The slots all share one name, and a lookup by name yields a single child, so the direct
        // children are counted instead.
        for (int i = 0; i < go.Transform.ChildCount; i++) if (go.Transform.GetChild(i).GameObject.Name == "TargetPos") slots++;
        Assert.Equal(3, slots);
    }

    [Theory]
    [InlineData(EquipmentID.二人桌, 2)]
    [InlineData(EquipmentID.四人桌, 4)]
    [InlineData(EquipmentID.海产两人桌, 2)]
    [InlineData(EquipmentID.海产四人桌, 4)]
    [InlineData(EquipmentID.海产十人桌, 10)]
    [InlineData(EquipmentID.硬菜包厢, 6)]
    [InlineData(EquipmentID.锡纸包厢, 6)]
    [InlineData(EquipmentID.海产包厢, 6)]
    public void Chairs_face_their_table_and_dishes_lie_in_front_of_them(EquipmentID id, int seats)
    {
        var go = Build(id);
        // Chairs are numbered from 0, so a table for 2 has Chair0 and Chair1 and must not have
        // Chair2. With the loop below this fixes the exact number of seats.
        Assert.Null(Find(go, "Chair" + seats));
        for (int i = 0; i < seats; i++)
        {
            var chair = Find(go, "Chair" + i)!;
            Assert.NotNull(chair);
            var p = chair.LocalPosition;
            // Round tables face the centre; long tables face straight across.
            Assert.True(Vector3.Dot(chair.Forward, -Vector3.Normalize(new Vector3(p.X, 0, p.Z))) > 0.5f, $"{id} chair {i} looks away from the table");
            var dish = Find(go, "objDishs/Dish" + i)!.Position;
            // Height is ignored: a dish only has to be nearer to the table's centre than its chair
            // is.
            Assert.True(new Vector2(dish.X, dish.Z).Length() < new Vector2(p.X, p.Z).Length(), $"{id} dish {i} is not on the table");
            Assert.Equal(StationLooks.SeatHeight, Find(go, $"Chair{i}/Sit")!.Position.Y, 3);
        }
    }

    [Theory]
    [MemberData(nameof(AllStations))]
    public void Anchors_stay_by_the_station(EquipmentID id)
    {
        var go = Build(id);
        var fp = StationLooks.FootprintOf(id);
        foreach (var t in go.GetComponentsInChildren<Transform>(includeInactive: true))
        {
            var p = t.Position;
            // The footprint's Y is the depth along Z. A point may lie up to 1.6 beyond the edge,
            // room for chairs and waiting spots: a station 2 wide allows X from -2.6 to 2.6.
            // Height must stay between the floor, with a small tolerance, and 3.
            Assert.True(MathF.Abs(p.X) <= fp.X * 0.5f + 1.6f && MathF.Abs(p.Z) <= fp.Y * 0.5f + 1.6f && p.Y >= -0.01f && p.Y < 3f,
                $"{id}: '{t.GameObject.Name}' at {p} is far from the station");
        }
    }

    // Parts the station code hides, turns or swaps must not be baked, or every swap would re-bake the room.
    [Theory]
    [InlineData(EquipmentID.烤猪烤架, "_fork")]
    [InlineData(EquipmentID.海产烤架, "_pot")]
    [InlineData(EquipmentID.硬菜出餐台, "_knife")]
    [InlineData(EquipmentID.打印机, "_show")]
    [InlineData(EquipmentID.外卫生间隔间, "_door")]
    [InlineData(EquipmentID.四人桌, "_dirtyGroup")]
    [InlineData(EquipmentID.海产躺椅, "CleanLook")]
    public void Parts_that_change_stay_out_of_the_static_batch(EquipmentID id, string part)
    {
        var room = new GameObject(new StreetGrill.Engine.Scene.World(1), "room", null);
        // The station hangs below a room that carries the batch, so the bake has a whole tree to
        // collect from. It must be complete before Bake is called.
        var unlock = new GameObject(room.World, "Unlock", room.Transform);
        StationLooks.BuildWorking(unlock, id, StationLooks.FootprintOf(id));
        var batch = room.AddComponent<StaticBatch>();
        batch.Bake();

        var moving = Find(unlock, part)!.GameObject;
        var shapes = moving.GetComponentsInChildren<MeshRenderer>(includeInactive: true);
        // Without this check a part with no shapes would pass, as the loop below would have
        // nothing to test.
        Assert.NotEmpty(shapes);
        foreach (var r in shapes) Assert.False(r.IsBatched);
        // Shows that the bake really took the rest of the station; otherwise an empty batch would
        // satisfy the checks above.
        Assert.True(batch.BakedCount > 5);
    }

    [Fact]
    public void An_unknown_station_still_gets_a_look_and_odd_footprints_are_made_sane()
    {
        var go = new GameObject(new StreetGrill.Engine.Scene.World(1), "Unlock", null);
        // The id is cast from a number that stands for no known station, and the footprint is NaN
        // by -1. The builder must replace both values, as NaN would spread into every size
        // computed from it and a negative depth would give negative sizes.
        StationLooks.BuildWorking(go, (EquipmentID)5999, new Vector2(float.NaN, -1f));
        var shapes = go.GetComponentsInChildren<MeshRenderer>();
        Assert.NotEmpty(shapes);
        foreach (var r in shapes) Assert.True(float.IsFinite(r.Size.X) && r.Size.X > 0 && r.Size.Z > 0);
    }

    [Fact]
    public void The_trash_can_has_its_landing_point_and_a_lid_that_is_never_baked()
    {
        var go = new GameObject(new StreetGrill.Engine.Scene.World(1), "TrashCan", null);
        StationLooks.BuildTrashCan(go);
        Assert.NotNull(Find(go, "_jumpPoint"));
        // Looks for the DynamicLook marker on the lid instead of running a bake.
        Assert.NotNull(Find(go, "lid")!.GameObject.GetComponent<DynamicLook>());
    }

    [Fact]
    public void Every_anchor_is_documented_in_the_folder_readme()
    {
        var readme = File.ReadAllText(Path.Combine(RepoRoot(), "src", "Game", "world", "looks", "README.md"));
        foreach (var id in Enum.GetValues<EquipmentID>())
        {
            if (id == EquipmentID.None) continue;
            foreach (var path in StationLooks.AnchorsOf(id))
            {
                // Only the last step of the path is looked up, without its number:
                // "objDishs/Dish1" becomes "Dish1" and then "Dish".
                var name = path[(path.LastIndexOf('/') + 1)..];
                if (char.IsDigit(name[^1])) name = name.TrimEnd('0', '1', '2', '3', '4', '5', '6', '7', '8', '9');
                // Only the opening backtick is part of the search, so the README may write the
                // name with a number or other ending after it.
                Assert.True(readme.Contains("`" + name, StringComparison.Ordinal), $"README does not mention '{name}' ({id})");
            }
        }
    }

    /// <summary>
    /// Climbs from the folder of the test binaries until it meets the solution file, so the result
    /// does not depend on the working directory or build configuration. It throws when it reaches
    /// the top without a match.
    /// </summary>
    private static string RepoRoot()
    {
        for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir != null; dir = dir.Parent)
            if (File.Exists(Path.Combine(dir.FullName, "StreetGrill.sln"))) return dir.FullName;
        throw new DirectoryNotFoundException("StreetGrill.sln not found above the test folder.");
    }
}
