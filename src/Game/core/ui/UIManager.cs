using System.Collections;
using System.Reflection;
using StreetGrill.Engine.Logging;
using StreetGrill.Engine.Scene;
using StreetGrill.Engine.UI;
using StreetGrill.Game.Core.Entry;

namespace StreetGrill.Game.Core.UI;

/// <summary>
/// Opens, preloads, shows, hides, closes and finds panels (<c>GameEntry.UI</c>). A panel class T is made from the
/// template registered under T's name when there is one, otherwise as a new object carrying T (which builds its own
/// widgets). Panels live under the level's parent of one persistent canvas; a panel opened later in a level draws
/// over the earlier ones. Escape closes the topmost operable popup.
/// </summary>
public sealed partial class UIManager : Component, ISingleton
{
    private readonly List<UIBase> _open = new();
    private readonly List<UIBase> _preloaded = new();
    private readonly Dictionary<UIBase, UIPanelData?> _preloadData = new();
    private Canvas? _root;

    /// <summary>Window pixels per canvas unit in the default 540 x 960 window: the least the panels are drawn at.</summary>
    public const float ReadableScale = 540f / 1080f;
    private Action? _escape;

    public void OnSingletonInit() { }

    /// <summary>Every open panel (hidden ones included), oldest first.</summary>
    public IReadOnlyList<UIBase> OpenPanels => _open;

    /// <summary>The canvas that holds the four level parents; made on first use.</summary>
    public Canvas GetUIRoot()
    {
        if (_root != null && !_root.IsDestroyed) return _root;
        _root = Canvas.Create(World, "UIRoot");
        // Panels keep their portrait shape on a landscape window, centred, and never get smaller than in the
        // default 540 x 960 window: a short window cuts the column's height rather than shrinking its text.
        _root.MaxWidth = _root.ReferenceResolution.X;
        _root.MinScaleFactor = ReadableScale;
        _root.GameObject.DontDestroyOnLoad();
        _escape ??= OnEscapePressed;
        UISystem.Of(World).EscapePressed.AddListener(_escape);
        return _root;
    }

    /// <summary>The parent of panels at a level.</summary>
    public Transform GetLevelRoot(PanelLevel level) => GetUIRoot().GetLayer(ToLayer(level));

    /// <summary>Opens T at a level (again, if it is open already: it comes to the front with the new data).</summary>
    public T OpenUI<T>(PanelLevel level, UIPanelData? data = null) where T : UIBase, new() =>
        (T)Open(typeof(T), level, data, static (go) => go.AddComponent<T>());

    /// <summary>
    /// Opens the panel class of that name. Start-up asks for panels this way before every panel class exists: a name
    /// that no panel class carries is logged and skipped.
    /// </summary>
    public UIBase? OpenUI(string panelName, PanelLevel level, UIPanelData? data = null)
    {
        var type = FindPanelType(panelName);
        if (type == null)
        {
            Log.Info("Panel " + panelName + " (" + level + ") is not built yet; skipped.");
            return null;
        }
        return Open(type, level, data, go => (UIBase)go.AddComponent((Component)Activator.CreateInstance(type)!));
    }

    /// <summary>Makes T ahead of use, hidden, one frame from now (a routine on this service).</summary>
    public void PreLoadUI<T>(PanelLevel level, UIPanelData? data = null) where T : UIBase, new() =>
        StartRoutine(PreLoad(typeof(T), level, data, static go => go.AddComponent<T>()));

    public void CloseUI<T>() where T : UIBase
    {
        var panel = GetUI<T>();
        if (panel != null) CloseUI(panel);
    }

    /// <summary>Closes that panel now: the shared close work, its hook, then its object goes. A panel not open is ignored.</summary>
    public void CloseUI(UIBase panel)
    {
        if (panel == null) return;
        bool known = _open.Remove(panel) | _preloaded.Remove(panel);
        _preloadData.Remove(panel);
        if (!known) return;
        if (panel.RunCloseSteps()) panel.RunCloseHook();
        if (!panel.IsDestroyed)
        {
            panel.GameObject.SetActive(false);
            GameObject.Destroy(panel.GameObject);
        }
    }

