namespace StreetGrill.Engine.UI;

/// <summary>
/// Fades, disables or lets the pointer through a whole subtree. Groups multiply down the
/// hierarchy unless <see cref="IgnoreParentGroups"/> is set. A group at alpha 0 still takes the
/// pointer unless <see cref="BlocksRaycasts"/> is off (panels fade out first, then close).
/// </summary>
public sealed class CanvasGroup : UIBehaviour
{
    private float _alpha = 1f;

    public float Alpha { get => _alpha; set => _alpha = Math.Clamp(value, 0f, 1f); }

    /// <summary>Off: the widgets below ignore presses (they still block the pointer).</summary>
    public bool Interactable { get; set; } = true;

    /// <summary>Off: the pointer passes through this subtree to whatever lies below.</summary>
    public bool BlocksRaycasts { get; set; } = true;

    public bool IgnoreParentGroups { get; set; }
}
