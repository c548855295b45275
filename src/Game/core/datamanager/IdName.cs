namespace StreetGrill.Game.Core.Datamanager;

/// <summary>Cached value names of an ID enum, so that look-ups by id do not format the name every call.</summary>
internal static class IdName<TEnum> where TEnum : struct, Enum
{
    private static readonly Dictionary<TEnum, string> Names = BuildNames();

    public static string Of(TEnum id) => Names.TryGetValue(id, out var name) ? name : id.ToString();

    private static Dictionary<TEnum, string> BuildNames()
    {
        var names = new Dictionary<TEnum, string>();
        foreach (var value in Enum.GetValues<TEnum>()) names.TryAdd(value, Enum.GetName(value)!);
        return names;
    }
}
