/*
 * Checks the rule that input is on only while nobody holds it. Each test boots a LaunchFixture,
 * which makes GameEntry.Input available, then takes and gives back holds under scene objects, a
 * component or the shared holder behind DisableInput and EnableInput. The results are read from
 * IsEnableInput, IsHeldBy and Holders, and in one test from the debug log.
 */
using StreetGrill.Engine.Logging;
using StreetGrill.Engine.Scene;
using StreetGrill.Game.Core.Entry;
using StreetGrill.Game.Core.Launch;
using Xunit;

namespace StreetGrill.Game.Tests.Core.Launch;

public class InputHoldTests
{
    [Fact]
    public void A_holder_holds_at_most_once_so_one_release_frees_it_and_a_release_without_a_hold_frees_nothing()
    {
        using var f = new LaunchFixture();
        var input = GameEntry.Input;
        var zone = new GameObject(f.World, "Zone");
        var other = new GameObject(f.World, "Other");

        Assert.True(input.Hold(zone));
        // A repeated Hold answers false and is not counted, which is why the single Release below
        // is enough.
        Assert.False(input.Hold(zone));
        Assert.False(input.Release(other));
        Assert.False(input.IsEnableInput);
        Assert.True(input.IsHeldBy(zone));

        Assert.True(input.Release(zone));
        Assert.False(input.Release(zone));
        Assert.True(input.IsEnableInput);
    }

    [Fact]
    public void The_old_switches_share_one_hold_that_leaves_the_others_alone()
    {
        using var f = new LaunchFixture();
        var input = GameEntry.Input;
        var zone = new GameObject(f.World, "Zone");
        input.Hold(zone);

        input.DisableInput();
        input.DisableInput();
        // Two disables and one enable leave only zone holding: the switches set and clear one
        // shared hold and do not count calls.
        input.EnableInput();
        Assert.False(input.IsEnableInput);
        Assert.Equal(new object[] { zone }, input.Holders);

        // Setting the property to false takes the hold under SharedHolder, and setting it to true
        // gives back that hold only.
        input.IsEnableInput = false;
        Assert.True(input.IsHeldBy(InputManager.SharedHolder));
        input.Release(zone);
        Assert.False(input.IsEnableInput);
        input.IsEnableInput = true;
        Assert.True(input.IsEnableInput);
    }

    [Fact]
    public void A_destroyed_holder_loses_its_hold()
    {
        using var f = new LaunchFixture();
        var input = GameEntry.Input;
        var zone = new GameObject(f.World, "Zone");
        // A component can hold as well, and it loses its hold when the GameObject that carries it
        // is destroyed.
        var part = new GameObject(f.World, "Holder").AddComponent<Marker>();
        input.Hold(zone);
        input.Hold(part);

        GameObject.Destroy(zone);
        // The holders are compared after a stepped frame, not straight after the Destroy call.
        f.Step();
        Assert.Equal(new object[] { part }, input.Holders);
        GameObject.Destroy(part.GameObject);
        f.Step();
        Assert.True(input.IsEnableInput);
    }

    [Fact]
    public void Each_change_lists_the_holders_at_debug_level()
    {
        using var f = new LaunchFixture();
        var input = GameEntry.Input;
        var zone = new GameObject(f.World, "UnlockZone");
        // Started after the boot, so the exact list below covers only the four changes that
        // follow.
        using var log = LogCapture.Start();

        input.Hold(zone);
        input.DisableInput();
        input.Release(zone);
        input.EnableInput();

        // Each line names who changed and then the holders that remain, in the order they took
        // hold.
        Assert.Equal(
            new[]
            {
                "Input UnlockZone holds; held by: UnlockZone",
                "Input DisableInput holds; held by: UnlockZone, DisableInput",
                "Input UnlockZone releases; held by: DisableInput",
                "Input DisableInput releases; held by: nobody (input on)",
            },
            log.TextsOf(LogLevel.Debug));
        Assert.Empty(log.TextsOf(LogLevel.Info));
    }

    [Fact]
    public void A_null_holder_is_refused()
    {
        using var f = new LaunchFixture();
        Assert.Throws<ArgumentNullException>(() => GameEntry.Input.Hold(null!));
        Assert.Throws<ArgumentNullException>(() => GameEntry.Input.Release(null!));
    }

    /// <summary>
    /// Empty on purpose: the test needs only a holder that is a component.
    /// </summary>
    private sealed class Marker : Component { }
}
