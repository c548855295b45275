using System.Numerics;
using StreetGrill.Game.Core.Entry;
using StreetGrill.Game.Core.Events;
using StreetGrill.Game.Restaurant.Unlockable;

namespace StreetGrill.Game.Progression;

/// <summary>
/// Shows or hides a decoration by the unlock state of one room or station. Until the first progress event the
/// scene's scale stands.
/// </summary>
public sealed class UnlockTool : SceneBehaviour_Ex
{
    /// <summary>The room or station followed; when missing the decoration follows it as locked.</summary>
    public UniformData? Data;

    /// <summary>True: visible only while <see cref="Data"/> is bought; false: visible only while it is locked.</summary>
    public bool ShowOrHide = true;

    /// <summary>The local scale at creation: the size when shown.</summary>
    public Vector3 scale = Vector3.One;

    private readonly LateEventLink _late = new();
    private bool _registered;

    protected override void Awake()
    {
        scale = Transform.LocalScale;
        base.Awake();
    }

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
    }

    protected override void OnDestroy()
    {
        base.OnDestroy();
        _late.Leave();
    }

    protected override void DoEvent(EventID id, object[] param)
    {
        if (id == EventID.CheckUnlockProgress) Apply();
    }

    /// <summary>Shown at the stored scale while the followed state matches <see cref="ShowOrHide"/>, else scale 0.</summary>
    public void Apply()
    {
        bool unlocked = Data != null && !Data.IsDestroyed && Data.IsUnlock;
        Transform.LocalScale = unlocked == ShowOrHide ? scale : Vector3.Zero;
    }
}
