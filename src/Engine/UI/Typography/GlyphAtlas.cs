using System.Numerics;
using StreetGrill.Engine.UI.Drawing;

namespace StreetGrill.Engine.UI.Typography;

/// <summary>
/// Glyphs of one pixel size packed on shelves into square pages (256 to 1024 pixels wide by the
/// size), white with the coverage as
/// alpha. New codepoints are rasterised when first drawn and added to the last page (a new page
/// when it is full); the page's version changes so the renderer uploads it again.
/// </summary>
internal sealed class GlyphAtlas
{
    private const int Pad = 2;
    private readonly int _pageSize;
    private readonly Dictionary<int, GlyphEntry> _glyphs = new();
    private readonly List<UITexture> _pages = new();
    private int _shelfX, _shelfY, _shelfHeight;

    public GlyphAtlas(int pixelSize)
    {
        PixelSize = pixelSize;
        // Room for a few hundred glyphs per page without wasting memory on small text.
        _pageSize = pixelSize <= 16 ? 256 : pixelSize <= 32 ? 512 : 1024;
    }

    public int PixelSize { get; }

    public int PageCount => _pages.Count;

    public bool TryGet(int codepoint, out GlyphEntry entry) => _glyphs.TryGetValue(codepoint, out entry);

    public void Add(RasterGlyph g)
    {
        if (g.Width <= 0 || g.Height <= 0)
        {
            _glyphs[g.Codepoint] = new GlyphEntry(null, Vector4.Zero, g.OffsetX, g.OffsetY, 0f, 0f);
            return;
        }
        int w = Math.Min(g.Width, _pageSize - Pad * 2), h = Math.Min(g.Height, _pageSize - Pad * 2);
        if (_pages.Count == 0 || _shelfX + w + Pad > _pageSize) NewShelf(h);
        if (_shelfY + h + Pad > _pageSize) NewPage();
        var page = _pages[^1];
        int x = _shelfX, y = _shelfY;
        var px = page.Pixels;
        for (int row = 0; row < h; row++)
        {
            int dst = ((y + row) * _pageSize + x) * 4;
            int src = row * g.Width;
            for (int col = 0; col < w; col++, dst += 4)
            {
                px[dst] = 255;
                px[dst + 1] = 255;
                px[dst + 2] = 255;
                px[dst + 3] = g.Coverage[src + col];
            }
        }
        page.MarkChanged();
        _shelfX += w + Pad;
        _shelfHeight = Math.Max(_shelfHeight, h);
        float inv = 1f / _pageSize;
        _glyphs[g.Codepoint] = new GlyphEntry(page, new Vector4(x * inv, y * inv, (x + w) * inv, (y + h) * inv), g.OffsetX, g.OffsetY, w, h);
    }

    private void NewShelf(int h)
    {
        if (_pages.Count == 0) { NewPage(); return; }
        _shelfY += _shelfHeight + Pad;
        _shelfX = Pad;
        _shelfHeight = h;
        if (_shelfY + h + Pad > _pageSize) NewPage();
    }

    private void NewPage()
    {
        _pages.Add(new UITexture($"glyphs{PixelSize}_{_pages.Count}", _pageSize, _pageSize));
        _shelfX = Pad;
        _shelfY = Pad;
        _shelfHeight = 0;
    }
}
