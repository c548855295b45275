/*
 * Checks where the layout code puts carried and served food, from the bare arithmetic up to real
 * hands and tables. The first tests call ModelLayoutHelper's pure functions and compare the
 * offsets they return or pass to a callback. The later ones build an inventory or table in an
 * InteractionFixture world, add foods and read each food's parent and local position. LineHand and
 * NewCookedHand set capacity and attachment points before the first food goes in, and each test
 * disposes its own fixture, so no world is shared.
 */
using System.Numerics;
using StreetGrill.Engine.Scene;
using StreetGrill.Game.Core.Data;
using StreetGrill.Game.Core.Presentation;
using StreetGrill.Game.Interaction.Food;
using StreetGrill.Game.Interaction.Inventory;
using Xunit;

namespace StreetGrill.Game.Tests.Interaction;

public class LayoutMathTests
{
    /// <summary>
    /// The step is (count - 1) / 2 - index: with four foods, index 0 gives 1.5 and index 3 gives
    /// -1.5. The sign matters, because the first food carried belongs at the positive end.
    /// </summary>
    [Theory]
    [InlineData(1, new[] { 0f })]
    [InlineData(2, new[] { 0.5f, -0.5f })]
    [InlineData(3, new[] { 1f, 0f, -1f })]
    [InlineData(4, new[] { 1.5f, 0.5f, -0.5f, -1.5f })]
    public void A_centred_line_runs_from_plus_half_the_span_to_minus_it_in_carrying_order(int count, float[] steps)
    {
        for (int i = 0; i < count; i++) Assert.Equal(steps[i], ModelLayoutHelper.CentredStep(i, count), 5);
    }

    /// <summary>
    /// This helper runs the other way from CentredStep: index - (count - 1) / 2, times the
    /// interval. With four items and a unit X interval, index 0 lands at -1.5. Swapping one helper
    /// for the other would mirror the line.
    /// </summary>
    [Theory]
    [InlineData(3, new[] { -1f, 0f, 1f })]
    [InlineData(4, new[] { -1.5f, -0.5f, 0.5f, 1.5f })]
    [InlineData(1, new[] { 0f })]
    public void The_middle_layout_runs_from_the_negative_side_to_the_positive(int count, float[] xs)
    {
        var got = new List<float>();
        ModelLayoutHelper.MiddleLayoutGroup(count, new Vector3(1f, 0f, 0f), (i, p) => got.Add(p.X));
        Assert.Equal(xs, got);
    }

    [Fact]
    public void A_grid_fills_z_first_then_x_then_y_and_stops_at_the_count()
    {
        var got = new List<(int, float, float)>();
        // The grid has 2 x 1 x 3 = 6 cells, but only four are asked for. Z runs through 0, 1, 2 at
        // x = 0, then the fourth item wraps to x = 1, z = 0, and the last two cells get no
        // callback.
        ModelLayoutHelper.GridLayoutGroup(4, new Vector3(2, 1, 3), Vector3.One, Vector3.Zero, (i, p) => got.Add((i, p.X, p.Z)));
        Assert.Equal(new[] { (0, 0f, 0f), (1, 0f, 1f), (2, 0f, 2f), (3, 1f, 0f) }, got);
    }

    [Fact]
    public void A_grid_subtracts_its_offset_from_every_cell()
    {
        var got = new List<Vector3>();
        // Each position is cell times interval minus offset. The second item is cell y = 1, so it
        // gets 1 x 0.25 - 0 = 0.25 in height, while x and z stay at 0 - 1 and 0 - 2.
        ModelLayoutHelper.GridLayoutGroup(2, new Vector3(1, 2, 1), new Vector3(0.5f, 0.25f, 0.5f), new Vector3(1f, 0f, 2f), (_, p) => got.Add(p));
        Assert.Equal(new[] { new Vector3(-1f, 0f, -2f), new Vector3(-1f, 0.25f, -2f) }, got);
    }

