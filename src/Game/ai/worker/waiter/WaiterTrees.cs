using StreetGrill.Game.AI.Staff;

namespace StreetGrill.Game.AI.Worker.Waiter;

/// <summary>Which tree file drives which kind of waiter.</summary>
public static class WaiterTrees
{
    public const string Dining = "Worker_DiningWaiter";
    public const string BigFood = "Worker_BigFoodWaiter";
    public const string Tinfoil = "Worker_TinfoilFoodWaiter";
    public const string SeaFood = "Worker_SeaFoodWaiter";

    /// <summary>The tree name of a waiter's centre; null for every other worker.</summary>
    public static string? NameFor(WorkerCenter center) => center switch
    {
        SeaFoodWaiterCenter => SeaFood,
        TinfoilFoodWaiter => Tinfoil,
        BigFoodWaiter => BigFood,
        WaiterCenter => Dining,
        _ => null,
    };
}
