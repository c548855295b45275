/*
 * Checks which actor PlayerLocator.Find gives when several have registered. The newest
 * registration wins, and older ones stay behind it as fallbacks. The registry is static while each
 * test has its own World, so the tests clean up at the end with Unregister.
 */
using StreetGrill.Engine.Scene;
using StreetGrill.Game.Core.Presentation;
using Xunit;

namespace StreetGrill.Game.Tests.Core.Presentation;

public class PlayerLocatorTests
{
    // Off the player's layer, so only the registry can find them.
    private static Transform Actor(World world, string name) => new GameObject(world, name, null).Transform;

    [Fact]
    public void The_cook_stays_found_after_the_rider_registered_after_it_switches_off()
    {
        var world = new World();
        var cook = Actor(world, "cook");
        var rider = Actor(world, "rider");
        PlayerLocator.Register(cook);
        PlayerLocator.Register(rider);
        Assert.Same(rider, PlayerLocator.Find(world));

        // Removing the newest entry uncovers the one registered before it.
        PlayerLocator.Unregister(rider);
        Assert.Same(cook, PlayerLocator.Find(world));

        PlayerLocator.Register(rider);
        PlayerLocator.Register(cook); // registering again moves it to the front
        Assert.Same(cook, PlayerLocator.Find(world));
        PlayerLocator.Unregister(cook);
        PlayerLocator.Unregister(rider);
        Assert.Null(PlayerLocator.Find(world));
    }

    [Fact]
    public void Destroyed_inactive_and_other_world_actors_are_passed_over()
    {
        var world = new World();
        var cook = Actor(world, "cook");
        var gone = Actor(world, "gone");
        var away = Actor(world, "away");
        PlayerLocator.Register(cook);
        PlayerLocator.Register(gone);
        PlayerLocator.Register(away);
        // The cook is the oldest of the three entries, so it is found only if the inactive and the
        // destroyed one are both passed over. DestroyImmediate takes effect before the lookup that
        // follows it.
        away.GameObject.SetActive(false);
        GameObject.DestroyImmediate(gone.GameObject);
        Assert.Same(cook, PlayerLocator.Find(world));

        // A new world's actor replaces the finished world's ones.
        var next = new World();
        var nextCook = Actor(next, "cook");
        PlayerLocator.Register(nextCook);
        Assert.Same(nextCook, PlayerLocator.Find(next));
        // The first cook is still active and was never unregistered, yet a search in its world
        // finds nothing once an actor of another world has registered.
        Assert.Null(PlayerLocator.Find(world));
        PlayerLocator.Unregister(nextCook);
    }
}
