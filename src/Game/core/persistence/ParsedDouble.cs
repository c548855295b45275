namespace StreetGrill.Game.Core.Persistence;

/// <summary>A stored double's text and what it parsed to (<see cref="IsNumber"/> false: it is not a number).</summary>
internal readonly record struct ParsedDouble(string Text, double Value, bool IsNumber);
