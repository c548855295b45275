using StreetGrill.Game.Interaction.Kitchen;
using StreetGrill.Game.Restaurant.Anchors;

namespace StreetGrill.Game.Interaction.Rewards;

/// <summary>Gives a scene's rewarded-ad pickup its zone, a trigger on the pickup's spot.</summary>
public static class ADRewardWiring
{
    public static InteractiveGetADReward Attach(GetADReward pickup)
    {
        ArgumentNullException.ThrowIfNull(pickup);
        var zone = KitchenZoneWiring.Zone<InteractiveGetADReward>(pickup.GameObject, GetADReward.ZoneName, pickup.Transform);
        zone.GameObject.SetActive(pickup.IsShow);
        return zone;
    }
}
