using System.Numerics;
using Raylib_cs;
using StreetGrill.Engine.Rendering;
using StreetGrill.Engine.Scene;
using StreetGrill.Game.Core.Data;
using StreetGrill.Game.Restaurant.Layout;

namespace StreetGrill.Game.Restaurant.Looks;

/// <summary>
/// Builds the look of a station: the working one under its "Unlock" child (with the named anchors the
/// station code looks up, listed in this folder's README) and the grey-blue ghost under "Lock".
/// Local space: the footprint is centred on the origin, the front faces +Z, the floor is y = 0.
/// </summary>
public static partial class StationLooks
{
    /// <summary>Where staff or the player stand to work the station: just in front of it.</summary>
    public const string StandPoint = "StandPoint";

    /// <summary>The money pile spot (the station's money spawner).</summary>
    public const string MoneySpawner = "_moneySpawner";

    /// <summary>Working look in local space, front towards +Z; footprint is width (x) by depth (y) in metres. Also adds the named anchors.</summary>
    public static void BuildWorking(GameObject unlock, EquipmentID id, Vector2 footprint) =>
        Draw(new LookPen(unlock, ghost: false), id, Sane(footprint));

    /// <summary>Locked look: a grey-blue ghost of the station with a dashed outline around its footprint.</summary>
    public static void BuildLocked(GameObject locked, EquipmentID id, Vector2 footprint)
    {
        var fp = Sane(footprint);
        var pen = new LookPen(locked, ghost: true);
        Draw(pen, id, fp);
        DashedOutline(locked, fp);
    }

    /// <summary>The trash can a room's cooks throw spoiled food into (not a bought station): a bin with a lid.</summary>
    public static void BuildTrashCan(GameObject parent)
    {
        var pen = new LookPen(parent, ghost: false);
        pen.Cyl(Palette.Leaf, new Vector3(0.55f, 0.75f, 0.55f), new Vector3(0f, 0.375f, 0f), shadow: true);
        pen.Cyl(Palette.LeafDark, new Vector3(0.6f, 0.06f, 0.6f), new Vector3(0f, 0.72f, 0f));
        pen.Box(Palette.White, new Vector3(0.3f, 0.16f, 0.02f), new Vector3(0f, 0.42f, 0.28f));
        // The lid swings open, so it is its own object and never merged.
        var lid = pen.Part("lid", new Vector3(0f, 0.78f, 0f), Vector3.Zero);
        lid.Target.AddComponent<DynamicLook>();
        lid.Cyl(Palette.LeafDark, new Vector3(0.62f, 0.06f, 0.62f), Vector3.Zero);
        lid.Box(Palette.Black, new Vector3(0.2f, 0.05f, 0.06f), new Vector3(0f, 0.05f, 0f));
        pen.Anchor("_jumpPoint", new Vector3(0f, 0.9f, 0f));
        pen.Anchor("_animatePoint", new Vector3(0f, 0f, 0.7f), 180f);
    }

    private static Vector2 Sane(Vector2 fp) =>
        new(fp.X > 0.1f && float.IsFinite(fp.X) ? fp.X : 1.8f, fp.Y > 0.1f && float.IsFinite(fp.Y) ? fp.Y : 0.9f);

