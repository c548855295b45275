namespace StreetGrill.Engine.Navigation;

public enum PathStatus
{
    /// <summary>The path ends at the destination.</summary>
    Complete,

    /// <summary>The destination cannot be reached; the path ends at the nearest reachable point.</summary>
    Partial,

    /// <summary>No path: no walkable ground near the start.</summary>
    Invalid,
}