    [Fact]
    public void Four_foods_in_a_centred_line_sit_at_plus_and_minus_one_and_a_half_and_a_half_intervals()
    {
        using var fx = new InteractionFixture();
        var (inv, foods) = LineHand(fx, LineLayoutType.MiddleCenter, new Vector3(0f, 0f, 0.1f), 4);
        // The centred steps 1.5, 0.5, -0.5 and -1.5 times the 0.1 interval. Rounding to four
        // places keeps float error out of the exact comparison.
        Assert.Equal(new[] { 0.15f, 0.05f, -0.05f, -0.15f }, foods.Select(f => MathF.Round(f.Transform.LocalPosition.Z, 4)));
        Assert.All(foods, f => Assert.Same(inv._layoutPoint, f.Transform.Parent));
    }

    [Fact]
    public void A_left_line_starts_at_its_point_and_a_right_line_leaves_the_foods_where_they_are()
    {
        using var fx = new InteractionFixture();
        var (_, left) = LineHand(fx, LineLayoutType.Left, new Vector3(0.2f, 0f, 0f), 3);
        // A left line uses the plain index, not a centred step: 0, 1 and 2 times 0.2.
        Assert.Equal(new[] { 0f, 0.2f, 0.4f }, left.Select(f => MathF.Round(f.Transform.LocalPosition.X, 4)));

        // A right line does not even reparent its foods, so the parent is what is checked here and
        // not a position.
        var (right, foods) = LineHand(fx, LineLayoutType.Right, new Vector3(0.2f, 0f, 0f), 2);
        Assert.All(foods, f => Assert.NotSame(right._layoutPoint, f.Transform.Parent));
    }

    [Fact]
    public void A_line_of_an_unknown_kind_is_refused_when_it_lays_out()
    {
        using var fx = new InteractionFixture();
        var inv = new GameObject(fx.World, "hand").AddComponent<LineFoodHandInventory>();
        inv._maxCount = 1;
        inv._type = (LineLayoutType)7;
        // Added with false, so the food goes in without being arranged. If adding laid out the
        // line, the exception would come here, outside Assert.Throws, and fail the test.
        inv.AddFood(fx.Food(FoodID.烤香肠), false);
        Assert.Throws<ArgumentOutOfRangeException>(() => inv.LayoutGroup());
    }

    /// <summary>
    /// The first part is count / 2 rounded down, and the rest goes to the other hand. Five foods
    /// split 2 and 3, and reversing swaps the hands to 3 and 2. A single food has an empty first
    /// part, so it lands on the right, or on the left when reversed.
    /// </summary>
    [Theory]
    // count, reversed, foods on the left hand, foods on the right hand
    [InlineData(1, false, 0, 1)]
    [InlineData(1, true, 1, 0)]
    [InlineData(2, false, 1, 1)]
    [InlineData(5, false, 2, 3)]
    [InlineData(5, true, 3, 2)]
    public void Two_hands_take_the_first_half_on_the_left_unless_reversed(int count, bool reversed, int onLeft, int onRight)
    {
        using var fx = new InteractionFixture();
        var hand = NewCookedHand(fx, count);
        // Set before the foods are added, since the split between the hands is made as they go in.
        hand.SetHandRevse(reversed);
        var foods = Enumerable.Range(0, count).Select(_ => fx.Food(FoodID.羊肉串)).ToList();
        Assert.True(hand.AddAllFoods(foods));
        Assert.Equal(onLeft, foods.Count(f => f.Transform.Parent == hand.leftHandPoint));
        Assert.Equal(onRight, foods.Count(f => f.Transform.Parent == hand._rightHandPoint));
        // With two foods each hand holds a line of one, whose centred step is 0.
        if (count == 2) Assert.All(foods, f => Assert.Equal(Vector3.Zero, f.Transform.LocalPosition));
    }

