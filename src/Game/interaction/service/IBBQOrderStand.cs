using StreetGrill.Game.Core.UI;

namespace StreetGrill.Game.Interaction.Service;

/// <summary>What the street BBQ stand's zones need of the stand: whether a customer waits, the countdown, the panels' data.</summary>
public interface IBBQOrderStand
{
    /// <summary>A customer waits at the stand.</summary>
    bool IsUsing { get; }

    /// <summary>Seconds left until the next customer is called.</summary>
    float Cd { get; }

    /// <summary>The grilling panel's data for the waiting customer.</summary>
    UIPanelData CreateGameData();

    /// <summary>The early-call panel's data, with the countdown.</summary>
    UIPanelData CreateEventData();
}
