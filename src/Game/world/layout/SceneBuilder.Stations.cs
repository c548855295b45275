using System.Numerics;
using StreetGrill.Engine.Data;
using StreetGrill.Engine.Navigation;
using StreetGrill.Engine.Physics;
using StreetGrill.Engine.Rendering;
using StreetGrill.Engine.Scene;
using StreetGrill.Game.Core.Data;
using StreetGrill.Game.Restaurant.Cooking;
using StreetGrill.Game.Restaurant.Effects;
using StreetGrill.Game.Restaurant.Layout.Description;
using StreetGrill.Game.Restaurant.Leisure;
using StreetGrill.Game.Restaurant.Looks;
using StreetGrill.Game.Restaurant.Money;
using StreetGrill.Game.Restaurant.Rooms;
using StreetGrill.Game.Restaurant.Service;
using StreetGrill.Game.Restaurant.Supply;
using StreetGrill.Game.Restaurant.Tables;
using StreetGrill.Game.Restaurant.Takeaway;
using StreetGrill.Game.Restaurant.Unlockable;
using StreetGrill.Game.Interaction.Kitchen;
using static StreetGrill.Game.Restaurant.Layout.Shapes;

namespace StreetGrill.Game.Restaurant.Layout;

// The rooms' own components and their stations: one object per equipment slot under the room's "Unlock" child,
// with the station's children "Unlock" (working look and anchors), "Lock" (locked look) and "UnlockZone".
public static partial class SceneBuilder
{
    public const string TrashCanName = "TrashCan";

    /// <summary>Metres between a grill's end and the trash can's middle.</summary>
    public const float TrashCanGap = 0.55f;

    public const string MoneySpawnerName = "MoneySpawner";

    /// <summary>The suffix of a money pile's identifier after its owner's.</summary>
    public const string MoneySpawnerGuidSuffix = "-money";

    /// <summary>Which stations each room buys step by step (the targets of its unlock sequence), by room.</summary>
    internal static Dictionary<RoomID, List<string>> ReadUnlockTargets(DataFolder content, SceneDescription desc)
    {
        var result = new Dictionary<RoomID, List<string>>();
        for (int i = 0; i < desc.Rooms.Count; i++)
        {
            var id = desc.Rooms[i].RoomID;
            string file = "JsonData/Unlock/" + id + ".json";
            if (!content.Exists(file)) continue;
            var steps = content.ReadArray<UnlockData>(file);
            var targets = new List<string>(steps.Count);
            for (int k = 0; k < steps.Count; k++)
                if (!string.IsNullOrEmpty(steps[k].TargetID)) targets.Add(steps[k].TargetID!);
            result[id] = targets;
        }
        return result;
    }

    private static void BuildRoomContent(SceneLayout layout, RoomShell shell, RoomDesc r, Dictionary<RoomID, List<string>>? unlockTargets)
    {
        var room = AddRoomComponent(shell.GameObject, r.RoomID);
        room.RoomID = r.RoomID;
        room.IsUnlock = r.IsUnlock;
        shell.LevelLockObject?.AddComponent<LevelLock>();
        var unlock = shell.UnlockObject!;
        var targets = unlockTargets != null && unlockTargets.TryGetValue(r.RoomID, out var t) ? t : null;
        var made = new List<EquipmentBase>();
        for (int i = 0; i < shell.EquipmentSlots.Count; i++)
        {
            var slot = shell.EquipmentSlots[i];
            made.Add(BuildStation(layout, unlock, r.RoomID, slot, DefaultUnlocked(shell.EquipmentSlots, slot, targets)));
        }
        if (room is DrinkRoom drinks && made.Count > 0) drinks._moneySpawner = BuildDrinkPile(layout, unlock, made[0], shell.EquipmentSlots[0]);
        // Not only the kitchens: the workers of every room with a grill throw their leftovers in their own room's can.
        PlaceTrashCan(unlock, made, shell.EquipmentSlots);
    }

