namespace StreetGrill.Game.Restaurant.Tables;

/// <summary>The zone where an actor takes a seated group's order.</summary>
public interface ITableOrderZone : ITableZone
{
}
