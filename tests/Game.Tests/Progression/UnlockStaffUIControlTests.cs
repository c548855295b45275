/*
 * Checks when a hire spot offers its pay zone: only while the worker is not hired and the
 * conditions on its active children hold. HireSpot builds such a spot, and the first Step lets the
 * control start, set up the zone and test the conditions. After that a CheckUnlockProgress event
 * makes it test again. The hire is saved under the spot's Guid, so a spot rebuilt with the same
 * Guid after a reboot is still hired.
 */
using StreetGrill.Engine.Scene;
using StreetGrill.Game.Core.Entry;
using StreetGrill.Game.Core.Events;
using StreetGrill.Game.Progression;
using StreetGrill.Game.Restaurant.Layout;
using StreetGrill.Game.Tests.Core;
using Xunit;

namespace StreetGrill.Game.Tests.Progression;

public sealed class UnlockStaffUIControlTests
{
    /// <summary>
    /// A control on a root object, with an optional zone and one child object per condition.
    /// Separate children let a test switch off a single condition without touching the rest.
    /// </summary>
    private sealed class HireSpot
    {
        public HireSpot(World world, bool[] conditions, bool withZone = true)
        {
            var root = new GameObject(world, "hire");
            // Fixed on purpose: the hire is stored under "Staff" plus this Guid, here
            // "Staffhire-7", and a later spot finds it only by the same value.
            root.AddComponent<PersistentId>().Guid = "hire-7";
            Control = root.AddComponent<UnlockStaffUIControl>();
            if (withZone)
            {
                Zone = new GameObject(world, "zone", root.Transform);
                PayZone = Zone.AddComponent<CountingUnlockZone>();
                Control.objUnlockZone = Zone;
            }
            // Children are created in array order, and the early-stop test relies on Conditions[0]
            // being asked before Conditions[1].
            foreach (bool met in conditions)
            {
                var c = new GameObject(world, "condition", root.Transform).AddComponent<FixedCondition>();
                c.Met = met;
                Conditions.Add(c);
            }
        }

        public UnlockStaffUIControl Control { get; }
        public GameObject? Zone { get; }
        public CountingUnlockZone? PayZone { get; }
        public List<FixedCondition> Conditions { get; } = new();
    }

    /// <summary>
    /// With no conditions the zone shows, since nothing fails; one false anywhere hides it; and a
    /// saved hire hides it even when the conditions hold.
    /// </summary>
    [Theory]
    [InlineData(new bool[0], false, true)]
    [InlineData(new[] { true, true }, false, true)]
    [InlineData(new[] { true, false }, false, false)]
    [InlineData(new[] { false, true }, false, false)]
    [InlineData(new bool[0], true, false)] // hired in an earlier run
    [InlineData(new[] { true }, true, false)]
    public void The_hire_zone_shows_while_not_hired_and_every_condition_holds(bool[] conditions, bool hired, bool shown)
    {
        using var game = new TestGame();
        // Stored before the spot exists, so the control already finds the hire when it starts.
        if (hired) GameEntry.UserData.SetInt("Staff" + "hire-7", 1);
        var spot = new HireSpot(game.World, conditions);
        game.Step();
        // The pay zone is set up exactly once in each row, including those where it ends up
        // hidden.
        Assert.Equal(1, spot.PayZone!.Initialised);
        Assert.Equal(shown, spot.Zone!.ActiveSelf);
    }

    [Fact]
    public void The_test_stops_at_the_first_failing_condition_and_runs_again_on_progress()
    {
        using var game = new TestGame();
        var spot = new HireSpot(game.World, new[] { false, true });
        game.Step();
        Assert.False(spot.Zone!.ActiveSelf);
        // The first condition is false, so the second must not have been asked at all.
        Assert.Equal(0, spot.Conditions[1].Asked);

        spot.Conditions[0].Met = true;
        // No Step follows, so the zone has to change within Send itself.
        GameEntry.Event.Send(EventID.CheckUnlockProgress);
        Assert.True(spot.Zone.ActiveSelf);
    }

    [Fact]
    public void Conditions_on_switched_off_children_are_not_collected()
    {
        using var game = new TestGame();
        var spot = new HireSpot(game.World, new[] { false });
        // Switched off before the first Step, when the control collects. Its Met is false, so the
        // zone could not show if it were collected.
        spot.Conditions[0].GameObject.SetActive(false);
        game.Step();
        Assert.True(spot.Zone!.ActiveSelf);
    }

    [Fact]
    public void After_the_hire_the_zone_stays_hidden_even_after_a_restart()
    {
        using var game = new TestGame();
        var spot = new HireSpot(game.World, new bool[0]);
        game.Step();
        Assert.True(spot.Zone!.ActiveSelf);

        spot.Control.Complete();
        Assert.True(spot.Control.IsHired);
        // This spot has no conditions to fail, so only the hire can keep the zone hidden when the
        // test runs again.
        GameEntry.Event.Send(EventID.CheckUnlockProgress);
        Assert.False(spot.Zone.ActiveSelf);

        game.Reboot();
        // Same Guid in the rebooted world: the new control knows of the hire only through the
        // save.
        spot = new HireSpot(game.World, new bool[0]);
        game.Step();
        Assert.False(spot.Zone!.ActiveSelf);
    }

    [Fact]
    public void A_control_without_its_zone_or_with_a_condition_on_a_missing_room_does_not_fail()
    {
        using var game = new TestGame();
        // The condition is met, which takes the control down the path that would show a zone, here
        // with none assigned.
        var noZone = new HireSpot(game.World, new[] { true }, withZone: false);
        var missingRoom = new HireSpot(game.World, new bool[0]);
        new GameObject(game.World, "room condition", missingRoom.Control.Transform).AddComponent<UnlockByRoom>().ID = StreetGrill.Game.Core.Data.RoomID.None;
        game.Step();
        GameEntry.Event.Send(EventID.CheckUnlockProgress);
        Assert.Null(noZone.Control.objUnlockZone);
        Assert.False(missingRoom.Zone!.ActiveSelf);
    }

    [Fact]
    public void A_control_built_with_the_scene_before_the_services_boot_still_follows_progress()
    {
        string dir = TestGame.NewTempDir();
        try
        {
            var world = new World(3);
            world.MakeCurrent();
            // Built before Boot, so the control cannot rely on the game's services yet and has to
            // join the progress event later.
            var spot = new HireSpot(world, new[] { false });
            GameBoot.Boot(world, new GameBootOptions(dir) { ContentDirectory = TestGame.ShippedContent });
            world.Step(1f / 60f);
            Assert.False(spot.Zone!.ActiveSelf);
            spot.Conditions[0].Met = true;
            GameEntry.Event.Send(EventID.CheckUnlockProgress);
            Assert.True(spot.Zone.ActiveSelf);
        }
        finally
        {
            // Boot was called by hand, so no TestGame cleans up. Shutdown comes first, as the game
            // was booted on the folder deleted next, and it runs even if an assertion fails.
            GameBoot.Shutdown();
            TestGame.DeleteDir(dir);
        }
    }
}