    private static void Draw(LookPen pen, EquipmentID id, Vector2 fp)
    {
        float w = fp.X, d = fp.Y;
        switch (id)
        {
            case EquipmentID.烧烤架: Grill(pen, w, d, Palette.Lantern); break;
            case EquipmentID.第二厨房烤架: Grill(pen, w, d, Palette.Yellow); break;
            case EquipmentID.锡纸烤架: Grill(pen, w, d, Palette.Steel); FoilTrays(pen, w, 1.02f); break;
            case EquipmentID.硬菜烤架: SpitGrill(pen, w, d, Palette.DarkWood); break;
            case EquipmentID.烤猪烤架: SpitGrill(pen, w, d, Palette.Lantern); break;
            case EquipmentID.海产烤架: PotGrill(pen, w, d); break;
            case EquipmentID.出餐台: FoodTable(pen, w, d, Palette.Cream, Palette.Lantern); break;
            case EquipmentID.锡纸出餐台: FoodTable(pen, w, d, LookColors.Foil, Palette.Steel); break;
            case EquipmentID.海产出餐台: FoodTable(pen, w, d, Palette.Teal, Palette.SeaBlue); break;
            case EquipmentID.出餐台组: FoodTableGroup(pen, w, d, Palette.Cream, Palette.Lantern); break;
            case EquipmentID.锡纸出餐台组: FoodTableGroup(pen, w, d, LookColors.Foil, Palette.Steel); break;
            case EquipmentID.烤猪出餐台: CarvingTable(pen, w, d, Palette.Lantern); break;
            case EquipmentID.硬菜出餐台: CarvingTable(pen, w, d, Palette.DarkWood); break;
            case EquipmentID.海产处理台: SeafoodCutTable(pen, w, d); break;
            case EquipmentID.选菜台: ChooseTable(pen, w, d, Palette.Wood, foil: false); break;
            case EquipmentID.锡纸选菜台: ChooseTable(pen, w, d, LookColors.Foil, foil: true); break;
            case EquipmentID.生食冰柜: Freezer(pen, w, d, Palette.White, foil: false); break;
            case EquipmentID.锡纸冰柜: Freezer(pen, w, d, LookColors.Foil, foil: true); break;
            case EquipmentID.海产鱼池: FishTank(pen, w, d); break;
            case EquipmentID.酱缸: SauceJars(pen, w, d); break;
            case EquipmentID.食物货架: Shelf(pen, w, d, Goods.Crates); break;
            case EquipmentID.啤酒货架: Shelf(pen, w, d, Goods.BeerCrates); break;
            case EquipmentID.饮料货架: Shelf(pen, w, d, Goods.SodaCans); break;
            case EquipmentID.打包盒货架: Shelf(pen, w, d, Goods.Boxes); break;
            case EquipmentID.卫生纸货架: Shelf(pen, w, d, Goods.Rolls); break;
            case EquipmentID.烤猪货架: Shelf(pen, w, d, Goods.Pigs); break;
            case EquipmentID.烤鸭货架: Shelf(pen, w, d, Goods.Ducks); break;
            case EquipmentID.烤全羊货架: Shelf(pen, w, d, Goods.Lambs); break;
            case EquipmentID.鸡尾酒货架: Shelf(pen, w, d, Goods.Bottles); break;
            case EquipmentID.啤酒机: DrinkMachine(pen, w, d, LookColors.Beer, Palette.Lantern); break;
            case EquipmentID.饮料机: DrinkMachine(pen, w, d, LookColors.Soda, Palette.SeaBlue); break;
            case EquipmentID.啤酒架: KegRack(pen, w, d); break;
            case EquipmentID.鸡尾酒架: CocktailRack(pen, w, d); break;
            case EquipmentID.点单台: OrderDesk(pen, w, d); break;
            case EquipmentID.调酒桌: BarCounter(pen, w, d); break;
            case EquipmentID.打印机: Printer(pen, w, d); break;
            case EquipmentID.二人桌: DiningTable(pen, w, d, 2, Palette.Wood, LookColors.Seat); break;
            case EquipmentID.四人桌: DiningTable(pen, w, d, 4, Palette.Wood, LookColors.Seat); break;
            case EquipmentID.海产两人桌: DiningTable(pen, w, d, 2, Palette.White, Palette.Teal); break;
            case EquipmentID.海产四人桌: DiningTable(pen, w, d, 4, Palette.White, Palette.Teal); break;
            case EquipmentID.海产十人桌: DiningTable(pen, w, d, 10, Palette.White, Palette.SeaBlue); break;
            case EquipmentID.硬菜包厢: DiningTable(pen, w, d, 6, Palette.DarkWood, Palette.Lantern, round: true); break;
            case EquipmentID.锡纸包厢: DiningTable(pen, w, d, 6, Palette.DarkWood, Palette.Yellow, round: true); break;
            case EquipmentID.海产包厢: DiningTable(pen, w, d, 6, Palette.White, Palette.SeaBlue, round: true); break;
            case EquipmentID.外卫生间隔间: ToiletStall(pen, w, d, Palette.SeaBlue); break;
            case EquipmentID.内卫生间隔间: ToiletStall(pen, w, d, Palette.Pot); break;
            case EquipmentID.小舞台: Stage(pen, w, d); break;
            case EquipmentID.海产钓鱼竿: FishingRod(pen, w, d); break;
            case EquipmentID.海产躺椅: SeaChair(pen, w, d); break;
            default: Crate(pen, w, d); break;
        }
    }

    /// <summary>The anchors <see cref="BuildWorking"/> adds for a station, by name; sub-objects' anchors as "Parent/Child".</summary>
    public static IReadOnlyList<string> AnchorsOf(EquipmentID id)
    {
        var world = new World(1);
        var go = new GameObject(world, "probe", null);
        BuildWorking(go, id, FootprintOf(id));
        var names = new List<string>();
        Collect(go.Transform, "", names);
        return names;
    }