    /// <summary>A room with grills gets one trash can, beside its first grill's right end (seen from the front).</summary>
    private static void PlaceTrashCan(GameObject roomUnlock, List<EquipmentBase> made, IReadOnlyList<EquipmentSlot> slots)
    {
        for (int i = 0; i < made.Count; i++)
        {
            if (made[i] is not (BBQRack or TinfoilBBQRack or SeaFoodBBQRack or BigFoodRack)) continue;
            var grill = made[i].Transform;
            var at = grill.TransformPoint(new Vector3(-(slots[i].Size.X * 0.5f + TrashCanGap), 0f, 0f));
            KitchenZoneWiring.AddTrashCan(roomUnlock, TrashCanName, at, grill.Rotation);
            return;
        }
    }

    /// <summary>
    /// A station is bought with its room unless the room's unlock sequence buys it: of n pieces of a kind that the
    /// sequence names k times, the last k (by index) start locked.
    /// </summary>
    private static bool DefaultUnlocked(IReadOnlyList<EquipmentSlot> slots, EquipmentSlot slot, List<string>? targets)
    {
        if (targets == null) return true;
        string name = slot.Equipment.ToString();
        int steps = 0;
        for (int i = 0; i < targets.Count; i++)
            if (targets[i] == name) steps++;
        if (steps == 0) return true;
        int pieces = 0, below = 0;
        for (int i = 0; i < slots.Count; i++)
        {
            if (slots[i].Equipment != slot.Equipment) continue;
            pieces++;
            if (slots[i].Index < slot.Index) below++;
        }
        return below < pieces - steps;
    }

    private static EquipmentBase BuildStation(SceneLayout layout, GameObject roomUnlock, RoomID roomId, EquipmentSlot slot, bool unlocked)
    {
        var go = Child(roomUnlock, slot.Equipment + "_" + slot.Index, slot.Position, slot.Yaw);
        Tag(layout, go, slot.Guid);
        var station = AddStationComponent(go, slot.Equipment);
        station.EquipmentID = slot.Equipment;
        station.Index = slot.Index;
        station.IsUnlock = unlocked;

        var working = new GameObject(go.World, "Unlock", go.Transform);
        StationLooks.BuildWorking(working, slot.Equipment, slot.Size);
        var box = working.AddComponent<BoxCollider>();
        box.Size = SolidSize(station, slot.Size);
        box.Center = new Vector3(0f, 0.45f, 0f);
        working.AddComponent<NavObstacle>();

        var locked = new GameObject(go.World, "Lock", go.Transform);
        StationLooks.BuildLocked(locked, slot.Equipment, slot.Size);
        new GameObject(go.World, "UnlockZone", go.Transform).SetActive(false);
        KitchenZoneWiring.Attach(station, working);
        Interaction.Handover.HandoverZoneWiring.Attach(station, working);
        if (station is DiningTable table) TableSetup.Attach(table, working);
        working.SetActive(unlocked);
        locked.SetActive(!unlocked);

        // A station that takes money has its pile spot in its look; the drink room's machines share the room's pile.
        var spot = working.Transform.Find(StationLooks.MoneySpawner)?.GameObject;
        if (spot != null && !(station is DrinkMachine && roomId == RoomID.饮料区))
        {
            var pile = Pile(layout, spot, slot.Guid);
            if (station is Stage) pile._rewardType = MoneySpawner.RewardType.Gold;
            station.MoneySpawner = pile;
        }
        if (station is SupplyShelves shelf) shelf._supplyType = ShelfSupply(slot.Equipment);
        if (station is DrinkMachine machine && slot.Equipment == EquipmentID.啤酒机) machine._supplyType = SupplyType.Beer;
        Interaction.Service.TableZoneWiring.Attach(station, working);
        return station;
    }

