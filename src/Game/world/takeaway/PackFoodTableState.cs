namespace StreetGrill.Game.Restaurant.Takeaway;

/// <summary>Where a pack table is in its cycle; the values are saved nowhere but named as the game names them.</summary>
public enum PackFoodTableState
{
    Empty = 0,
    Using = 1,
    PackClear = 2,
    WaitDelivery = 3,
    WaitePlayer = 4,
}
