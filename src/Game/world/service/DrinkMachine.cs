using System.Numerics;
using StreetGrill.Engine.Scene;
using StreetGrill.Engine.Tweens;
using StreetGrill.Game.Core.Data;
using StreetGrill.Game.Core.Entry;
using StreetGrill.Game.Core.Events;
using StreetGrill.Game.Core.Persistence;
using StreetGrill.Game.Core.Pool;
using StreetGrill.Game.Core.Presentation;
using StreetGrill.Game.Interaction.Guest;
using StreetGrill.Game.Restaurant.Leisure;
using StreetGrill.Game.Restaurant.Money;
using StreetGrill.Game.Restaurant.Rooms;
using StreetGrill.Game.Restaurant.Supply;
using StreetGrill.Game.Restaurant.Unlockable;

namespace StreetGrill.Game.Restaurant.Service;

/// <summary>
/// A self-service drink machine (soft drinks or beer) with its own saved stock. The first machine of a pair gives
/// drinks for free until the second one is bought; buying the second empties the first.
/// </summary>
public class DrinkMachine : EquipmentBase, ICanSupply, IPoolHolder, IGuestCanDo
{
    public const int FullCount = 20;
    public const string DrinkKeyPrefix = "Drink";
    public const string DrinkPoolPrefix = "Drink";

    public SupplyType _supplyType = SupplyType.Drink;
    public MachineType machineType = MachineType.Drink;

    public GameObject? objEmpty;
    public GameObject? objDrinks;
    public GameObject? objOther;

    /// <summary>On the second machine of a pair: the first one.</summary>
    public DrinkMachine? _drinkMachineNeedSet;

    /// <summary>On the first machine of a pair: the second one.</summary>
    public DrinkMachine? _secondMachine;

    /// <summary>Where a taken drink appears.</summary>
    public Transform? _spawnDrinkPoint;

    /// <summary>The refill zone's object, shown while the machine is empty.</summary>
    public GameObject? _interactiveGetSupply;

    public FoodData? food;

    private int _drinkNum = FullCount;

    // The drink room's machines have no pile of their own: they pay into the room's.
    private MoneySpawner? _roomPile;

    // Drinks on their way to a guest's hand; the machine holds them until they land.
    private readonly List<PoolObj> _flying = new();

    public SupplyType SupplyType => _supplyType;

    public string DrinkKey => _drinkKey.Of(DrinkKeyPrefix, GUID);

    private StoreKey _drinkKey;

    /// <summary>The porters' plain stored value, apart from <see cref="DrinkNum"/>; negative counts as unlimited.</summary>
    public int CurrentCount { get; set; } = -1;

    /// <summary>Porters bring drinks to the drinks area.</summary>
    public RoomID BelongRoomID => RoomID.饮料区;

    public GameObject? InteractiveGetSupply => _interactiveGetSupply;

    public bool IsPorterIn { get; set; }

    public int HeldCount => _flying.Count;

    public PoolObj HeldAt(int index) => _flying[index];

    public int DrinkNum
    {
        get => _drinkNum;
        set
        {
            _drinkNum = value;
            _interactiveGetSupply?.SetActive(value == 0);
            objEmpty?.SetActive(value == 0);
            if (machineType == MachineType.Drink) objDrinks?.SetActive(value > 0);
            GameEntry.UserData.SetInt(DrinkKey, value);
        }
    }

    public bool HasDrinks => _drinkNum > 0;

    public bool IsNotEmpty => _drinkNum != 0;

    public bool IsNeedSupply => _drinkNum == 0 && GameObject.ActiveInHierarchy && Enabled && IsUnlock;

    public Vector3 DoPos => _interactiveGetSupply?.Transform.Position ?? Transform.Position;

    public Vector3 DoDirection => _interactiveGetSupply?.Transform.Forward ?? Transform.Forward;

