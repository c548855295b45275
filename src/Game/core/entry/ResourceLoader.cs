namespace StreetGrill.Game.Core.Entry;

/// <summary>
/// A per-owner asset loader. Assets here are object templates and files that the world already holds by name,
/// so there is nothing to unload; the loader only records that its owner gave it back.
/// </summary>
public sealed class ResourceLoader
{
    private static int _live;

    /// <summary>Loaders handed out and not yet released (a leak shows here).</summary>
    public static int LiveCount => _live;

    public ResourceLoader() => _live++;

    public bool IsReleased { get; private set; }

    public void Release()
    {
        if (IsReleased) return;
        IsReleased = true;
        _live--;
    }
}
