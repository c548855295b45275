namespace StreetGrill.Game.Restaurant.Tables;

/// <summary>A zone where an actor cleans the table after a group left.</summary>
public interface ITableCleanZone : ITableZone
{
    void ResetClean();
}
