using System.Numerics;
using Raylib_cs;
using StreetGrill.Engine.Scene;
using Transform = StreetGrill.Engine.Scene.Transform;

namespace StreetGrill.Engine.UI;

/// <summary>
/// A closed box showing the choice; a click opens a list of <see cref="Options"/> over everything
/// (on the canvas's top layer, behind it an input blocker that closes it; Escape closes it too).
/// Single choice: picking closes the list and sets <see cref="Value"/>. With
/// <see cref="MultiSelect"/> each pick toggles an entry of <see cref="SelectedIndices"/> and the list
/// stays open. The open list is "Dropdown List/Viewport/Content" on the top layer, one item toggle
/// per option (see <see cref="Items"/>); a subclass may override <see cref="Show"/> to rebind them.
/// </summary>
public class Dropdown : Selectable
{
    private readonly List<int> _selected = new();
    private readonly List<Toggle> _itemToggles = new();
    private GameObject? _popup;
    private Func<bool>? _escape;
    private int _value;

    public List<string> Options { get; } = new();

    public UIEvent<int> OnValueChanged { get; } = new();

    /// <summary>Multi-select: raised after each toggle with the selected indices in ascending order.</summary>
    public UIEvent<IReadOnlyList<int>> OnSelectionChanged { get; } = new();

    /// <summary>Shows the current choice; set by the dropdown.</summary>
    public UIText? CaptionText { get; set; }

    public bool MultiSelect { get; set; }

    /// <summary>Caption of a multi-select with nothing chosen.</summary>
    public string NothingSelectedCaption { get; set; } = "-";

    public float ItemHeight { get; set; } = 96f;

    public int MaxVisibleItems { get; set; } = 6;

    public float ItemFontSize { get; set; } = 40f;

    public Color ListColor { get; set; } = new(255, 250, 240, 255);

    public Color SelectedItemColor { get; set; } = new(255, 214, 150, 255);

    public bool IsExpanded => _popup != null;

    /// <summary>The open list's root object ("Dropdown List"), null while closed.</summary>
    public GameObject? List => _popup;

    /// <summary>The open list's item toggles (for tests and tutorials); empty while closed.</summary>
    public IReadOnlyList<Toggle> Items => _itemToggles;

    public int Value
    {
        get => _value;
        set => SetValue(value, true);
    }

    public IReadOnlyList<int> SelectedIndices => _selected;

    public void SetValueWithoutNotify(int value) => SetValue(value, false);

    public void AddOptions(IEnumerable<string> options)
    {
        Options.AddRange(options);
        RefreshShownValue();
    }

    public void ClearOptions()
    {
        Options.Clear();
        _selected.Clear();
        _value = 0;
        RefreshShownValue();
    }

    /// <summary>Multi-select: sets the selection without raising the event.</summary>
    public void SetSelectionWithoutNotify(IEnumerable<int> indices)
    {
        _selected.Clear();
        foreach (var i in indices)
            if (i >= 0 && i < Options.Count && !_selected.Contains(i)) _selected.Add(i);
        _selected.Sort();
        RefreshShownValue();
    }

    public override void OnPointerClick(UIPointerEvent e)
    {
        if (!IsInteractable()) return;
        PlayClickSound();
        if (IsExpanded) Hide(); else Show();
    }

    protected internal override void OnDisable()
    {
        Hide();
        base.OnDisable();
    }

    public void RefreshShownValue()
    {
        if (CaptionText == null) return;
        if (!MultiSelect)
        {
            CaptionText.Text = _value >= 0 && _value < Options.Count ? Options[_value] : "";
            return;
        }
        if (_selected.Count == 0) { CaptionText.Text = NothingSelectedCaption; return; }
        var parts = new string[_selected.Count];
        for (int i = 0; i < parts.Length; i++) parts[i] = Options[_selected[i]];
        CaptionText.Text = string.Join(", ", parts);
    }

