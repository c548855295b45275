namespace StreetGrill.Game.Progression.Tasks;

/// <summary>A pay-to-unlock zone as the pickup service weighs it: what it still costs, and in which currency.</summary>
public interface IPriceZone
{
    /// <summary>The remaining price in the zone's own currency.</summary>
    double GetCurPrice();

    /// <summary>True when the zone is paid in gold, false for money.</summary>
    bool IsGoldZone { get; }

    /// <summary>Whether the zone is shown and working.</summary>
    bool IsActiveAndEnabled { get; }
}
