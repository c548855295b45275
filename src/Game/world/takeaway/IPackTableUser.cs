namespace StreetGrill.Game.Restaurant.Takeaway;

/// <summary>What takes the packed boxes away (the riding zone, the delivery worker's centre): it is told the pack tables.</summary>
public interface IPackTableUser
{
    void SetPackFoodTables(IReadOnlyList<PackFoodTable> tables);
}
