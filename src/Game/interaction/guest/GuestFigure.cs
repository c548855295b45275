namespace StreetGrill.Game.Interaction.Guest;

/// <summary>The body shapes guests come in.</summary>
public enum GuestFigure
{
    Man,
    Woman,
    Boy,
    Girl,

    /// <summary>Neither a man's nor a woman's cut: a hoodie and a beanie.</summary>
    Neutral,
}
