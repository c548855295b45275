using StreetGrill.Engine.Input;

namespace StreetGrill.Engine.UI;

/// <summary>
/// A one-line text box: a click focuses it, typed characters go in (filtered by
/// <see cref="ContentType"/>, at most <see cref="CharacterLimit"/>), Backspace deletes (repeating
/// while held), Enter, Escape or a press elsewhere ends the edit; Tab (Shift+Tab) moves on to the
/// next (previous) field of the same canvas in drawing order. The text is shown through
/// <see cref="TextComponent"/> (without rich text, so typed tags stay text) with a blinking caret;
/// <see cref="Placeholder"/> shows while it is empty.
/// </summary>
public sealed class InputField : Selectable, IKeyboardHandler
{
    private string _text = "";
    private float _blink;
    private float _repeat;
    private Func<bool>? _escape;

    public UIText? TextComponent { get; set; }

    public UIText? Placeholder { get; set; }

    public InputContentType ContentType { get; set; }

    /// <summary>0: no limit.</summary>
    public int CharacterLimit { get; set; }

    public UIEvent<string> OnValueChanged { get; } = new();

    public UIEvent<string> OnEndEdit { get; } = new();

    public bool IsFocused { get; private set; }

    public string Text
    {
        get => _text;
        set
        {
            var v = Filter(value ?? "");
            if (v == _text) { Show(); return; }
            _text = v;
            Show();
            OnValueChanged.Invoke(_text);
        }
    }

    public void SetTextWithoutNotify(string value)
    {
        _text = Filter(value ?? "");
        Show();
    }

    protected internal override void Awake()
    {
        base.Awake();
        PressedScale = 1f;
        Show();
    }

    public override void OnPointerClick(UIPointerEvent e)
    {
        if (IsInteractable()) Focus();
    }

    public void Focus()
    {
        if (IsFocused) return;
        IsFocused = true;
        _blink = 0f;
        UI.SetFocus(this);
        _escape = () => { UI.SetFocus(null); return true; };
        UI.PushEscapeHandler(_escape);
        Show();
    }

    public void OnFocusLost()
    {
        if (!IsFocused) return;
        IsFocused = false;
        if (_escape != null) UI.RemoveEscapeHandler(_escape);
        _escape = null;
        Show();
        OnEndEdit.Invoke(_text);
    }

    protected internal override void OnDisable()
    {
        if (IsFocused) UI.SetFocus(null);
        base.OnDisable();
    }

    public void OnKeyboard(InputSystem input, float dt)
    {
        if (!IsInteractable()) { UI.SetFocus(null); return; }
        _blink += dt;
        var typed = input.TypedCharacters;
        bool changed = false;
        for (int i = 0; i < typed.Count; i++)
        {
            int cp = typed[i];
            if (cp < 32 || cp == 127 || !Accepts(cp, _text)) continue;
            if (CharacterLimit > 0 && RuneCount(_text) >= CharacterLimit) break;
            _text += char.ConvertFromUtf32(cp);
            changed = true;
        }
        if (input.GetKey(Key.Backspace) && _text.Length > 0)
        {
            bool fire = input.GetKeyDown(Key.Backspace);
            if (!fire)
            {
                _repeat += dt;
                // Held: repeat after 0.45 s, then every 0.05 s.
                if (_repeat >= 0.45f) { fire = true; _repeat -= 0.05f; }
            }
            else _repeat = 0f;
            if (fire)
            {
                int cut = _text.Length >= 2 && char.IsLowSurrogate(_text[^1]) ? 2 : 1;
                _text = _text[..^cut];
                changed = true;
            }
        }
        if (changed)
        {
            _blink = 0f;
            OnValueChanged.Invoke(_text);
        }
        if (input.GetKeyDown(Key.Enter))
        {
            UI.SetFocus(null);
            return;
        }
        if (input.GetKeyDown(Key.Tab))
        {
            // Tab ends this edit and starts the next field's (Shift+Tab the previous one's), as in any form.
            bool back = input.GetKey(Key.LeftShift) || input.GetKey(Key.RightShift);
            var next = UI.NextInputField(this, back);
            if (next != null && next != this)
            {
                next.Focus();
                return;
            }
        }
        Show();
    }

    private bool Accepts(int cp, string current) => ContentType switch
    {
        InputContentType.IntegerNumber => (cp >= '0' && cp <= '9') || (cp == '-' && current.Length == 0),
        InputContentType.DecimalNumber => (cp >= '0' && cp <= '9') || (cp == '-' && current.Length == 0) || (cp == '.' && !current.Contains('.')),
        InputContentType.Alphanumeric => cp < 0x10000 && char.IsLetterOrDigit((char)cp),
        _ => true,
    };

    private string Filter(string s)
    {
        var result = "";
        int count = 0;
        foreach (var rune in s.EnumerateRunes())
        {
            if (rune.Value < 32 || rune.Value == 127 || !Accepts(rune.Value, result)) continue;
            if (CharacterLimit > 0 && count >= CharacterLimit) break;
            result += rune.ToString();
            count++;
        }
        return result;
    }

    private void Show()
    {
        if (TextComponent != null)
        {
            TextComponent.RichText = false;
            bool caret = IsFocused && (_blink % 1f) < 0.5f;
            TextComponent.Text = caret ? _text + "|" : _text;
        }
        if (Placeholder != null) Placeholder.Enabled = _text.Length == 0 && !IsFocused;
    }

    // Characters as the player counts them (a surrogate pair is one).
    private static int RuneCount(string s)
    {
        int n = 0;
        foreach (var _ in s.EnumerateRunes()) n++;
        return n;
    }
}
