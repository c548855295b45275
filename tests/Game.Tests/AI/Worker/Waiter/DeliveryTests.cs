/*
 * Tests the delivery car's round trip: boxes leave the pack tables for the car, the car drives
 * off, stays away and parks again. The same scenario runs on the hired DeliveryCenter and on a
 * DeliveryStaff placed in the scene, hidden behind three shared variables for the car, its standby
 * state and the send call. ScriptedLoad plays the pack table and logs the states it is given.
 * Tables are handed over with SetPackFoodTables before GotoSend, and time is counted in steps of
 * Dt.
 */
using System.Numerics;
using StreetGrill.Engine.Scene;
using StreetGrill.Game.AI.Contexts;
using StreetGrill.Game.AI.Staff;
using StreetGrill.Game.AI.Worker.Delivery;
using StreetGrill.Game.Core.Data;
using StreetGrill.Game.Core.Entry;
using StreetGrill.Game.Core.Pool;
using StreetGrill.Game.Core.Presentation;
using StreetGrill.Game.Interaction.Actors;
using StreetGrill.Game.Interaction.Food;
using StreetGrill.Game.Tests.Invariants;
using Xunit;

namespace StreetGrill.Game.Tests.AI.Worker.Waiter;

/// <summary>A pack table of the test: holds pooled boxes, and records the states the car gives it.</summary>
internal sealed class ScriptedLoad : Component, IDeliveryLoad, IPoolHolder
{
    /// <summary>
    /// Boxes still on the table. They are also reported through IPoolHolder, and stop counting as
    /// held here once TakeBoxes has moved them out.
    /// </summary>
    public readonly List<PoolObj> Boxes = new();
    public readonly List<string> States = new();

    public void MarkWaitingForDelivery() => States.Add("WaitDelivery");

    public void TakeBoxes(List<PoolObj> into)
    {
        into.AddRange(Boxes);
        Boxes.Clear();
    }

    public void MarkEmpty() => States.Add("Empty");

    public int HeldCount => Boxes.Count;

    public PoolObj HeldAt(int index) => Boxes[index];
}

public class DeliveryTests
{
    /// <summary>
    /// Seconds per frame, 20 frames to a second. The coarse step keeps trips of over 300 seconds
    /// short to simulate.
    /// </summary>
    private const float Dt = 0.05f;

    private static ScriptedLoad Load(WaiterScene scene, int boxes)
    {
        var load = new GameObject(scene.World, "packTable").AddComponent<ScriptedLoad>();
        for (int i = 0; i < boxes; i++) load.Boxes.Add(GameEntry.Pool.CreateObj<PackingBox>(PackingBox.PoolNameConst)!);
        return load;
    }

    private static DeliveryCenter Center(WaiterScene scene)
    {
        var go = StaffTemplates.Build(scene.World, "staff_delivery_01", ActorKind.Delivery, RoomID.外卖出餐区);
        var center = Assert.IsType<DeliveryCenter>(go.GetComponent<WorkerCenter>());
        // Called here explicitly, before a test hands over tables or reads the parking place.
        center.InitData();
        return center;
    }

