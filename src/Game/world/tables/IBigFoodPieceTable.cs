namespace StreetGrill.Game.Restaurant.Tables;

/// <summary>A table that shows the pieces of a shared dish once it is served (private-room and seafood tables).</summary>
public interface IBigFoodPieceTable
{
    void ShowBigFoodPiece(bool isShow);
}
