using System.Numerics;
using StreetGrill.Engine.Animation;
using StreetGrill.Engine.Logging;
using StreetGrill.Engine.Rendering;
using StreetGrill.Engine.Scene;
using StreetGrill.Game.Core.Data;
using StreetGrill.Game.Core.Entry;
using StreetGrill.Game.Core.Order;
using StreetGrill.Game.Core.Pool;
using StreetGrill.Game.Core.Presentation;
using StreetGrill.Game.Interaction.Actors;
using StreetGrill.Game.Interaction.Capabilities;
using StreetGrill.Game.Interaction.Food;
using StreetGrill.Game.Interaction.Inventory;

namespace StreetGrill.Game.Interaction.Guest;

/// <summary>
/// A guest's animated body, driven by the guest trees, the equipment and the zones: it keeps the current order and
/// shows it in the bubble, takes cooked skewers into its hands, eats with chopsticks or rolls a kebab wrap, holds a
/// drink, phone, cup, rod or takeaway bag, and weighs its random idle layers by where it is. A pooled body is reset
/// at creation and each time it goes back to its pool, and then carries nothing from its last visit.
/// </summary>
public sealed partial class InteractiveGuest : Component, ICanGetCookedFood, IPhoneCupHolder, IPoolHolder
{
    public const string KebabsLayer = "KebabsLayer";
    public const string DrinkLayer = "DrinkLayer";
    public const string WrongCallMessage = "Guest 不该调用这个方法";

    private static readonly int _walkAnimatorID = Animator.StringToHash("WalkFloat");
    private static readonly int _eatAnimatorID = Animator.StringToHash("EatBool");
    private static readonly int _drinkAnimatorID = Animator.StringToHash("DrinkBool");
    private static readonly int _toiletAnimatorID = Animator.StringToHash("ToiletBool");
    private static readonly int _sitBoolAnimatorID = Animator.StringToHash("SitBool");
    private static readonly int _eatTypeAnimatorID = Animator.StringToHash("EatType");
    private static readonly int _kebabsSpeedAnimatorID = Animator.StringToHash("KebabsAnSpeed");
    private static readonly int _kebabsRandomAnimatorID = Animator.StringToHash("KebabsAnRandom");
    private static readonly int _fishingAnimatorID = Animator.StringToHash("FishingBool");
    private static readonly int _lieAnimatorID = Animator.StringToHash("LieBool");
    private static readonly int _bbqSpecialAnimatorID = Animator.StringToHash("BBQSpecialTrigger");

    public GuestFoodUIController? _topUIController;
    public Transform? _handWinePoint;
    public Transform? _drink;

    /// <summary>The liquid of the guest's own drink, tinted by the skin.</summary>
    public MeshRenderer? _drinkLiquid;
    public Transform? _packInHand;
    public Transform? _phone;
    public Transform? _cup;
    public GameObject? _rod;
    public GameObject? _glass;
    public GameObject? _chopsticks;
    public GameObject? _bag;
    public Transform? _sitPoint;

    private KebabsLayout? _kebabsLayout;
    private Animator? _animator;
    private RandomLayerController? _layerController;
    private int _kebabsLayerID = -1;
    private OrderData? _orderData;
    private CookFoodHandInventory? _cookFoodHandInventory;
    private BBQAnimaHelper? _bbqAnimaHelper;

    /// <summary>Drink skin id to its cell of the drink atlas.</summary>
    private readonly Dictionary<int, Vector2> _skinIDDic = new()
    {
        [1] = new Vector2(0f, 0f),
        [2] = new Vector2(0.5f, 0f),
        [3] = new Vector2(0f, 0.5f),
    };

    /// <summary>"EatType" by food family: chopsticks (1) for roasts and tinfoil dishes, seafood (2); kebabs roll a wrap (0).</summary>
    private readonly Dictionary<FoodBelong, int> _foodEatType = new()
    {
        [FoodBelong.BigFood] = 1,
        [FoodBelong.TinfoilFood] = 1,
        [FoodBelong.SeadFood] = 2,
    };

    private readonly Action _hidePhoneAndCup;

    public InteractiveGuest() => _hidePhoneAndCup = HidePhoneAndCup;

    /// <summary>Set by equipment when the guest's activity there is over; the guest tree clears it and waits for it.</summary>
    public bool IsGuestDoClear { get; set; }

    public RandomLayerController? LayerController => _layerController;

    public Animator? Animator => _animator;

    /// <summary>From the guest's root to its seat contact, in world space.</summary>
    public Vector3 SitOffset => _sitPoint == null ? Vector3.Zero : _sitPoint.Position - Transform.Position;

    /// <summary>Where the takeaway bag is held.</summary>
    public Transform? HandPoint => _packInHand;

    public Transform? HandWinePoint => _handWinePoint;

    public bool IsHasOrder => _orderData != null;

    public OrderData? OrderData => _orderData;

    public FoodHandInventoryBase? CookedFoodHandInventory => _cookFoodHandInventory;

