namespace StreetGrill.Game.Core.Launch;

/// <summary>Kinds of work that earn experience; value k takes the k-th field of <c>ExpConfig</c>.</summary>
public enum ExpType
{
    Order = 0,
    Clean = 1,
    Carry = 2,
    WineOrder = 3,
    BBQ = 4,
    BigFood = 5,
    Tinfoil = 6,
    KillFish = 7,
    Seafood = 8,
    CutMeet = 9,
    BBQGame = 10,
    Takeaway = 11,
}
