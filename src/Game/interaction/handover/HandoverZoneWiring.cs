using System.Numerics;
using StreetGrill.Engine.Animation;
using StreetGrill.Engine.Navigation;
using StreetGrill.Engine.Physics;
using StreetGrill.Engine.Scene;
using StreetGrill.Game.Interaction.Kitchen;
using StreetGrill.Game.Restaurant.Layout;
using StreetGrill.Game.Restaurant.Looks;
using StreetGrill.Game.Restaurant.Money;
using StreetGrill.Game.Restaurant.Service;
using StreetGrill.Game.Restaurant.Slots;
using StreetGrill.Game.Restaurant.Takeaway;
using StreetGrill.Game.Restaurant.Unlockable;

namespace StreetGrill.Game.Interaction.Handover;

/// <summary>
/// Puts the hand-over zones on a placed station, as <see cref="KitchenZoneWiring"/> does for the kitchen: the
/// desk's zone behind it, one drink zone behind each bar slot, and the printer's corner (its pack tables, box
/// stock, countdown board, slip, hand-over zone and the riding zone's place). Call after the station's look is built.
/// </summary>
public static class HandoverZoneWiring
{
    public const string DeskZoneName = "InteractiveGiveFoodOnOrderDesk";
    public const string PrinterZoneName = "InteractiveOrderMachineGetFood";
    public const string DrinkZoneName = "InteractiveSendDrink";
    public const string PackZoneName = "InteractivePackFood";
    public const string BoxGroupName = "PackingBoxGroup";
    public const string PackTableName = "PackFoodTable";

    public const int PackTableCount = 2;
    public const float PackTableWidth = 1.8f;
    public const float PackTableDepth = 0.6f;

    /// <summary>Boxes stand this far apart on a pack table, five to a table.</summary>
    public const float BoxSpacing = 0.34f;

    /// <summary>Metres between the printer's side and a pack table's.</summary>
    public const float PackTableGap = 0.25f;

    public static void Attach(EquipmentBase station, GameObject working)
    {
        ArgumentNullException.ThrowIfNull(station);
        ArgumentNullException.ThrowIfNull(working);
        switch (station)
        {
            case OrderDesk:
                KitchenZoneWiring.Zone<InteractiveGiveFoodOnOrderDesk>(working, DeskZoneName, DeskHandOverSpot(working));
                break;
            case WineOrderDesk:
                AttachBar(working);
                break;
            case OrderMachine printer:
                AttachPrinter(printer, working);
                break;
        }
    }

