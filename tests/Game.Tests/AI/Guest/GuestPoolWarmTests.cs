using StreetGrill.Game.AI.Contexts;
using StreetGrill.Game.AI.Guest;
using StreetGrill.Game.Core.Entry;
using Xunit;

namespace StreetGrill.Game.Tests.AI.Guest;

public class GuestPoolWarmTests
{
    // Members are made, parked and their trees copied before anyone comes: a copy bound while parked must still
    // act for the group the member joins on its visit, and spawning must take parked members, not build new ones.
    [Fact]
    public void An_opened_table_fills_the_pools_and_its_guests_come_from_parked_members_bound_to_their_group()
    {
        using var scene = new GuestScene();
        scene.Table();
        scene.Manager.WarmPools();
        var pools = GameEntry.Pool.m_Pools;
        var made = new Dictionary<string, int>();
        foreach (var pool in pools) made[pool.Key] = pool.Value.CountAll;
        Assert.True(made.GetValueOrDefault(GuestGroupCenter.TemplateName) >= 1);

        scene.Manager.StartSpawnGuest();
        scene.Seconds(1.1f);

        var group = Assert.Single(scene.Manager.Groups);
        Assert.NotEmpty(group.Guests);
        Assert.Equal(1, scene.Manager.WarmedPlaces);
        foreach (var pool in pools) Assert.Equal(made.GetValueOrDefault(pool.Key), pool.Value.CountAll);
        foreach (var member in group.Guests)
        {
            var context = Assert.IsType<GuestContext>(member.GetComponent<GuestRunner>()!.context);
            Assert.Same(group, context.guestGroupCenter);
        }
        scene.AssertPoolsSound();
    }
}
