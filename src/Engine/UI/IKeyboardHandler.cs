using StreetGrill.Engine.Input;

namespace StreetGrill.Engine.UI;

/// <summary>The focused widget (a text field) gets the frame's typed characters and keys.</summary>
public interface IKeyboardHandler
{
    void OnKeyboard(InputSystem input, float unscaledDeltaTime);

    /// <summary>Focus moved away (a press elsewhere, or the widget was disabled).</summary>
    void OnFocusLost();
}
