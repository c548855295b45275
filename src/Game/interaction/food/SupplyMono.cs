using StreetGrill.Game.Core.Pool;
using StreetGrill.Game.Restaurant.Supply;

namespace StreetGrill.Game.Interaction.Food;

/// <summary>A carried supply box (pool "Pb_Supply_" + its <see cref="SupplyType"/> name).</summary>
public class SupplyMono : PoolObj
{
    public const string PoolPrefix = "Pb_Supply_";

    public SupplyType _type;

    public SupplyType Type => _type;

    public static string PoolNameOf(SupplyType type) => PoolPrefix + type;
}
