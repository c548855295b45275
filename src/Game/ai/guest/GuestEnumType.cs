namespace StreetGrill.Game.AI.Guest;

/// <summary>The kinds of guest group; the spawn loop tries them in <see cref="GuestManager"/>'s order.</summary>
public enum GuestEnumType
{
    None = 0,
    GuidGuest = 1,
    OrderDeskGuest = 2,
    Kebabs_TwoTableGuest = 3,
    Kebabs_FourTableGuest = 4,
    BigFoodTableGuest = 5,
    TinfoilFoodTableGuest = 6,
    SeaFood_SixTableGuest = 7,
    SeaFood_TwoTableGuest = 8,
    SeaFood_FourTableGuest = 9,
    SeaFood_TenTableGuest = 10,
}
