/*
 * Tests how food hands, supply arms and the kebab table keep to their capacity, by calling them
 * directly without stepping the game. Each test opens its own InteractionFixture, fills a carrier
 * and then compares the returned flag with what is held, since a refusal has to leave the contents
 * unchanged. Line builds the food hands used here.
 */
using StreetGrill.Engine.Scene;
using StreetGrill.Game.Core.Data;
using StreetGrill.Game.Interaction.Food;
using StreetGrill.Game.Interaction.Inventory;
using StreetGrill.Game.Restaurant.Supply;
using Xunit;

namespace StreetGrill.Game.Tests.Interaction;

public class InventoryCapacityTests
{
    [Theory]
    // capacity, already held, offered at once, accepted
    [InlineData(3, 0, 3, true)]
    [InlineData(3, 0, 4, false)]
    [InlineData(3, 1, 1, false)]
    [InlineData(0, 0, 0, true)]
    public void Adding_all_foods_needs_an_empty_hand_with_room_for_every_one(int capacity, int held, int offered, bool accepted)
    {
        using var fx = new InteractionFixture();
        // The hand starts with extra room so that the foods held beforehand fit, and the limit
        // under test is set afterwards. In the row 3, 1, 1 the offer would fit within the limit,
        // so only the food already held can explain the refusal.
        var hand = Line(fx, capacity + held);
        for (int i = 0; i < held; i++) hand.AddFood(fx.Food(FoodID.烤玉米), false);
        hand.SetMaxCount(capacity);
        var foods = Enumerable.Range(0, offered).Select(_ => fx.Food(FoodID.烤香肠)).ToList();

        Assert.Equal(accepted, hand.AddAllFoods(foods));
        // The adding is all or nothing: four foods offered to an empty hand of three leave it at
        // 0, not at 3.
        Assert.Equal(accepted ? offered : held, hand.Count);
    }

    [Theory]
    [InlineData(1, 0, true)]
    [InlineData(2, 1, true)]
    [InlineData(2, 2, false)]
    [InlineData(0, 0, false)]
    public void A_food_offered_to_a_full_hand_is_refused_and_the_caller_learns_it(int capacity, int held, bool accepted)
    {
        using var fx = new InteractionFixture();
        var hand = Line(fx, capacity);
        for (int i = 0; i < held; i++) hand.AddFood(fx.Food(FoodID.烤玉米), false);

        // A hand with capacity 0 is full while empty, so IsCanAdd is false there too.
        Assert.Equal(held < capacity, hand.IsCanAdd);
        Assert.Equal(accepted, hand.AddFood(fx.Food(FoodID.烤香肠), true));
        Assert.Equal(accepted ? held + 1 : held, hand.Count);
    }

    [Theory]
    [InlineData(1, 0, true)]
    [InlineData(1, 1, false)]
    [InlineData(3, 2, true)]
    public void A_box_offered_to_full_arms_is_refused(int capacity, int held, bool accepted)
    {
        using var fx = new InteractionFixture();
        var arms = new GameObject(fx.World, "porter").AddComponent<LineSupplyHandInventory>();
        arms.SetMaxCount(capacity);
        // The arms are filled with another type, so finding a Beer box afterwards can only mean
        // that the offered one was taken.
        for (int i = 0; i < held; i++) arms.AddSupply(fx.Box(SupplyType.Drink), false);

        Assert.Equal(accepted, arms.AddSupply(fx.Box(SupplyType.Beer), true));
        Assert.Equal(accepted ? held + 1 : held, arms.Supplys.Count);
        Assert.Equal(accepted, arms.TryFindSupply(SupplyType.Beer, out var beer));
        Assert.Equal(accepted, beer != null);
    }

    [Fact]
    public void Finding_foods_keeps_carrying_order_and_an_absent_dish_is_an_empty_list()
    {
        using var fx = new InteractionFixture();
        var hand = Line(fx, 4);
        var a = fx.Food(FoodID.烤香肠);
        var b = fx.Food(FoodID.烤玉米);
        var c = fx.Food(FoodID.烤香肠);
        hand.AddFood(a, false);
        hand.AddFood(b, false);
        hand.AddFood(c, false);

        Assert.True(hand.TryFindFood(FoodID.烤香肠, out var first));
        Assert.Same(a, first);
        // The corn carried between the two sausages is skipped without changing their order.
        Assert.Equal(new[] { a, c }, hand.TryFindFoods(FoodID.烤香肠));
        // This overload returns true even for a dish that is not carried, so a caller has to look
        // at the list or ask Contains.
        Assert.True(hand.TryFindFoods(FoodID.烤鸭, out var none));
        Assert.Empty(none);
        Assert.False(hand.Contains(FoodID.烤鸭));
        Assert.Equal(3, hand.Count);
        Assert.Contains("烤玉米", hand.ShowFoods());
    }

    [Fact]
    public void Removing_all_forgets_the_foods_without_giving_them_back()
    {
        using var fx = new InteractionFixture();
        var hand = Line(fx, 2);
        var food = fx.Food(FoodID.烤香肠);
        hand.AddFood(food, true);
        hand.RemoveAll();
        Assert.False(hand.IsNotEmpty);
        // The food is out of the hand but not back in its pool, so returning it remains the
        // caller's task.
        Assert.False(food.IsInPool);
    }

    [Fact]
    public void A_kebab_table_never_places_more_foods_than_it_has_spots_nor_two_for_one_guest()
    {
        using var fx = new InteractionFixture();
        var layout = new GameObject(fx.World, "table").AddComponent<KebabsLayout>();
        layout.Init(2);
        var guests = Enumerable.Range(0, 3).Select(i => new GameObject(fx.World, "guest" + i)).ToList();

        Assert.True(layout.PutFood(guests[0], fx.Food(FoodID.羊肉串)));
        // One of the two spots is still free here, so the refusal comes from this guest already
        // having a food.
        Assert.False(layout.PutFood(guests[0], fx.Food(FoodID.羊肉串)));
        Assert.True(layout.PutFood(guests[1], fx.Food(FoodID.羊肉串)));
        // This guest has no food yet, so here it is the lack of a free spot that refuses.
        Assert.False(layout.PutFood(guests[2], fx.Food(FoodID.羊肉串)));
        Assert.Equal(2, layout.PlacedCount);

        layout.ClearAllFood();
        // The guest refused before is accepted now, which shows that clearing frees the spots.
        Assert.True(layout.PutFood(guests[2], fx.Food(FoodID.羊肉串)));
    }

    private static LineFoodHandInventory Line(InteractionFixture fx, int capacity)
    {
        var hand = new GameObject(fx.World, "carrier").AddComponent<LineFoodHandInventory>();
        // The hand's own transform serves as the layout point, and both it and the limit are set
        // before any food is added.
        hand._layoutPoint = hand.Transform;
        hand.SetMaxCount(capacity);
        return hand;
    }
}
