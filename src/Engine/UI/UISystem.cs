using System.Numerics;
using StreetGrill.Engine.Input;
using StreetGrill.Engine.Rendering;
using StreetGrill.Engine.Scene;
using StreetGrill.Engine.UI.Drawing;
using StreetGrill.Engine.UI.Typography;

namespace StreetGrill.Engine.UI;

/// <summary>
/// The UI of one world: its canvases, sprites and font. Each frame, right after input is sampled,
/// it lays every canvas out and routes the pointer (so game code in Update already knows whether
/// the UI took the press, through <see cref="InputSystem.PointerOverUI"/>); when the window draws,
/// it lays out again and draws every canvas as one screen overlay after the 3D pass.
/// One per world: <see cref="Of"/> finds or adds it.
/// </summary>
public sealed partial class UISystem : IWorldSystem, IScreenOverlay
{
    private readonly World _world;
    private readonly List<Canvas> _canvases = new();
    private readonly List<Canvas> _sorted = new();
    private UIFont? _font;

    private UISystem(World world)
    {
        _world = world;
        DrawList = new UIDrawList();
        _ctx = new UIDrawContext(DrawList) { UI = this };
    }

    public static UISystem Of(World world)
    {
        var ui = world.GetSystem<UISystem>();
        if (ui != null) return ui;
        ui = new UISystem(world);
        world.AddSystem(ui);
        RenderRegistry.Of(world).AddOverlay(ui);
        return ui;
    }

    public SystemPhase Phase => SystemPhase.PreUpdate;

    /// <summary>After the input system (order 0), before anything that reads the pointer.</summary>
    public int Order => 100;

    /// <summary>Above the 3D scene and below developer overlays drawn at higher orders.</summary>
    public int OverlayOrder => 100;

    public IReadOnlyList<Canvas> Canvases => _canvases;

    /// <summary>Named sprites for images (generated shapes and files under content/ui).</summary>
    public SpriteRegistry Sprites { get; } = new();

    /// <summary>The font of every text; the game font from content/fonts when present, else fixed metrics.</summary>
    public UIFont Font
    {
        get => _font ??= UIFont.LoadDefault();
        set => _font = value ?? throw new ArgumentNullException(nameof(value));
    }

    /// <summary>A fixed window size for layout (tests, screenshots); null: the input system's screen size.</summary>
    public Vector2? ScreenSizeOverride { get; set; }

    /// <summary>The window size the UI was last laid out for.</summary>
    public Vector2 ScreenSize { get; private set; } = new(540f, 960f);

    /// <summary>Played when a button or a toggle is clicked (the game sets its click sound here).</summary>
    public Action<Selectable>? ClickSound { get; set; }

    public void Tick(World world)
    {
        Layout();
        var input = world.GetSystem<InputSystem>();
        if (input != null) RouteInput(input, world.Time.UnscaledDeltaTime);
    }

    internal void AddCanvas(Canvas c)
    {
        if (!_canvases.Contains(c)) _canvases.Add(c);
    }

    internal void RemoveCanvas(Canvas c) => _canvases.Remove(c);

    private Vector2 ResolveScreenSize()
    {
        if (ScreenSizeOverride is { } o) return o;
        var input = _world.GetSystem<InputSystem>();
        if (input != null && input.ScreenSize.X >= 1f && input.ScreenSize.Y >= 1f) return input.ScreenSize;
        return RenderRegistry.Of(_world).ScreenSize;
    }

    // Canvases by sort order, stable for equal orders; insertion sort into a kept list, no allocation.
    private void SortCanvases()
    {
        _sorted.Clear();
        for (int i = 0; i < _canvases.Count; i++)
        {
            var c = _canvases[i];
            int at = _sorted.Count;
            while (at > 0 && _sorted[at - 1].SortOrder > c.SortOrder) at--;
            _sorted.Insert(at, c);
        }
    }
}
