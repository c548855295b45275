using StreetGrill.Engine.Scene;
using StreetGrill.Game.Interaction.Cleaning;
using StreetGrill.Game.Interaction.Kitchen;
using StreetGrill.Game.Restaurant.Leisure;

namespace StreetGrill.Game.Interaction.Leisure;

/// <summary>
/// Puts the leisure equipment's zones into the built scene: the stage's start zone and the tidy-up zones of the
/// fishing spots and sea chairs, each under the working look, so a locked piece shows none.
/// </summary>
public static class LeisureZones
{
    public const string StartZoneName = "InteractiveStartMusic";
    public const string CleanZoneName = "InteractiveClean";

    public static void Install(World world)
    {
        ArgumentNullException.ThrowIfNull(world);
        // The floor plan's gold tree is built asleep, as it reads the store when it wakes.
        foreach (var tree in world.FindObjectsOfType<Restaurant.GoldTree.MoneyTree>(includeInactive: true))
            if (tree.GetComponent<MoneyTreeZoneGate>() != null && !tree.GameObject.ActiveSelf) tree.GameObject.SetActive(true);
        foreach (var stage in world.FindObjectsOfType<Stage>(includeInactive: true))
        {
            if (stage._interactiveStartMusic != null) continue;
            var zone = KitchenZoneWiring.Zone<InteractiveStartMusic>(Working(stage), StartZoneName, null);
            stage._interactiveStartMusic = zone;
            stage.CurrentInteractive = zone;
            zone.GameObject.SetActive(!stage.IsStagePlaying);
        }
        foreach (var rod in world.FindObjectsOfType<FishingRod>(includeInactive: true))
            if (rod.interactiveClean == null) rod.AttachCleanZone(KitchenZoneWiring.Zone<InteractiveClean>(Working(rod), CleanZoneName, null));
        foreach (var chair in world.FindObjectsOfType<SeaChair>(includeInactive: true))
            if (chair.interactiveClean == null) chair.AttachCleanZone(KitchenZoneWiring.Zone<InteractiveClean>(Working(chair), CleanZoneName, null));
    }

    private static GameObject Working(Component station) => station.Transform.Find("Unlock")?.GameObject ?? station.GameObject;
}