    public void HideUI<T>() where T : UIBase
    {
        var panel = GetUI<T>();
        if (panel != null) panel.RunHide();
    }

    public void ShowUI<T>() where T : UIBase
    {
        var panel = GetUI<T>();
        if (panel != null) panel.RunShow();
    }

    /// <summary>The open panel of that class, or null.</summary>
    public T? GetUI<T>() where T : UIBase
    {
        for (int i = _open.Count - 1; i >= 0; i--)
        {
            if (_open[i] is T t) return t;
        }
        return null;
    }

    /// <summary>The open panel whose class has that name, or null.</summary>
    public UIBase? GetUI(string panelName)
    {
        for (int i = _open.Count - 1; i >= 0; i--)
        {
            if (_open[i].GetType().Name == panelName) return _open[i];
        }
        return null;
    }

    public void HideAllUI()
    {
        var copy = _open.ToArray();
        for (int i = 0; i < copy.Length; i++) copy[i].RunHide();
    }

    public void CloseAllUI()
    {
        var copy = _open.ToArray();
        for (int i = copy.Length - 1; i >= 0; i--) CloseUI(copy[i]);
        var preloaded = _preloaded.ToArray();
        for (int i = 0; i < preloaded.Length; i++) CloseUI(preloaded[i]);
    }

    /// <summary>The topmost open, shown panel at a level, or null.</summary>
    public UIBase? TopPanel(PanelLevel level)
    {
        UIBase? best = null;
        int bestIndex = -1;
        for (int i = 0; i < _open.Count; i++)
        {
            var p = _open[i];
            if (p.Level != level || !p.GameObject.ActiveSelf) continue;
            int index = p.Transform.GetSiblingIndex();
            if (index >= bestIndex) { best = p; bestIndex = index; }
        }
        return best;
    }

    internal static UILayer ToLayer(PanelLevel level) => level switch
    {
        PanelLevel.Bg => UILayer.Bg,
        PanelLevel.Common => UILayer.Common,
        PanelLevel.PopUI => UILayer.PopUI,
        PanelLevel.CanvasPanel => UILayer.CanvasPanel,
        _ => throw new ArgumentOutOfRangeException(nameof(level), level, "Not a panel level."),
    };

    private UIBase Open(Type type, PanelLevel level, UIPanelData? data, Func<GameObject, UIBase> add)
    {
        var panel = Find(_open, type);
        if (panel == null)
        {
            panel = Find(_preloaded, type);
            if (panel != null)
            {
                _preloaded.Remove(panel);
                if (data == null && _preloadData.TryGetValue(panel, out var early)) data = early;
                _preloadData.Remove(panel);
            }
        }
        panel ??= Create(type, level, add);
        Place(panel, level);
        if (!_open.Contains(panel)) _open.Add(panel);
        if (!panel.GameObject.ActiveSelf) panel.GameObject.SetActive(true);
        panel.RunInit(data);
        panel.RunOpen(data);
        return panel;
    }

    private IEnumerator PreLoad(Type type, PanelLevel level, UIPanelData? data, Func<GameObject, UIBase> add)
    {
        yield return null;
        if (Find(_open, type) != null || Find(_preloaded, type) != null) yield break;
        var panel = Create(type, level, add, startHidden: true);
        Place(panel, level);
        _preloaded.Add(panel);
        _preloadData[panel] = data;
        panel.RunPreload();
    }

    private UIBase Create(Type type, PanelLevel level, Func<GameObject, UIBase> add, bool startHidden = false)
    {
        var parent = GetLevelRoot(level);
        GameObject go;
        UIBase? panel = null;
        if (World.Templates.Has(type.Name))
        {
            go = World.Templates.Instantiate(type.Name, parent)
                 ?? throw new InvalidOperationException("The template " + type.Name + " built nothing.");
            panel = (UIBase?)FindComponent(go, type);
        }
        else
        {
            go = new GameObject(World, type.Name, parent);
        }
        if (startHidden) go.SetActive(false);
        var rect = go.GetComponent<UIRect>();
        if (rect == null) go.AddComponent<UIRect>().SetStretch();
        panel ??= add(go);
        panel.Level = level;
        return panel;
    }

