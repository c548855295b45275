namespace StreetGrill.Game.Restaurant.Tables;

/// <summary>The two- and four-seat seafood tables: one shared platter, as every seafood table.</summary>
public class SeaFoodTable_TwoAndFour : SeaFoodTable
{
}
