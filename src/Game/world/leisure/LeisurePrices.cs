using StreetGrill.Game.Core.Config;
using StreetGrill.Game.Core.Data;

namespace StreetGrill.Game.Restaurant.Leisure;

/// <summary>What a guest pays for a side trip, as factors of the mean dish price; fractions are dropped.</summary>
public static class LeisurePrices
{
    /// <summary>A stage watcher's share of the mean dish price.</summary>
    public const float StageShare = 0.1f;

    /// <summary>The gold a stage watcher leaves.</summary>
    public const int StageGold = 1;

    public static int Stage(int foodAverage) => Floor(StageShare * foodAverage);

    /// <summary>The outer stall has its own price; every other stall the inner one.</summary>
    public static int Toilet(EquipmentID stall, int foodAverage, GameConfig config) =>
        Floor((stall == EquipmentID.外卫生间隔间 ? config.OutToiletPrice : config.InToiletPrice) * foodAverage);

    public static int Fishing(int foodAverage, GameConfig config) => Floor(config.GoFishPrice * foodAverage);

    public static int Rest(int foodAverage, GameConfig config) => Floor(config.GoRestPrice * foodAverage);

    private static int Floor(double value) => value <= 0 ? 0 : (int)Math.Min(int.MaxValue, Math.Floor(value));
}