    /// <summary>
    /// Where the cook hands food over at a desk: at its end on the guests' side, beside the head of the queue. Behind
    /// the desk is no place to stand when the desk backs onto a wall, as the stalls' desks do.
    /// </summary>
    private static Transform DeskHandOverSpot(GameObject working)
    {
        var cook = working.Transform.FindDeep(OrderDesk.CookPointName);
        if (cook != null) return cook;
        var size = working.GetComponent<BoxCollider>()?.Size ?? new Vector3(1.8f, 1f, 0.9f);
        var spot = new GameObject(working.World, "_handOverPoint", working.Transform);
        spot.Transform.LocalPosition = new Vector3(-(size.X * 0.5f + 0.45f), 0f, size.Z * 0.5f + 0.4f);
        spot.Transform.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, MathF.PI * 0.5f);
        return spot.Transform;
    }

    /// <summary>
    /// Every guest slot of the bar becomes a slot the bar can hand out, and gets a drink zone behind the bar
    /// opposite it, where the bartender or the player stands.
    /// </summary>
    private static void AttachBar(GameObject working)
    {
        var staff = working.Transform.FindDeep("StaffPoint");
        var slots = new List<Transform>();
        for (int i = 0; i < working.Transform.ChildCount; i++)
            if (working.Transform.GetChild(i).GameObject.Name == TargetPos.ObjectName) slots.Add(working.Transform.GetChild(i));
        for (int i = 0; i < slots.Count; i++)
        {
            var slot = slots[i].GameObject.GetComponent<TargetPos>() ?? slots[i].GameObject.AddComponent<TargetPos>();
            var place = new GameObject(working.World, "_drinkPlace" + i, working.Transform);
            var local = working.Transform.InverseTransformPoint(slots[i].Position);
            float z = staff != null ? working.Transform.InverseTransformPoint(staff.Position).Z : -1f;
            place.Transform.LocalPosition = new Vector3(local.X, 0f, z);
            var zone = KitchenZoneWiring.Zone<InteractiveSendDrink>(working, DrinkZoneName + i, place.Transform, 0f, 0.7f);
            zone._slot = slot;
        }
    }

    private static void AttachPrinter(OrderMachine printer, GameObject working)
    {
        var world = working.World;
        string guid = printer.GetComponent<PersistentId>()?.Guid ?? printer.GameObject.Name;

        // The box stock works on the look's anchors where they stand; its refill zone object is wired by the
        // station's source wiring once the printer has started.
        var group = new GameObject(world, BoxGroupName, working.Transform);
        group.AddComponent<PersistentId>().Guid = guid + "-boxes";
        new GameObject(world, Restaurant.Supply.CanSupplyBase.GetSupplyZoneName, group.Transform).SetActive(false);
        var boxes = group.AddComponent<PackingBoxGroup>();
        boxes._packingPoint = working.Transform.FindDeep(PackingBoxGroup.PackingPointName);
        boxes._packingSpawnPoint = working.Transform.FindDeep(PackingBoxGroup.SpawnPointName);
        boxes._show = working.Transform.FindDeep(PackingBoxGroup.ShowName)?.GameObject;
        printer._packingBoxGroup = boxes;

        var zone = KitchenZoneWiring.Zone<InteractiveOrderMachineGetFood>(working, PrinterZoneName, working.Transform.FindDeep(KitchenZoneWiring.StandPointName));
        zone._packingBoxGroup = boxes;
        printer._interactiveOrderMachineGetFood = zone;

        var footprint = StationLooks.FootprintOf(printer.EquipmentID);
        for (int i = 0; i < PackTableCount; i++)
        {
            float side = i == 0 ? 1f : -1f;
            var table = new GameObject(world, PackTableName + i, working.Transform);
            table.Transform.LocalPosition = new Vector3(side * (footprint.X * 0.5f + PackTableGap + PackTableWidth * 0.5f), 0f, 0f);
            TakeawayLooks.PackTable(table, PackTableWidth, PackTableDepth, BoxSpacing);
            var solid = table.AddComponent<BoxCollider>();
            solid.Size = new Vector3(PackTableWidth - 0.2f, 0.9f, PackTableDepth - 0.1f);
            solid.Center = new Vector3(0f, 0.45f, 0f);
            table.AddComponent<NavObstacle>();
            // Boxes line up from the end nearest the printer outwards.
            var firstBox = table.Transform.Find(TakeawayLooks.FirstBox);
            if (firstBox != null) firstBox.LocalPosition = new Vector3(-side * MathF.Abs(firstBox.LocalPosition.X), firstBox.LocalPosition.Y, firstBox.LocalPosition.Z);
            var pack = table.AddComponent<PackFoodTable>();
            pack._interval = table.Transform.TransformDirection(new Vector3(side * BoxSpacing, 0f, 0f));
            printer._packFoodTables.Add(pack);
        }

        var top = 0.9f;
        printer.objCDItem = TakeawayLooks.CountdownBoard(working, OrderMachine.CountdownName, new Vector3(-footprint.X * 0.3f, top + 0.75f, -0.1f));
        printer._cdBar = printer.objCDItem.Transform.FindDeep(TakeawayLooks.CountdownBar);
        printer._paper = TakeawayLooks.PrintedSlip(working, OrderMachine.PaperName, new Vector3(-footprint.X * 0.3f, top + 0.3f, 0.22f));

        var animated = working.Transform.FindDeep("_printAnima")?.GameObject;
        if (animated != null)
        {
            var animator = animated.AddComponent<Animator>();
            animator.Controller = PrinterController;
            printer._printAnima = animator;
        }

        // Where the boxes are ridden out from: beside the printer, on the parking lines. The riding zone itself
        // comes with the delivery mode and is looked for on this object.
        var roomSide = printer.Transform.Parent ?? printer.Transform;
        var riding = new GameObject(world, OrderMachine.RidingZoneName, roomSide);
        riding.Transform.Position = printer.Transform.TransformPoint(new Vector3(0f, 0f, -1.6f));
        riding.Transform.Rotation = printer.Transform.Rotation;
        riding.SetActive(false);
    }

    /// <summary>
    /// A walk-in takeaway counter at <paramref name="position"/> under <paramref name="parent"/>: its look, its
    /// box stock (saved under <paramref name="guid"/>), its money pile and its packing zone in front.
    /// </summary>
    public static PackTakeawayTable AddWalkInCounter(GameObject parent, string name, Vector3 position, Quaternion rotation, string guid)
    {
        ArgumentNullException.ThrowIfNull(parent);
        var world = parent.World;
        var go = new GameObject(world, name, parent.Transform);
        go.Transform.Position = position;
        go.Transform.Rotation = rotation;
        go.AddComponent<PersistentId>().Guid = guid;
        const float width = 1.6f, depth = 0.7f;
        TakeawayLooks.WalkInCounter(go, width, depth);
        var solid = go.AddComponent<BoxCollider>();
        solid.Size = new Vector3(width - 0.2f, 0.9f, depth - 0.1f);
        solid.Center = new Vector3(0f, 0.45f, 0f);

        var group = new GameObject(world, BoxGroupName, go.Transform);
        group.AddComponent<PersistentId>().Guid = guid + "-boxes";
        var boxes = group.AddComponent<PackingBoxGroup>();
        boxes._packingPoint = go.Transform.FindDeep(TakeawayLooks.PackingPoint);
        boxes._packingSpawnPoint = go.Transform.FindDeep(TakeawayLooks.PackingSpawnPoint);
        boxes._show = go.Transform.FindDeep(TakeawayLooks.Show)?.GameObject;

        var pileSpot = go.Transform.FindDeep(StationLooks.MoneySpawner)!.GameObject;
        pileSpot.AddComponent<PersistentId>().Guid = guid + SceneBuilder.MoneySpawnerGuidSuffix;
        pileSpot.AddComponent<Engine.Rendering.DynamicLook>();
        var pile = pileSpot.AddComponent<MoneySpawner>();
        pile._layoutCount = (2, 5, 2);

        // The zone sits on the counter itself: the counter reads it as its own and the zone finds the counter there.
        var front = new GameObject(world, "_front", go.Transform);
        front.Transform.LocalPosition = new Vector3(0f, 0f, depth * 0.5f + 0.55f);
        var table = go.AddComponent<PackTakeawayTable>();
        table._moneySpawnPoint = pile;
        var zoneAt = new GameObject(world, KitchenZoneWiring.TriggerName, go.Transform);
        zoneAt.Transform.Position = front.Transform.Position;
        zoneAt.Transform.Rotation = front.Transform.Rotation;
        var box = zoneAt.AddComponent<BoxCollider>();
        box.IsTrigger = true;
        box.Size = KitchenZoneWiring.TriggerSize;
        box.Center = new Vector3(0f, KitchenZoneWiring.TriggerSize.Y * 0.5f, 0f);
        zoneAt.AddComponent<Zones.ZoneTriggerController>();
        var zone = go.AddComponent<InteractivePackFood>();
        zone._packPoint = go.Transform.FindDeep(TakeawayLooks.PackPoint);
        zone._takeawayTable = table;
        table._interactivePack = zone;
        boxes.InitData();
        return table;
    }

    private static readonly AnimatorController PrinterController = BuildPrinterController();

    private static AnimatorController BuildPrinterController()
    {
        var c = new AnimatorController("printer");
        var layer = c.AddLayer("Base Layer");
        layer.AddState(OrderMachine.EmptyState, new AnimationClip("An_printer_empty", 1f, true));
        layer.AddState(OrderMachine.PrintState, new AnimationClip("An_printer_print", 0.6f, true));
        return c;
    }
}