    // The car is back where it parked this long after the last box landed; a table with no boxes still takes part.
    [Theory]
    [InlineData(false, new[] { 2, 0 }, 16f)]
    [InlineData(true, new[] { 1 }, 313f)]
    [InlineData(true, new[] { 0 }, 313f)]
    public void The_boxes_jump_into_the_car_one_by_one_and_the_car_parks_again_after_its_trip(bool hired, int[] boxes, float backAfter)
    {
        using var scene = new WaiterScene();
        var loads = new List<IDeliveryLoad>();
        var all = new List<PoolObj>();
        foreach (int n in boxes)
        {
            var load = Load(scene, n);
            all.AddRange(load.Boxes);
            loads.Add(load);
        }
        Transform car;
        Func<bool> standBy;
        Action send;
        int called = 0;
        if (hired)
        {
            var center = Center(scene);
            center.SetPackFoodTables(loads);
            car = center.Transform;
            standBy = () => center.IsStandBy;
            send = () => center.GotoSend(() => called++);
        }
        else
        {
            var go = new GameObject(scene.World, "deliveryStaff");
            go.Transform.Position = new Vector3(3f, 0f, 4f);
            new GameObject(scene.World, "_point", go.Transform).Transform.Position = new Vector3(3f, 0f, 6f);
            var staff = go.AddComponent<DeliveryStaff>();
            staff._point = go.Transform.Find("_point");
            staff.SetPackFoodTables(loads);
            car = go.Transform;
            standBy = () => staff.IsStandBy;
            send = staff.GotoSend;
        }
        // Taken before the send-off, as the car's transform changes during the trip and the return
        // is measured against this.
        var parked = new Pose(car.Position, car.Rotation);
        Assert.True(standBy());

        send();
        Assert.False(standBy());
        float t = 0f, landed = -1f;
        bool away = false;
        // The limit of 400 seconds lies well above the longest expected trip of 313, so a car that
        // never returns ends the loop and fails the checks below.
        for (int frame = 0; t < 400f && !standBy(); t += Dt, frame++)
        {
            scene.Game.Step(1, Dt);
            // Records the first moment at which the boxes are all back in the pool. With no boxes
            // TrueForAll is true at once, so landed becomes 0 in the first frame and the trip is
            // timed from the send-off.
            if (landed < 0f && all.TrueForAll(b => b.IsInPool)) landed = t;
            away |= Vector3.Distance(car.Position, parked.Position) > 30f;
            // While the boxes fly every frame counts; the long stay away holds nothing.
            if (landed < 0f || frame % 200 == 0) PoolCheck.AssertSound(scene.World, GameEntry.Pool);
        }

        Assert.True(standBy(), "the car never came back");
        Assert.True(away, "the car never drove off");
        // The margin of 0.2 seconds is four frames either way. For the 16 second row the car has
        // to be back between 15.8 and 16.2 seconds after the last box landed.
        Assert.InRange(t - landed, backAfter - 0.2f, backAfter + 0.2f);
        Assert.Equal(parked.Position, car.Position);
        // Only the hired car takes a completion callback, and it must fire exactly once. The other
        // car has none, so its counter stays at 0.
        Assert.Equal(hired ? 1 : 0, called);
        // A table without boxes goes through the same two states in the same order, once each.
        foreach (var load in loads) Assert.Equal(new[] { "WaitDelivery", "Empty" }, ((ScriptedLoad)load).States);
    }

    /// <summary>
    /// The completion is optional: with null the car must still finish its trip. 320 seconds at Dt
    /// are about 6400 frames, a little more than the hired car's 313 seconds.
    /// </summary>
    [Fact]
    public void A_send_off_without_a_completion_brings_the_car_back_all_the_same()
    {
        using var scene = new WaiterScene();
        var center = Center(scene);
        center.SetPackFoodTables(new List<IDeliveryLoad> { Load(scene, 1) });
        center.GotoSend(null);
        scene.Game.Step((int)(320f / Dt), Dt);
        Assert.True(center.IsStandBy);
    }

    /// <summary>
    /// The room's stand points carry meaning by index: the first is the parking place and the
    /// second becomes _point. The car has no tree because its trips are started by GotoSend.
    /// </summary>
    [Fact]
    public void The_hired_car_parks_on_its_rooms_first_point_beside_the_printer_and_runs_no_tree()
    {
        using var scene = new WaiterScene();
        var center = Center(scene);
        var room = GameEntry.Data.GetRoom(RoomID.外卖出餐区)!;

        Assert.Same(room.Transform, center.Transform.Parent);
        Assert.Equal(room.StandPoints[0].Position, center.Transform.Position);
        Assert.Equal(room.StandPoints[1].Position, center._point);
        Assert.NotNull(center.Printer);
        Assert.Equal(EquipmentID.打印机, center.Printer!.EquipmentID);
        Assert.True(center.IsStandBy);
        Assert.NotNull(center._car);
        Assert.NotNull(center._carBackPoint);
        Assert.Null(center.GetComponent<WorkerRunner>()!.tree);
    }
}
