namespace StreetGrill.Game.Restaurant.Supply;

/// <summary>What a station asks of a zone on one of its children: whether the player stands in it.</summary>
public interface ISupplyZone
{
    bool IsPlayerIn { get; }
}
