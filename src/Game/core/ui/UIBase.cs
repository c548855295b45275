using StreetGrill.Engine.Scene;
using StreetGrill.Engine.UI;
using StreetGrill.Game.Core.Entry;
using StreetGrill.Game.Core.Events;
using StreetGrill.Game.Core.Util;

namespace StreetGrill.Game.Core.UI;

/// <summary>
/// Base of every game panel. <see cref="UIManager"/> drives the life cycle; each step does the shared work first and
/// then calls the panel's own hook, so a panel never has to remember to call the base:
/// <list type="number">
/// <item>build (<see cref="Build"/>, once: code-made panels make their widgets here);</item>
/// <item>init (once): operable, a loader, events from <see cref="RegisterEvent"/>, the click sound on every button and
/// toggle below the panel (inactive ones too), then <see cref="OnInit"/>;</item>
/// <item>open: operable, the player's input locked while the panel is open, then <see cref="OnOpen"/>;</item>
/// <item>show / hide any number of times (<see cref="OnShow"/>, <see cref="OnHide"/>; a hidden panel keeps its lock);</item>
/// <item>close: not operable, loader released, events and every button and toggle listener removed, the input
/// lock given back, then <see cref="OnClose"/>; the object is destroyed.</item>
/// </list>
/// Input locks are counted by the manager: the player gets input back when the last locking panel closes.
/// </summary>
public abstract class UIBase : Component
{
    private List<EventID> _events = new();
    private EventManager? _registeredWith;
    private Action<int, object[]>? _handler;
    private readonly List<Button> _allButtons = new();
    private readonly List<Toggle> _allToggles = new();
    private Action? _buttonClick;
    private Action<bool>? _toggleClick;
    private bool _built;

    /// <summary>The panel accepts a close request (set by init, open and show; cleared by hide, preload and close).</summary>
    public bool m_HandleAble { get; protected set; }

    /// <summary>Init has run.</summary>
    public bool m_IsInit { get; private set; }

    /// <summary>The panel's loader, from init to close.</summary>
    public ResourceLoader? ResLoader { get; private set; }

    /// <summary>The ids registered at init.</summary>
    public IReadOnlyList<EventID> RegisteredEvents => _events;

    /// <summary>Every button below the panel, collected at init.</summary>
    public IReadOnlyList<Button> m_AllButton => _allButtons;

    /// <summary>Every toggle below the panel, collected at init.</summary>
    public IReadOnlyList<Toggle> m_AllToggle => _allToggles;

    /// <summary>The level it was opened at.</summary>
    public PanelLevel Level { get; internal set; }

    /// <summary>The data it was opened with (the typed form is <see cref="UIBase{TData}.Data"/>).</summary>
    public UIPanelData? PanelData { get; private set; }

    /// <summary>Opened and not yet closed (it may be hidden).</summary>
    public bool IsOpen { get; internal set; }

    /// <summary>Holds one of the manager's input locks.</summary>
    public bool HoldsInputLock { get; internal set; }

    /// <summary>The dimming image and the body used by the standard close (Escape); either may be left unset.</summary>
    public UIImage? MaskImage { get; set; }

    public Transform? Body { get; set; }

    /// <summary>False for panels that never freeze the player (the HUD); they take no input lock when they open.</summary>
    protected virtual bool LocksPlayerInput => true;

    // ---- hooks for panels ----

    /// <summary>Once, before init collects the buttons: panels made in code make their widgets here.</summary>
    protected virtual void Build() { }

    protected virtual void OnInit(UIPanelData? data) { }

    protected virtual void OnOpen(UIPanelData? data) { }

    protected virtual void OnShow() { }

    protected virtual void OnHide() { }

    protected virtual void OnPreload() { }

    protected virtual void OnClose() { }

    /// <summary>The events the panel wants, asked once at init.</summary>
    protected virtual List<EventID> RegisterEvent() => new();

    /// <summary>Where the panel reacts to an event (only while it is active in the scene).</summary>
    protected virtual void DoEvent(EventID id, object[] param) { }

    /// <summary>
    /// Where a reward fly-in of that kind lands on this panel (the HUD's money counter, say), or null when this panel
    /// shows no such counter.
    /// </summary>
    public virtual Transform? RewardAnimTarget(RewardAnimType kind) => null;

    /// <summary>Escape pressed while this is the top popup; the base closes it like its close button.</summary>
    protected internal virtual void OnEscape() => CloseUI(MaskImage, Body);

    /// <summary>
    /// False for a popup-level panel that is no popup (the full-screen fade): Escape passes it by to the popup
    /// beneath.
    /// </summary>
    protected internal virtual bool TakesEscape => true;

    /// <summary>
    /// Escape pressed while no popup panel is open: a panel that shows a popup of its own (a notice over the loading
    /// screen) closes it here and returns true. The base has none.
    /// </summary>
    protected internal virtual bool EscapeInnerPopup() => false;

    // ---- what panels call ----

