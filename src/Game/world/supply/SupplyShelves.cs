using StreetGrill.Engine.Scene;
using StreetGrill.Game.Core.Entry;
using StreetGrill.Game.Core.Persistence;
using StreetGrill.Game.Restaurant.Unlockable;

namespace StreetGrill.Game.Restaurant.Supply;

/// <summary>
/// A warehouse shelf that hands out supply boxes of one kind. A negative box count never reaches 0, so such a shelf
/// never shows empty.
/// </summary>
public class SupplyShelves : EquipmentBase
{
    // Spelled so in saves that already exist.
    public const string SaveKeyPrefix = "CurrenBoxCount";
    public const string ShelfZoneName = "InteractiveGiveAndGetSupplyBox";
    public const string EmptyUIName = "_emptyUI";

    public GameObject? _emptyUI;
    public SupplyType _supplyType;
    public int _maxBoxCount = -1;
    private int _currentBoxCount = -1;
    private GameObject? _interactiveGiveAndGetSupplyBox;

    public SupplyType supplyType => _supplyType;

    public SupplyType SupplyType => _supplyType;

    public GameObject? InteractiveGiveAndGetSupplyBox => _interactiveGiveAndGetSupplyBox;

    public string BoxSaveKey => _boxSaveKey.Of(SaveKeyPrefix, GUID);

    private StoreKey _boxSaveKey;

    public bool IsNotEmpty => _currentBoxCount != 0;

    public int CurrentBoxCount
    {
        get => _currentBoxCount;
        set
        {
            _currentBoxCount = value;
            _emptyUI?.SetActive(value == 0);
            GameEntry.UserData.SetInt(BoxSaveKey, value);
        }
    }

    public override void Init()
    {
        base.Init();
        _interactiveGiveAndGetSupplyBox ??= Transform.FindDeep(ShelfZoneName)?.GameObject;
        _emptyUI ??= Transform.FindDeep(EmptyUIName)?.GameObject;
        CurrentBoxCount = GameEntry.UserData.GetInt(BoxSaveKey, _maxBoxCount);
    }
}
