namespace StreetGrill.Engine.UI;

/// <summary>A pressable element: <see cref="OnClick"/> fires on release over it, when interactable.</summary>
public sealed class Button : Selectable
{
    public UIEvent OnClick { get; } = new();

    /// <summary>Off: this button stays silent (the UI's click sound hook is not played).</summary>
    public bool PlaysClickSound { get; set; } = true;

    public override void OnPointerClick(UIPointerEvent e)
    {
        if (!IsInteractable()) return;
        if (PlaysClickSound) PlayClickSound();
        OnClick.Invoke();
    }

    /// <summary>Clicks as if pressed and released (tests, tutorials, keyboard).</summary>
    public void Click() => OnPointerClick(null!);
}
