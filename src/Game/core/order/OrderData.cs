using StreetGrill.Game.Core.Data;

namespace StreetGrill.Game.Core.Order;

/// <summary>What is ordered: a dish and a number of portions (1 for every order the game makes).</summary>
public sealed class OrderData
{
    public FoodID FoodID;
    public int FoodCount;

    public OrderData(FoodID foodID, int foodCount)
    {
        FoodID = foodID;
        FoodCount = foodCount;
    }
}
