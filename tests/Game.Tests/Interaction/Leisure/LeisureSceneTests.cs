/*
 * Starts the whole restaurant and checks that its stages, fishing rods and sea chairs were wired
 * to their interaction zones on the way to play. The non-empty checks come first, because the
 * loops after them would pass on empty lists.
 */
using StreetGrill.Game.Interaction.Leisure;
using StreetGrill.Game.Restaurant.Leisure;
using StreetGrill.Game.Tests.Core.Launch;
using Xunit;

namespace StreetGrill.Game.Tests.Interaction.Leisure;

/// <summary>The built restaurant's leisure pieces get their zones at start-up.</summary>
public sealed class LeisureSceneTests
{
    [Fact]
    public void Every_stage_has_its_start_zone_and_every_fishing_spot_and_sea_chair_its_tidy_up_zone()
    {
        using var g = new RestaurantGame();
        g.RunToPlay();
        var stages = g.World.FindObjectsOfType<Stage>(includeInactive: true);
        var rods = g.World.FindObjectsOfType<FishingRod>(includeInactive: true);
        var chairs = g.World.FindObjectsOfType<SeaChair>(includeInactive: true);
        Assert.NotEmpty(stages);
        Assert.NotEmpty(rods);
        Assert.NotEmpty(chairs);
        foreach (var s in stages)
        {
            var zone = Assert.IsType<InteractiveStartMusic>(s._interactiveStartMusic);
            Assert.Same(s, zone.Stage);
        }
        foreach (var r in rods)
        {
            Assert.NotNull(r.interactiveClean);
            // The tidy-up zone exists from the start but is switched off, with its completion
            // handler already attached.
            Assert.False(r.interactiveClean!.Enabled);
            Assert.NotNull(r.interactiveClean.OnComplete);
        }
        // The null-conditional makes one check cover both a missing zone and a missing handler.
        foreach (var c in chairs) Assert.NotNull(c.interactiveClean?.OnComplete);
    }
}
