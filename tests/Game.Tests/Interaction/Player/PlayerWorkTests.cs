/*
 * Checks the cook's work: how long jobs take under buffs, and which effects, sounds, props and
 * poses go with paying, singing and pot cooking. The tests call InteractivePlayer directly and
 * read the result back from its objects, its animator and its sound handle. The time methods also
 * set animator speeds, so asking for a work time changes what is shown.
 */
using StreetGrill.Game.Core.Entry;
using StreetGrill.Game.Interaction.Capabilities;
using StreetGrill.Game.Interaction.Player;
using Xunit;

namespace StreetGrill.Game.Tests.Interaction.Player;

public class PlayerWorkTests
{
    /// <summary>
    /// The time is base / (buff + work speed - 1). With a work speed of 1 that is 6 / 1.5 = 4, or 6
    /// / 0.5 = 12. For a buff of 0 the expected 60 s means a factor held at 0.1. Cleaning uses its
    /// own buff, so the work buff leaves it at 6.
    /// </summary>
    [Theory]
    // work buff, clean buff, base seconds, grilling seconds, cleaning seconds (the record's work speed is 1 at start)
    [InlineData(1f, 1f, 6f, 6f, 6f)]
    [InlineData(1.5f, 1f, 6f, 4f, 6f)]
    [InlineData(1f, 2f, 6f, 6f, 3f)]
    [InlineData(0.5f, 1f, 6f, 12f, 6f)]
    // A buff that would make the factor 0 or less is held at the floor: a long job, never an endless or negative one.
    [InlineData(0f, 1f, 6f, 60f, 6f)]
    public void Work_times_are_the_base_time_over_buff_plus_work_speed_less_one(float work, float clean, float baseTime, float grill, float wipe)
    {
        using var s = new PlayerScene();
        // Guards the table above: its numbers hold only while the record's work speed is 1.
        Assert.Equal(1f, PlayerScene.Record.CurWorkSpeed);
        GameEntry.Buff.PlayerWorkerSpeedBuff = work;
        GameEntry.Buff.PlayerCleanSpeedBuff = clean;
        var p = s.Player;
        Assert.Equal(grill, p.GetProcessTime(baseTime, true), 4);
        // The pot version is reached through its interface, and must give the same time as the
        // grill.
        Assert.Equal(grill, ((IGetCookTinfoilProcessTime)p).GetProcessTime(baseTime), 4);
        Assert.Equal(grill, p.GetCookProcessTime(baseTime), 4);
        Assert.Equal(wipe, p.GetCleanProcessTime(baseTime), 4);
    }

    [Fact]
    public void The_grilling_and_pot_clips_are_sped_so_one_loop_lasts_the_work_time()
    {
        using var s = new PlayerScene();
        GameEntry.Buff.PlayerWorkerSpeedBuff = 2f;
        var p = s.Player;
        // Called for its side effect on the animator. With a buff of 2, 4 s of work takes 2 s and
        // the clip speed is 1 / 2; the pot's 8 s takes 4 s and gives 1 / 4.
        p.GetProcessTime(4f, false);
        Assert.Equal(1f / 2f, p.Animator!.GetFloat("CookKebabsSpeed"), 4);
        ((IGetCookTinfoilProcessTime)p).GetProcessTime(8f);
        Assert.Equal(1f / 4f, p.Animator.GetFloat("CookTinfoilSpeed"), 4);
    }

    [Theory]
    [InlineData(true, InteractivePlayer.GoldDrainSound)]
    [InlineData(false, InteractivePlayer.MoneyDrainSound)]
    public void Paying_shows_its_drain_effect_with_a_looping_sound_until_it_stops(bool gold, string sound)
    {
        using var s = new PlayerScene();
        var p = s.Player;
        var shown = gold ? p._goldSFX! : p._moneySFX!;
        var other = gold ? p._moneySFX! : p._goldSFX!;
        p.CostMoney(true, gold);
        Assert.True(shown.ActiveSelf);
        Assert.False(other.ActiveSelf);
        // The handle is kept from while the sound plays, so the check after the stop is on the
        // same loop that was started.
        var loop = p.DrainSound;
        Assert.True(loop.IsActive);
        Assert.True(loop.IsLooping);
        Assert.Equal(sound, loop.Name);
        p.CostMoney(false, gold);
        Assert.False(shown.ActiveSelf);
        Assert.False(loop.IsActive);
    }

    [Fact]
    public void A_second_start_of_paying_leaves_no_loop_playing_with_nobody_holding_it()
    {
        using var s = new PlayerScene();
        var p = s.Player;
        p.CostMoney(true, false);
        // The second start replaces the player's handle. Unless it stops the first loop, that loop
        // would go on with no handle left to end it.
        var first = p.DrainSound;
        p.CostMoney(true, false);
        Assert.False(first.IsActive);
        p.CostMoney(false, false);
        Assert.False(p.DrainSound.IsActive);
    }

    [Fact]
    public void Singing_shows_the_guitar_and_the_effect_and_sets_the_pose_all_together()
    {
        using var s = new PlayerScene();
        var p = s.Player;
        p.SetSingAnima(true);
        // Joined with && here and with || below, so one part left in the wrong state fails either
        // check.
        Assert.True(p._guitar!.ActiveSelf && p._soundSFX!.ActiveSelf && p.Animator!.GetBool(InteractivePlayer.SingParameter));
        p.SetSingAnima(false);
        Assert.False(p._guitar.ActiveSelf || p._soundSFX!.ActiveSelf || p.Animator!.GetBool(InteractivePlayer.SingParameter));
    }

    [Fact]
    public void Pot_cooking_swaps_the_shadow_and_shows_the_pots()
    {
        using var s = new PlayerScene();
        var p = s.Player;
        p.CookTinfoilFood(true);
        // The two shadows exclude each other: the inner one shows with the pots during cooking,
        // and the outer one comes back when cooking ends.
        Assert.True(p._shadowIn!.ActiveSelf && p._pots[0].ActiveSelf);
        Assert.False(p._shadowOut!.ActiveSelf);
        p.CookTinfoilFood(false);
        Assert.True(p._shadowOut.ActiveSelf);
        Assert.False(p._shadowIn.ActiveSelf || p._pots[0].ActiveSelf);
    }

    [Fact]
    public void The_player_is_found_once_and_the_same_after()
    {
        using var s = new PlayerScene();
        // Compares references, so Instance has to give the very component of this scene and not
        // one kept from an earlier boot.
        Assert.Same(s.Player, InteractivePlayer.Instance);
        Assert.Same(s.Rider, PlayerDelivery.Instance);
    }
}
