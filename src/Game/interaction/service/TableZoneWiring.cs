using System.Numerics;
using StreetGrill.Engine.Physics;
using StreetGrill.Engine.Rendering;
using StreetGrill.Engine.Scene;
using StreetGrill.Game.Core.Data;
using StreetGrill.Game.Interaction.Cleaning;
using StreetGrill.Game.Interaction.Inventory;
using StreetGrill.Game.Interaction.Zones;
using StreetGrill.Game.Restaurant.Service;
using StreetGrill.Game.Restaurant.Tables;
using StreetGrill.Game.Restaurant.Unlockable;

namespace StreetGrill.Game.Interaction.Service;

/// <summary>
/// Puts the guests' zones on a placed dining table or order desk, before the station's start looks for them. A
/// table gets, on its own object, its order-taking zone, the serving zone of its kind and its cleaning spots,
/// each with a trigger of its own under the working look, and the order board at its "UIOrder" anchor. A desk
/// gets one order zone per guest slot behind the counter, hidden until a guest waits there.
/// </summary>
public static class TableZoneWiring
{
    public const string TriggerName = "ZoneTrigger";
    public const string InteractivePointName = "_interactivePoint";
    public const string BoardAnchorName = "UIOrder";
    public const string DeskStandName = "StaffPoint";
    public const string DishCentreName = "objDishCenter";

    /// <summary>The board's size against the table: its layout is in board units about twice a metre.</summary>
    public const float BoardScale = 0.5f;

    /// <summary>Where a table's actor stands to order or serve: wide enough to reach from either chair side.</summary>
    public static readonly Vector3 TableTriggerSize = new(1.4f, 2f, 1.1f);

    public static readonly Vector3 DeskTriggerSize = new(1.6f, 2f, 0.9f);

    /// <summary>Cleaning spots of a private room's table: its dishes, its top and its bin, each cleaned apart.</summary>
    public const int RoomTableSpots = 3;

    /// <summary>Zones for <paramref name="station"/> when it is a dining table or an order desk; others are left alone.</summary>
    public static void Attach(EquipmentBase station, GameObject working)
    {
        ArgumentNullException.ThrowIfNull(station);
        ArgumentNullException.ThrowIfNull(working);
        switch (station)
        {
            case DiningTable table:
                AttachTable(table, working);
                break;
            case OrderDesk desk:
                AttachDesk(desk, working);
                break;
        }
    }

    /// <summary>How many cleaning spots a table kind has.</summary>
    public static int CleanSpotCount(EquipmentID id) => id == EquipmentID.硬菜包厢 ? RoomTableSpots : 1;

    private static void AttachTable(DiningTable table, GameObject working)
    {
        var world = table.World;
        var go = table.GameObject;
        var point = working.Transform.FindDeep(InteractivePointName) ?? working.Transform;
        int spots = CleanSpotCount(table.EquipmentID);
        // Set before the zones wake, so each one takes its own trigger (and the cleaning spots their ring).
        using (world.DeferAwake())
        {
            for (int i = 0; i < spots; i++)
            {
                var stand = i == 0 ? point : SpotPoint(working, point, i);
                var trigger = Trigger(working, "CleanTrigger" + (i + 1), stand, TableTriggerSize, ring: true);
                var clean = go.AddComponent<InteractiveCleanTable>();
                clean.UseTrigger(trigger);
                clean.ItemID = i + 1;
                clean._interactivePoints = new[] { stand };
            }
            var order = go.AddComponent<InteractiveTableOrder>();
            order.UseTrigger(Trigger(working, "OrderTrigger", point, TableTriggerSize, ring: true));
            var serve = AddServeZone(table);
            serve.UseTrigger(Trigger(working, "ServeTrigger", point, TableTriggerSize, ring: false));
        }
        if (table is KebabsTable && go.GetComponentInChildren<KebabsLayout>(includeInactive: true) == null) AddKebabsLayout(working);
        var anchor = working.Transform.FindDeep(BoardAnchorName) ?? working.Transform;
        var holder = new GameObject(world, "UIOrderRoot", anchor);
        holder.Transform.LocalScale = new Vector3(BoardScale);
        UIOrder.Create(holder.Transform);
    }

