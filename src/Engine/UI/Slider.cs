/*
 * Turns a pointer position along an element into a number within a range, and shows that number by
 * moving anchors. Presses and drags go through SetFromPointer to NormalizedValue and Value; all of
 * these, like the range setters, end in Set, which limits the number, stores it, redraws and may
 * notify. UpdateVisuals also runs from Awake, so a fill or handle assigned later takes its place
 * at the next Set.
 */
using System.Numerics;

namespace StreetGrill.Engine.UI;

public enum SliderDirection
{
    LeftToRight,
    RightToLeft,
    BottomToTop,
    TopToBottom,
}

/// <summary>
/// A value between <see cref="MinValue"/> and <see cref="MaxValue"/>, set by pressing or dragging
/// along the element. The fill rectangle is anchored from the start to the value, the handle sits
/// at the value (both inside their parents).
/// </summary>
public sealed class Slider : Selectable, IDragHandler
{
    private float _value;
    private float _min;
    private float _max = 1f;

    public UIEvent<float> OnValueChanged { get; } = new();

    public SliderDirection Direction { get; set; } = SliderDirection.LeftToRight;

    public UIRect? FillRect { get; set; }

    public UIRect? HandleRect { get; set; }

    public bool WholeNumbers { get; set; }

    /// <summary>
    /// Changing a bound pulls the stored value into the new range silently: OnValueChanged is not
    /// raised.
    /// </summary>
    public float MinValue { get => _min; set { _min = value; Set(_value, false); } }

    public float MaxValue { get => _max; set { _max = value; Set(_value, false); } }

    public float Value { get => _value; set => Set(value, true); }

    /// <summary>The value as 0..1 of the range.</summary>
    public float NormalizedValue
    {
        // Equal bounds would divide by zero, so an empty range reads as 0.
        get => _max == _min ? 0f : (_value - _min) / (_max - _min);
        set => Value = float.Lerp(_min, _max, value);
    }

    public void SetValueWithoutNotify(float value) => Set(value, false);

    protected internal override void Awake()
    {
        base.Awake();
        // Overrides the base class's pressed shrink, including a scale set before Awake.
        PressedScale = 1f;
        UpdateVisuals();
    }

    public override void OnPointerDown(UIPointerEvent e)
    {
        base.OnPointerDown(e);
        if (IsInteractable()) SetFromPointer(e.ScreenPosition);
    }

    public void OnBeginDrag(UIPointerEvent e)
    {
        if (IsInteractable()) SetFromPointer(e.ScreenPosition);
    }

    public void OnDrag(UIPointerEvent e)
    {
        if (IsInteractable()) SetFromPointer(e.ScreenPosition);
    }

    public void OnEndDrag(UIPointerEvent e) { }

    private void SetFromPointer(Vector2 screen)
    {
        var p = Rect.ScreenToLocal(screen);
        var r = Rect.Rect;
        bool horizontal = Direction is SliderDirection.LeftToRight or SliderDirection.RightToLeft;
        // With a width of 200 and the pointer 50 from the left edge, t is 0.25; RightToLeft flips
        // it to 0.75, which gives 7.5 on a 0 to 10 range.
        float t = horizontal ? (r.Width > 0f ? (p.X - r.X) / r.Width : 0f) : (r.Height > 0f ? (p.Y - r.Y) / r.Height : 0f);
        if (Direction is SliderDirection.RightToLeft or SliderDirection.TopToBottom) t = 1f - t;
        NormalizedValue = Math.Clamp(t, 0f, 1f);
    }

    private void Set(float v, bool notify)
    {
        // Bounds may be in reverse order, for which Math.Clamp would throw; NaN becomes the lower
        // one.
        float lo = MathF.Min(_min, _max), hi = MathF.Max(_min, _max);
        v = Math.Clamp(float.IsNaN(v) ? lo : v, lo, hi);
        if (WholeNumbers) v = MathF.Round(v);
        bool changed = v != _value;
        _value = v;
        // Redrawn even when the value is unchanged, since a bound may have moved. Listeners run
        // last and so read the new value.
        UpdateVisuals();
        if (changed && notify) OnValueChanged.Invoke(v);
    }

    private void UpdateVisuals()
    {
        float t = Math.Clamp(NormalizedValue, 0f, 1f);
        bool horizontal = Direction is SliderDirection.LeftToRight or SliderDirection.RightToLeft;
        bool reverse = Direction is SliderDirection.RightToLeft or SliderDirection.TopToBottom;
        int axis = horizontal ? 0 : 1;
        if (FillRect != null)
        {
            var min = Vector2.Zero;
            var max = Vector2.One;
            // At t = 0.25 the fill spans anchors 0 to 0.25, or 0.75 to 1 when reversed.
            if (reverse) Set(ref min, axis, 1f - t); else Set(ref max, axis, t);
            FillRect.AnchorMin = min;
            FillRect.AnchorMax = max;
            var d = FillRect.SizeDelta;
            // Zero extra size leaves the length to the anchors alone; the thickness across the
            // axis is kept.
            Set(ref d, axis, 0f);
            FillRect.SizeDelta = d;
            FillRect.AnchoredPosition = Vector2.Zero;
        }
        if (HandleRect != null)
        {
            var a = new Vector2(0.5f, 0.5f);
            Set(ref a, axis, reverse ? 1f - t : t);
            HandleRect.AnchorMin = a;
            HandleRect.AnchorMax = a;
            HandleRect.AnchoredPosition = Vector2.Zero;
        }
    }

    private static void Set(ref Vector2 v, int axis, float value)
    {
        if (axis == 0) v.X = value; else v.Y = value;
    }
}
