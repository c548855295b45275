namespace StreetGrill.Game.Restaurant.Supply;

/// <summary>
/// A worker that restocks sources of some kinds by itself (a waiter with its restock list). While one covers a
/// source's kind, the source raises no need-supply bubble.
/// </summary>
public interface ISupplyRestocker
{
    bool RestocksSupply(SupplyType type);
}
