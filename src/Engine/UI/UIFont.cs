using StreetGrill.Engine.Logging;
using StreetGrill.Engine.UI.Typography;

namespace StreetGrill.Engine.UI;

/// <summary>
/// The text font: metrics for layout (read from the TTF in plain C#, so headless layout equals the
/// window's) and, once a window exists, glyph bitmaps made on demand in atlases by pixel-size
/// bucket, so text is drawn near 1:1 and stays sharp at any window size. Without a font file it
/// falls back to fixed per-class advances.
/// </summary>
public sealed class UIFont
{
    // Sizes glyphs are rasterised at; a text uses the smallest bucket at least as large as it shows.
    private static readonly int[] Buckets = { 10, 12, 14, 16, 18, 20, 22, 24, 28, 32, 36, 40, 44, 48, 56, 64, 72, 80, 96, 112, 128, 160, 200 };
    private readonly Dictionary<int, GlyphAtlas> _atlases = new();
    private readonly List<int> _missing = new();
    private IGlyphRasterizer? _rasterizer;
    private bool _fileChecked;
    private bool _fileRefused;

    public UIFont(string name, IGlyphMetrics metrics, byte[]? fileData = null)
    {
        Name = name;
        Metrics = metrics;
        FileData = fileData;
    }

    public string Name { get; }

    public IGlyphMetrics Metrics { get; }

    public byte[]? FileData { get; }

    /// <summary>Where the game font is looked for.</summary>
    public static string DefaultPath => Path.Combine(AppContext.BaseDirectory, "content", "fonts", "GameFont.ttf");

    /// <summary>Fixed metrics and nothing rasterised: deterministic numbers for tests.</summary>
    public static UIFont CreateFixed() => new("fixed", FixedGlyphMetrics.Instance);

    /// <summary>
    /// Reads a font file. A file that is missing or unreadable throws an <see cref="IOException"/>; one that is cut
    /// short or damaged throws <see cref="InvalidDataException"/> (see <see cref="FontFileCheck"/>).
    /// </summary>
    public static UIFont Load(string path)
    {
        var bytes = File.ReadAllBytes(path);
        FontFileCheck.Validate(bytes);
        return new UIFont(Path.GetFileNameWithoutExtension(path), new TrueTypeMetrics(bytes), bytes) { _fileChecked = true };
    }

    /// <summary>The game font, or fixed metrics (logged) when it is missing or unreadable.</summary>
    public static UIFont LoadDefault()
    {
        try
        {
            return Load(DefaultPath);
        }
        catch (Exception e) when (e is IOException or InvalidDataException or UnauthorizedAccessException or IndexOutOfRangeException or ArgumentOutOfRangeException)
        {
            Log.Error($"Font <color=red>{DefaultPath}</color> not usable ({e.Message}); text is measured with fixed metrics.");
            return CreateFixed();
        }
    }

    /// <summary>True once glyph bitmaps can be made (a window exists).</summary>
    public bool CanRasterize => _rasterizer != null;

    /// <summary>Sets how bitmaps are made (tests pass a fake; the window's drawing sets raylib's).</summary>
    public void SetRasterizer(IGlyphRasterizer? rasterizer)
    {
        _rasterizer = rasterizer;
        _atlases.Clear();
    }

    internal void EnsureRasterizer()
    {
        if (_rasterizer != null || FileData == null || _fileRefused) return;
        // The native rasteriser follows the file's offsets blindly: bytes that were not checked are checked once here.
        if (!_fileChecked)
        {
            try
            {
                FontFileCheck.Validate(FileData);
                _fileChecked = true;
            }
            catch (InvalidDataException e)
            {
                _fileRefused = true;
                Log.Error($"Font <color=red>{Name}</color> not drawn: {e.Message}");
                return;
            }
        }
        _rasterizer = new RaylibGlyphRasterizer(FileData);
    }

    /// <summary>The bucket for text shown at <paramref name="pixels"/> window pixels.</summary>
    public static int BucketFor(float pixels)
    {
        for (int i = 0; i < Buckets.Length; i++) if (Buckets[i] >= pixels - 0.5f) return Buckets[i];
        return Buckets[^1];
    }

    /// <summary>Rasterises, in one go, those of the codepoints that the bucket does not hold yet.</summary>
    public void Prepare(ReadOnlySpan<int> codepoints, int bucket)
    {
        if (_rasterizer == null) return;
        var atlas = Atlas(bucket);
        _missing.Clear();
        for (int i = 0; i < codepoints.Length; i++)
        {
            int cp = codepoints[i];
            if (cp < 32 || atlas.TryGet(cp, out _) || _missing.Contains(cp) || !Metrics.HasGlyph(cp)) continue;
            _missing.Add(cp);
        }
        if (_missing.Count == 0) return;
        IReadOnlyList<RasterGlyph> made;
        try
        {
            made = _rasterizer.Rasterize(System.Runtime.InteropServices.CollectionsMarshal.AsSpan(_missing), bucket);
        }
        catch (Exception e)
        {
            Log.Error($"Glyphs of <color=red>{Name}</color> at {bucket}px failed: {e.Message}");
            _rasterizer = null;
            return;
        }
        for (int i = 0; i < made.Count; i++) atlas.Add(made[i]);
    }

    /// <summary>The bitmap of a codepoint at a bucket, if it was prepared.</summary>
    public bool TryGetGlyph(int codepoint, int bucket, out GlyphEntry entry)
    {
        entry = default;
        return _atlases.TryGetValue(bucket, out var atlas) && atlas.TryGet(codepoint, out entry);
    }

    private GlyphAtlas Atlas(int bucket)
    {
        if (!_atlases.TryGetValue(bucket, out var atlas))
        {
            atlas = new GlyphAtlas(bucket);
            _atlases[bucket] = atlas;
        }
        return atlas;
    }
}
