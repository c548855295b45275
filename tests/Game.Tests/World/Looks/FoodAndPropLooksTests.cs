/*
 * Builds dishes and props from FoodLooks and PropLooks in empty worlds and inspects the resulting
 * mesh renderers, without opening a window. The checks compare shapes and colours: cooked against
 * raw, one drink skin against another, one crate's contents against another's. They also require
 * the DynamicLook marker, which keeps objects that come and go out of static batches.
 */
using StreetGrill.Engine.Rendering;
using StreetGrill.Engine.Scene;
using StreetGrill.Game.Core.Data;
using StreetGrill.Game.Restaurant.Looks;
using Xunit;

namespace StreetGrill.Game.Tests.Restaurant.Looks;

public sealed class FoodAndPropLooksTests
{
    /// <summary>
    /// Taken from the enum, so a newly added dish is tested without touching this list. None is
    /// left out because it is no dish.
    /// </summary>
    public static TheoryData<FoodID> AllDishes()
    {
        var data = new TheoryData<FoodID>();
        foreach (var id in Enum.GetValues<FoodID>())
            if (id != FoodID.None) data.Add(id);
        return data;
    }

    /// <summary>
    /// Each object gets a world of its own, so nothing built for one check can show up in another.
    /// </summary>
    private static GameObject NewObject(string name) => new(new StreetGrill.Engine.Scene.World(1), name, null);

    // Of the shapes both looks share (the cooked one may add sauce or garnish on top).
    private static int Brightness(GameObject go, int shapes)
    {
        // Adds the three colour channels of the first shapes only. Counting them all would let
        // extra garnish on the cooked look raise its sum and hide the browning.
        int sum = 0;
        var list = go.GetComponentsInChildren<MeshRenderer>();
        for (int i = 0; i < shapes; i++) sum += list[i].Color.R + list[i].Color.G + list[i].Color.B;
        return sum;
    }

    [Theory]
    [MemberData(nameof(AllDishes))]
    public void Every_dish_has_a_raw_and_a_cooked_look_that_never_join_a_batch(FoodID food)
    {
        var parent = NewObject("food");
        FoodLooks.Build(parent, food);

        var raw = parent.Transform.Find(FoodLooks.Raw)!.GameObject;
        var cooked = parent.Transform.Find(FoodLooks.Cooked)!.GameObject;
        Assert.True(raw.GetComponentsInChildren<MeshRenderer>().Count >= 2);
        Assert.True(cooked.GetComponentsInChildren<MeshRenderer>().Count >= 2);
        Assert.NotNull(raw.GetComponent<DynamicLook>());
        Assert.NotNull(cooked.GetComponent<DynamicLook>());
        // Drinks are not cooked; everything else comes off the grill darker.
        bool drink = food is FoodID.啤酒 or FoodID.鸡尾酒 or FoodID.汽水;
        // The raw look's count sets how many shapes are compared, so the cooked look must build
        // the same shapes first and add its extras after them.
        int shared = raw.GetComponentsInChildren<MeshRenderer>().Count;
        if (!drink) Assert.True(Brightness(cooked, shared) < Brightness(raw, shared), $"{food} cooked is not darker than raw");
    }

    [Theory]
    [InlineData(255, 255, 255)]
    [InlineData(236, 150, 150)]
    [InlineData(130, 40, 40)]
    public void Browning_darkens_and_warms(byte r, byte g, byte b)
    {
        var c = FoodLooks.Browned(new Raylib_cs.Color(r, g, b, (byte)255));
        // Equality is allowed here, so a colour may keep its sum but must not become lighter. For
        // 130, 40, 40 the limit is 210.
        Assert.True(c.R + c.G + c.B <= r + g + b);
        Assert.True(c.R >= c.B, "browned food should lean red-brown");
        Assert.Equal(255, c.A);
    }

    /// <summary>
    /// Builders that take only the object are passed directly; those that need a food or skin are
    /// wrapped in a lambda to fit the same signature.
    /// </summary>
    public static TheoryData<string, Action<GameObject>> Props() => new()
    {
        { "coin", PropLooks.Coin },
        { "gold", PropLooks.GoldBar },
        { "crate", g => PropLooks.SupplyBox(g, FoodID.烤玉米) },
        { "takeaway", PropLooks.TakeawayBox },
        { "hire", PropLooks.HireEffect },
        { "beer", g => PropLooks.Drink(g, "beer") },
    };

    [Theory]
    [MemberData(nameof(Props))]
    public void Props_build_on_the_object_and_are_marked_dynamic(string name, Action<GameObject> build)
    {
        var go = NewObject(name);
        build(go);
        Assert.NotEmpty(go.GetComponentsInChildren<MeshRenderer>());
        Assert.NotNull(go.GetComponent<DynamicLook>());
    }

    [Fact]
    public void Drink_skins_look_different_and_an_unknown_skin_is_a_soda()
    {
        // Turns a drink into text made of each part's shape and colour in build order, so two
        // skins are equal only when all of these match. Sizes and positions do not count.
        string Look(string skin)
        {
            var go = NewObject(skin);
            PropLooks.Drink(go, skin);
            var parts = new List<string>();
            foreach (var r in go.GetComponentsInChildren<MeshRenderer>()) parts.Add($"{r.Shape}{r.Color.R},{r.Color.G},{r.Color.B}");
            return string.Join(";", parts);
        }
        // A set drops duplicates, so a count of 3 proves that the three skins differ from each
        // other.
        var looks = new HashSet<string> { Look("beer"), Look("cocktail"), Look("soda") };
        Assert.Equal(3, looks.Count);
        Assert.Equal(Look("soda"), Look("lemonade"));
    }

    [Fact]
    public void A_crate_shows_what_it_holds()
    {
        Raylib_cs.Color Top(FoodID food)
        {
            var go = NewObject("crate");
            PropLooks.SupplyBox(go, food);
            var shapes = go.GetComponentsInChildren<MeshRenderer>();
            // The fourth shape is the one expected to take the food's colour. The index follows
            // the order in which SupplyBox adds its parts, so a part inserted earlier there shifts
            // it.
            return shapes[3].Color;
        }
        Assert.NotEqual(Top(FoodID.烤玉米), Top(FoodID.烤韭菜));
        Assert.NotEqual(Top(FoodID.啤酒), Top(FoodID.汽水));
    }
}
