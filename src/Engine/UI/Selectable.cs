using Raylib_cs;

namespace StreetGrill.Engine.UI;

/// <summary>
/// Base of pressable widgets: an interactable flag (also off when an enclosing canvas group is not
/// interactable), and a look per state on the target graphic (tint) and the element (a slight
/// shrink while pressed).
/// </summary>
public abstract class Selectable : UIBehaviour, IPointerHandler, IHoverHandler
{
    private bool _interactable = true;

    public bool Interactable
    {
        get => _interactable;
        set
        {
            _interactable = value;
            if (!value) IsPressed = false;
            RefreshLook();
        }
    }

    /// <summary>The graphic that shows the state; defaults to the element's own graphic.</summary>
    public Graphic? TargetGraphic { get; set; }

    public Color NormalTint { get; set; } = Color.White;

    public Color HighlightedTint { get; set; } = new(245, 245, 245, 255);

    public Color PressedTint { get; set; } = new(200, 200, 200, 255);

    public Color DisabledTint { get; set; } = new(170, 170, 170, 200);

    /// <summary>Scale of the element while pressed (1 for none).</summary>
    public float PressedScale { get; set; } = 0.95f;

    public bool IsPressed { get; private set; }

    public bool IsHovered { get; private set; }

    /// <summary>Interactable here and in every enclosing canvas group, and enabled.</summary>
    public bool IsInteractable() => _interactable && IsActiveAndEnabled && Rect.GroupInteractable;

    protected internal override void Awake()
    {
        base.Awake();
        TargetGraphic ??= Rect.Graphic;
    }

    protected internal override void OnDisable()
    {
        IsPressed = false;
        IsHovered = false;
        RefreshLook();
    }

    public virtual void OnPointerDown(UIPointerEvent e)
    {
        if (!IsInteractable()) return;
        IsPressed = true;
        RefreshLook();
    }

    public virtual void OnPointerUp(UIPointerEvent e)
    {
        IsPressed = false;
        RefreshLook();
    }

    public virtual void OnPointerClick(UIPointerEvent e) { }

    public void OnPointerEnter(UIPointerEvent e)
    {
        IsHovered = true;
        RefreshLook();
    }

    public void OnPointerExit(UIPointerEvent e)
    {
        IsHovered = false;
        RefreshLook();
    }

    /// <summary>Applies the state's tint and scale; called on every state change.</summary>
    protected internal void RefreshLook()
    {
        var g = TargetGraphic ?? Rect.Graphic;
        bool disabled = !_interactable || !Rect.GroupInteractable;
        if (g != null) g.Tint = disabled ? DisabledTint : IsPressed ? PressedTint : IsHovered ? HighlightedTint : NormalTint;
        Rect.VisualScale = IsPressed && !disabled ? PressedScale : 1f;
    }

    /// <summary>Plays the UI's click sound hook.</summary>
    protected void PlayClickSound() => UI.ClickSound?.Invoke(this);
}