    /// <summary>The floor plan's footprint for a kind of station (width, depth), for tools and probes.</summary>
    public static Vector2 FootprintOf(EquipmentID id) => id switch
    {
        EquipmentID.外卫生间隔间 or EquipmentID.内卫生间隔间 => new Vector2(1.4f, 1.6f),
        EquipmentID.二人桌 or EquipmentID.海产两人桌 => new Vector2(1.8f, 1.8f),
        EquipmentID.四人桌 or EquipmentID.海产四人桌 or EquipmentID.硬菜包厢 or EquipmentID.锡纸包厢 or EquipmentID.海产包厢 => new Vector2(2.6f, 2.6f),
        EquipmentID.海产十人桌 => new Vector2(3.4f, 3.4f),
        EquipmentID.小舞台 or EquipmentID.海产鱼池 => new Vector2(3f, 2f),
        EquipmentID.海产钓鱼竿 => new Vector2(0.8f, 0.8f),
        EquipmentID.海产躺椅 => new Vector2(1f, 2f),
        EquipmentID.食物货架 or EquipmentID.啤酒货架 or EquipmentID.饮料货架 or EquipmentID.打包盒货架 or EquipmentID.卫生纸货架
            or EquipmentID.烤猪货架 or EquipmentID.烤鸭货架 or EquipmentID.烤全羊货架 or EquipmentID.鸡尾酒货架
            or EquipmentID.生食冰柜 or EquipmentID.锡纸冰柜 => new Vector2(2.2f, 0.9f),
        _ => new Vector2(1.8f, 0.9f),
    };

    private static void Collect(StreetGrill.Engine.Scene.Transform t, string prefix, List<string> names)
    {
        for (int i = 0; i < t.ChildCount; i++)
        {
            var c = t.GetChild(i);
            var go = c.GameObject;
            // Shape-only parts (legs, a lid) are not anchors unless they carry a name the code uses.
            bool anchor = go.Name.StartsWith('_') || char.IsUpper(go.Name[0]);
            string path = prefix + go.Name;
            if (anchor) names.Add(path);
            Collect(c, path + "/", names);
        }
    }

    private static void DashedOutline(GameObject locked, Vector2 fp)
    {
        const float dash = 0.22f, gap = 0.14f, thick = 0.05f, y = 0.02f;
        float hw = fp.X * 0.5f + 0.08f, hd = fp.Y * 0.5f + 0.08f;
        var c = Palette.LockedDash;
        for (float x = -hw; x < hw - 0.01f; x += dash + gap)
        {
            float len = MathF.Min(dash, hw - x);
            Shapes.Box(locked, c, new Vector3(len, 0.02f, thick), new Vector3(x + len * 0.5f, y, -hd));
            Shapes.Box(locked, c, new Vector3(len, 0.02f, thick), new Vector3(x + len * 0.5f, y, hd));
        }
        for (float z = -hd; z < hd - 0.01f; z += dash + gap)
        {
            float len = MathF.Min(dash, hd - z);
            Shapes.Box(locked, c, new Vector3(thick, 0.02f, len), new Vector3(-hw, y, z + len * 0.5f));
            Shapes.Box(locked, c, new Vector3(thick, 0.02f, len), new Vector3(hw, y, z + len * 0.5f));
        }
    }

    private static void Front(LookPen pen, float d) => pen.Anchor(StandPoint, new Vector3(0f, 0f, d * 0.5f + 0.55f), 180f);

    private static void Money(LookPen pen, Vector3 at) => pen.Anchor(MoneySpawner, at);

    // Fallback for an id no builder knows: a plain crate, so nothing is ever invisible.
    private static void Crate(LookPen pen, float w, float d)
    {
        pen.Box(Palette.Crate, new Vector3(w, 0.8f, d), new Vector3(0f, 0.4f, 0f), shadow: true);
        pen.Box(Palette.DarkWood, new Vector3(w + 0.04f, 0.08f, d + 0.04f), new Vector3(0f, 0.8f, 0f));
        Front(pen, d);
    }

    /// <summary>A counter: a plinth, a body and a slightly wider top at about waist height.</summary>
    private static void Counter(LookPen pen, float w, float d, Color body, Color top, float height = 0.9f)
    {
        pen.Box(Palette.Black, new Vector3(w - 0.08f, 0.08f, d - 0.08f), new Vector3(0f, 0.04f, 0f));
        pen.Box(body, new Vector3(w, height - 0.14f, d), new Vector3(0f, 0.08f + (height - 0.14f) * 0.5f, 0f), shadow: true);
        pen.Box(top, new Vector3(w + 0.06f, 0.06f, d + 0.06f), new Vector3(0f, height - 0.03f, 0f));
    }
}
