/*
 * Checks how fast the cook walks, how its walk animation keeps pace, and when moving ends the work
 * that a zone holds it at. The tests set the global move buff, carry a box or feed key input, and
 * then read the speed, the animator or the distance covered. Expected speeds are computed from the
 * player record, so they follow the data. Each test runs in a fresh PlayerScene, which also brings
 * a fresh buff state through the boot.
 */
using StreetGrill.Engine.Animation;
using StreetGrill.Engine.Input;
using StreetGrill.Game.Core.Entry;
using StreetGrill.Game.Core.Launch;
using StreetGrill.Game.Interaction.Food;
using StreetGrill.Game.Restaurant.Supply;
using Xunit;

namespace StreetGrill.Game.Tests.Interaction.Player;

public class PlayerMovementTests
{
    private static Animator WalkAnimator(PlayerController c) => c.GameObject.GetComponentInChildren<Animator>()!;

    /// <summary>
    /// The factor is the buff, times 0.75 under a box: 1.2 * 0.75 = 0.9. The walk clip follows the
    /// buff alone, so carrying a box slows the cook but not its animation.
    /// </summary>
    [Theory]
    // move buff, carrying a supply box, units per second over the record's speed
    [InlineData(1f, false, 1f)]
    [InlineData(1.2f, false, 1.2f)]
    [InlineData(1.2f, true, 0.9f)]
    [InlineData(1f, true, 0.75f)]
    [InlineData(2f, false, 2f)]
    public void The_cook_walks_at_its_records_speed_times_the_move_buff_and_slower_under_a_box(float buff, bool box, float factor)
    {
        using var s = new PlayerScene();
        GameEntry.Buff.PlayerMoveSpeedBuff = buff;
        SupplyMono? carried = null;
        if (box) Assert.True(s.Player.HandUpToCarry(carried = s.Box(SupplyType.Food), null));
        Assert.Equal(PlayerScene.Record.CurMoveSpeed * factor, s.Walker.RuntimeSpeed, 4);
        Assert.Equal(buff, WalkAnimator(s.Walker).Speed, 4);
        if (carried != null)
        {
            // Handing over the only box must restore the full buffed speed at once, without a
            // frame in between.
            s.Player.GetSupplyBoxAndHandDownCheck(carried, null);
            Assert.Equal(PlayerScene.Record.CurMoveSpeed * buff, s.Walker.RuntimeSpeed, 4);
            carried.RecycleSelf(false);
        }
    }

    [Fact]
    public void The_walk_clip_plays_at_its_own_speed_times_the_buff_however_often_the_buff_changes()
    {
        using var s = new PlayerScene();
        GameEntry.Buff.PlayerMoveSpeedBuff = 1.2f;
        GameEntry.Buff.PlayerMoveSpeedBuff = 1.2f;
        // The clip speed is set from its own base on each change. If the changes were multiplied
        // together, this would give 1.2 * 1.2 * 1.5 = 2.16 instead of 1.5.
        GameEntry.Buff.PlayerMoveSpeedBuff = 1.5f;
        Assert.Equal(1.5f, WalkAnimator(s.Walker).Speed, 4);
    }

    [Fact]
    public void Holding_W_walks_the_cook_at_the_buffed_speed_and_ends_the_work_a_zone_held_it_at()
    {
        using var s = new PlayerScene();
        GameEntry.Buff.PlayerMoveSpeedBuff = 1.5f;
        s.Player.IsWorking = true;
        var start = s.Player.Transform.Position;
        s.Game.Input.SetKey(Key.W, true);
        s.Game.Seconds(1f);
        var moved = s.Player.Transform.Position - start;
        // Only the distance over the ground counts, so any change in height is dropped. The
        // comparison keeps one decimal, since movement is added up frame by frame.
        moved.Y = 0f;
        Assert.Equal(PlayerScene.Record.CurMoveSpeed * 1.5f, moved.Length(), 1);
        Assert.False(s.Player.IsWorking);
    }

    [Fact]
    public void Standing_still_leaves_the_work_a_zone_holds_the_cook_at()
    {
        using var s = new PlayerScene();
        s.Player.IsWorking = true;
        s.Game.Seconds(0.5f);
        Assert.True(s.Player.IsWorking);
        Assert.Equal(0f, s.Walker.InputMagnitude);
    }

    [Fact]
    public void A_buff_changed_while_the_cook_was_away_on_a_trip_applies_when_it_comes_back()
    {
        using var s = new PlayerScene();
        // The buff changes while the object is inactive, so the walker has to pick up the current
        // value when it is activated again.
        s.Player.GameObject.SetActive(false);
        GameEntry.Buff.PlayerMoveSpeedBuff = 1.3f;
        s.Player.GameObject.SetActive(true);
        Assert.Equal(PlayerScene.Record.CurMoveSpeed * 1.3f, s.Walker.RuntimeSpeed, 4);
    }

    /// <summary>
    /// The dead length itself does not count as movement: 0.00001 stands still and 0.00002 walks.
    /// </summary>
    [Theory]
    // length of the key direction, whether the cook walks (turns, walk animation on, the zone's hold ends)
    [InlineData(0.00002f, true)]
    [InlineData(0.00001f, false)]
    [InlineData(0f, false)]
    [InlineData(1f, true)]
    public void Any_direction_longer_than_the_dead_length_walks_at_full_speed(float length, bool walks)
    {
        using var s = new PlayerScene();
        var turnedBefore = s.Player.Transform.Rotation;
        s.Player.IsWorking = true;
        // Straight to the camera's right, past the input service, which would normalise it.
        s.Walker.OnKeyInput(new System.Numerics.Vector2(length, 0f));
        // The magnitude is either 0 or 1 and does not scale with the input, so a direction of
        // length 0.00002 walks as fast as one of length 1.
        Assert.Equal(walks ? 1f : 0f, s.Walker.InputMagnitude);
        Assert.Equal(walks ? 1f : 0f, WalkAnimator(s.Walker).GetFloat("WalkFloat"));
        Assert.Equal(!walks, s.Player.IsWorking);
        Assert.Equal(!walks, s.Player.Transform.Rotation == turnedBefore);
    }
}
