/*
 * Follows the cook through one purchase at the stall and then leaves it standing in the zone while
 * the next entry is shut. During payment the cash effect of the right currency and the drain sound
 * must be seen together; afterwards neither may show. The test runs once for money and once for
 * gold, and both wallets are filled so that the currency is the only difference.
 */
using System.Numerics;
using StreetGrill.Game.Core.Camera;
using StreetGrill.Game.Core.Data;
using StreetGrill.Game.Core.Entry;
using StreetGrill.Game.Interaction.Player;
using StreetGrill.Game.Interaction.Unlock;
using StreetGrill.Game.Tests.Core.Launch;
using Xunit;

namespace StreetGrill.Game.Tests.Interaction.Unlock;

/// <summary>The cook's paying look (the flying cash and its looping sound) shows only while something is being paid.</summary>
public class PayingLookTests
{
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_cook_left_standing_in_a_zone_whose_next_entry_is_shut_shows_no_paying_and_plays_no_drain_sound(bool gold)
    {
        using var g = new RestaurantGame();
        GameEntry.Data.Money = 5000;
        GameEntry.Data.Gold = 5000;
        g.RunToPlay();
        var zone = g.Layout.GetRoom(RoomID.外带厨房1)!.Transform.Find(UnlockZones.ZoneName)!.GameObject.GetComponent<InteractiveUnlockZone>()!;
        var cook = g.Player.GetComponent<InteractivePlayer>()!;
        // The entry must be open and the camera flight over before the cook is moved, or the
        // payment loop would spend its frames waiting.
        for (int i = 0; i < 60 * 10 && !(zone.canUse && !zone.IsInCamera); i++) g.Step();
        Assert.True(zone.canUse, "the stall's first entry never opened");
        // The same entry paid in gold instead, as a gold entry is.
        zone.IsGoldZone = gold;
        var look = gold ? cook._goldSFX! : cook._moneySFX!;
        var otherLook = gold ? cook._moneySFX! : cook._goldSFX!;
        g.Player.Transform.Position = zone.Transform.Position + new Vector3(0.5f, 0f, 0.5f);

        bool paidWithLook = false;
        for (int i = 0; i < 60 * 10 && zone.Progress < 1; i++)
        {
            g.Step();
            // Latched with |=, since look and sound need to coincide in one frame at least, not in
            // every frame of the wait.
            paidWithLook |= look.ActiveSelf && cook.DrainSound.IsActive;
            Assert.False(otherLook.ActiveSelf, "the other currency's cash flies");
        }
        Assert.Equal(1, zone.Progress);
        Assert.True(paidWithLook, "paying showed no look");

        // The next entry waits for main tasks: the cook stands on, nothing is due.
        for (int i = 0; i < 60 * 10 && (CameraMoveControl.IsCameraFocus || zone.IsBuying || zone.IsInCamera); i++) g.Step();
        Assert.False(zone.canUse);
        int restarts = 0;
        var last = cook.DrainSound;
        for (int i = 0; i < 90; i++)
        {
            g.Step();
            Assert.False(look.ActiveSelf || otherLook.ActiveSelf, $"frame {i}: the cash still flies with nothing to pay");
            // A sound that is stopped and started again gets a different handle. Comparing handles
            // frame by frame finds such flicker, which the single IsActive check at the end could
            // miss.
            if (!cook.DrainSound.Equals(last)) restarts++;
            last = cook.DrainSound;
        }
        Assert.False(cook.DrainSound.IsActive, "the drain sound still loops");
        Assert.Equal(0, restarts);
        Assert.True(GameEntry.Input.IsEnableInput);
    }
}
