namespace StreetGrill.Engine.Scene;

/// <summary>An engine facility ticked by the frame loop (tweens, triggers, agents, input).</summary>
public interface IWorldSystem
{
    SystemPhase Phase { get; }

    /// <summary>Lower runs first within a phase.</summary>
    int Order { get; }

    void Tick(World world);
}
