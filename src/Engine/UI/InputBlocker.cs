using Raylib_cs;
using StreetGrill.Engine.UI.Drawing;

namespace StreetGrill.Engine.UI;

/// <summary>
/// Swallows every press over its rectangle (by default the whole parent): nothing below it, UI or
/// world, reacts while it is active. Optionally dims what lies behind it; <see cref="OnClick"/>
/// serves "tap outside to close".
/// </summary>
public sealed class InputBlocker : Graphic, IPointerHandler, IScrollHandler
{
    public InputBlocker() => Color = new Color(0, 0, 0, 0);

    public UIEvent OnClick { get; } = new();

    protected internal override void Awake()
    {
        base.Awake();
        Rect.SetStretch();
    }

    public void OnPointerDown(UIPointerEvent e) { }

    public void OnPointerUp(UIPointerEvent e) { }

    public void OnPointerClick(UIPointerEvent e) => OnClick.Invoke();

    public void OnScroll(UIPointerEvent e) { }

    protected internal override void Populate(UIDrawContext ctx)
    {
        var c = DrawColor;
        if (c.A == 0) return;
        var size = Rect.Size;
        ctx.Fill(0f, 0f, size.X, size.Y, c);
    }
}
