using System.Numerics;
using StreetGrill.Engine.Navigation;
using StreetGrill.Engine.Physics;
using StreetGrill.Engine.Scene;
using StreetGrill.Game.Core.Data;
using StreetGrill.Game.Interaction.Zones;
using StreetGrill.Game.Restaurant.Cooking;
using StreetGrill.Game.Restaurant.Looks;
using StreetGrill.Game.Restaurant.Supply;
using StreetGrill.Game.Restaurant.Unlockable;

namespace StreetGrill.Game.Interaction.Kitchen;

/// <summary>
/// Puts the kitchen's zones on a placed station: the zone objects the station looks for by name at its start
/// (counters, shelves, the trash can) are made at once; those a station makes itself at its start (its raw-food
/// sources' give and restock zones) get their zone from <see cref="SourceZoneWiring"/> once they exist.
/// </summary>
public static class KitchenZoneWiring
{
    public const string TriggerName = "ZoneTrigger";
    public const string RackZoneName = "InteractiveRack";
    public const string StandPointName = "StandPoint";
    public const string RingName = "TopUI";

    /// <summary>The trigger box: wide enough to stand in, tall enough for any actor's body.</summary>
    public static readonly Vector3 TriggerSize = new(1.1f, 2f, 0.9f);

    /// <summary>A counter's put and take zones stand this far to either side of its middle, so the two never overlap.</summary>
    public const float CounterSide = 0.45f;

    public const float CounterZoneWidth = 0.8f;

    /// <summary>Zones of a station, under its working look <paramref name="working"/>.</summary>
    public static void Attach(EquipmentBase station, GameObject working)
    {
        ArgumentNullException.ThrowIfNull(station);
        ArgumentNullException.ThrowIfNull(working);
        var stand = working.Transform.FindDeep(StandPointName);
        switch (station)
        {
            case RackBase:
                var rack = Zone<InteractiveRack>(working, RackZoneName, stand, ring: true);
                rack._animatePoint = stand;
                break;
            case FoodTable:
                switch (station.EquipmentID)
                {
                    case EquipmentID.海产出餐台:
                        station.GameObject.AddComponent<SeaFoodCheck>();
                        ToggledZone<InteractivePushSeaFood>(working, FoodTable.PushZoneName, stand, -CounterSide, CounterZoneWidth);
                        ToggledZone<InteractiveGetSeadFood>(working, FoodTable.GetZoneName, stand, CounterSide, CounterZoneWidth);
                        break;
                    case EquipmentID.锡纸出餐台 or EquipmentID.锡纸出餐台组:
                        station.GameObject.AddComponent<TinfoilFoodCheck>();
                        ToggledZone<interactivePushFood>(working, FoodTable.PushZoneName, stand, -CounterSide, CounterZoneWidth);
                        ToggledZone<interactiveGetFood>(working, FoodTable.GetZoneName, stand, CounterSide, CounterZoneWidth);
                        break;
                    default:
                        // Skewer counters take grilled skewers.
                        station.GameObject.AddComponent<CookedFoodCheck>();
                        ToggledZone<InteractivePushCookedFood>(working, FoodTable.PushZoneName, stand, -CounterSide, CounterZoneWidth);
                        ToggledZone<InteractiveGetCookedFood>(working, FoodTable.GetZoneName, stand, CounterSide, CounterZoneWidth);
                        break;
                }
                break;
            case SupplyShelves:
                if (station.EquipmentID == EquipmentID.锡纸冰柜) Zone<InteractiveIceBox>(working, SupplyShelves.ShelfZoneName, stand);
                else Zone<InteractiveGiveAndGetSupplyBox>(working, SupplyShelves.ShelfZoneName, stand);
                break;
        }
        station.GameObject.AddComponent<SourceZoneWiring>();
    }

    /// <summary>A trash can standing at <paramref name="position"/>, its throw zone in front, under <paramref name="parent"/>.</summary>
    public static TrashCan AddTrashCan(GameObject parent, string name, Vector3 position, Quaternion rotation)
    {
        ArgumentNullException.ThrowIfNull(parent);
        var go = new GameObject(parent.World, name, parent.Transform);
        go.Transform.Position = position;
        go.Transform.Rotation = rotation;
        StationLooks.BuildTrashCan(go);
        var box = go.AddComponent<BoxCollider>();
        box.Size = new Vector3(0.55f, 0.8f, 0.55f);
        box.Center = new Vector3(0f, 0.4f, 0f);
        // Solid for the path-finder too, or paths run through the can and walkers stick on it.
        go.AddComponent<NavObstacle>();
        var front = new GameObject(parent.World, "_front", go.Transform);
        front.Transform.LocalPosition = new Vector3(0f, 0f, 0.75f);
        ToggledZone<InteractiveThrowFood>(go, TrashCan.ThrowZoneName, front.Transform);
        return go.AddComponent<TrashCan>();
    }

    /// <summary>
    /// A zone named <paramref name="name"/> under <paramref name="parent"/> (the object itself when it already
    /// carries that name) with its trigger at <paramref name="at"/> (the parent when none). With <paramref name="ring"/>
    /// a timed zone gets its progress ring on the floor at the trigger, made before the zone so that it finds it.
    /// </summary>
    public static T Zone<T>(GameObject parent, string name, Transform? at, float sideOffset = 0f, float width = 0f, bool ring = false) where T : InteractiveItemBase, new()
    {
        var go = parent.Name == name ? parent : new GameObject(parent.World, name, parent.Transform);
        var existing = go.GetComponent<T>();
        if (existing != null) return existing;
        var trigger = Trigger(go, at ?? parent.Transform, sideOffset, width);
        if (ring)
        {
            var top = new GameObject(go.World, RingName, go.Transform);
            top.Transform.Position = trigger.Transform.Position;
            top.AddComponent<TopUIController>();
        }
        return go.AddComponent<T>();
    }

    /// <summary>
    /// A zone whose named object the station shows and hides for the player's sake (counters, the trash can): the
    /// zone sits one level above it, so hiding it only closes the trigger and a worker's job in it runs on.
    /// </summary>
    public static T ToggledZone<T>(GameObject parent, string name, Transform? at, float sideOffset = 0f, float width = 0f) where T : InteractiveItemBase, new()
    {
        var host = new GameObject(parent.World, name + HostSuffix, parent.Transform);
        var shown = new GameObject(parent.World, name, host.Transform);
        Trigger(shown, at ?? parent.Transform, sideOffset, width);
        return host.AddComponent<T>();
    }

    public const string HostSuffix = "_zone";

    private static GameObject Trigger(GameObject go, Transform place, float sideOffset, float width)
    {
        var trigger = new GameObject(go.World, TriggerName, go.Transform);
        trigger.Transform.Position = place.Position + place.Right * sideOffset;
        trigger.Transform.Rotation = place.Rotation;
        var box = trigger.AddComponent<BoxCollider>();
        box.IsTrigger = true;
        box.Size = width > 0f ? new Vector3(width, TriggerSize.Y, TriggerSize.Z) : TriggerSize;
        box.Center = new Vector3(0f, TriggerSize.Y * 0.5f, 0f);
        trigger.AddComponent<ZoneTriggerController>();
        return trigger;
    }
}