    private static Transform BuildDrinkPile(SceneLayout layout, GameObject roomUnlock, EquipmentBase first, EquipmentSlot slot)
    {
        // At the first machine's pile spot (in front of it otherwise); the room moves it along as machines are bought.
        var spot = first.Transform.Find("Unlock")?.Find(StationLooks.MoneySpawner);
        var holder = new GameObject(roomUnlock.World, MoneySpawnerName, roomUnlock.Transform);
        holder.Transform.Position = spot != null
            ? spot.Position
            : first.Transform.Position + Vector3.Transform(Vector3.UnitZ, first.Transform.Rotation) * (slot.Size.Y * 0.5f + 0.45f);
        holder.Transform.Rotation = first.Transform.Rotation;
        Tag(layout, holder, slot.Guid + "-room" + MoneySpawnerGuidSuffix);
        holder.AddComponent<DynamicLook>();
        var pile = holder.AddComponent<MoneySpawner>();
        pile._layoutCount = (2, 5, 1);
        return holder.Transform;
    }

    private static MoneySpawner Pile(SceneLayout layout, GameObject spot, string ownerGuid)
    {
        Tag(layout, spot, ownerGuid + MoneySpawnerGuidSuffix);
        // Coins come and go: they are drawn on their own, not baked with the room.
        spot.AddComponent<DynamicLook>();
        var pile = spot.AddComponent<MoneySpawner>();
        pile._layoutCount = (2, 5, 2);
        return pile;
    }

    /// <summary>
    /// What blocks walking: a table's footprint includes its chairs, which guests walk up to, so only the table top
    /// is solid; other stations keep a small margin so that two neighbours leave a walkway.
    /// </summary>
    private static Vector3 SolidSize(EquipmentBase station, Vector2 footprint) => station is DiningTable
        ? new Vector3(MathF.Max(0.5f, footprint.X - 1.2f), 0.9f, MathF.Max(0.5f, footprint.Y - 1.2f))
        : new Vector3(MathF.Max(0.4f, footprint.X - 0.2f), 0.9f, MathF.Max(0.4f, footprint.Y - 0.2f));

    private static RoomBase AddRoomComponent(GameObject go, RoomID id) => id switch
    {
        RoomID.外卖出餐区 => go.AddComponent<DeliverRoom>(),
        RoomID.二人用餐区 => go.AddComponent<DiningRoom_TwoPeople>(),
        RoomID.四人用餐区 => go.AddComponent<DiningRoom_FourPeople>(),
        RoomID.六人包厢 => go.AddComponent<DiningRoom_SixPeople>(),
        RoomID.海产散座区 => go.AddComponent<DiningTableRoom>(),
        RoomID.饮料区 => go.AddComponent<DrinkRoom>(),
        RoomID.厨房 or RoomID.堂食厨房1 or RoomID.第二厨房 or RoomID.烤猪厨房 or RoomID.外带厨房1 or RoomID.外带厨房2 => go.AddComponent<KitchenRoom>(),
        RoomID.硬菜包厢区 => go.AddComponent<BigFoodRoom>(),
        RoomID.锡纸包厢区 => go.AddComponent<TinfoilRoom>(),
        RoomID.海产包厢区 => go.AddComponent<SeafoodRoom>(),
        RoomID.驻唱间 => go.AddComponent<SongRoom>(),
        RoomID.外卫生间 or RoomID.内卫生间 => go.AddComponent<ToiletRoom>(),
        RoomID.食物仓库 => go.AddComponent<WarehouseRoom>(),
        _ => go.AddComponent<RoomBase>(),
    };

