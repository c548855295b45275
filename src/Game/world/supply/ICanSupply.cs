namespace StreetGrill.Game.Restaurant.Supply;

/// <summary>A stock-holding supply source that porters restock.</summary>
public interface ICanSupply
{
    SupplyType SupplyType { get; }
}
