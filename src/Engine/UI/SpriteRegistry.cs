using System.Numerics;
using System.Text.Json;
using Raylib_cs;
using StreetGrill.Engine.Logging;
using StreetGrill.Engine.UI.Drawing;

namespace StreetGrill.Engine.UI;

/// <summary>
/// Sprites by name. Names are painted on first use from recipes (content/ui/sprites.json: exact
/// names, then name prefixes) or added in code. A name nobody knows is logged once and gets a
/// neutral grey placeholder, so a panel still reads.
/// </summary>
public sealed class SpriteRegistry
{
    public const string WhiteName = "ui_white";
    public const string RoundedName = "ui_rounded";
    public const string PlaceholderName = "ui_placeholder";

    /// <summary>Corner radius, in pixels, of the rounded sprite (its border too).</summary>
    public const int RoundedRadius = 24;

    private readonly Dictionary<string, Sprite> _sprites = new(StringComparer.OrdinalIgnoreCase);
    private readonly Dictionary<string, SpriteRecipe> _recipes = new(StringComparer.OrdinalIgnoreCase);
    private readonly List<(string Prefix, SpriteRecipe Recipe)> _prefixes = new();
    private readonly HashSet<string> _missing = new(StringComparer.OrdinalIgnoreCase);
    private bool _contentLoaded;

    public SpriteRegistry()
    {
        Placeholder = SpriteShapes.Paint(PlaceholderName, new SpriteRecipe { Shape = "placeholder", Width = 64, Height = 64 });
        Placeholder = new Sprite(PlaceholderName, Placeholder.Texture) { IsPlaceholder = true };
        _sprites[PlaceholderName] = Placeholder;
        var white = new UITexture(WhiteName, 4, 4);
        Array.Fill(white.Pixels, (byte)255);
        _sprites[WhiteName] = new Sprite(WhiteName, white);
        int d = RoundedRadius * 2 + 16;
        _sprites[RoundedName] = SpriteShapes.Paint(RoundedName, new SpriteRecipe { Shape = "rounded", Width = d, Height = d, Color = Color.White });
    }

    /// <summary>The sprite recipe file read on first look-up; null reads none.</summary>
    public string? RecipeFile { get; set; } = Path.Combine(AppContext.BaseDirectory, "content", "ui", "sprites.json");

    public Sprite Placeholder { get; }

    /// <summary>Names asked for that nobody knew (each logged once).</summary>
    public IReadOnlyCollection<string> MissingNames => _missing;

    public void Add(Sprite sprite) => _sprites[sprite.Name] = sprite;

    private readonly Dictionary<Sprite, Sprite> _gray = new(ReferenceEqualityComparer.Instance);

    /// <summary>
    /// A grey copy of a sprite (same size and border), painted once per sprite: the locked or
    /// unaffordable look of an icon or a button without a second picture.
    /// </summary>
    public Sprite GrayscaleOf(Sprite sprite)
    {
        if (_gray.TryGetValue(sprite, out var g)) return g;
        var src = sprite.Texture;
        int x0 = (int)MathF.Round(sprite.UV.X * src.Width), y0 = (int)MathF.Round(sprite.UV.Y * src.Height);
        int w = Math.Max(1, sprite.Width), h = Math.Max(1, sprite.Height);
        var tex = new UITexture(sprite.Name + "#gray", w, h) { Bilinear = src.Bilinear };
        for (int y = 0; y < h; y++)
        {
            int sy = Math.Clamp(y0 + y, 0, src.Height - 1);
            for (int x = 0; x < w; x++)
            {
                int sx = Math.Clamp(x0 + x, 0, src.Width - 1);
                int i = (sy * src.Width + sx) * 4, o = (y * w + x) * 4;
                var p = src.Pixels;
                byte l = Luma(p[i], p[i + 1], p[i + 2]);
                tex.Pixels[o] = tex.Pixels[o + 1] = tex.Pixels[o + 2] = l;
                tex.Pixels[o + 3] = p[i + 3];
            }
        }
        g = new Sprite(sprite.Name, tex, sprite.Border) { IsPlaceholder = sprite.IsPlaceholder };
        _gray[sprite] = g;
        return g;
    }

    internal static byte Luma(byte r, byte g, byte b) => (byte)Math.Clamp((int)(0.299f * r + 0.587f * g + 0.114f * b + 0.5f), 0, 255);

    /// <summary>Adds a recipe painted on first use (replacing an earlier one and its sprite).</summary>
    public void AddRecipe(string name, SpriteRecipe recipe)
    {
        _recipes[name] = recipe;
        _sprites.Remove(name);
    }

