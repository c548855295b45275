using StreetGrill.Game.AI.Staff;
using StreetGrill.Game.AI.Tree;
using StreetGrill.Game.Core.Entry;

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

    /// <summary>The loaded tree of a waiter's centre, or null (not a waiter, or no trees loaded).</summary>
    public static BehaviourTree? For(WorkerCenter center) =>
        NameFor(center) is { } name && GameBoot.Trees is { } trees && trees.TryGet(name, out var tree) ? tree : null;
}
