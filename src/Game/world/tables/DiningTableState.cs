namespace StreetGrill.Game.Restaurant.Tables;

/// <summary>Where a dining table is in its guest cycle.</summary>
public enum DiningTableState
{
    WaitGuest = 0,
    WaitOrder = 1,
    WaitFood = 2,
    WaitClean = 3,
}
