using System.Numerics;
using System.Text.Json;
using Raylib_cs;
using StreetGrill.Engine.Data;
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
    /// "prefixes": {"prefix": {...}}}. Lenient: a file of the wrong shape is logged, a broken entry is logged with its
    /// name and skipped.
    /// </summary>
    public void LoadRecipes(string path)
    {
        string json;
        try
        {
            json = File.ReadAllText(path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Error($"Sprite recipes <color=red>{path}</color> unreadable: {e.Message}");
            return;
        }
        try
        {
            Read(json, path, strict: false);
        }
        catch (DataFileException e)
        {
            Log.Error($"Sprite recipes <color=red>{path}</color> unusable: {e.Message}");
        }
    }

    /// <summary>
    /// Reads recipe text strictly, in place of <see cref="RecipeFile"/>: malformed JSON, a file of the wrong shape or
    /// any broken entry throws <see cref="DataFileException"/> naming <paramref name="fileNameForErrors"/> and the
    /// sprite, so a game can refuse to start rather than show placeholders or fail mid-frame.
    /// </summary>
    public void LoadContent(string json, string fileNameForErrors)
    {
        ArgumentNullException.ThrowIfNull(json);
        Read(json, fileNameForErrors, strict: true);
        _contentLoaded = true;
    }

    private void Read(string json, string file, bool strict)
    {
        JsonDocument doc;
        try
        {
            doc = JsonDocument.Parse(json, new JsonDocumentOptions { CommentHandling = JsonCommentHandling.Skip, AllowTrailingCommas = true });
        }
        catch (JsonException e)
        {
            string where = e.LineNumber is long l ? $": line {l + 1}, position {e.BytePositionInLine + 1}" : "";
            throw new DataFileException(file, file + where + ": malformed JSON", (int?)(e.LineNumber + 1), (int?)(e.BytePositionInLine + 1), e);
        }
        using (doc)
        {
            var root = doc.RootElement;
            if (root.ValueKind != JsonValueKind.Object)
                throw new DataFileException(file, $"{file}: holds a JSON {Kind(root)}, expected an object with \"sprites\" and \"prefixes\"");
            if (!root.TryGetProperty("sprites", out var sprites))
                throw new DataFileException(file, $"{file}: has no \"sprites\" object");
            var pending = new List<(string Name, SpriteRecipe Recipe, bool Prefix)>();
            ReadSection(json, file, "sprites", sprites, prefix: false, strict, pending);
            if (root.TryGetProperty("prefixes", out var prefixes)) ReadSection(json, file, "prefixes", prefixes, prefix: true, strict, pending);
            // Nothing is added before the whole file has been read: a refused file leaves the registry as it was.
            foreach (var (name, recipe, isPrefix) in pending)
            {
                if (isPrefix) AddPrefix(name, recipe);
                else AddRecipe(name, recipe);
            }
        }
    }

    private static void ReadSection(string json, string file, string section, JsonElement e, bool prefix, bool strict, List<(string, SpriteRecipe, bool)> into)
    {
        if (e.ValueKind != JsonValueKind.Object)
            throw At(json, file, $"\"{section}\" holds a JSON {Kind(e)}, expected an object of recipes by name", section);
        foreach (var p in e.EnumerateObject())
        {
            string? fault = TryReadRecipe(p.Value, out var recipe);
            if (fault == null)
            {
                into.Add((p.Name, recipe, prefix));
                continue;
            }
            if (strict) throw At(json, file, $"{section} '{p.Name}': {fault}", section, p.Name);
            Log.Error($"Sprite recipe <color=red>{p.Name}</color> in {file}: {fault}");
        }
    }

    private static string Kind(JsonElement e) => e.ValueKind.ToString().ToLowerInvariant();

    // Only on a fault: the text is walked again to say where the entry starts.
    private static DataFileException At(string json, string file, string what, params string[] path)
    {
        var at = JsonData.LocateMember(json, path);
        string where = at is { } p ? $": line {p.Line}, position {p.Position}" : "";
        return new DataFileException(file, file + where + ": " + what, at?.Line, at?.Position);
    }

    // The fault of an entry, or null with the recipe read.
    private static string? TryReadRecipe(JsonElement e, out SpriteRecipe recipe)
    {
        recipe = new SpriteRecipe();
        if (e.ValueKind != JsonValueKind.Object) return $"is a JSON {Kind(e)}, expected an object";
        if (e.TryGetProperty("shape", out var shape))
        {
            if (shape.ValueKind != JsonValueKind.String) return "\"shape\" is not text";
            recipe.Shape = shape.GetString()!;
        }
        if (!SpriteShapes.IsKnown(recipe.Shape)) return $"unknown shape '{recipe.Shape}'";
        if (e.TryGetProperty("size", out var size))
        {
            if (size.ValueKind == JsonValueKind.Number)
            {
                if (!Pixels(size, out int n)) return "\"size\" must be a whole number of pixels from 1 to " + SpriteShapes.MaxSize;
                recipe.Width = recipe.Height = n;
            }
            else if (size.ValueKind == JsonValueKind.Array && size.GetArrayLength() == 2 && Pixels(size[0], out int w) && Pixels(size[1], out int h))
            {
                recipe.Width = w;
                recipe.Height = h;
            }
            else return "\"size\" must be a number or [width, height] of whole pixels from 1 to " + SpriteShapes.MaxSize;
        }
        if (e.TryGetProperty("color", out var color))
        {
            if (!Colour(color, out var c)) return $"\"color\" {color.GetRawText()} is not a colour (#RRGGBB, #RRGGBBAA or a name)";
            recipe.Color = c;
        }
        if (e.TryGetProperty("color2", out var color2))
        {
            if (!Colour(color2, out var c)) return $"\"color2\" {color2.GetRawText()} is not a colour (#RRGGBB, #RRGGBBAA or a name)";
            recipe.Color2 = c;
        }
        if (e.TryGetProperty("border", out var b))
        {
            if (b.ValueKind != JsonValueKind.Array || b.GetArrayLength() != 4) return "\"border\" must be [left, bottom, right, top]";
            var v = new float[4];
            for (int i = 0; i < 4; i++)
            {
                if (b[i].ValueKind != JsonValueKind.Number || !b[i].TryGetSingle(out v[i]) || !float.IsFinite(v[i]) || v[i] < 0f)
                    return "\"border\" must hold four pixel counts of at least 0";
            }
            recipe.Border = new Vector4(v[0], v[1], v[2], v[3]);
        }
        return null;
    }

    private static bool Pixels(JsonElement e, out int n)
    {
        n = 0;
        return e.ValueKind == JsonValueKind.Number && e.TryGetInt32(out n) && n >= 1 && n <= SpriteShapes.MaxSize;
    }

    private static bool Colour(JsonElement e, out Color c)
    {
        c = default;
        return e.ValueKind == JsonValueKind.String && HtmlColor.TryParse(e.GetString(), out c);
    }
}