    /// <summary>The station class of each kind; kinds whose own class is not written yet stand in as placeholders.</summary>
    internal static EquipmentBase AddStationComponent(GameObject go, EquipmentID id) => id switch
    {
        EquipmentID.出餐台 or EquipmentID.出餐台组 or EquipmentID.锡纸出餐台 or EquipmentID.锡纸出餐台组 or EquipmentID.海产出餐台 => go.AddComponent<FoodTable>(),
        EquipmentID.食物货架 or EquipmentID.啤酒货架 or EquipmentID.饮料货架 or EquipmentID.打包盒货架 or EquipmentID.卫生纸货架
            or EquipmentID.烤猪货架 or EquipmentID.烤鸭货架 or EquipmentID.烤全羊货架 or EquipmentID.锡纸冰柜 or EquipmentID.鸡尾酒货架 => go.AddComponent<SupplyShelves>(),
        EquipmentID.啤酒机 or EquipmentID.饮料机 => go.AddComponent<DrinkMachine>(),
        EquipmentID.第二厨房烤架 or EquipmentID.烧烤架 => go.AddComponent<BBQRack>(),
        EquipmentID.烤猪出餐台 or EquipmentID.硬菜出餐台 => go.AddComponent<BigFoodTable>(),
        EquipmentID.烤猪烤架 or EquipmentID.硬菜烤架 => go.AddComponent<BigFoodRack>(),
        EquipmentID.点单台 => go.AddComponent<OrderDesk>(),
        EquipmentID.选菜台 or EquipmentID.锡纸选菜台 => go.AddComponent<ChooseRawTable>(),
        EquipmentID.二人桌 or EquipmentID.四人桌 => go.AddComponent<KebabsTable>(),
        EquipmentID.生食冰柜 => go.AddComponent<EmptyEquipment>(),
        EquipmentID.打印机 => go.AddComponent<OrderMachine>(),
        EquipmentID.外卫生间隔间 or EquipmentID.内卫生间隔间 => go.AddComponent<ToiletEquipment>(),
        EquipmentID.硬菜包厢 => go.AddComponent<RoomTable>(),
        EquipmentID.酱缸 => go.AddComponent<PutBigFoodJar>(),
        EquipmentID.小舞台 => go.AddComponent<Stage>(),
        EquipmentID.锡纸包厢 => go.AddComponent<TinfoilTable>(),
        EquipmentID.锡纸烤架 => go.AddComponent<TinfoilBBQRack>(),
        EquipmentID.调酒桌 => go.AddComponent<WineOrderDesk>(),
        EquipmentID.鸡尾酒架 => go.AddComponent<CocktailEquipment>(),
        EquipmentID.啤酒架 => go.AddComponent<BeerEquipment>(),
        EquipmentID.海产包厢 => go.AddComponent<SeaFoodTable>(),
        EquipmentID.海产烤架 => go.AddComponent<SeaFoodBBQRack>(),
        EquipmentID.海产鱼池 => go.AddComponent<FishPool>(),
        EquipmentID.海产处理台 => go.AddComponent<SeaFoodCutTable>(),
        EquipmentID.海产两人桌 or EquipmentID.海产四人桌 => go.AddComponent<SeaFoodTable_TwoAndFour>(),
        EquipmentID.海产十人桌 => go.AddComponent<SeaFoodTable_Ten>(),
        EquipmentID.海产钓鱼竿 => go.AddComponent<FishingRod>(),
        EquipmentID.海产躺椅 => go.AddComponent<SeaChair>(),
        _ => go.AddComponent<EmptyEquipment>(),
    };

    private static SupplyType ShelfSupply(EquipmentID id) => id switch
    {
        EquipmentID.卫生纸货架 => SupplyType.ToiletPaper,
        EquipmentID.打包盒货架 => SupplyType.PackingBox,
        EquipmentID.饮料货架 => SupplyType.Drink,
        EquipmentID.烤鸭货架 => SupplyType.Duck,
        EquipmentID.烤猪货架 => SupplyType.Pig,
        EquipmentID.烤全羊货架 => SupplyType.Sheep,
        EquipmentID.锡纸冰柜 => SupplyType.TinfoilFood,
        EquipmentID.啤酒货架 => SupplyType.Beer,
        EquipmentID.鸡尾酒货架 => SupplyType.Cocktail,
        _ => SupplyType.Food,
    };
}