    /// <summary>Opens the list below the box (above it when there is no room below).</summary>
    public virtual void Show()
    {
        if (IsExpanded || Options.Count == 0) return;
        var canvas = Rect.Canvas;
        if (canvas == null) return;
        Transform host;
        try { host = canvas.GetLayer(UILayer.CanvasPanel); }
        catch (InvalidOperationException) { host = canvas.Transform; }

        _popup = new GameObject(World, "Dropdown List", host);
        _popup.AddComponent<UIRect>().SetStretch();
        var blocker = _popup.AddComponent<InputBlocker>();
        blocker.OnClick.AddListener(Hide);

        var bounds = Rect.CanvasBounds; // canvas space, y up
        int visible = Math.Clamp(Options.Count, 1, Math.Max(1, MaxVisibleItems));
        float height = visible * ItemHeight + 16f;
        float below = bounds.Y - (-canvas.Size.Y * 0.5f);
        bool up = below < height && bounds.Y + bounds.Height + height < canvas.Size.Y * 0.5f;

        var list = new GameObject(World, "Viewport", _popup.Transform);
        var lr = list.AddComponent<UIRect>();
        lr.AnchorMin = lr.AnchorMax = new Vector2(0.5f, 0.5f);
        lr.Pivot = up ? new Vector2(0f, 0f) : new Vector2(0f, 1f);
        lr.SizeDelta = new Vector2(bounds.Width, height);
        lr.AnchoredPosition = up ? new Vector2(bounds.X, bounds.Y + bounds.Height) : new Vector2(bounds.X, bounds.Y);
        var bg = list.AddComponent<UIImage>();
        bg.Color = ListColor;
        bg.CornerRadius = 18f;
        var scroll = list.AddComponent<ScrollRect>();

        var content = new GameObject(World, "Content", list.Transform);
        var cr = content.AddComponent<UIRect>();
        cr.AnchorMin = new Vector2(0f, 1f);
        cr.AnchorMax = new Vector2(1f, 1f);
        cr.Pivot = new Vector2(0.5f, 1f);
        cr.SizeDelta = new Vector2(0f, 0f);
        var layout = content.AddComponent<VerticalLayoutGroup>();
        layout.FitContent = true;
        layout.StretchCrossAxis = true;
        layout.Padding = new Vector4(8f, 8f, 8f, 8f);
        scroll.Content = cr;

        _itemToggles.Clear();
        for (int i = 0; i < Options.Count; i++) _itemToggles.Add(MakeItem(content.Transform, i));
        _escape = () => { Hide(); return true; };
        UI.PushEscapeHandler(_escape);
    }

    public virtual void Hide()
    {
        if (_popup == null) return;
        if (_escape != null) UI.RemoveEscapeHandler(_escape);
        _escape = null;
        _itemToggles.Clear();
        var popup = _popup;
        _popup = null;
        GameObject.Destroy(popup);
        popup.SetActive(false);
    }

    private Toggle MakeItem(Transform parent, int index)
    {
        var go = new GameObject(World, "Item " + index, parent);
        var r = go.AddComponent<UIRect>();
        r.SizeDelta = new Vector2(0f, ItemHeight);
        var bg = go.AddComponent<UIImage>();
        bg.Color = new Color(255, 255, 255, 0);
        var toggle = go.AddComponent<Toggle>();

        var mark = new GameObject(World, "Selected", go.Transform);
        mark.AddComponent<UIRect>().SetStretch();
        var markImage = mark.AddComponent<UIImage>();
        markImage.Color = SelectedItemColor;
        markImage.CornerRadius = 12f;
        markImage.RaycastTarget = false;
        toggle.Graphic = markImage;

        var label = new GameObject(World, "Label", go.Transform);
        var lr = label.AddComponent<UIRect>();
        lr.SetStretch();
        lr.OffsetMin = new Vector2(24f, 0f);
        lr.OffsetMax = new Vector2(-24f, 0f);
        var text = label.AddComponent<UIText>();
        text.Text = Options[index];
        text.FontSize = ItemFontSize;
        text.Alignment = TextAlignment.MiddleLeft;
        text.Wrap = false;
        text.RaycastTarget = false;

        toggle.SetIsOnWithoutNotify(MultiSelect ? _selected.Contains(index) : index == _value);
        toggle.OnValueChanged.AddListener(on => OnItem(index, on));
        return toggle;
    }

    private void OnItem(int index, bool on)
    {
        if (!MultiSelect)
        {
            Hide();
            SetValue(index, true);
            return;
        }
        if (on && !_selected.Contains(index)) _selected.Add(index);
        else if (!on) _selected.Remove(index);
        _selected.Sort();
        RefreshShownValue();
        OnSelectionChanged.Invoke(_selected);
    }

    private void SetValue(int value, bool notify)
    {
        if (Options.Count > 0) value = Math.Clamp(value, 0, Options.Count - 1);
        else value = 0;
        bool changed = value != _value;
        _value = value;
        RefreshShownValue();
        if (changed && notify) OnValueChanged.Invoke(value);
    }
}
