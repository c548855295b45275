namespace StreetGrill.Game.Restaurant.Tables;

/// <summary>An order board that lays its entries out bigger once it showed a shared roast or seafood platter.</summary>
public interface IBigFoodBoard
{
    /// <summary>Back to the plain layout; the table calls it when it is clean for the next group.</summary>
    void ClearBigFood();
}
