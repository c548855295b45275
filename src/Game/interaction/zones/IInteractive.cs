using StreetGrill.Game.Interaction.Actors;

namespace StreetGrill.Game.Interaction.Zones;

/// <summary>Something an actor can walk into (or be sent into by its tree) and walk out of.</summary>
public interface IInteractive
{
    void DoInteractiveEnter(InteractiveManBase interactiveMan);

    void DoInteractiveExit(InteractiveManBase interactiveMan);
}
