/*
 * Checks how GameEntry.Data finds rooms and equipment in a scene and answers lookups by id. The
 * tests boot a TestGame, whose start-up already scans once, so pieces placed afterwards stay
 * unknown until ScanScene runs again. Lookups then return shared cached lists, and a failed lookup
 * is reported through the log, which LogCapture records.
 */
using StreetGrill.Engine.Logging;
using StreetGrill.Engine.Scene;
using StreetGrill.Game.Core.Data;
using StreetGrill.Game.Core.Datamanager;
using StreetGrill.Game.Core.Entry;
using StreetGrill.Game.Restaurant.Unlockable;
using Xunit;

namespace StreetGrill.Game.Tests.Core.DataManager;

public class SceneScanTests
{
    private sealed class Room : RoomBase
    {
    }

    private class Station : EquipmentBase
    {
        public bool Bought;

        public override bool IsUnlock => Bought;
    }

    /// <summary>
    /// Deriving from Station lets the typed lookups tell the two apart: asking for Table leaves
    /// plain Station pieces out, while the untyped lookup returns both.
    /// </summary>
    private sealed class Table : Station
    {
    }

    /// <summary>
    /// The component is added while its object is still active, and SetActive comes last. Call this
    /// before ScanScene, or the piece will not be found.
    /// </summary>
    private static T Place<T>(World world, string name, EquipmentID id, int index, bool bought = false, bool active = true)
        where T : Station, new()
    {
        var go = new GameObject(world, name);
        var piece = go.AddComponent<T>();
        piece.EquipmentID = id;
        piece.Index = index;
        piece.Bought = bought;
        go.SetActive(active);
        return piece;
    }

    [Fact]
    public void The_scan_finds_rooms_and_equipment_inactive_ones_included()
    {
        using var game = new TestGame();
        var world = game.World;
        var kitchen = new GameObject(world, "kitchen").AddComponent<Room>();
        kitchen.RoomID = RoomID.厨房;
        var hidden = new GameObject(world, "hall").AddComponent<Room>();
        hidden.RoomID = RoomID.二人用餐区;
        hidden.GameObject.SetActive(false);
        var grill = Place<Station>(world, "grill", EquipmentID.烧烤架, 0, active: false);

        var data = GameEntry.Data;
        Assert.Empty(data.GetAllRooms()); // created after the start-up scan
        data.ScanScene();
        Assert.Equal(2, data.GetAllRooms().Length);
        Assert.Same(hidden, data.GetRoom(RoomID.二人用餐区));
        Assert.Contains(grill, data.GetAllEquipments());

        using var log = LogCapture.Start();
        Assert.Null(data.GetRoom(RoomID.驻唱间));
        Assert.Contains("找不到ID为<color=red>驻唱间</color>的房间数据", log.TextsOf(LogLevel.Warning));
    }

    [Fact]
    public void Pieces_of_a_kind_come_sorted_by_index_cached_and_filtered_by_type()
    {
        using var game = new TestGame();
        var world = game.World;
        // Created in the order 3, 1, 2, so a list sorted by Index cannot be mistaken for one in
        // creation order.
        var third = Place<Table>(world, "t3", EquipmentID.二人桌, 3);
        var first = Place<Station>(world, "t1", EquipmentID.二人桌, 1, bought: true, active: false);
        var second = Place<Table>(world, "t2", EquipmentID.二人桌, 2, bought: true);
        Place<Table>(world, "big", EquipmentID.四人桌, 0);
        var data = GameEntry.Data;
        data.ScanScene();

        var all = data.GetEquipments(EquipmentID.二人桌);
        Assert.Equal(new EquipmentBase[] { first, second, third }, all);
        // The same list instance comes back, so a caller that changed it would change what later
        // callers get.
        Assert.Same(all, data.GetEquipments(EquipmentID.二人桌));
        Assert.Equal(new[] { second, third }, data.GetEquipments<Table>(EquipmentID.二人桌));
        // One 四人桌 plus the two Table pieces of 二人桌 make 3; the Station with index 1 is dropped by
        // the type filter.
        Assert.Equal(3, data.GetEquipments<Table>(new[] { EquipmentID.四人桌, EquipmentID.二人桌 }).Count);
        Assert.Equal(EquipmentID.四人桌, data.GetEquipments<Table>(new[] { EquipmentID.四人桌, EquipmentID.二人桌 })[0].EquipmentID);

        // the bought first one is inactive, so the active bought second one answers
        Assert.Same(second, data.GetUnlockEquipment(EquipmentID.二人桌));
        // The only piece of this kind was never bought, so there is nothing to return.
        Assert.Null(data.GetUnlockEquipment(EquipmentID.四人桌));
    }

    [Fact]
    public void A_kind_missing_from_the_scene_is_reported_once()
    {
        using var game = new TestGame();
        var data = GameEntry.Data;
        using var log = LogCapture.Start();
        var none = data.GetEquipments(EquipmentID.海产躺椅);
        var again = data.GetEquipments(EquipmentID.海产躺椅);
        Assert.Empty(none);
        // The empty result is cached as well, which is why the second lookup adds no second error
        // line.
        Assert.Same(none, again);
        Assert.Equal(new[] { "找不到ID为<color=red>海产躺椅</color>的设备数据" }, log.TextsOf(LogLevel.Error));

        Assert.Empty(data.GetEquipments<Table>(new[] { EquipmentID.海产躺椅, EquipmentID.小舞台 }));
        Assert.Contains(log.TextsOf(LogLevel.Error), e =>
            e.StartsWith("找不到ID组为<color=red>**海产躺椅****小舞台**</color>的设备数据 或者可能无法转换为对应类型", StringComparison.Ordinal)
            && e.EndsWith(typeof(Table).FullName!, StringComparison.Ordinal));
    }
}
