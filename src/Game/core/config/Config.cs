namespace StreetGrill.Game.Core.Config;

/// <summary>
/// The configuration types, one field each, in the order they are loaded. Only the field types matter:
/// each names its file "Configs/" + type name + ".json".
/// </summary>
public sealed class Config
{
    public TestConfig? TestConfig;
    public GameConfig? GameConfig;
    public ExpConfig? ExpConfig;

    /// <summary>The field types in declaration order.</summary>
    public static IReadOnlyList<Type> Types { get; } = typeof(Config).GetFields()
        .OrderBy(f => f.MetadataToken)
        .Select(f => f.FieldType)
        .ToArray();
}