    /// <summary>The kebab table layout the guest's skewer was laid on, or null.</summary>
    public KebabsLayout? KebabsLayout => _kebabsLayout;

    /// <summary>Whether the guest's own drink model shows, and with which skin (0 when none was given).</summary>
    public bool IsDrinkShown => _drink != null && _drink.GameObject.ActiveSelf;

    public int DrinkSkin { get; private set; }

    protected override void Awake()
    {
        _topUIController ??= GameObject.GetComponentInChildren<GuestFoodUIController>(includeInactive: true);
        _topUIController?.GameObject.SetActive(false);
        _animator = GameObject.GetComponentInChildren<Animator>(includeInactive: true);
        _cookFoodHandInventory = GameObject.GetComponent<CookFoodHandInventory>();
        _bbqAnimaHelper = GameObject.GetComponentInChildren<BBQAnimaHelper>(includeInactive: true);
        _layerController = new RandomLayerController(_animator, _hidePhoneAndCup);
        _kebabsLayerID = _animator?.GetLayerIndex(KebabsLayer) ?? -1;
        CloseAllHand();
        ResetGuest();
    }

    // ---- order ----

    /// <summary>
    /// Keeps the order and, unless it is a drink, sets "EatType" from the dish's family; a family without an entry
    /// (kebabs) rolls a wrap, so a kebab after a roast does not eat with the roast's chopsticks.
    /// </summary>
    public void SetOrder(OrderData? orderData)
    {
        _orderData = orderData;
        if (orderData == null) return;
        var belong = HandInventoryHelper.GetFoodBelong(orderData.FoodID);
        if (belong == FoodBelong.Wine) return;
        _animator?.SetInteger(_eatTypeAnimatorID, _foodEatType.TryGetValue(belong, out int type) ? type : 0);
    }

    public void ShowTakeawayUI() => _topUIController?.SetOrderData(_orderData);

    public void GuestOrderComplete()
    {
        _topUIController?.CloseShow();
        _orderData = null;
    }

    // ---- receiving food ----

    public bool HandUpToGetCookedFood(FoodMonoBase food, Action? OnAnimateCompelete)
    {
        ArgumentNullException.ThrowIfNull(food);
        var hands = _cookFoodHandInventory;
        if (hands == null || !hands.AddFood(food, false)) return false;
        _animator?.SetFloat(_kebabsRandomAnimatorID, World.Random.Range(0, 4));
        InteractiveManHelpTool.HandDownAnimate(_animator, _kebabsLayerID, false, () =>
        {
            if (food.IsDestroyed || !hands.Foods.Contains(food))
            {
                OnAnimateCompelete?.Invoke();
                return;
            }
            HandInventoryHelper.JumpToHandInventory(food.Transform, hands, () =>
            {
                _animator?.SetFloat(_kebabsSpeedAnimatorID, 1f);
                OnAnimateCompelete?.Invoke();
            });
        });
        return true;
    }

    public void GetCookedFoodAndHandDownCheck(FoodMonoBase food) => Log.Error(WrongCallMessage);

    /// <summary>Forgets the skewers in hand (nothing is recycled) and lowers the eating hands.</summary>
    public void HandDownSendAllCookedFood()
    {
        _cookFoodHandInventory?.RemoveAll();
        _animator?.SetLayerWeight(_kebabsLayerID, 0f);
        _animator?.SetFloat(_kebabsSpeedAnimatorID, 0f);
    }

    /// <summary>Lays the guest's skewer on its table and remembers the table.</summary>
    public bool SetKebabsLayout(KebabsLayout layout, FoodMonoBase food)
    {
        ArgumentNullException.ThrowIfNull(layout);
        _kebabsLayout = layout;
        return layout.PutFood(GameObject, food);
    }

    public void ResetFoodHandInventory()
    {
        _kebabsLayout?.ClearAllFood();
        _kebabsLayout = null;
    }

    // ---- pool holder: the drinks the bar put in the guest's hand ----

    int IPoolHolder.HeldCount
    {
        get
        {
            if (_handWinePoint == null) return 0;
            int n = 0;
            for (int i = 0; i < _handWinePoint.ChildCount; i++)
                if (_handWinePoint.GetChild(i).GameObject.GetComponent<FoodMonoBase>() != null) n++;
            return n;
        }
    }

    PoolObj IPoolHolder.HeldAt(int index)
    {
        int n = 0;
        for (int i = 0; _handWinePoint != null && i < _handWinePoint.ChildCount; i++)
        {
            var food = _handWinePoint.GetChild(i).GameObject.GetComponent<FoodMonoBase>();
            if (food == null) continue;
            if (n == index) return food;
            n++;
        }
        throw new ArgumentOutOfRangeException(nameof(index), index, "The guest holds fewer drinks.");
    }

    private void HidePhoneAndCup()
    {
        SetPhoneInHand(false);
        SetCupInHand(false);
    }

    private static void Show(Transform? t, bool show) => t?.GameObject.SetActive(show);

    private static void Show(GameObject? go, bool show) => go?.SetActive(show);
}
