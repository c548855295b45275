/*
 * Covers the drink a guest holds: which skins are accepted, what a refused skin leaves behind, and
 * how lying on a sea chair swaps the props. The visible drink, the stored skin number and the
 * animator's DrinkBool must agree, so the tests read them together. Animator flags are read
 * through the static helpers of GuestFixture.
 */
using StreetGrill.Engine.Logging;
using StreetGrill.Game.Interaction.Guest;
using Xunit;
using static StreetGrill.Game.Tests.Interaction.Guest.GuestFixture;

namespace StreetGrill.Game.Tests.Interaction.Guest;

public sealed class GuestDrinkTests
{
    [Fact]
    public void The_three_drink_skins_each_show_the_drink_in_its_own_colour_and_take_the_drinking_pose()
    {
        using var f = new GuestFixture();
        var colours = new HashSet<(byte, byte, byte)>();
        foreach (int skin in new[] { 1, 2, 3 })
        {
            // A new guest for each skin, so no colour or pose is left over from the skin before.
            var guest = f.Guest();
            Assert.True(guest.SetDrinkInHand(skin));
            Assert.True(guest.IsDrinkShown);
            Assert.Equal(skin, guest.DrinkSkin);
            Assert.True(Bool(guest, "DrinkBool"));
            var c = guest._drinkLiquid!.Color;
            colours.Add((c.R, c.G, c.B));
        }
        // A set drops duplicates: two skins sharing a colour would leave only 2 entries.
        Assert.Equal(3, colours.Count);
    }

    [Theory]
    [InlineData(0)]
    [InlineData(4)]
    [InlineData(-1)]
    [InlineData(int.MaxValue)]
    public void An_unknown_drink_skin_is_refused_with_an_error_naming_it_and_the_guest_shows_no_drink(int skin)
    {
        using var f = new GuestFixture();
        var guest = f.Guest();
        var errors = new List<string>();
        void Sink(LogLevel level, string text) { if (level == LogLevel.Error) errors.Add(text); }
        Log.AddSink(Sink);
        bool taken;
        try
        {
            taken = guest.SetDrinkInHand(skin);
        }
        finally
        {
            // The log is shared by the whole process, so the sink is removed even when the call
            // throws; otherwise it would go on collecting errors from other tests.
            Log.RemoveSink(Sink);
        }
        Assert.False(taken);
        Assert.Contains(errors, e => e.Contains("<color=red>" + skin + "</color>", StringComparison.Ordinal));
        Assert.False(guest.IsDrinkShown);
        Assert.False(Bool(guest, "DrinkBool"));
        Assert.Equal(0, guest.DrinkSkin);
    }

    [Fact]
    public void Lying_on_a_sea_chair_brings_out_the_drink_and_sunglasses_and_puts_the_bag_down()
    {
        using var f = new GuestFixture();
        var guest = f.Guest("npc_woman01");
        // The bag must be out at the start, or its being away while the guest lies down would show
        // nothing.
        Assert.True(guest._bag!.ActiveSelf);
        guest.GuestDoLie(true);
        Assert.True(guest.IsDrinkShown);
        Assert.True(guest._glass!.ActiveSelf);
        Assert.False(guest._bag.ActiveSelf);
        Assert.True(Bool(guest, "LieBool"));
        guest.GuestDoLie(false);
        Assert.False(guest.IsDrinkShown);
        Assert.False(guest._glass.ActiveSelf);
        Assert.True(guest._bag.ActiveSelf);
    }
}
