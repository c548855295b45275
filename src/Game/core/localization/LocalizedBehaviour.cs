using StreetGrill.Engine.Scene;
using StreetGrill.Game.Core.Entry;
using StreetGrill.Game.Core.Events;

namespace StreetGrill.Game.Core.Localization;

/// <summary>
/// Shared life of the localised components. On start, if the localisation service exists, the key is applied and
/// the component registers for <see cref="EventID.LanguageChanged"/> straight with the bus: it hears the change even
/// while its object is inactive, so it is right when shown again. Without the service it keeps what it was given.
/// </summary>
public abstract class LocalizedBehaviour : Component
{
    private EventManager? _registeredWith;
    private Action<int, object[]>? _handler;

    /// <summary>Registered for <see cref="EventID.LanguageChanged"/>.</summary>
    public bool m_isRegister { get; private set; }

    /// <summary>The localisation key (the Chinese source text).</summary>
    public string Key { get; set; } = "";

    /// <summary>The language applied last.</summary>
    public LanguageCode Language { get; private set; } = LanguageCode.Chinese;

    /// <summary>Stores the key and applies it at once.</summary>
    public void ChangeKey(string key)
    {
        Key = key ?? "";
        OnLocalize();
    }

    /// <summary>Shows the key in the chosen language (the service keeps it; it is saved whenever it changes).</summary>
    public void OnLocalize()
    {
        var service = Service;
        if (service == null) return;
        Language = service.curLanguage;
        Apply(service.GetValue(Key, Language));
    }

    public void OnLanguageChanged(int id, object[] payload) => OnLocalize();

    /// <summary>Puts the localised value on screen (a text, or the name of a sprite).</summary>
    protected abstract void Apply(string value);

    /// <summary>Runs first when the component starts, with or without the service.</summary>
    protected virtual void BeforeLocalize() { }

    /// <summary>Runs last when the component starts.</summary>
    protected virtual void AfterLocalize() { }

    /// <summary>Runs first at destruction, before the component leaves the bus.</summary>
    protected virtual void BeforeRelease() { }

    protected override void Start()
    {
        BeforeLocalize();
        if (Service != null)
        {
            OnLocalize();
            var bus = GameEntry.Event;
            if (bus != null && !bus.IsDestroyed)
            {
                _registeredWith = bus;
                _handler = OnLanguageChanged;
                bus.Register(EventID.LanguageChanged, _handler);
                m_isRegister = true;
            }
        }
        AfterLocalize();
    }

    protected override void OnDestroy()
    {
        BeforeRelease();
        if (!m_isRegister || _registeredWith == null || _handler == null) return;
        if (!_registeredWith.IsDestroyed) _registeredWith.UnRegister(EventID.LanguageChanged, _handler);
        _registeredWith = null;
        m_isRegister = false;
    }

    private static LocalizationManager? Service
    {
        get
        {
            var s = GameEntry.Localization;
            return s != null && !s.IsDestroyed ? s : null;
        }
    }
}