    public override void Init()
    {
        base.Init();
        _spawnDrinkPoint ??= Transform.FindDeep("_spawnDrinkPoint");
        // The drink room's machines share the room's pile.
        _roomPile = GameObject.GetComponentInParent<DrinkRoom>()?._moneySpawner?.GameObject.GetComponent<MoneySpawner>();
        DrinkNum = GameEntry.UserData.GetInt(DrinkKey, FullCount);
        food = GameEntry.Data.GetFoodData(FoodID.汽水);
    }

    /// <summary>
    /// Buying the second machine of a pair sets the first one's stock to 0, whatever it held: from then on both
    /// machines need refilling.
    /// </summary>
    public override void DoUnlock()
    {
        base.DoUnlock();
        if (Index == 1 && _drinkMachineNeedSet != null) _drinkMachineNeedSet.DrinkNum = 0;
        var soda = GameEntry.Data.GetFoodData(FoodID.汽水);
        if (soda != null && soda.Level == 0) soda.LevelUp();
    }

    public override void Refresh()
    {
        objUnlock?.SetActive(_isShowUnlock);
        objLock?.SetActive(!_isShowUnlock);
        objOther?.SetActive(!_isShowUnlock);
        objUnlockZone?.SetActive(false);
    }

    protected override List<EventID> RegisterEvent()
    {
        var list = base.RegisterEvent();
        if (list.Count > 0)
        {
            list.Add(EventID.UseAllObject);
            list.Add(EventID.GetAllObject);
        }
        return list;
    }

    protected override void DoEvent(EventID id, object[] param)
    {
        if (id == EventID.UseAllObject) DrinkNum = 0;
        else if (id == EventID.GetAllObject) DrinkNum = FullCount;
        else base.DoEvent(id, param);
    }

    public void SupplementaryGoods() => DrinkNum = FullCount;

    public void PushDrinks() => DrinkNum = FullCount;

    // A stock never goes below empty.
    public void GetBeer() => DrinkNum = Math.Max(0, _drinkNum - 1);

    public bool IsGuestCanDO() => _drinkNum != 0;

    /// <summary>Takes one drink (skin 1 to 3) from its pool at the machine and charges its price into the pile.</summary>
    public PoolObj? GetDrink(out int skinID)
    {
        skinID = World.Random.Range(1, 4);
        var drink = GameEntry.Pool.CreateObj<PoolObj>(DrinkPoolPrefix + skinID);
        if (drink != null && _spawnDrinkPoint != null)
            drink.Transform.SetPositionAndRotation(_spawnDrinkPoint.Position, _spawnDrinkPoint.Rotation);
        // The first machine of a pair is free of stock keeping until its partner is bought.
        bool keepsStock = Index != 0 || _secondMachine == null || _secondMachine.IsUnlock;
        if (keepsStock) DrinkNum = Math.Max(0, _drinkNum - 1);
        if (food != null) (MoneySpawner ?? _roomPile)?.SpawnMoney(GameEntry.Buff.GetDrinkMoney(food.FinalSell), Transform.Position);
        return drink;
    }

    /// <summary>The guest takes a drink: it jumps to the guest's hand, which then holds one of that skin.</summary>
    public void GuestDo(InteractiveGuest guest)
    {
        ArgumentNullException.ThrowIfNull(guest);
        var drink = GetDrink(out int skin);
        if (drink == null)
        {
            Land(guest, skin);
            return;
        }
        _flying.Add(drink);
        var target = guest.HandPoint?.Position ?? guest.Transform.Position;
        drink.Transform.JumpToPoint(drink.Transform.Position, target, false).OnComplete(() =>
        {
            _flying.Remove(drink);
            GameEntry.Pool.Recycle(drink.PoolName, drink);
            Land(guest, skin);
        });
    }

    private static void Land(InteractiveGuest guest, int skin)
    {
        if (guest.IsDestroyed) return;
        guest.SetDrinkInHand(skin);
        guest.IsGuestDoClear = true;
    }
}
