using StreetGrill.Engine.Scene;
using StreetGrill.Game.Restaurant.Supply;

namespace StreetGrill.Game.Tests.Restaurant.Supply;

/// <summary>A stand-in waiter whose restock list holds one kind.</summary>
internal sealed class FoodRestocker : Component, ISupplyRestocker
{
    public SupplyType Covers = SupplyType.Food;

    public bool RestocksSupply(SupplyType type) => type == Covers;
}
