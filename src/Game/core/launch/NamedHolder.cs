namespace StreetGrill.Game.Core.Launch;

/// <summary>A holder of the player's input that is no scene object: it shows by its name in the log.</summary>
public sealed class NamedHolder
{
    public NamedHolder(string name) => Name = name ?? throw new ArgumentNullException(nameof(name));

    public string Name { get; }

    public override string ToString() => Name;
}
