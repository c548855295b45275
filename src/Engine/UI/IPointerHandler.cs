namespace StreetGrill.Engine.UI;

/// <summary>
/// A component that reacts to presses. The press goes to the nearest handler at or above the
/// topmost raycast target under the pointer; the click fires on release over the same handler,
/// unless a drag of an ancestor took the press over.
/// </summary>
public interface IPointerHandler
{
    void OnPointerDown(UIPointerEvent e);

    void OnPointerUp(UIPointerEvent e);

    void OnPointerClick(UIPointerEvent e);
}
