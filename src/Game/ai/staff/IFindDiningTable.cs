using StreetGrill.Game.Restaurant.Tables;

namespace StreetGrill.Game.AI.Staff;

/// <summary>A centre that knows the dining tables its waiter serves.</summary>
public interface IFindDiningTable
{
    List<DiningTable> AllDiningTables { get; }
}
