/*
 * Checks how the anchor components choose positions in a freshly built plan: the player's spawn by
 * open rooms, and the cat and wallet spots by random draw. Both tests take the world from
 * LayoutFixture and compare the results with the anchors' own positions.
 */
using StreetGrill.Engine.Logging;
using StreetGrill.Game.Core.Data;
using StreetGrill.Game.Restaurant.Anchors;
using Xunit;

namespace StreetGrill.Game.Tests.Restaurant.Layout;

public sealed class AnchorBehaviourTests
{
    [Fact]
    public void The_player_spawns_at_the_latest_listed_room_that_is_open_and_at_the_first_with_a_warning_when_none_is()
    {
        var (world, layout) = LayoutFixture.Build();
        var point = world.FindObjectsOfType<PlayerPoint>().Single();

        // In the fresh plan the choice is entry 0, whose spawn anchor belongs to 外带厨房1.
        Assert.Equal(0, point.GetRoomIndex(id => layout.IsOpen(id.ToString())));
        Assert.Equal(layout.FindAnchor("Spawn_外带厨房1")!.Position, point.GetPlayerPoseInMainWorld(id => layout.IsOpen(id.ToString())).Position);

        layout.SetUnlocked(RoomID.堂食厨房1, true);
        layout.SetUnlocked(RoomID.二人用餐区, true);
        // Two more rooms are open now, and the one further down RoomIds must win.
        Assert.Equal(point.RoomIds.ToList().IndexOf(RoomID.二人用餐区), point.GetRoomIndex(id => layout.IsOpen(id.ToString())));

        using var log = LogCapture.Start();
        // With no room open the index falls back to 0, the same value as a real match, so the
        // warning is what tells the two apart.
        Assert.Equal(0, point.GetRoomIndex(_ => false));
        Assert.Contains(log.TextsOf(LogLevel.Warning), t => t.Contains("无法为玩家找到出生点"));
        Assert.Equal(layout.FindAnchor("BigWorldPos")!.Position, point.GetPlayerPoseInBigWorld().Position);
    }

    [Fact]
    public void Wallet_and_cat_spots_are_drawn_from_every_anchor_the_last_one_included()
    {
        var (world, _) = LayoutFixture.Build();
        var ev = world.FindObjectsOfType<EventPoint>().Single();
        var cats = new HashSet<System.Numerics.Vector3>();
        var wallets = new HashSet<System.Numerics.Vector3>();
        // Many draws make a missed spot very unlikely: with two equally likely spots, the chance
        // of missing one in 400 draws is 2 to the power of -399.
        for (int i = 0; i < 400; i++)
        {
            cats.Add(ev.GetNekoPos());
            wallets.Add(ev.GetPickMoneyPos());
        }
        Assert.Equal(ev.NekoPos.Select(t => t.Position).ToHashSet(), cats);
        Assert.Equal(ev.PickMoneyPos.Select(t => t.Position).ToHashSet(), wallets);
        // With a single spot, the first is also the last, and the draw must still return it.
        ev.NekoPos = new[] { ev.NekoPos[0] };
        Assert.Equal(ev.NekoPos[0].Position, ev.GetNekoPos());
    }
}
