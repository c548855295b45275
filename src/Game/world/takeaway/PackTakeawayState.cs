namespace StreetGrill.Game.Restaurant.Takeaway;

/// <summary>The walk-in takeaway counter's state; only <see cref="GuestWant"/> is entered so far.</summary>
public enum PackTakeawayState
{
    WaitGuestOrder = 0,
    GuestWant = 1,
    WaitPack = 2,
    PackComplete = 3,
}
