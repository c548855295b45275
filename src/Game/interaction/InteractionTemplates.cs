using System.Numerics;
using StreetGrill.Game.Restaurant.Supply;

using Color = Raylib_cs.Color;
using StreetGrill.Engine.Animation;
using StreetGrill.Engine.Rendering;
using StreetGrill.Engine.Scene;
using StreetGrill.Game.Core.Data;
using StreetGrill.Game.Core.Entry;
using StreetGrill.Game.Core.Presentation;
using StreetGrill.Game.Interaction.Food;
using StreetGrill.Game.Restaurant.Looks;

namespace StreetGrill.Game.Interaction;

/// <summary>
/// The pooled objects actors carry, as templates: one food object per dish (named by its record's
/// <c>PrefabName</c>, raw and cooked looks), one supply box per <see cref="SupplyType"/> ("Pb_Supply_" + name) and
/// the takeaway box. The launch registers them once the data tables are read; a scene that brought its own
/// template of a name keeps it.
/// </summary>
public static class InteractionTemplates
{
    public const float PackClipSeconds = 0.6f;

    private static readonly Color Smoke = new(220, 220, 224, 150);
    private static readonly Color Plate = new(245, 245, 240, 255);

    /// <summary>Registers every template from the loaded food table.</summary>
    public static void Register(World world) => Register(world, GameEntry.Data?.FoodDatas ?? new List<FoodData>());

    public static void Register(World world, IReadOnlyList<FoodData> foods)
    {
        ArgumentNullException.ThrowIfNull(world);
        ArgumentNullException.ThrowIfNull(foods);
        for (int i = 0; i < foods.Count; i++)
        {
            var data = foods[i];
            if (string.IsNullOrEmpty(data.PrefabName) || world.Templates.Has(data.PrefabName)) continue;
            if (!Enum.TryParse<FoodID>(data.ID, out var id) || !Enum.IsDefined(id)) id = FoodID.None;
            string name = data.PrefabName;
            var belong = data.FoodBelong;
            world.Templates.Register(name, w => BuildFood(w, name, id, belong));
        }
        foreach (var type in Enum.GetValues<SupplyType>())
        {
            string name = SupplyMono.PoolNameOf(type);
            if (!world.Templates.Has(name)) world.Templates.Register(name, w => BuildSupply(w, name, type));
        }
        if (!world.Templates.Has(PackingBox.PoolNameConst)) world.Templates.Register(PackingBox.PoolNameConst, BuildPackingBox);
        // The drink machine hands out a cup of one of its skins from these pools.
        for (int skin = 1; skin <= DrinkSkins; skin++)
        {
            string name = Restaurant.Service.DrinkMachine.DrinkPoolPrefix + skin;
            string look = skin.ToString(System.Globalization.CultureInfo.InvariantCulture);
            if (!world.Templates.Has(name)) world.Templates.Register(name, w => BuildDrinkCup(w, name, look));
        }
        // The money column becomes its pickup zone, in place of the world's plain stand-in.
        Money.MoneyZoneTemplates.Register(world);
    }

    /// <summary>The food object of a dish: the component its family needs, its model and its smoke.</summary>
    public static GameObject BuildFood(World world, string name, FoodID id, FoodBelong belong)
    {
        var root = Pooled(world, name);
        var model = new GameObject(world, FoodMonoBase.ModelName, root.Transform);
        switch (belong)
        {
            case FoodBelong.BigFood:
                var unCut = new GameObject(world, SpecialFood.UnCutName, model.Transform);
                FoodLooks.Build(unCut, id);
                var cut = new GameObject(world, SpecialFood.CutName, model.Transform);
                // The cut roast's first child is its dish.
                AddPlate(cut, 0.7f);
                FoodLooks.Build(cut, id);
                cut.SetActive(false);
                root.AddComponent<SpecialFood>();
                break;
            case FoodBelong.TinfoilFood:
                FoodLooks.Build(model, id);
                root.AddComponent<TinfoilFood>();
                break;
            case FoodBelong.SeadFood:
                FoodLooks.Build(model, id);
                var cutInDish = new GameObject(world, SeaFood.CutInDishName, model.Transform);
                AddPlate(cutInDish, 0.4f);
                var sliced = new GameObject(world, "Sliced", cutInDish.Transform);
                sliced.Transform.LocalScale = new Vector3(0.8f, 0.6f, 0.8f);
                FoodLooks.Build(sliced, id);
                // The slices show the raw look; the cooked model is a separate step.
                RenameLooks(sliced);
                cutInDish.SetActive(false);
                root.AddComponent<SeaFood>();
                break;
            case FoodBelong.Wine:
                PropLooks.Drink(model, DrinkSkin(id));
                root.AddComponent<WineFood>();
                break;
            default:
                FoodLooks.Build(model, id);
                root.AddComponent<FoodMonoBase>();
                break;
        }
        HideCooked(model.Transform);
        if (belong != FoodBelong.Wine) AddSmoke(root);
        return root;
    }

