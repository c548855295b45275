using StreetGrill.Game.Core.Entry;

namespace StreetGrill.Game.Restaurant.Supply;

/// <summary>The stock of a supply source, counted in items of one kind.</summary>
public class CanSupplyBase : SceneBehaviour_Ex, ICanSupply
{
    public SupplyType supplySupplyType;

    public virtual SupplyType SupplyType => supplySupplyType;
}
