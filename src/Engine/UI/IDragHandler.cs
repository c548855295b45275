namespace StreetGrill.Engine.UI;

/// <summary>A component that can be dragged (scroll lists, sliders). A drag starts once the pointer moved past the canvas's drag threshold.</summary>
public interface IDragHandler
{
    void OnBeginDrag(UIPointerEvent e);

    void OnDrag(UIPointerEvent e);

    void OnEndDrag(UIPointerEvent e);
}
