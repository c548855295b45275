using System.Numerics;
using StreetGrill.Engine.Input;
using StreetGrill.Engine.Scene;

namespace StreetGrill.Engine.UI;

// Pointer routing. The topmost raycast target under the pointer decides: the press goes to the
// nearest pointer handler at or above it, a drag to the nearest drag handler (taking the press
// over once the pointer moved past the threshold, so a row's button inside a scroll list does not
// click when the list is dragged), the wheel to the nearest scroll handler. A press that began on
// the UI belongs to the UI until release: the world never sees it.
public sealed partial class UISystem
{
    private readonly UIPointerEvent _event = new();
    private readonly List<Func<bool>> _escapeHandlers = new();
    private IPointerHandler? _pressed;
    private IDragHandler? _dragTarget;
    private IHoverHandler? _hover;
    private IKeyboardHandler? _focused;
    private bool _pressActive;
    private bool _dragging;

    /// <summary>Window pixels the pointer must travel before a press becomes a drag.</summary>
    public float DragThreshold { get; set; } = 10f;

    /// <summary>True this frame when the pointer is over a blocking UI element or a UI press or drag is under way.</summary>
    public bool IsPointerOverUI { get; private set; }

    /// <summary>True while the primary button is held after a press that landed on the UI.</summary>
    public bool IsPressOnUI => _pressActive;

    /// <summary>The widget that receives the keyboard (a text field being edited), if any.</summary>
    public IKeyboardHandler? Focused => _focused;

    /// <summary>Raised when Escape is pressed and no escape handler took it (the panel manager closes its top popup here).</summary>
    public UIEvent EscapePressed { get; } = new();

    /// <summary>
    /// Adds a handler asked first on Escape (newest first); returning true consumes the key. An open
    /// dropdown list uses it to close itself before the panel under it.
    /// </summary>
    public void PushEscapeHandler(Func<bool> handler) => _escapeHandlers.Add(handler);

    public void RemoveEscapeHandler(Func<bool> handler) => _escapeHandlers.Remove(handler);

    /// <summary>
    /// True while a widget has the keyboard (a text field being edited): game code that reads
    /// letter keys (movement, shortcuts) should leave them to it.
    /// </summary>
    public bool IsKeyboardCaptured => _focused != null && Alive(_focused);

    /// <summary>The next (or previous) interactable input field after <paramref name="from"/> on its canvas, in drawing order, wrapping round.</summary>
    public InputField? NextInputField(InputField from, bool backwards = false)
    {
        var canvas = from.Rect.Canvas;
        int n = _drawOrder.Count, at = -1;
        for (int i = 0; i < n; i++)
            if (ReferenceEquals(_drawOrder[i], from.Rect)) { at = i; break; }
        for (int k = 1; k <= n; k++)
        {
            int i = at < 0 ? (backwards ? n - k : k - 1) : ((at + (backwards ? -k : k)) % n + n) % n;
            var r = _drawOrder[i];
            if (r.Canvas != canvas || r.GroupAlpha <= 0f) continue;
            var list = r.Behaviours;
            for (int j = 0; j < list.Count; j++)
                if (list[j] is InputField f && f.IsInteractable()) return f;
        }
        return null;
    }

    /// <summary>Gives the keyboard to a widget (null: to nobody); the previous one is told.</summary>
    public void SetFocus(IKeyboardHandler? handler)
    {
        if (ReferenceEquals(_focused, handler)) return;
        var old = _focused;
        _focused = handler;
        old?.OnFocusLost();
    }