    /// <summary>Where served skewers lie: a line across the middle of the table top, one spot a seat.</summary>
    private static void AddKebabsLayout(GameObject working)
    {
        var centre = working.Transform.FindDeep(DishCentreName) ?? working.Transform;
        var go = new GameObject(working.World, nameof(KebabsLayout), centre);
        go.AddComponent<DynamicLook>();
        go.AddComponent<KebabsLayout>()._layoutPoint = go.Transform;
    }

    /// <summary>The serving zone of the table's kind: roasts and seafood share one dish, foil dishes go one a guest.</summary>
    private static InteractiveStaff2TableOrder AddServeZone(DiningTable table)
    {
        var go = table.GameObject;
        if (table is SeaFoodTable) return go.AddComponent<InteractiveStaff6TableOrder>();
        if (table is TinfoilTable) return go.AddComponent<InteractiveStaffTinfoilTableOrder>();
        return table.EquipmentID switch
        {
            EquipmentID.硬菜包厢 or EquipmentID.海产包厢 or EquipmentID.海产两人桌 or EquipmentID.海产四人桌 or EquipmentID.海产十人桌
                => go.AddComponent<InteractiveStaff6TableOrder>(),
            EquipmentID.锡纸包厢 => go.AddComponent<InteractiveStaffTinfoilTableOrder>(),
            _ => go.AddComponent<InteractiveStaff2TableOrder>(),
        };
    }

    /// <summary>
    /// Extra cleaning spots turn around the table from the stand point: half-way between chairs on a round table
    /// of six, facing its middle.
    /// </summary>
    private static Transform SpotPoint(GameObject working, Transform first, int index)
    {
        var centre = working.Transform.Position;
        var from = first.Position - centre;
        float angle = index == 1 ? MathF.PI : MathF.PI * 2f / 3f;
        var turn = Quaternion.CreateFromAxisAngle(Vector3.UnitY, angle);
        var spot = new GameObject(working.World, "CleanPoint" + (index + 1), working.Transform);
        spot.Transform.Position = centre + Vector3.Transform(from, turn);
        spot.Transform.Rotation = turn * first.Rotation;
        return spot.Transform;
    }

    private static void AttachDesk(OrderDesk desk, GameObject working)
    {
        var world = desk.World;
        // Where the cook can stand at the desk; behind it only when the look names no such place.
        var stand = working.Transform.FindDeep(OrderDesk.CookPointName) ?? working.Transform.FindDeep(DeskStandName) ?? working.Transform;
        var zones = new InteractiveGenerateOrder[OrderDesk.SlotCount];
        for (int i = 0; i < zones.Length; i++)
        {
            var host = new GameObject(world, nameof(InteractiveGenerateOrder) + i, working.Transform);
            Trigger(host, TriggerName, stand, DeskTriggerSize, ring: true);
            // Shown by the desk's binder when a guest waits at the slot.
            host.SetActive(false);
            zones[i] = host.AddComponent<InteractiveGenerateOrder>();
        }
        desk.GameObject.AddComponent<OrderDeskOrderZones>()._interactiveGenerateOrders = zones;
    }

    private static ZoneTriggerController Trigger(GameObject parent, string name, Transform place, Vector3 size, bool ring)
    {
        var go = new GameObject(parent.World, name, parent.Transform);
        go.Transform.Position = place.Position;
        go.Transform.Rotation = place.Rotation;
        var box = go.AddComponent<BoxCollider>();
        box.IsTrigger = true;
        box.Size = size;
        box.Center = new Vector3(0f, size.Y * 0.5f, 0f);
        var trigger = go.AddComponent<ZoneTriggerController>();
        if (ring)
        {
            var top = new GameObject(parent.World, "TopUI", go.Transform);
            top.AddComponent<DynamicLook>();
            top.AddComponent<TopUIController>();
        }
        return trigger;
    }
}
