using StreetGrill.Game.Core.Data;
using Xunit;
using static StreetGrill.Game.Tests.Interaction.Guest.GuestFixture;

namespace StreetGrill.Game.Tests.Interaction.Guest;

public sealed class GuestEatTypeTests
{
    // Orders given one after the other to a freshly reset guest, the "EatType" after the last and what the guest eats
    // with when it starts: the wrap (0) or chopsticks (1 roasts and tinfoil dishes, 2 seafood). A drink never changes it.
    public static TheoryData<FoodID[], int> Orders => new()
    {
        { new[] { FoodID.羊肉串 }, 0 },
        { new[] { FoodID.烤乳猪 }, 1 },
        { new[] { FoodID.锡纸虾 }, 1 },
        { new[] { FoodID.烤生蚝 }, 2 },
        { new[] { FoodID.啤酒 }, 0 },
        { new[] { FoodID.烤生蚝, FoodID.啤酒 }, 2 },
        { new[] { FoodID.烤乳猪, FoodID.汽水 }, 1 },
        // A roast then a kebab: the kebab is rolled in a wrap, not eaten with the roast's chopsticks.
        { new[] { FoodID.烤乳猪, FoodID.羊肉串 }, 0 },
        { new[] { FoodID.烤生蚝, FoodID.羊肉串, FoodID.鸡尾酒 }, 0 },
        { new[] { FoodID.羊肉串, FoodID.烤生蚝 }, 2 },
    };

    [Theory]
    [MemberData(nameof(Orders))]
    public void Each_order_sets_the_eat_type_of_its_dish_and_the_guest_eats_with_the_matching_props(FoodID[] orders, int eatType)
    {
        using var f = new GuestFixture();
        var guest = f.Guest();
        foreach (var id in orders) guest.SetOrder(Order(id));
        Assert.Equal(eatType, EatType(guest));

        guest.GuestSitAnimate(true);
        guest.GuestStartEat();
        f.Step(0.4f);
        var chopsticks = guest.Transform.FindDeep("Chopsticks")!.GameObject;
        var rolledWrap = guest.Transform.FindDeep("RolledWrap")!.GameObject;
        Assert.Equal(eatType != 0, chopsticks.ActiveSelf);
        Assert.Equal(eatType == 0, rolledWrap.ActiveSelf);
        Assert.Equal(eatType == 0 ? "EatWrap" : "EatChopsticks", BaseState(guest.Animator!));

        guest.GuestEndEat();
        Assert.False(chopsticks.ActiveSelf);
        Assert.False(rolledWrap.ActiveSelf);
    }

    [Fact]
    public void A_kebab_guest_with_a_drink_order_shows_its_drink_and_the_left_hand_pieces_while_eating()
    {
        using var f = new GuestFixture();
        var guest = f.Guest();
        guest.SetOrder(Order(FoodID.羊肉串));
        guest.SetDrinkInHand(1);
        guest.GuestSitAnimate(true);
        Assert.False(guest.IsDrinkShown);

        guest.GuestStartEat();

        Assert.True(guest.IsDrinkShown);
        Assert.True(guest.Transform.FindDeep("LeftHandWrap")!.GameObject.ActiveSelf);
        Assert.False(guest.Transform.FindDeep("RolledWrap")!.GameObject.ActiveSelf);
        guest.GuestEndEat();
        Assert.False(guest.IsDrinkShown);
        Assert.False(guest.Transform.FindDeep("LeftHandWrap")!.GameObject.ActiveSelf);
    }
}
