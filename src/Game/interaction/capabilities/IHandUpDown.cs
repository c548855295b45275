namespace StreetGrill.Game.Interaction.Capabilities;

/// <summary>An actor whose hand layers the shared pick-up and hand-over sequences drive.</summary>
public interface IHandUpDown
{
}
