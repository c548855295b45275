using System.Numerics;
using Raylib_cs;
using StreetGrill.Engine.Scene;
using Transform = StreetGrill.Engine.Scene.Transform;

namespace StreetGrill.Engine.UI;

/// <summary>
/// A screen canvas: the root of a UI tree, scaled from its reference resolution (portrait 1080 x
/// 1920) to the window. Canvas space has its origin at the window centre and y up; one canvas unit
/// is <see cref="ScaleFactor"/> window pixels. A canvas made by <see cref="Create"/> holds one
/// child per <see cref="UILayer"/>, drawn in the layers' order over the 3D scene.
/// With <see cref="MaxWidth"/> the children are laid out in a centred column no wider than that (a
/// portrait canvas on a landscape window keeps its shape, the 3D world showing at the sides); an
/// element with a <see cref="WindowFill"/> still covers the whole window.
/// </summary>
public sealed class Canvas : Component
{
    private static readonly UILayer[] LayerOrder = { UILayer.Bg, UILayer.Common, UILayer.PopUI, UILayer.CanvasPanel };
    private readonly Transform?[] _layers = new Transform?[LayerOrder.Length];
    private UIRect? _root;

    public Vector2 ReferenceResolution { get; set; } = new(1080f, 1920f);

    public CanvasScaleMode ScaleMode { get; set; } = CanvasScaleMode.Expand;

    /// <summary>0 matches the width, 1 the height; only for <see cref="CanvasScaleMode.MatchWidthOrHeight"/>.</summary>
    public float MatchWidthOrHeight { get; set; } = 0.5f;

    /// <summary>
    /// The least <see cref="ScaleFactor"/> (0: none), so text stays readable on a short window; it never scales the
    /// canvas narrower than <see cref="MaxWidth"/> (or the reference width) would fit in the window, so a column
    /// keeps its whole width and only its height is cut.
    /// </summary>
    public float MinScaleFactor { get; set; }

    /// <summary>The widest, in canvas units, the children are laid out (centred); 0: the whole window.</summary>
    public float MaxWidth { get; set; }

    /// <summary>Canvases are drawn in ascending order (later ones on top and first for the pointer).</summary>
    public int SortOrder { get; set; }

    /// <summary>Same as <see cref="SortOrder"/>.</summary>
    public int SortingOrder { get => SortOrder; set => SortOrder = value; }

    /// <summary>
    /// For a canvas added to an element inside another canvas: on, its subtree is drawn and hit at
    /// <see cref="SortOrder"/> among all canvases (a tutorial lifting one strip above a dimming
    /// mask); off, it draws in place like any element. A root canvas ignores it.
    /// </summary>
    public bool OverrideSorting { get; set; }

    /// <summary>True when an ancestor has a canvas: this one is laid out as part of it.</summary>
    public bool IsNested => HasCanvasAbove();

    /// <summary>Window pixels per canvas unit, as of the last layout.</summary>
    public float ScaleFactor { get; private set; } = 1f;

    /// <summary>The window size the canvas was last laid out for.</summary>
    public Vector2 ScreenSize { get; private set; }

    /// <summary>Canvas size in canvas units (the window divided by <see cref="ScaleFactor"/>).</summary>
    public Vector2 Size { get; private set; }

    /// <summary>The whole window in canvas space, as of the last layout.</summary>
    public Rectangle WindowRect { get; private set; }

    /// <summary>The column the children are laid out in, in canvas space (the whole window without <see cref="MaxWidth"/>).</summary>
    public Rectangle LayoutRect { get; private set; }

    /// <summary>Canvas space (origin at the centre, y up) to window pixels (origin top left, y down).</summary>
    public Matrix3x2 CanvasToScreenMatrix { get; private set; } = Matrix3x2.Identity;

    public UIRect Root => _root ??= GameObject.GetComponent<UIRect>() ?? GameObject.AddComponent<UIRect>();

    /// <summary>Makes a screen canvas object with its four layer roots.</summary>
    public static Canvas Create(World world, string name = "UIRoot")
    {
        var go = new GameObject(world, name);
        go.AddComponent<UIRect>();
        var canvas = go.AddComponent<Canvas>();
        for (int i = 0; i < LayerOrder.Length; i++)
        {
            var layer = new GameObject(world, LayerOrder[i].ToString(), go.Transform);
            layer.AddComponent<UIRect>().SetStretch();
            canvas._layers[i] = layer.Transform;
        }
        return canvas;
    }

