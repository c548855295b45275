namespace StreetGrill.Engine.UI;

/// <summary>Receives the mouse wheel while the pointer is over it (or over a child without its own handler).</summary>
public interface IScrollHandler
{
    void OnScroll(UIPointerEvent e);
}
