namespace StreetGrill.Game.AI.Guest.Nodes;

/// <summary>Where a guest group goes.</summary>
public enum GuestTarget
{
    None = 0,

    /// <summary>An order desk.</summary>
    Takeaway = 1,

    DiningTable = 2,
}