    /// <summary>
    /// The animated close: ignored while not operable (a second press while closing, or a hidden panel); otherwise
    /// the mask and body fade and shrink, then the panel closes and <paramref name="action"/> runs. Without a mask and
    /// a body it closes at once.
    /// </summary>
    public void CloseUI(UIImage? mask, Transform? body, Action? action = null)
    {
        if (!m_HandleAble) return;
        m_HandleAble = false;
        var util = GameEntry.Util;
        if (util == null || (mask == null && body == null))
        {
            CloseNow(action);
            return;
        }
        util.DoHideWithMask(mask, body, () => CloseNow(action));
    }

    public void PlayButtonClickAudio() => GameEntry.Util?.PlaySound(UISounds.Click);

    /// <summary>Only switching a toggle on clicks.</summary>
    public void PlayToggleClickAudio(bool isOn)
    {
        if (isOn) GameEntry.Util?.PlaySound(UISounds.Click);
    }

    /// <summary>Gives the panel's input lock back now (a panel that must not freeze the player once it is up).</summary>
    protected void ReleaseInputLock() => GameEntry.UI?.ReleaseInputLock(this);

    /// <summary>Takes the panel's input lock again.</summary>
    protected void TakeInputLock() => GameEntry.UI?.TakeInputLock(this);

    private void CloseNow(Action? action)
    {
        var ui = GameEntry.UI;
        if (ui != null) ui.CloseUI(this);
        action?.Invoke();
    }

    // ---- the steps, run by the manager ----

    internal virtual void AcceptData(UIPanelData? data, bool initial)
    {
        if (data != null || initial) PanelData = data;
    }

    internal void RunBuild()
    {
        if (_built) return;
        _built = true;
        Build();
    }

    internal void RunInit(UIPanelData? data)
    {
        if (m_IsInit) return;
        RunBuild();
        m_HandleAble = true;
        ResLoader = new ResourceLoader();
        _events = RegisterEvent() ?? new List<EventID>();
        var bus = GameEntry.Event;
        if (_events.Count > 0 && bus != null && !bus.IsDestroyed)
        {
            _registeredWith = bus;
            _handler = DoEvent;
            for (int i = 0; i < _events.Count; i++) bus.Register(_events[i], _handler);
        }
        _buttonClick ??= PlayButtonClickAudio;
        _toggleClick ??= PlayToggleClickAudio;
        GameObject.GetComponentsInChildren(_allButtons, includeInactive: true);
        for (int i = 0; i < _allButtons.Count; i++)
        {
            // The panel plays the click itself; the kit's own click hook would sound it twice.
            _allButtons[i].PlaysClickSound = false;
            _allButtons[i].OnClick.AddListener(_buttonClick);
        }
        GameObject.GetComponentsInChildren(_allToggles, includeInactive: true);
        for (int i = 0; i < _allToggles.Count; i++)
        {
            _allToggles[i].PlaysClickSound = false;
            _allToggles[i].OnValueChanged.AddListener(_toggleClick);
        }
        m_IsInit = true;
        AcceptData(data, initial: true);
        OnInit(data);
    }

    internal void RunOpen(UIPanelData? data)
    {
        if (!GameObject.ActiveSelf) GameObject.SetActive(true);
        IsOpen = true;
        m_HandleAble = true;
        AcceptData(data, initial: false);
        if (LocksPlayerInput) GameEntry.UI?.TakeInputLock(this);
        OnOpen(data);
    }

    internal void RunShow()
    {
        if (!GameObject.ActiveSelf) GameObject.SetActive(true);
        m_HandleAble = true;
        OnShow();
    }

    internal void RunHide()
    {
        m_HandleAble = false;
        if (GameObject.ActiveSelf) GameObject.SetActive(false);
        OnHide();
    }

    internal void RunPreload()
    {
        RunBuild();
        m_HandleAble = false;
        OnPreload();
    }

    /// <summary>The shared close work; true when the panel had been initialised (and so has its own hook to run).</summary>
    internal bool RunCloseSteps()
    {
        m_HandleAble = false;
        IsOpen = false;
        if (!m_IsInit) return false;
        ResLoader?.Release();
        ResLoader = null;
        if (_registeredWith != null && _handler != null)
        {
            for (int i = 0; i < _events.Count; i++) _registeredWith.UnRegister(_events[i], _handler);
            _registeredWith = null;
        }
        for (int i = 0; i < _allButtons.Count; i++) _allButtons[i].OnClick.RemoveAllListeners();
        for (int i = 0; i < _allToggles.Count; i++) _allToggles[i].OnValueChanged.RemoveAllListeners();
        GameEntry.UI?.ReleaseInputLock(this);
        return true;
    }

    internal void RunCloseHook() => OnClose();

    private void DoEvent(int key, object[] param)
    {
        if (IsDestroyed || !GameObject.ActiveInHierarchy) return;
        DoEvent((EventID)key, param);
    }

    protected override void OnDestroy()
    {
        // Destroyed without a close (a scene unload): the lock and the events must not outlive the panel.
        if (IsOpen || m_IsInit) GameEntry.UI?.Forget(this);
    }
}
