namespace StreetGrill.Game.AI.Guest;

/// <summary>Where a guest group goes: nowhere yet, an order desk, or a dining table.</summary>
public enum GuestTarget
{
    None = 0,
    Takeaway = 1,
    DiningTable = 2,
}