    [Fact]
    public void The_first_part_of_the_two_hands_goes_to_the_right_when_reversed()
    {
        using var fx = new InteractionFixture();
        var hand = NewCookedHand(fx, 3);
        hand.SetHandRevse(true);
        var foods = Enumerable.Range(0, 3).Select(_ => fx.Food(FoodID.羊肉串)).ToList();
        hand.AddAllFoods(foods);
        // Three foods split 1 and 2, so reversed the first one alone goes right and the last two
        // go left. The counts in the test above cannot show which foods went where; this does.
        Assert.Same(hand._rightHandPoint, foods[0].Transform.Parent);
        Assert.Same(hand.leftHandPoint, foods[2].Transform.Parent);
    }

    [Fact]
    public void Every_glass_shares_the_one_hand_spot()
    {
        using var fx = new InteractionFixture();
        var go = new GameObject(fx.World, "bar");
        var hand = go.AddComponent<WineFoodHandInventory>();
        hand._maxCount = 3;
        hand._handPoint = new GameObject(fx.World, "spot", go.Transform).Transform;
        // Adding with true places the glass at once, so no LayoutGroup call follows.
        for (int i = 0; i < 3; i++) hand.AddFood(fx.Food(FoodID.啤酒), true);
        Assert.All(hand.Foods, f => Assert.Equal(Vector3.Zero, f.Transform.LocalPosition));
        Assert.All(hand.Foods, f => Assert.Same(hand._handPoint, f.Transform.Parent));
    }

    [Fact]
    public void A_kebab_table_places_one_food_per_seat_centred_and_turned_to_its_guest()
    {
        using var fx = new InteractionFixture();
        var table = new GameObject(fx.World, "kebabtable");
        var layout = table.AddComponent<KebabsLayout>();
        layout._interval = new Vector3(0.4f, 0f, 0f);
        layout._layoutPoint = new GameObject(fx.World, "point", table.Transform).Transform;
        layout.Init(2);
        var guest = new GameObject(fx.World, "guest");
        guest.Transform.Position = new Vector3(0f, 0f, 2f);

        var food = fx.Food(FoodID.羊肉串);
        Assert.True(layout.PutFood(guest, food));
        // The first of two seats has step 0 - 0.5, times the 0.4 interval, which is -0.2.
        Assert.Equal(new Vector3(-0.2f, 0f, 0f), food.Transform.LocalPosition);
        // Facing away from the guest along the table's axis.
        Assert.True(Vector3.Distance(new Vector3(0f, 0f, -1f), food.Transform.Forward) < 1e-3f);
    }

    /// <summary>
    /// Builds a line hand with room for exactly count foods and lays them out once, after the last
    /// is in. The returned foods are in carrying order, which the callers' expected positions rely
    /// on.
    /// </summary>
    private static (LineFoodHandInventory, List<FoodMonoBase>) LineHand(InteractionFixture fx, LineLayoutType type, Vector3 interval, int count)
    {
        var go = new GameObject(fx.World, "carrier");
        var inv = go.AddComponent<LineFoodHandInventory>();
        inv._type = type;
        inv._interval = interval;
        inv._maxCount = count;
        inv._layoutPoint = new GameObject(fx.World, "point", go.Transform).Transform;
        var foods = new List<FoodMonoBase>();
        for (int i = 0; i < count; i++)
        {
            var f = fx.Food(FoodID.烤香肠);
            foods.Add(f);
            inv.AddFood(f, false);
        }
        inv.LayoutGroup();
        return (inv, foods);
    }

    /// <summary>
    /// Both hand points must be set before foods are added, because the foods are parented to them.
    /// They are children of the cook's object.
    /// </summary>
    private static CookFoodHandInventory NewCookedHand(InteractionFixture fx, int capacity)
    {
        var go = new GameObject(fx.World, "cook");
        var hand = go.AddComponent<CookFoodHandInventory>();
        hand._maxCount = capacity;
        hand.leftHandPoint = new GameObject(fx.World, "L", go.Transform).Transform;
        hand._rightHandPoint = new GameObject(fx.World, "R", go.Transform).Transform;
        return hand;
    }
}
