using StreetGrill.Engine.UI;
using StreetGrill.Game.Core.Data;
using StreetGrill.Game.Core.Entry;

namespace StreetGrill.Game.Core.Launch;

/// <summary>
/// The raw and cooked icon textures of each dish (<c>GameEntry.Art</c>): "Tex_Food_" plus the last two parts of the
/// record's icon name, cached on first request and kept; a missing texture shows "emptyTexture".
/// </summary>
public sealed class ArtManager : SceneBehaviour_Ex, ISingleton
{
    public const string EmptyTexture = "emptyTexture";

    private readonly Dictionary<FoodID, Sprite> _cookedFoodTexture = new();
    private readonly Dictionary<FoodID, Sprite> _rawFoodTexture = new();

    /// <summary>How many textures were loaded (a cached answer loads nothing).</summary>
    public int LoadCount { get; private set; }

    public void OnSingletonInit() { }

    public Sprite GetRawTexture(FoodID foodID) => GetTexture(foodID, cooked: false);

    public Sprite GetCookedTexture(FoodID foodID) => GetTexture(foodID, cooked: true);

    /// <summary>The part of an icon name after its second-to-last "_" ("in_fd_doujiao_raw" gives "doujiao_raw").</summary>
    public static string TextureKey(string iconName)
    {
        int last = iconName.LastIndexOf('_');
        if (last <= 0) return iconName;
        int before = iconName.LastIndexOf('_', last - 1);
        return before < 0 ? iconName : iconName[(before + 1)..];
    }

    private Sprite GetTexture(FoodID foodID, bool cooked)
    {
        var map = cooked ? _cookedFoodTexture : _rawFoodTexture;
        if (map.TryGetValue(foodID, out var cached)) return cached;
        var data = FindFood(foodID);
        string? icon = data == null ? null : cooked ? data.CookedIconName : data.RawIconName;
        var sprites = UISystem.Of(World).Sprites;
        LoadCount++;
        var texture = icon == null ? null : sprites.Find("Tex_Food_" + TextureKey(icon));
        texture ??= sprites.Get(EmptyTexture);
        map[foodID] = texture;
        return texture;
    }

    private static FoodData? FindFood(FoodID id) => GameEntry.Data?.GetFoodData(id);
}
