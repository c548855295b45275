using System.Numerics;
using StreetGrill.Engine.Scene;
using StreetGrill.Game.Interaction.Zones;
using StreetGrill.Game.Restaurant.Supply;

namespace StreetGrill.Game.Interaction.Kitchen;

/// <summary>
/// Gives a station's supply sources their zones once the station has made them (at its start, which comes after
/// the scene is built): each source's give zone and restock zone, triggered in front of the station at the
/// source's own place along it. It looks every half second until it finds sources, then switches itself off. The
/// give zones it finds form one row, so that standing between two sources only the nearer one serves.
/// </summary>
public sealed class SourceZoneWiring : Component, IUpdatable
{
    public const float SourceWidth = 0.45f;
    public const float LookSeconds = 0.5f;

    private readonly List<CanSupplyBase> _sources = new();

    // The give zones of this station's sources, side by side: only the one nearest the player serves it.
    private readonly List<InteractiveGiveRawFood> _row = new();
    private float _sinceLook = LookSeconds;

    public void Update()
    {
        _sinceLook += World.Time.DeltaTime;
        if (_sinceLook < LookSeconds) return;
        _sinceLook = 0f;
        if (WireNow()) Enabled = false;
    }

    /// <summary>Wires the sources there now (wired zones are left alone); false when there are none yet.</summary>
    public bool WireNow()
    {
        _sources.Clear();
        GameObject.GetComponentsInChildren(_sources, includeInactive: true);
        if (_sources.Count == 0) return false;
        var stand = GameObject.Transform.FindDeep(KitchenZoneWiring.StandPointName);
        for (int i = 0; i < _sources.Count; i++) Wire(_sources[i], stand);
        _sources.Clear();
        return true;
    }

    private void Wire(CanSupplyBase source, Transform? stand)
    {
        var at = TriggerPlace(source, stand);
        var give = source.Transform.FindDeep(GetRawFoodBase.GiveZoneName);
        if (give != null && source is GetRawFoodBase && give.GameObject.GetComponent<InteractiveItemBase>() == null)
            Wire<InteractiveGiveRawFood>(give.GameObject, at);
        if (give != null && give.GameObject.GetComponent<InteractiveGiveRawFood>() is { } giveZone) giveZone.JoinRow(_row);
        var restock = source.InteractiveGetSupply ?? source.Transform.FindDeep(CanSupplyBase.GetSupplyZoneName)?.GameObject;
        if (restock != null && restock.GetComponent<InteractiveItemBase>() == null) Wire<InteractiveGetSupply>(restock, at);
    }

    private static void Wire<T>(GameObject zoneObject, Vector3 at) where T : InteractiveItemBase, new()
    {
        var place = new GameObject(zoneObject.World, "_zonePlace", zoneObject.Transform);
        place.Transform.Position = at;
        place.Transform.Rotation = zoneObject.Transform.Rotation;
        var zone = KitchenZoneWiring.Zone<T>(zoneObject, zoneObject.Name, place.Transform);
        zone.IsCloseWait = false;
        var box = zoneObject.Transform.Find(KitchenZoneWiring.TriggerName)?.GameObject.GetComponent<Engine.Physics.BoxCollider>();
        if (box != null) box.Size = new Vector3(SourceWidth, box.Size.Y, box.Size.Z);
    }

    // In front of the station, at the source's own place along it; a source without a stand point at its own place.
    private Vector3 TriggerPlace(CanSupplyBase source, Transform? stand)
    {
        if (stand == null) return source.Transform.Position;
        var station = GameObject.Transform;
        var local = station.InverseTransformPoint(source.Transform.Position);
        var standLocal = station.InverseTransformPoint(stand.Position);
        return station.TransformPoint(new Vector3(local.X, 0f, standLocal.Z));
    }
}