    /// <summary>Every name starting with <paramref name="prefix"/> and without its own recipe is painted from this one (longest prefix wins).</summary>
    public void AddPrefix(string prefix, SpriteRecipe recipe)
    {
        _prefixes.RemoveAll(p => p.Prefix == prefix);
        _prefixes.Add((prefix, recipe));
        _prefixes.Sort(static (a, b) => b.Prefix.Length.CompareTo(a.Prefix.Length));
    }

    public bool Has(string name)
    {
        EnsureContent();
        return _sprites.ContainsKey(name) || _recipes.ContainsKey(name) || FindPrefix(name) != null;
    }

    /// <summary>The sprite of that name, or null when nobody knows it.</summary>
    public Sprite? Find(string name)
    {
        if (_sprites.TryGetValue(name, out var s)) return s;
        EnsureContent();
        var recipe = _recipes.GetValueOrDefault(name) ?? FindPrefix(name);
        if (recipe == null) return null;
        s = SpriteShapes.Paint(name, recipe);
        _sprites[name] = s;
        return s;
    }

    /// <summary>The sprite of that name, or the placeholder (the name logged once in red).</summary>
    public Sprite Get(string name)
    {
        var s = Find(name);
        if (s != null) return s;
        if (_missing.Add(name)) Log.Warning($"No sprite named <color=red>{name}</color>; showing a placeholder.");
        return Placeholder;
    }

    private SpriteRecipe? FindPrefix(string name)
    {
        for (int i = 0; i < _prefixes.Count; i++)
            if (name.StartsWith(_prefixes[i].Prefix, StringComparison.OrdinalIgnoreCase)) return _prefixes[i].Recipe;
        return null;
    }

    private void EnsureContent()
    {
        if (_contentLoaded) return;
        _contentLoaded = true;
        if (RecipeFile != null && File.Exists(RecipeFile)) LoadRecipes(RecipeFile);
    }

    /// <summary>
    /// Reads a recipe file: {"sprites": {"name": {"shape", "size": n or [w, h], "color", "color2", "border": [l, b, r, t]}},
    /// "prefixes": {"prefix": {...}}}. A broken entry is logged with its name and skipped.
    /// </summary>
    public void LoadRecipes(string path)
    {
        JsonDocument doc;
        try
        {
            doc = JsonDocument.Parse(File.ReadAllText(path), new JsonDocumentOptions { CommentHandling = JsonCommentHandling.Skip, AllowTrailingCommas = true });
        }
        catch (Exception e) when (e is IOException or JsonException or UnauthorizedAccessException)
        {
            Log.Error($"Sprite recipes <color=red>{path}</color> unreadable: {e.Message}");
            return;
        }
        using (doc)
        {
            if (doc.RootElement.TryGetProperty("sprites", out var sprites) && sprites.ValueKind == JsonValueKind.Object)
                foreach (var p in sprites.EnumerateObject())
                    if (TryReadRecipe(path, p.Name, p.Value, out var recipe)) AddRecipe(p.Name, recipe);
            if (doc.RootElement.TryGetProperty("prefixes", out var prefixes) && prefixes.ValueKind == JsonValueKind.Object)
                foreach (var p in prefixes.EnumerateObject())
                    if (TryReadRecipe(path, p.Name, p.Value, out var recipe)) AddPrefix(p.Name, recipe);
        }
    }

    private static bool TryReadRecipe(string file, string name, JsonElement e, out SpriteRecipe recipe)
    {
        recipe = new SpriteRecipe();
        try
        {
            if (e.TryGetProperty("shape", out var shape)) recipe.Shape = shape.GetString() ?? recipe.Shape;
            if (!SpriteShapes.IsKnown(recipe.Shape)) throw new FormatException($"unknown shape '{recipe.Shape}'");
            if (e.TryGetProperty("size", out var size))
            {
                if (size.ValueKind == JsonValueKind.Number) recipe.Width = recipe.Height = size.GetInt32();
                else { recipe.Width = size[0].GetInt32(); recipe.Height = size[1].GetInt32(); }
            }
            if (e.TryGetProperty("color", out var color)) recipe.Color = HtmlColor.Parse(color.GetString() ?? "");
            if (e.TryGetProperty("color2", out var color2)) recipe.Color2 = HtmlColor.Parse(color2.GetString() ?? "");
            if (e.TryGetProperty("border", out var b)) recipe.Border = new Vector4(b[0].GetSingle(), b[1].GetSingle(), b[2].GetSingle(), b[3].GetSingle());
            return true;
        }
        catch (Exception ex) when (ex is FormatException or InvalidOperationException or IndexOutOfRangeException or KeyNotFoundException)
        {
            Log.Error($"Sprite recipe <color=red>{name}</color> in {file}: {ex.Message}");
            return false;
        }
    }
}
