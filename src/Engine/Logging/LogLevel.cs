namespace StreetGrill.Engine.Logging;

/// <summary>Severity of a log line.</summary>
public enum LogLevel
{
    /// <summary>Detail for finding a fault (who holds the player's input, say); below the others.</summary>
    Debug = -1,
    Info = 0,
    Warning = 1,
    Error = 2,
}