    /// <summary>How many cup skins the drink machine picks from.</summary>
    public const int DrinkSkins = 3;

    /// <summary>A drink machine's cup: only its look, jumped to the guest's hand and recycled there.</summary>
    public static GameObject BuildDrinkCup(World world, string name, string skin)
    {
        var root = Pooled(world, name);
        PropLooks.Drink(new GameObject(world, FoodMonoBase.ModelName, root.Transform), skin);
        return root;
    }

    public static GameObject BuildSupply(World world, string name, SupplyType type)
    {
        var root = Pooled(world, name);
        var model = new GameObject(world, FoodMonoBase.ModelName, root.Transform);
        if (type == SupplyType.PackingBox) PropLooks.TakeawayBox(model);
        else PropLooks.SupplyBox(model, FoodOf(type));
        root.AddComponent<SupplyMono>()._type = type;
        return root;
    }

    public static GameObject BuildPackingBox(World world)
    {
        var root = Pooled(world, PackingBox.PoolNameConst);
        var model = new GameObject(world, FoodMonoBase.ModelName, root.Transform);
        PropLooks.TakeawayBox(model);
        var animator = model.AddComponent<Animator>();
        animator.Controller = PackingController;
        model.AddComponent<AnimateEventHelper>();
        root.AddComponent<PackingBox>();
        return root;
    }

    /// <summary>The look a supply box of that kind shows, as a dish it holds (none for paper and boxes).</summary>
    public static FoodID FoodOf(SupplyType type) => type switch
    {
        SupplyType.Food => FoodID.烤香肠,
        SupplyType.Drink => FoodID.汽水,
        SupplyType.Beer => FoodID.啤酒,
        SupplyType.Pig => FoodID.烤乳猪,
        SupplyType.Sheep => FoodID.烤全羊,
        SupplyType.Duck => FoodID.烤鸭,
        SupplyType.Cocktail => FoodID.鸡尾酒,
        SupplyType.TinfoilFood => FoodID.锡纸虾,
        SupplyType.SeaFood => FoodID.烤生蚝,
        _ => FoodID.None,
    };

    private static string DrinkSkin(FoodID id) => id switch
    {
        FoodID.啤酒 => "beer",
        FoodID.鸡尾酒 => "cocktail",
        _ => "soda",
    };

    private static readonly AnimatorController PackingController = BuildPackingController();

    private static AnimatorController BuildPackingController()
    {
        var c = new AnimatorController("packingbox");
        var layer = c.AddLayer("Base Layer");
        layer.AddState(PackingBox.EmptyState, new AnimationClip("An_box_empty", 1f, true));
        layer.AddState(PackingBox.PackingState, new AnimationClip("An_box_packing", PackClipSeconds)
            .AddEvent(AnimateEventHelper.CompleteEventName, 1f));
        layer.AddState(PackingBox.CloseState, new AnimationClip("An_box_close", 1f, true));
        return c;
    }

    // Carried, stacked and recycled: never baked into a room's static batch.
    private static GameObject Pooled(World world, string name)
    {
        var root = new GameObject(world, name);
        root.AddComponent<DynamicLook>();
        return root;
    }

    private static void AddPlate(GameObject parent, float diameter)
    {
        var plate = new GameObject(parent.World, "Dish", parent.Transform);
        var r = plate.AddComponent<MeshRenderer>();
        r.Shape = PrimitiveShape.Cylinder;
        r.Color = Plate;
        r.Size = new Vector3(diameter, 0.03f, diameter);
        r.Offset = new Vector3(0f, -0.015f, 0f);
    }

    private static void AddSmoke(GameObject root)
    {
        var smoke = new GameObject(root.World, FoodMonoBase.SmokeName, root.Transform);
        for (int i = 0; i < 3; i++)
        {
            var puff = smoke.AddComponent<MeshRenderer>();
            puff.Shape = PrimitiveShape.Sphere;
            puff.Color = Smoke;
            puff.Size = new Vector3(0.08f + 0.03f * i);
            puff.Offset = new Vector3(0.03f * (i - 1), 0.15f + 0.1f * i, 0f);
        }
        smoke.SetActive(false);
    }

    private static void HideCooked(Transform t)
    {
        for (int i = 0; i < t.ChildCount; i++)
        {
            var child = t.GetChild(i);
            if (child.GameObject.Name == FoodMonoBase.CookedLookName) child.GameObject.SetActive(false);
            else HideCooked(child);
        }
    }

    private static void RenameLooks(GameObject parent)
    {
        for (int i = 0; i < parent.Transform.ChildCount; i++)
        {
            var child = parent.Transform.GetChild(i).GameObject;
            if (child.Name == FoodMonoBase.RawLookName) child.Name = "SlicedRaw";
            else if (child.Name == FoodMonoBase.CookedLookName) { child.Name = "SlicedCooked"; child.SetActive(false); }
        }
    }
}
