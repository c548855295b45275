using StreetGrill.Engine.Scene;

namespace StreetGrill.Engine.UI;

/// <summary>
/// Base of every UI component. It lives on an element with a <see cref="UIRect"/> (added when
/// missing) and registers with it, so the canvas finds graphics, groups and handlers without
/// searching. Subclasses that override <see cref="Awake"/> or <see cref="OnDestroy"/> call the base.
/// </summary>
public abstract class UIBehaviour : Component
{
    private UIRect? _rect;

    /// <summary>This element's rectangle.</summary>
    public UIRect Rect
    {
        get
        {
            if (_rect != null) return _rect;
            _rect = GameObject.GetComponent<UIRect>() ?? GameObject.AddComponent<UIRect>();
            _rect.Attach(this);
            return _rect;
        }
    }

    /// <summary>The UI system of this component's world.</summary>
    public UISystem UI => UISystem.Of(World);

    protected internal override void Awake() => _ = Rect;

    protected internal override void OnDestroy() => _rect?.Detach(this);
}
