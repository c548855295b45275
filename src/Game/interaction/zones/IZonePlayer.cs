namespace StreetGrill.Game.Interaction.Zones;

/// <summary>
/// Marks the actor the person playing controls. Zones treat every other actor as staff: a staff job ends with
/// the actor's work-done flag raised, a player job may hold the input and pull the player to a work point.
/// </summary>
public interface IZonePlayer
{
    /// <summary>True while a zone holds the player at work; the player's movement clears it on the next steer.</summary>
    bool IsWorking { get; set; }
}
