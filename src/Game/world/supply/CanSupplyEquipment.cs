using StreetGrill.Engine.Scene;
using StreetGrill.Game.Core.Data;
using StreetGrill.Game.Restaurant.Unlockable;

namespace StreetGrill.Game.Restaurant.Supply;

/// <summary>
/// A station whose stock lives in a <see cref="CanSupplyBase"/> on the same object (added at <see cref="Init"/>
/// when the scene gave none). Its porter flag is its own; it needs supply only while bought and active.
/// </summary>
public class CanSupplyEquipment : EquipmentBase, ICanSupply
{
    protected CanSupplyBase? _canSupplyBase;

    private bool _isPorterIn;

    public CanSupplyBase? Stock => _canSupplyBase;

    public virtual SupplyType SupplyType => _canSupplyBase?.SupplyType ?? DefaultSupplyType;

    public RoomID BelongRoomID => _canSupplyBase?.BelongRoomID ?? RoomID.None;

    public int CurrentCount
    {
        get => _canSupplyBase?.CurrentCount ?? 0;
        set
        {
            if (_canSupplyBase != null) _canSupplyBase.CurrentCount = value;
        }
    }

    public bool IsNotEmpty => _canSupplyBase?.IsNotEmpty ?? false;

    public bool IsNeedSupply => _canSupplyBase != null && _canSupplyBase.IsNeedSupply && IsUnlock && IsActiveAndEnabled;

    public bool IsPorterIn
    {
        get => _isPorterIn;
        set => _isPorterIn = value;
    }

    public GameObject? InteractiveGetSupply => _canSupplyBase?.InteractiveGetSupply;

    /// <summary>The kind a stock added here counts.</summary>
    protected virtual SupplyType DefaultSupplyType => SupplyType.Food;

    public override void Init()
    {
        base.Init();
        if (_canSupplyBase == null)
        {
            _canSupplyBase = GetComponent<CanSupplyBase>();
            if (_canSupplyBase == null)
            {
                // Read before the stock exists, so a subclass's own kind is the one given to it.
                var kind = SupplyType;
                _canSupplyBase = GameObject.AddComponent<CanSupplyBase>();
                _canSupplyBase.supplySupplyType = kind;
            }
        }
        _canSupplyBase.InitData();
    }

    public virtual void SupplementaryGoods() => _canSupplyBase?.SupplementaryGoods();
}
