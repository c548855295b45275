/*
 * Checks how UnlockTool shows or hides a decoration by its scale: its own size when visible, zero
 * when not. It is visible when ShowOrHide equals the unlock state of its Data, and a null Data
 * counts as locked. Changing the state does nothing by itself; the scale follows at the next
 * CheckUnlockProgress event. The tests therefore build a decoration, set the state, send the event
 * and read the scale.
 */
using System.Numerics;
using StreetGrill.Engine.Scene;
using StreetGrill.Game.Core.Entry;
using StreetGrill.Game.Core.Events;
using StreetGrill.Game.Progression;
using StreetGrill.Game.Restaurant.Unlockable;
using StreetGrill.Game.Tests.Core;
using Xunit;

namespace StreetGrill.Game.Tests.Progression;

public sealed class UnlockToolTests
{
    /// <summary>
    /// The scale is set before the tool is attached, so 2 is its own size from the start. A size
    /// other than 1 tells a restored scale from one reset to the default.
    /// </summary>
    private static UnlockTool Decoration(World world, UniformData? data, bool showOrHide)
    {
        var go = new GameObject(world, "decoration");
        go.Transform.LocalScale = new Vector3(2f);
        var tool = go.AddComponent<UnlockTool>();
        tool.Data = data;
        tool.ShowOrHide = showOrHide;
        return tool;
    }

    /// <summary>
    /// The two flags must agree: true with true and false with false are visible, the mixed rows
    /// are not.
    /// </summary>
    [Theory]
    [InlineData(true, true, true)]
    [InlineData(true, false, false)]
    [InlineData(false, true, false)]
    [InlineData(false, false, true)]
    public void A_decoration_follows_the_unlock_state_at_its_own_size(bool showOrHide, bool unlocked, bool visible)
    {
        using var game = new TestGame();
        var room = new GameObject(game.World, "room").AddComponent<UniformData>();
        room.IsUnlock = unlocked;
        var tool = Decoration(game.World, room, showOrHide);
        Assert.Equal(new Vector3(2f), tool.Transform.LocalScale); // nothing changes before the first progress signal
        // No Step has run, so with the services already up the tool must be listening from the
        // moment it is attached. The scale is compared right after Send, which leaves no time for
        // a gradual change.
        GameEntry.Event.Send(EventID.CheckUnlockProgress);
        Assert.Equal(visible ? new Vector3(2f) : Vector3.Zero, tool.Transform.LocalScale);
    }

    [Fact]
    public void A_decoration_shown_while_locked_vanishes_at_the_first_progress_after_the_purchase()
    {
        using var game = new TestGame();
        var room = new GameObject(game.World, "room").AddComponent<UniformData>();
        // The room's IsUnlock is left at its default, locked, so this decoration starts out
        // visible.
        var tool = Decoration(game.World, room, showOrHide: false);
        GameEntry.Event.Send(EventID.CheckUnlockProgress);
        Assert.Equal(new Vector3(2f), tool.Transform.LocalScale);
        room.IsUnlock = true;
        // The purchase alone must not move the scale; only the second event does.
        Assert.Equal(new Vector3(2f), tool.Transform.LocalScale);
        GameEntry.Event.Send(EventID.CheckUnlockProgress);
        Assert.Equal(Vector3.Zero, tool.Transform.LocalScale);
    }

    /// <summary>
    /// With no Data the result is simply the opposite of ShowOrHide, as for a locked room.
    /// </summary>
    [Theory]
    [InlineData(true, false)]
    [InlineData(false, true)]
    public void A_decoration_whose_object_is_missing_follows_it_as_locked(bool showOrHide, bool visible)
    {
        using var game = new TestGame();
        var tool = Decoration(game.World, null, showOrHide);
        GameEntry.Event.Send(EventID.CheckUnlockProgress);
        Assert.Equal(visible ? new Vector3(2f) : Vector3.Zero, tool.Transform.LocalScale);
    }

    [Fact]
    public void A_decoration_built_before_the_services_boot_joins_the_progress_signal_on_its_first_frame()
    {
        string dir = TestGame.NewTempDir();
        try
        {
            var world = new World(3);
            world.MakeCurrent();
            var room = new GameObject(world, "room").AddComponent<UniformData>();
            room.IsUnlock = true;
            // Unlocked with ShowOrHide false expects zero, which differs from the starting size 2,
            // so a missed event would fail the test.
            var tool = Decoration(world, room, showOrHide: false);
            GameBoot.Boot(world, new GameBootOptions(dir) { ContentDirectory = TestGame.ShippedContent });
            // Needed before Send: the tool was attached without services and joins the event only
            // on this frame.
            world.Step(1f / 60f);
            GameEntry.Event.Send(EventID.CheckUnlockProgress);
            Assert.Equal(Vector3.Zero, tool.Transform.LocalScale);
        }
        finally
        {
            // Shuts the hand-booted game down before its folder is deleted, also when the test
            // fails.
            GameBoot.Shutdown();
            TestGame.DeleteDir(dir);
        }
    }
}
