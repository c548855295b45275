namespace StreetGrill.Engine.Logging;

/// <summary>One captured log line; <see cref="Text"/> keeps the rich-text mark-up as it was logged.</summary>
public readonly record struct LogLine(LogLevel Level, string Text);
