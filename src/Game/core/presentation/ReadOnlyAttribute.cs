namespace StreetGrill.Game.Core.Presentation;

/// <summary>Marks a field that tools show but do not let anyone edit.</summary>
[AttributeUsage(AttributeTargets.Field | AttributeTargets.Property)]
public sealed class ReadOnlyAttribute : Attribute
{
}
