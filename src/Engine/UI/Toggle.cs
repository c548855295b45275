namespace StreetGrill.Engine.UI;

/// <summary>
/// An on/off switch: a click flips it (within a <see cref="ToggleGroup"/>, a click turns it on and
/// the others off); <see cref="Graphic"/> (the check mark) is shown only while on.
/// </summary>
public sealed class Toggle : Selectable
{
    private bool _isOn;
    private ToggleGroup? _group;

    public UIEvent<bool> OnValueChanged { get; } = new();

    /// <summary>The check mark (or on-state picture), shown while on.</summary>
    public Graphic? Graphic
    {
        get => _graphic;
        set
        {
            _graphic = value;
            ShowGraphic();
        }
    }

    private Graphic? _graphic;

    public bool IsOn
    {
        get => _isOn;
        set => Set(value, true);
    }

    public ToggleGroup? Group
    {
        get => _group;
        set
        {
            _group?.Unregister(this);
            _group = value;
            _group?.Register(this);
            if (_isOn) _group?.NotifyOn(this);
        }
    }

    public void SetIsOnWithoutNotify(bool value) => Set(value, false);

    protected internal override void OnDestroy()
    {
        _group?.Unregister(this);
        base.OnDestroy();
    }

    /// <summary>Off when the owner plays its own click sound.</summary>
    public bool PlaysClickSound { get; set; } = true;

    public override void OnPointerClick(UIPointerEvent e)
    {
        if (!IsInteractable()) return;
        bool target = !_isOn;
        if (!target && _group != null && !_group.AllowSwitchOff) return;
        if (PlaysClickSound) PlayClickSound();
        IsOn = target;
    }

    internal void Set(bool value, bool notify)
    {
        if (_isOn == value)
        {
            ShowGraphic();
            return;
        }
        _isOn = value;
        if (value) _group?.NotifyOn(this, notify);
        ShowGraphic();
        if (notify) OnValueChanged.Invoke(value);
    }

    private void ShowGraphic()
    {
        if (Graphic != null) Graphic.Enabled = _isOn;
    }
}
