namespace StreetGrill.Engine.UI;

/// <summary>Told when the pointer starts and stops being over it (hover tints).</summary>
public interface IHoverHandler
{
    void OnPointerEnter(UIPointerEvent e);

    void OnPointerExit(UIPointerEvent e);
}
