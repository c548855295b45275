using Raylib_cs;

namespace StreetGrill.Engine.UI;

// The UI components on this element and what the last layout pass worked out for it. Components
// attach themselves, so the canvas's walk reads fields instead of searching component lists.
public sealed partial class UIRect
{
    private readonly List<UIBehaviour> _behaviours = new();

    internal Graphic? Graphic;
    internal CanvasGroup? Group;
    internal Mask? Mask;
    internal LayoutGroup? Layout;
    internal WorldAnchor? Follower;
    internal WindowFill? Fill;

    /// <summary>The canvas on this element, if any (only one met below a root canvas matters: it is nested).</summary>
    internal Canvas? NestedCanvas;

    /// <summary>UI components on this element (graphics, widgets, groups), in the order they attached.</summary>
    public IReadOnlyList<UIBehaviour> Behaviours => _behaviours;

    /// <summary>Alpha of the enclosing canvas groups as of the last layout.</summary>
    public float GroupAlpha { get; internal set; } = 1f;

    /// <summary>False when an enclosing canvas group is not interactable.</summary>
    public bool GroupInteractable { get; internal set; } = true;

    /// <summary>False when an enclosing canvas group lets the pointer through.</summary>
    public bool GroupBlocksRaycasts { get; internal set; } = true;

    /// <summary>Window-pixel clip from enclosing masks (null: unclipped) as of the last layout.</summary>
    public Rectangle? Clip { get; internal set; }

    /// <summary>Frame of the last layout that reached this element (to tell laid-out elements from hidden ones).</summary>
    internal int LayoutStamp;

    internal void Attach(UIBehaviour b)
    {
        if (_behaviours.Contains(b)) return;
        _behaviours.Add(b);
        switch (b)
        {
            case Graphic g when Graphic == null: Graphic = g; break;
            case CanvasGroup cg: Group = cg; break;
            case Mask m: Mask = m; break;
            case LayoutGroup l: Layout = l; break;
            case WorldAnchor f: Follower = f; break;
            case WindowFill w: Fill = w; break;
        }
    }

    internal void Detach(UIBehaviour b)
    {
        _behaviours.Remove(b);
        if (Graphic == b) Graphic = FindNext<Graphic>();
        if (Group == b) Group = FindNext<CanvasGroup>();
        if (Mask == b) Mask = FindNext<Mask>();
        if (Layout == b) Layout = FindNext<LayoutGroup>();
        if (Follower == b) Follower = FindNext<WorldAnchor>();
        if (Fill == b) Fill = FindNext<WindowFill>();
    }

    private T? FindNext<T>() where T : UIBehaviour
    {
        for (int i = 0; i < _behaviours.Count; i++) if (_behaviours[i] is T t) return t;
        return null;
    }

    /// <summary>The nearest enabled behaviour of type T on this element or above it, stopping at the canvas.</summary>
    public T? FindHandlerUpwards<T>() where T : class
    {
        for (var r = this; r != null; r = r.ParentRect)
        {
            var list = r._behaviours;
            for (int i = 0; i < list.Count; i++)
                if (list[i] is T t && list[i].IsActiveAndEnabled) return t;
            // The search ends at the root canvas; a canvas nested inside it only sorts its subtree.
            var c = r.GameObject.GetComponent<Canvas>();
            if (c != null && !c.IsNested) break;
        }
        return null;
    }
}
