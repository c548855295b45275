using StreetGrill.Engine.Logging;
using StreetGrill.Engine.Navigation;
using StreetGrill.Engine.Physics;
using StreetGrill.Engine.Scene;
using StreetGrill.Game.Core.Entry;
using StreetGrill.Game.Core.Events;
using StreetGrill.Game.Core.Persistence;
using StreetGrill.Game.Restaurant.Layout;

namespace StreetGrill.Game.Restaurant.Unlockable;

/// <summary>
/// Common base of rooms and equipment: locked or bought, the remaining price, and which of the three children
/// ("Unlock", "Lock", "UnlockZone") is shown. The saved keys end with the object's persistent identifier.
/// </summary>
public class UniformData : SceneBehaviour_Ex
{
    public const string UnlockKeyPrefix = "ID";
    public const string PriceKeyPrefix = "Price";

    private static readonly List<Collider> ColliderScratch = new();
    private static readonly List<Progression.UnlockBase> ConditionScratch = new();

    /// <summary>When not empty, the name of the object's id value; parsed by the subclass at <see cref="Init"/>.</summary>
    public string StringID = "";

    /// <summary>Order among the pieces of one kind; look-ups sort by it.</summary>
    public int Index;

    protected int _price;

    /// <summary>Whether the unlocked look is shown; runs ahead of <see cref="IsUnlock"/> during an unlock animation.</summary>
    protected bool _isShowUnlock;

    public GameObject? objUnlock;
    public GameObject? objLock;
    public GameObject? objUnlockZone;

    private bool _eventsRegistered;
    private Action<int, object[]>? _lateHandler;
    private EventManager? _lateBus;

    /// <summary>Bought. The scene's value is the default; the saved value wins at load.</summary>
    public virtual bool IsUnlock { get; set; }

    public bool IsShowUnlock => _isShowUnlock;

    /// <summary>The remaining unlock price; every change is saved at once.</summary>
    public int Price
    {
        get => _price;
        set
        {
            _price = value;
            GameEntry.UserData.SetInt(PriceKey, value);
        }
    }

    /// <summary>The persistent identifier as text; every saved key of the object ends with it.</summary>
    public string GUID => GetComponent<PersistentId>()?.Guid ?? "";

    public string UnlockKey => _unlockKey.Of(UnlockKeyPrefix, GUID);

    public string PriceKey => _priceKey.Of(PriceKeyPrefix, GUID);

    private StoreKey _unlockKey;
    private StoreKey _priceKey;

    protected override void Awake() => base.Awake();

    protected override List<EventID> RegisterEvent()
    {
        // The restaurant is built before the services boot; such objects join the bus when the unlockable manager
        // sets them up instead.
        var bus = GameEntry.Event;
        if (bus == null || bus.IsDestroyed) return new List<EventID>();
        _eventsRegistered = true;
        return new List<EventID> { EventID.RefreshMap, EventID.CheckUnlockProgress };
    }

    protected override void DoEvent(EventID id, object[] param)
    {
        if (id == EventID.RefreshMap || id == EventID.CheckUnlockProgress) Refresh();
    }

    protected override void OnDestroy()
    {
        base.OnDestroy();
        if (_lateBus != null && _lateHandler != null && !_lateBus.IsDestroyed)
        {
            _lateBus.UnRegister(EventID.RefreshMap, _lateHandler);
            _lateBus.UnRegister(EventID.CheckUnlockProgress, _lateHandler);
        }
        _lateBus = null;
    }

    /// <summary>Finds the three children by name; those found before a missing one stay set.</summary>
    public void InitLockAndUnlockObj()
    {
        string missing = "";
        objUnlock = Transform.Find("Unlock")?.GameObject;
        if (objUnlock == null) missing = "Unlock";
        else
        {
            objLock = Transform.Find("Lock")?.GameObject;
            if (objLock == null) missing = "Lock";
            else
            {
                objUnlockZone = Transform.Find("UnlockZone")?.GameObject;
                if (objUnlockZone == null) missing = "UnlockZone";
            }
        }
        if (missing.Length > 0)
            Log.Error("对象<color=red>" + GameObject.Name + "</color>下找不到Unlock,Lock或者UnlockZone节点" + "\n" + "missing child " + missing);
    }

