namespace StreetGrill.Game.Restaurant.Tables;

/// <summary>The zone where carried food is served to a table.</summary>
public interface ITableServeZone
{
    /// <summary>Gives back the food it placed on the table's dishes.</summary>
    void ReleaseFood();
}