    private void RouteInput(InputSystem input, float dt)
    {
        var pos = input.PointerPosition;
        var hit = Raycast(pos);
        var ev = _event;
        ev.ScreenPosition = pos;
        ev.Wheel = input.WheelDelta;
        ev.CanvasDelta = ToCanvasDelta(hit?.Rect.Canvas, input.PointerDelta);

        bool down = input.GetPointerDown(0);
        IsPointerOverUI = hit != null || _pressActive;

        var hover = hit?.Rect.FindHandlerUpwards<IHoverHandler>();
        if (!ReferenceEquals(hover, _hover))
        {
            var old = _hover;
            _hover = hover;
            if (Alive(old)) old!.OnPointerExit(ev);
            hover?.OnPointerEnter(ev);
        }

        if (down) BeginPress(hit, pos);
        else if (_pressActive && input.GetPointer(0)) ContinuePress(pos, input.PointerDelta);
        else if (_pressActive) EndPress(hit);

        if (ev.Wheel != 0f && hit != null) hit.Rect.FindHandlerUpwards<IScrollHandler>()?.OnScroll(ev);

        if (_focused != null)
        {
            if (!Alive(_focused)) _focused = null;
            else _focused.OnKeyboard(input, dt);
        }

        if (input.GetKeyDown(Key.Escape)) HandleEscape();

        if (IsPointerOverUI || down && hit != null) input.PointerOverUI = true;
    }

    private void BeginPress(Graphic? hit, Vector2 pos)
    {
        if (_pressActive) EndPress(null);
        var ev = _event;
        ev.PressScreenPosition = pos;
        ev.Dragging = false;
        _dragging = false;
        _pressActive = hit != null;
        IsPointerOverUI |= _pressActive;
        _pressed = hit?.Rect.FindHandlerUpwards<IPointerHandler>();
        _dragTarget = hit?.Rect.FindHandlerUpwards<IDragHandler>();
        ev.PressedRect = hit?.Rect;
        // A press anywhere but on the focused widget ends its editing.
        if (_focused != null && !ReferenceEquals(_focused, _pressed)) SetFocus(null);
        _pressed?.OnPointerDown(ev);
    }

    private void ContinuePress(Vector2 pos, Vector2 delta)
    {
        var ev = _event;
        if (!_dragging && _dragTarget != null && Alive(_dragTarget) && Vector2.Distance(pos, ev.PressScreenPosition) >= DragThreshold)
        {
            _dragging = true;
            ev.Dragging = true;
            if (_pressed != null && !ReferenceEquals(_pressed, _dragTarget))
            {
                // The drag takes the press over: the button under it lets go without a click.
                if (Alive(_pressed)) _pressed.OnPointerUp(ev);
                _pressed = null;
            }
            // The handler takes the whole way from the press point here; no OnDrag this frame.
            _dragTarget.OnBeginDrag(ev);
            return;
        }
        if (_dragging && delta != Vector2.Zero && Alive(_dragTarget)) _dragTarget!.OnDrag(ev);
    }

    private void EndPress(Graphic? hit)
    {
        var ev = _event;
        var pressed = _pressed;
        var drag = _dragTarget;
        bool dragging = _dragging;
        _pressActive = false;
        _dragging = false;
        _pressed = null;
        _dragTarget = null;
        if (dragging && Alive(drag)) drag!.OnEndDrag(ev);
        ev.Dragging = false;
        if (pressed != null && Alive(pressed))
        {
            pressed.OnPointerUp(ev);
            var under = hit?.Rect.FindHandlerUpwards<IPointerHandler>();
            if (ReferenceEquals(under, pressed)) pressed.OnPointerClick(ev);
        }
        ev.PressedRect = null;
    }

    private void HandleEscape()
    {
        for (int i = _escapeHandlers.Count - 1; i >= 0; i--)
        {
            if (i >= _escapeHandlers.Count) continue;
            if (_escapeHandlers[i]()) return;
        }
        EscapePressed.Invoke();
    }

    private Vector2 ToCanvasDelta(Canvas? canvas, Vector2 screenDelta)
    {
        float s = canvas?.ScaleFactor ?? (_sorted.Count > 0 ? _sorted[^1].ScaleFactor : 1f);
        if (s <= 0f) s = 1f;
        return new Vector2(screenDelta.X / s, -screenDelta.Y / s);
    }

    private static bool Alive(object? handler) => handler is Component c ? c.IsActiveAndEnabled : handler != null;
}
