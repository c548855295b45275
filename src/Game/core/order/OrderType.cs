namespace StreetGrill.Game.Core.Order;

/// <summary>Kinds of finished order, each with a saved lifetime counter (see <see cref="OrderManager"/>).</summary>
public enum OrderType
{
    Out = 0,
    Takeaway = 1,
    TwoPeopleTable = 2,
    FourPeopleTable = 3,
    Room = 4,
    Tinfoil = 5,
    SeaFood_SixTable = 6,
    SeaFood_TwoTable = 7,
    SeaFood_FourTable = 8,
    SeaFood_TenTable = 9,
}
