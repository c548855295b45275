using System.Numerics;
using StreetGrill.Engine.Physics;
using StreetGrill.Engine.Scene;
using StreetGrill.Game.Core.Data;
using StreetGrill.Game.Core.Entry;
using StreetGrill.Game.Core.UI;
using StreetGrill.Game.Interaction.Leisure;
using StreetGrill.Game.Interaction.Player;
using StreetGrill.Game.Restaurant.Takeaway;
using StreetGrill.Game.Restaurant.Unlockable;
using StreetGrill.Game.Tests.Core.Launch;
using StreetGrill.Game.Tests.Interaction.Zones;
using StreetGrill.Game.Tests.Playthrough;
using Xunit;

namespace StreetGrill.Game.Tests.Restaurant.GrowPlan;

/// <summary>The floor plan's motorbike at the takeaway corner: its riding zone sits on it and answers to the player alone.</summary>
public sealed class MotorbikeInPlayTests
{
    [Fact]
    public void The_riding_zone_on_the_parked_bike_opens_when_the_tables_are_full_and_tells_a_cook_with_full_hands_why_not()
    {
        using var g = new RestaurantGame();
        // The takeaway corner bought with its printer.
        var ud = GameEntry.UserData;
        foreach (var room in g.Layout.Rooms)
        {
            if (room.RoomID != RoomID.外卖出餐区) continue;
            ud.SetBool(UniformData.UnlockKeyPrefix + room.Guid, true);
            foreach (var slot in room.EquipmentSlots) ud.SetBool(UniformData.UnlockKeyPrefix + slot.Guid, true);
        }
        g.RunToPlay();
        var zone = Assert.Single(g.World.FindObjectsOfType<InteractiveRiding>(includeInactive: true));
        var bike = g.Layout.FindAnchor("_motoTf")!;
        Assert.Same(bike, zone._motoTf);
        Assert.NotNull(zone._point);
        Assert.True(Vector3.Distance(bike.Position, zone.Transform.Position) < 0.01f, "the zone is not on the bike");
        var printer = Assert.Single(g.World.FindObjectsOfType<OrderMachine>(includeInactive: true));
        Assert.Equal(printer.PackFoodTables.Count, zone.PackFoodTables.Count);
        Assert.True(zone.PackFoodTables.Count > 0);

        // Hidden while nothing waits to go out; shown once every pack table is full.
        g.Step(10);
        Assert.False(zone.GameObject.ActiveSelf);
        foreach (var t in printer.PackFoodTables) t.State = PackFoodTableState.PackClear;
        g.Step(2);
        Assert.True(zone.GameObject.ActiveSelf, "the riding zone did not show for full tables");

        // A worker walking onto the bike changes nothing.
        var worker = new GameObject(g.World, "Worker");
        worker.Transform.Position = bike.Position + new Vector3(0f, 0.5f, 0f);
        worker.AddComponent<Rigidbody>();
        worker.AddComponent<SphereCollider>().Radius = 0.3f;
        var man = worker.AddComponent<TestWorker>();
        g.Step(5);
        Assert.Null(zone.LastTip);
        Assert.NotEqual(InteractiveRiding.HandsFullTip, UITips.Instance.LastKey);
        GameObject.Destroy(worker);

        // The cook with a skewer in hand walks up and is told to put it down first.
        var player = g.Player.GetComponent<InteractivePlayer>()!;
        var data = GameEntry.Data.GetFoodData(FoodID.羊肉串)!;
        var food = GameEntry.Pool.CreateObj<StreetGrill.Game.Interaction.Food.FoodMonoBase>(data.PrefabName!)!;
        food.InitFood(data);
        player.HandUpToGetRawFood(food, null);
        g.Player.Transform.Position = bike.Position + new Vector3(2.5f, 0f, -2.5f);
        g.Step(2);
        var pilot = new Pilot(g);
        Assert.True(pilot.WalkTo(bike.Position + new Vector3(0f, 0f, -0.9f), near: 0.35f), "the cook did not reach the bike: " + pilot.LastPath);
        pilot.Stand(0.5f);
        Assert.Equal(InteractiveRiding.HandsFullTip, zone.LastTip);
        Assert.Equal(InteractiveRiding.HandsFullTip, UITips.Instance.LastKey);
        string said = GameEntry.Localization.GetValue(InteractiveRiding.HandsFullTip);
        Assert.NotEqual(InteractiveRiding.HandsFullTip, said);
        Assert.NotEqual(GameEntry.Localization.GetValue(InteractiveRiding.NothingPackedTip), said);

        // No boxes were packed; the tables go back to empty.
        foreach (var t in printer.PackFoodTables) t.State = PackFoodTableState.Empty;
    }
}