    /// <summary>The parent for panels of a layer; throws for a canvas made without layers.</summary>
    public Transform GetLayer(UILayer layer)
    {
        int i = (int)layer;
        if (i < 0 || i >= _layers.Length) throw new ArgumentOutOfRangeException(nameof(layer), layer, "Not a canvas layer.");
        return _layers[i] ?? throw new InvalidOperationException($"Canvas '{GameObject.Name}' has no layers; make it with Canvas.Create.");
    }

    public Vector2 CanvasToScreen(Vector2 canvas) => Vector2.Transform(canvas, CanvasToScreenMatrix);

    public Vector2 ScreenToCanvas(Vector2 screen) => new(screen.X / ScaleFactor - Size.X * 0.5f, Size.Y * 0.5f - screen.Y / ScaleFactor);

    /// <summary>The scale factor for a window size under the current mode.</summary>
    public float ComputeScale(Vector2 screen)
    {
        var reference = ReferenceResolution;
        if (screen.X <= 0f || screen.Y <= 0f || reference.X <= 0f || reference.Y <= 0f) return 1f;
        float sx = screen.X / reference.X, sy = screen.Y / reference.Y;
        float scale = ScaleMode switch
        {
            CanvasScaleMode.Shrink => MathF.Max(sx, sy),
            CanvasScaleMode.MatchWidthOrHeight => MathF.Pow(2f, float.Lerp(MathF.Log2(sx), MathF.Log2(sy), Math.Clamp(MatchWidthOrHeight, 0f, 1f))),
            _ => MathF.Min(sx, sy),
        };
        if (MinScaleFactor > 0f && scale < MinScaleFactor)
        {
            float column = MaxWidth > 0f ? MathF.Min(MaxWidth, reference.X) : reference.X;
            scale = MathF.Max(scale, MathF.Min(MinScaleFactor, screen.X / column));
        }
        return scale;
    }

    /// <summary>Sets the window size and the matrices that follow from it; children are laid out by the UI system.</summary>
    internal void BeginLayout(Vector2 screen)
    {
        if (screen.X < 1f) screen.X = 1f;
        if (screen.Y < 1f) screen.Y = 1f;
        ScreenSize = screen;
        ScaleFactor = ComputeScale(screen);
        Size = screen / ScaleFactor;
        float s = ScaleFactor;
        CanvasToScreenMatrix = new Matrix3x2(s, 0f, 0f, -s, screen.X * 0.5f, screen.Y * 0.5f);
        WindowRect = new Rectangle(-Size.X * 0.5f, -Size.Y * 0.5f, Size.X, Size.Y);
        float width = MaxWidth > 0f ? MathF.Min(MaxWidth, Size.X) : Size.X;
        LayoutRect = new Rectangle(-width * 0.5f, -Size.Y * 0.5f, width, Size.Y);
        Root.ComputeRoot(this, LayoutRect);
    }

    internal bool HasCanvasAbove()
    {
        for (var t = Transform.Parent; t != null; t = t.Parent)
            if (t.GameObject.GetComponent<Canvas>() != null) return true;
        return false;
    }

    /// <summary>A nested canvas measures like the root canvas it sits in.</summary>
    internal void MirrorRoot(Canvas root)
    {
        ScaleFactor = root.ScaleFactor;
        ScreenSize = root.ScreenSize;
        Size = root.Size;
        WindowRect = root.WindowRect;
        LayoutRect = root.LayoutRect;
        CanvasToScreenMatrix = root.CanvasToScreenMatrix;
    }

    protected internal override void Awake() => Root.NestedCanvas = this;

    protected internal override void OnEnable() => UISystem.Of(World).AddCanvas(this);

    protected internal override void OnDisable() => UISystem.Of(World).RemoveCanvas(this);

    protected internal override void OnDestroy()
    {
        if (_root != null && _root.NestedCanvas == this) _root.NestedCanvas = null;
    }
}
