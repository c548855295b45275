using StreetGrill.Game.Core.Data;
using StreetGrill.Game.Core.Entry;
using StreetGrill.Game.Core.Events;
using StreetGrill.Game.Interaction.Kitchen;
using StreetGrill.Game.Restaurant.Supply;
using StreetGrill.Game.Tests.Core.Launch;
using Xunit;

namespace StreetGrill.Game.Tests.Playthrough;

/// <summary>
/// A dish bought during play is cooked at once: its source on the stall's table opens its give zone the moment the
/// dish unlocks. (It used to stay shut until the next start while guests already ordered the dish, so every such
/// guest left unserved.)
/// </summary>
public class DishSourceOpensTests
{
    [Fact]
    public void A_dish_bought_in_play_opens_its_source_on_the_stall_table_at_once()
    {
        using var g = new RestaurantGame();
        g.RunToPlay();
        g.Step(5);
        var corn = SourceOf(g, FoodID.烤玉米);
        Assert.False(GiveZoneOpen(corn), "the locked dish's source gives food");
        Assert.True(GiveZoneOpen(SourceOf(g, FoodID.烤香肠)), "the open dish's source is shut");

        GameEntry.Data.GetFoodData(FoodID.烤玉米)!.LevelUp();
        GameEntry.Event.Send(EventID.UnlockFood);
        g.Step(2);

        Assert.True(GiveZoneOpen(corn), "the bought dish's source stayed shut");
        Assert.False(GiveZoneOpen(SourceOf(g, FoodID.羊肉串)), "a dish not bought opened with it");
    }

    private static GetRawFoodBase SourceOf(RestaurantGame g, FoodID food)
    {
        foreach (var table in g.World.FindObjectsOfType<ChooseRawTable>())
        {
            if (!table.IsUnlock || !table.GameObject.ActiveInHierarchy) continue;
            foreach (var source in table.Sources)
                if (source.FoodID == food && source.GameObject.ActiveInHierarchy) return source;
        }
        throw new Xunit.Sdk.XunitException("no open table has a source of " + food);
    }

    private static bool GiveZoneOpen(GetRawFoodBase source)
    {
        var zone = source.GameObject.GetComponentInChildren<InteractiveGiveRawFood>(includeInactive: true);
        return zone != null && zone.GameObject.ActiveInHierarchy && zone.IsZoneOpen;
    }
}