    private void Place(UIBase panel, PanelLevel level)
    {
        var parent = GetLevelRoot(level);
        if (panel.Transform.Parent != parent) panel.Transform.SetParent(parent, false);
        panel.Transform.SetAsLastSibling();
        panel.Level = level;
    }

    private static UIBase? Find(List<UIBase> list, Type type)
    {
        for (int i = list.Count - 1; i >= 0; i--)
        {
            if (list[i].GetType() == type && !list[i].IsDestroyed) return list[i];
        }
        return null;
    }

    private static Component? FindComponent(GameObject go, Type type)
    {
        var all = go.Components;
        for (int i = 0; i < all.Count; i++)
        {
            if (type.IsInstanceOfType(all[i])) return all[i];
        }
        return null;
    }

    private static readonly Dictionary<string, Type> PanelTypes = new();

    // Names no loaded assembly carries, with how many assemblies were loaded when that was found out: a miss is
    // searched again only once another assembly has come in, which may bring the panel.
    private static readonly Dictionary<string, int> MissingPanels = new();

    private static Type? FindPanelType(string name)
    {
        if (PanelTypes.TryGetValue(name, out var known)) return known;
        int loaded = AppDomain.CurrentDomain.GetAssemblies().Length;
        if (MissingPanels.TryGetValue(name, out int seen) && seen == loaded) return null;
        var found = SearchPanelType(name);
        if (found != null)
        {
            PanelTypes[name] = found;
            MissingPanels.Remove(name);
        }
        else MissingPanels[name] = loaded;
        return found;
    }

    private static Type? SearchPanelType(string name)
    {
        // The game's own panels first: a test or tool assembly may carry a stand-in of the same name.
        var own = typeof(UIBase).Assembly;
        var assemblies = AppDomain.CurrentDomain.GetAssemblies().OrderBy(a => a == own ? 0 : 1);
        foreach (var assembly in assemblies)
        {
            Type[] types;
            try { types = assembly.GetTypes(); }
            catch (ReflectionTypeLoadException e) { types = e.Types.Where(t => t != null).ToArray()!; }
            foreach (var t in types)
            {
                if (t.Name == name && !t.IsAbstract && typeof(UIBase).IsAssignableFrom(t) && t.GetConstructor(Type.EmptyTypes) != null) return t;
            }
        }
        return null;
    }

    // Escape closes the top popup and nothing else: panels that are no popup are passed by, and the own popup of
    // the top panel beneath (the age notice on the loading screen) counts when no popup panel is up.
    private void OnEscapePressed()
    {
        var top = TopEscapePanel(PanelLevel.PopUI);
        if (top != null)
        {
            if (top.m_HandleAble) top.OnEscape();
            return;
        }
        var below = TopEscapePanel(PanelLevel.Common) ?? TopEscapePanel(PanelLevel.Bg);
        below?.EscapeInnerPopup();
    }

    private UIBase? TopEscapePanel(PanelLevel level)
    {
        UIBase? best = null;
        int bestIndex = -1;
        for (int i = 0; i < _open.Count; i++)
        {
            var p = _open[i];
            if (p.Level != level || p.IsDestroyed || !p.GameObject.ActiveSelf || !p.TakesEscape) continue;
            int index = p.Transform.GetSiblingIndex();
            if (index >= bestIndex) { best = p; bestIndex = index; }
        }
        return best;
    }

    /// <summary>A panel destroyed without a close: do the close work so that nothing it held stays behind.</summary>
    internal void Forget(UIBase panel)
    {
        _open.Remove(panel);
        _preloaded.Remove(panel);
        _preloadData.Remove(panel);
        panel.RunCloseSteps();
        ReleaseInputLock(panel);
    }

    protected override void OnDestroy()
    {
        if (_escape != null && _root != null) UISystem.Of(World).EscapePressed.RemoveListener(_escape);
    }
}
