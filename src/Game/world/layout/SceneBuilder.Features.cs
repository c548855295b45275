using System.Numerics;
using StreetGrill.Engine.Physics;
using StreetGrill.Engine.Scene;
using StreetGrill.Game.Interaction.Leisure;
using StreetGrill.Game.Interaction.Zones;
using StreetGrill.Game.Restaurant.GoldTree;
using StreetGrill.Game.Restaurant.Layout.Description;
using StreetGrill.Game.Restaurant.Leisure;
using StreetGrill.Game.Restaurant.Takeaway;

namespace StreetGrill.Game.Restaurant.Layout;

public static partial class SceneBuilder
{
    public const string FeaturesName = "Features";
    public const string MoneyTreeZoneName = "interactiveMoneyTree";

    /// <summary>The ring round the gold tree's trunk where the player plants, looks and harvests.</summary>
    public static readonly Vector3 MoneyTreeZoneSize = new(2.2f, 2f, 2.2f);

    /// <summary>The riding zone wraps the parked motorbike, so walking up to it from any side is enough.</summary>
    public static readonly Vector3 RidingZoneSize = new(1.5f, 2f, 2.4f);

    private static void BuildFeatures(SceneLayout layout, GameObject root, FeaturesDesc f)
    {
        var features = new GameObject(root.World, FeaturesName, root.Transform);
        if (f.GoldTree != null) BuildGoldTree(layout, features, f.GoldTree);
        if (f.Motorbike != null) BuildMotorbike(layout, features, f.Motorbike, f.RideOut);
    }

    // Built asleep: the tree reads its dates from the store when it wakes, which the launcher lets it do once the
    // services are up (LeisureZones.Install).
    private static void BuildGoldTree(SceneLayout layout, GameObject parent, PointDesc at)
    {
        var go = Anchor(layout, parent, at, null).GameObject;
        go.SetActive(false);
        var tree = go.AddComponent<MoneyTree>();
        MoneyTreeLooks.Build(tree);
        DecorFactory.AddSolid(go, "Tree", null);
        go.AddComponent<MoneyTreeZoneGate>();

        var zoneGo = new GameObject(go.World, MoneyTreeZoneName, go.Transform);
        Trigger(zoneGo, MoneyTreeZoneSize, Vector3.Zero);
        zoneGo.AddComponent<interactiveMoneyTree>();
    }

    private static void BuildMotorbike(SceneLayout layout, GameObject parent, PointDesc at, PointDesc? rideOut)
    {
        var bike = Anchor(layout, parent, at, null).GameObject;
        MotorbikeLooks.Build(bike);
        DecorFactory.AddSolid(bike, "Motorbike", new Vector3(MotorbikeLooks.Width, 1.1f, MotorbikeLooks.Length));
        var point = rideOut != null ? Anchor(layout, parent, rideOut, null) : null;

        // The takeaway printer's riding zone (made beside it, hidden until every pack table is full) moves onto
        // the bike and becomes the zone that offers the delivery.
        var riding = FindRidingZone(layout);
        if (riding == null) return;
        riding.Transform.Position = bike.Transform.Position;
        riding.Transform.Rotation = bike.Transform.Rotation;
        if (riding.GetComponent<InteractiveRiding>() != null) return;
        Trigger(riding, RidingZoneSize, Vector3.Zero);
        var zone = riding.AddComponent<InteractiveRiding>();
        zone._motoTf = bike.Transform;
        zone._point = point;
    }

    private static GameObject? FindRidingZone(SceneLayout layout)
    {
        var printers = layout.World.FindObjectsOfType<OrderMachine>(includeInactive: true);
        for (int i = 0; i < printers.Count; i++)
        {
            var side = printers[i].Transform.Parent ?? printers[i].Transform;
            var found = side.FindDeep(OrderMachine.RidingZoneName);
            if (found != null) return found.GameObject;
        }
        return null;
    }

    private static void Trigger(GameObject zone, Vector3 size, Vector3 offset)
    {
        var trigger = new GameObject(zone.World, Interaction.Kitchen.KitchenZoneWiring.TriggerName, zone.Transform);
        trigger.Transform.LocalPosition = offset;
        var box = trigger.AddComponent<BoxCollider>();
        box.IsTrigger = true;
        box.Size = size;
        box.Center = new Vector3(0f, size.Y * 0.5f, 0f);
        trigger.AddComponent<ZoneTriggerController>();
    }
}
