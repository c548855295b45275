using StreetGrill.Engine.Logging;
using StreetGrill.Engine.Scene;
using StreetGrill.Game.Core.Entry;
using StreetGrill.Game.Core.Events;
using StreetGrill.Game.Core.Persistence;
using StreetGrill.Game.Restaurant.Layout;
using StreetGrill.Game.Restaurant.Unlockable;

namespace StreetGrill.Game.Progression;

/// <summary>
/// Sits above a staff-hire pay zone: the zone is shown while the worker is not hired yet and every condition on
/// this object and its active children holds. Once hired (saved under "Staff" + identifier) it stays hidden.
/// </summary>
public sealed class UnlockStaffUIControl : SceneBehaviour_Ex
{
    public const string HiredKeyPrefix = "Staff";

    /// <summary>The hire zone's object; its pay component is set up on the first frame.</summary>
    public GameObject? objUnlockZone;

    /// <summary>Collected on the first frame, tested in this order.</summary>
    public UnlockBase[] Condition = Array.Empty<UnlockBase>();

    private readonly LateEventLink _late = new();
    private bool _registered;

    public string GUID => GetComponent<PersistentId>()?.Guid ?? "";

    /// <summary>Whether the hire was done, in this run or an earlier one.</summary>
    public bool IsHired => GameEntry.UserData.GetInt(_hiredKey.Of(HiredKeyPrefix, GUID), 0) == 1;

    private StoreKey _hiredKey;

    protected override List<EventID> RegisterEvent()
    {
        var bus = GameEntry.Event;
        if (bus == null || bus.IsDestroyed) return new List<EventID>();
        _registered = true;
        return new List<EventID> { EventID.CheckUnlockProgress };
    }

    protected override void Start()
    {
        if (!_registered) _late.Join(DoEvent, EventID.CheckUnlockProgress);
        if (GUID.Length == 0)
            Log.Error("The staff-hire control <color=red>" + GameObject.Name + "</color> has no persistent identifier; its hire shares one saved key.");
        Condition = GameObject.GetComponentsInChildren<UnlockBase>().ToArray();
        objUnlockZone?.GetComponentInChildren<IUnlockComponent>(includeInactive: true)?.InitUnlockComponent();
        Check();
    }

    protected override void OnDestroy()
    {
        base.OnDestroy();
        _late.Leave();
    }

    protected override void DoEvent(EventID id, object[] param)
    {
        if (id == EventID.CheckUnlockProgress) Check();
    }

    /// <summary>Shows the hire zone while not hired and every condition holds (stops at the first that fails).</summary>
    public void Check()
    {
        if (objUnlockZone == null) return;
        bool show = !IsHired;
        for (int i = 0; i < Condition.Length && show; i++)
        {
            var condition = Condition[i];
            show = condition != null && !condition.IsDestroyed && condition.CanUnlock();
        }
        objUnlockZone.SetActive(show);
    }

    /// <summary>Records the hire at once; from the next check on the zone stays hidden, across restarts too.</summary>
    public void Complete() => GameEntry.UserData.SetInt(_hiredKey.Of(HiredKeyPrefix, GUID), 1);
}