    public void InitByDataManager()
    {
        JoinEventBus();
        Init();
    }

    /// <summary>Lets the pay-to-unlock zone on the UnlockZone child set itself up, when that child is active.</summary>
    public void InitUnlockComponent()
    {
        if (objUnlockZone == null || !objUnlockZone.ActiveInHierarchy) return;
        objUnlockZone.GetComponent<IUnlockComponent>()?.InitUnlockComponent();
    }

    public virtual void Init() { }

    /// <summary>
    /// Buys the object: saved at once, both progress events sent (their listeners show the working look), and the
    /// path-finding updated at once so that walkers use the new floor in this frame.
    /// </summary>
    public virtual void DoUnlock()
    {
        var ud = GameEntry.UserData;
        if (IsUnlock)
        {
            ud.SetBool(UnlockKey, IsUnlock);
            SendProgress();
            return;
        }
        var colliders = ColliderScratch;
        int start = colliders.Count;
        GameObject.GetComponentsInChildren(colliders, includeInactive: false);
        // Only the colliders that are on now are switched off and back on.
        int end = colliders.Count;
        for (int i = end - 1; i >= start; i--)
        {
            if (colliders[i].Enabled) colliders[i].Enabled = false;
            else colliders.RemoveAt(i);
        }
        IsUnlock = true;
        _isShowUnlock = true;
        ud.SetBool(UnlockKey, true);
        SendProgress();
        for (int i = start; i < colliders.Count; i++)
            if (!colliders[i].IsDestroyed) colliders[i].Enabled = true;
        colliders.RemoveRange(start, colliders.Count - start);
        NavigationSystem.Of(World).ForcePendingUpdates();
    }

    /// <summary>Shows the working look ahead of the purchase and shrinks the object, so the unlock sequence can grow it.</summary>
    public virtual void PreShowUnlock()
    {
        _isShowUnlock = true;
        Refresh();
        Transform.LocalScale = System.Numerics.Vector3.Zero;
    }

    public virtual void Refresh()
    {
        objUnlock?.SetActive(_isShowUnlock);
        objLock?.SetActive(!_isShowUnlock);
        objUnlockZone?.SetActive(IsCanUnlock() && !_isShowUnlock);
    }

    public virtual bool IsCanUnlock() => true;

    /// <summary>Reads the saved unlock flag (default: the scene's value) into both flags.</summary>
    protected void LoadUnlock()
    {
        IsUnlock = GameEntry.UserData.GetBool(UnlockKey, IsUnlock);
        _isShowUnlock = IsUnlock;
    }

    /// <summary>The AND of every unlock condition on this object and its parents (true when there is none).</summary>
    protected bool ConditionsMet()
    {
        var list = ConditionScratch;
        int start = list.Count;
        GameObject.GetComponentsInParent(list);
        bool met = true;
        for (int i = start; i < list.Count && met; i++) met = list[i].CanUnlock();
        list.RemoveRange(start, list.Count - start);
        return met;
    }

    private static void SendProgress()
    {
        var bus = GameEntry.Event;
        if (bus == null || bus.IsDestroyed) return;
        bus.Send(EventID.CheckUnlockProgress);
        bus.Send(EventID.RefreshTaskUI);
    }

    private void JoinEventBus()
    {
        if (_eventsRegistered) return;
        var bus = GameEntry.Event;
        if (bus == null || bus.IsDestroyed) return;
        _eventsRegistered = true;
        _lateBus = bus;
        _lateHandler = DoEvent;
        bus.Register(EventID.RefreshMap, _lateHandler);
        bus.Register(EventID.CheckUnlockProgress, _lateHandler);
    }
}
