using StreetGrill.Game.Interaction.Guest;

namespace StreetGrill.Game.Restaurant.Service;

/// <summary>A drink-serving zone of the bar counter (one per guest slot, under the counter) as the bartender sees it.</summary>
public interface IDrinkServeZone
{
    /// <summary>The guest waiting at this zone's slot for its drink; null when none.</summary>
    InteractiveGuest? Guest { get; }
}
