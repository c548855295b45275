/*
 * Checks the ring above a zone: its fill angle, its icons and the way it follows the zone's count.
 * The tests reach the ring through the TopUI of a RingZone built by a fresh ZoneFixture, and
 * animations and counts advance as the fixture steps frames. Fill runs backwards, from 360 with
 * nothing done to 0 when complete.
 */
using StreetGrill.Game.Interaction.Zones;
using Xunit;

namespace StreetGrill.Game.Tests.Interaction.Zones;

public class TopUIControllerTests
{
    /// <summary>
    /// The expected fill is 360 * (1 - progress), with progress held between 0 and 1: 0.25 gives
    /// 270, and 1.5 gives 0 just as 1 does.
    /// </summary>
    [Theory]
    [InlineData(-1f, 360f)]
    [InlineData(0f, 360f)]
    [InlineData(0.25f, 270f)]
    [InlineData(1f, 0f)]
    [InlineData(1.5f, 0f)]
    public void The_fill_is_the_angle_still_to_go(float progress, float fill)
    {
        using var f = new ZoneFixture();
        var ring = f.Zone<RingZone>().TopUI!;
        ring.SetSlider(progress);
        Assert.Equal(fill, ring.Fill, 3);
    }

    [Theory]
    [InlineData(IconType.Call, "img_zy_bell", false)]
    [InlineData(IconType.Cook, "img_zy_cook", true)]
    [InlineData(IconType.Clean, "img_zy_clean", true)]
    [InlineData(IconType.Drink, "img_zy_nodrink", false)]
    [InlineData(IconType.GoFish, "img_zy_dy", true)]
    [InlineData(IconType.GoReset, "img_zy_zl", true)]
    public void Each_icon_has_its_sprite_and_only_work_icons_show_the_completion_mark(IconType type, string sprite, bool mark)
    {
        using var f = new ZoneFixture();
        var zone = f.Zone<RingZone>();
        zone.SetIconAndOpen(type);
        var ring = zone.TopUI!;
        Assert.Equal(sprite, ring.IconSprite);
        f.Step(30);
        Assert.Equal(1f, ring.Scale, 3);

        ring.AnimateOut();
        // The mark is sampled after each frame and remembered, since it need not be showing on the
        // last one.
        bool sawMark = false;
        for (int i = 0; i < 90; i++)
        {
            f.Step();
            sawMark |= ring.IsCompleteShown;
        }
        Assert.Equal(mark, sawMark);
        Assert.Equal(0f, ring.Scale, 3);
        Assert.False(ring.IsAnimating);
        Assert.Equal(1f, ring.IconScale);
    }

    [Fact]
    public void An_icon_type_out_of_range_is_refused_by_name()
    {
        using var f = new ZoneFixture();
        var ring = f.Zone<RingZone>().TopUI!;
        var e = Assert.Throws<ArgumentOutOfRangeException>(() => ring.GetSpriteByType((IconType)6));
        Assert.Equal("type", e.ParamName);
    }

    [Fact]
    public void A_new_job_resets_the_ring_and_the_ring_follows_the_count()
    {
        using var f = new ZoneFixture();
        var player = f.Player(ZoneFixture.Inside);
        var zone = f.Zone<RingZone>(z => z.IsCloseWait = true);
        f.Step(120);
        // Entry is on frame 1, so 120 of 180 frames are counted: Fill is near 120, and 1 - 120/360
        // gives 0.67.
        Assert.Equal(120f / 180f, 1f - zone.TopUI!.Fill / 360f, 2);
        player.Transform.Position = ZoneFixture.Outside;
        f.Step();
        // Leaving keeps the counted time, so the zero below comes from opening the new icon.
        zone.SetIconAndOpen(IconType.Cook);
        Assert.Equal(0f, zone.CurrentTime);
        Assert.Equal(360f, zone.TopUI.Fill);
    }
}
