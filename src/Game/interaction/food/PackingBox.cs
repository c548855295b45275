using StreetGrill.Engine.Animation;
using StreetGrill.Game.Core.Pool;
using StreetGrill.Game.Core.Presentation;

namespace StreetGrill.Game.Interaction.Food;

/// <summary>
/// A takeaway box (pool "pb_kuaicanghe"): it opens empty, plays its packing clip around the food and can be shown
/// closed. The packing clip's end event runs the action given with <see cref="PackingAnima"/>.
/// </summary>
public class PackingBox : PoolObj
{
    public const string PoolNameConst = "pb_kuaicanghe";
    public const string PackingState = "Packing";
    public const string EmptyState = "Empty";
    public const string CloseState = "Close";

    public Animator? _animator;
    public AnimateEventHelper? _event;
    public Action? onComplete;

    private static readonly int PackAnimteID = Animator.StringToHash(PackingState);
    private static readonly int EmptyAnimteID = Animator.StringToHash(EmptyState);
    private static readonly int CloseAnimateID = Animator.StringToHash(CloseState);
    private Action? _onEvent;

    protected override void Awake()
    {
        base.Awake();
        _animator ??= GameObject.GetComponentInChildren<Animator>(includeInactive: true);
        _event ??= GameObject.GetComponentInChildren<AnimateEventHelper>(includeInactive: true);
        _onEvent = OnPackEnd;
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        if (_event != null && _onEvent != null) _event.OnAnimatorComplete.Add(_onEvent);
    }

    protected override void OnDisable()
    {
        base.OnDisable();
        if (_event != null && _onEvent != null) _event.OnAnimatorComplete.Remove(_onEvent);
    }

    public override void OnCreate(string poolName)
    {
        base.OnCreate(poolName);
        onComplete = null;
        _animator?.CrossFade(EmptyAnimteID, 0f);
    }

    public void PackingAnima(Action? complete)
    {
        onComplete = complete;
        _animator?.Play(PackAnimteID, 0, 0f);
    }

    public void CloseBox() => _animator?.Play(CloseAnimateID, 0, 0f);

    /// <summary>The state the box's animator plays now (for the packing table and the rider).</summary>
    public bool IsInState(string stateName) =>
        _animator != null && _animator.GetCurrentAnimatorStateInfo(0).Name == stateName;

    private void OnPackEnd() => onComplete?.Invoke();
}
