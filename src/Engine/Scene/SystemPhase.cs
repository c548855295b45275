namespace StreetGrill.Engine.Scene;

/// <summary>Where in the frame an <see cref="IWorldSystem"/> runs.</summary>
public enum SystemPhase
{
    PreUpdate,
    FixedStep,
    AfterUpdate,
    AfterLateUpdate,
}
