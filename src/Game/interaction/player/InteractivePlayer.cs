using StreetGrill.Engine.Animation;
using StreetGrill.Engine.Audio;
using StreetGrill.Engine.Logging;
using StreetGrill.Engine.Scene;
using StreetGrill.Game.Core.Data;
using StreetGrill.Game.Core.Entry;
using StreetGrill.Game.Core.Launch;
using StreetGrill.Game.Interaction.Actors;
using StreetGrill.Game.Interaction.Capabilities;
using StreetGrill.Game.Interaction.Food;
using StreetGrill.Game.Interaction.Inventory;
using StreetGrill.Game.Restaurant.Supply;

namespace StreetGrill.Game.Interaction.Player;

/// <summary>
/// The cook the person playing controls: a grill cook that also does every other trade (supply boxes, roasts, foil
/// dishes, drinks, seafood, cleaning). It has one hand per food family and carries one family at a time: a pick-up
/// while another hand holds something is refused (false) and the object stays with the caller. It can put down
/// everything at once, shows the money drain of the pay zones and sings on the stage.
/// </summary>
public class InteractivePlayer : InteractiveChef, ICanClean, ICanCarry, ICanGetSpecialFood, ICanCookBigFood, ICanGetTinfoilFood,
    ICanCookTinfoilFood, ICanGetWine, ICanGetSeaFood, ICanCutSeaFood, IGetCleanProcessTime, IGetCookProcessTime, IGetCookTinfoilProcessTime
{
    public const string SingParameter = "SingBool";
    public const string MoneyDrainSound = "yx_fq";
    public const string GoldDrainSound = "yx_unlock_gold";

    public GameObject? _fork;
    public Transform? _forkPoint;
    public GameObject? _knife;
    public GameObject[] _pots = Array.Empty<GameObject>();
    public GameObject? _guitar;
    public GameObject? _moneySFX;
    public GameObject? _goldSFX;
    public GameObject? _soundSFX;
    private static readonly int _singAnimatorID = Animator.StringToHash(SingParameter);
    private static InteractivePlayer? _instance;
    public Transform? _dishclothInHand;
    private readonly List<IHandInventory> _handInventories = new();
    public LineSupplyHandInventory? _lineSupplyHandInventory;
    public LineFoodHandInventory? _specialFoodHandInventory;

    /// <summary>Set by the cleaning tutorial steps.</summary>
    public bool IsCleaning;

    /// <summary>True while a zone holds the player at work; the next steering input clears it.</summary>
    public bool IsWorking;

    private AudioHandle _audioPlayer;
    public GameObject? _shadowOut;
    public GameObject? _shadowIn;
    public LineFoodHandInventory? _tinfoilFoodHandInventory;
    public WineFoodHandInventory? _wineFoodHandInventory;
    public LineFoodHandInventory? _seaFoodHandInventory;
    private PlayerController? _controller;

    /// <summary>The player's record, read at creation.</summary>
    public PlayerData? PlayerData { get; private set; }

    /// <summary>The single player of the current scene (inactive included), found on first use and kept.</summary>
    public static InteractivePlayer? Instance
    {
        get
        {
            if (_instance != null && !_instance.IsDestroyed && _instance.World == World.Current) return _instance;
            _instance = World.Current?.FindObjectOfType<InteractivePlayer>(includeInactive: true);
            return _instance;
        }
    }

    /// <summary>Every hand: supply, cooked, drinks, then the line hands in component order.</summary>
    public IReadOnlyList<IHandInventory> HandInventories => _handInventories;

    public PlayerController? Controller => _controller;

    protected override void Awake()
    {
        base.Awake();
        PlayerData = GameEntry.Data?.GetPlayerData(PlayerID.玩家01);
        if (PlayerData == null) Log.Error("No player record <color=red>" + PlayerID.玩家01 + "</color>; the cook keeps its template's speed and hands.");
        _controller = GetComponent<PlayerController>();
        _lineSupplyHandInventory ??= GetComponent<LineSupplyHandInventory>();
        _wineFoodHandInventory ??= GetComponent<WineFoodHandInventory>();
        if (_lineSupplyHandInventory != null) _handInventories.Add(_lineSupplyHandInventory);
        if (_cookFoodHandInventory != null) _handInventories.Add(_cookFoodHandInventory);
        if (_wineFoodHandInventory != null) _handInventories.Add(_wineFoodHandInventory);
        // The chef's creation took the first line hand as the raw one; here each line hand goes by its type.
        _rawFoodHandInventory = null;
        var lines = GameObject.GetComponents<LineFoodHandInventory>();
        for (int i = 0; i < lines.Count; i++)
        {
            var line = lines[i];
            switch (line.Type)
            {
                case HandInventoryType.RawKebabs: _rawFoodHandInventory = line; break;
                case HandInventoryType.BigFood: _specialFoodHandInventory = line; break;
                case HandInventoryType.TinfoilFood: _tinfoilFoodHandInventory = line; break;
                case HandInventoryType.SeadFood: _seaFoodHandInventory = line; break;
                default: throw new ArgumentOutOfRangeException(nameof(line.Type), line.Type, "A line hand of the player carries raw skewers, a roast, foil dishes or seafood.");
            }
            _handInventories.Add(line);
        }
        RefreshStaffData();
    }

    // Events sent while the cook waited inactive (on a delivery trip) never reached it: read the record and buff again.
    protected override void OnEnable()
    {
        base.OnEnable();
        RefreshStaffData();
    }

    protected override void OnDestroy()
    {
        base.OnDestroy();
        _audioPlayer.Stop();
        if (_instance == this) _instance = null;
    }

    // ---- What is carried ----

    public override bool IsHandNotEmpty
    {
        get
        {
            for (int i = 0; i < _handInventories.Count; i++)
                if (_handInventories[i].IsNotEmpty) return true;
            return false;
        }
    }

    /// <summary>Something is carried: the trash can shows its hint by it.</summary>
    public bool IsCanThrow => IsHandNotEmpty;

    /// <summary>Raw skewers, grilled skewers and foil dishes follow the record; the other hands keep the template's.</summary>
    public override void SetHandInventoryMaxCount(int maxCount)
    {
        _rawFoodHandInventory?.SetMaxCount(maxCount);
        _cookFoodHandInventory?.SetMaxCount(maxCount);
        _tinfoilFoodHandInventory?.SetMaxCount(maxCount);
    }

    /// <summary>Hand capacity from the record, and the walking speed: the record's base times the player's move buff.</summary>
    public override void RefreshStaffData()
    {
        if (PlayerData == null) return;
        SetHandInventoryMaxCount(PlayerData.CurWorkAbility);
        if (_controller == null) return;
        _controller.SetMoveSpeedBase(PlayerData.CurMoveSpeed);
        _controller.SetRuntimeSpeed(PlayerSpeedFromData.MoveBuff());
    }

    /// <summary>The target has room and every other hand is empty.</summary>
    public bool IsHandInventoryCanAdd(IHandInventory target)
    {
        ArgumentNullException.ThrowIfNull(target);
        return target.IsCanAdd && OthersEmpty(target);
    }

    /// <summary>
    /// Every hand of that type has room and every hand of another type is empty; with no hand of that type, true
    /// exactly when the hands are empty.
    /// </summary>
    public bool IsHandInventoryCanAdd(HandInventoryType type)
    {
        for (int i = 0; i < _handInventories.Count; i++)
        {
            var hand = _handInventories[i];
            if (hand.Type == type ? !hand.IsCanAdd : hand.IsNotEmpty) return false;
        }
        return true;
    }

    /// <summary>The hand of a food family; none (with a warning) for <see cref="FoodBelong.None"/>.</summary>
    public FoodHandInventoryBase? GetFoodHandInventory(FoodBelong belong) => belong switch
    {
        FoodBelong.Kebabs => _rawFoodHandInventory,
        FoodBelong.BigFood => _specialFoodHandInventory,
        FoodBelong.TinfoilFood => _tinfoilFoodHandInventory,
        FoodBelong.Wine => _wineFoodHandInventory,
        FoodBelong.SeadFood => _seaFoodHandInventory,
        FoodBelong.None => NoHand(belong),
        _ => throw new ArgumentOutOfRangeException(nameof(belong), belong, "Not a food family."),
    };

    /// <summary>The dish is in the hand of its family (a skewer dish is looked for among the raw skewers).</summary>
    public bool IsHasTargetFood(FoodID id)
    {
        var hand = GetFoodHandInventory(HandInventoryHelper.GetFoodBelong(id));
        return hand != null && hand.TryFindFood(id, out _);
    }

    public bool IsCanGiveSupply(SupplyType type) => _lineSupplyHandInventory != null && _lineSupplyHandInventory.TryFindSupply(type, out _);

    // ---- Raw and grilled skewers ----

    public override bool HandUpToGetRawFood(FoodMonoBase food, Action? OnAnimateCompelete) =>
        _rawFoodHandInventory != null && OthersEmpty(_rawFoodHandInventory)
        && IHandUpDownExtend.HandUpToAddFoodExtend(this, _animator, _handRawLayerID, _rawFoodHandInventory, food, Then(OnAnimateCompelete));

    public override bool HandUpToGetCookedFood(FoodMonoBase food, Action? OnAnimateCompelete) =>
        _cookFoodHandInventory != null && OthersEmpty(_cookFoodHandInventory)
        && ICanGetCookedFoodExtend.HandUpToGetCookedFoodExtend(this, _animator, _handCookedLayerID, _cookFoodHandInventory, food, Then(OnAnimateCompelete));

    /// <summary>The sound plays when the pose changes to one hand and when the hand goes down.</summary>
    public override void GetCookedFoodAndHandDownCheck(FoodMonoBase food)
    {
        if (_cookFoodHandInventory != null)
            ICanGetCookedFoodExtend.GetCookedFoodAndHandDownCheckExtend(this, _animator, _handCookedLayerID, _cookFoodHandInventory, food, ActorSounds.PlayHandOver);
    }

    /// <summary>The player's grilling time: base time / (work buff + work speed - 1); the clip is sped to match.</summary>
    public override float GetProcessTime(float baseTime, bool isBoth)
    {
        float seconds = WorkTime(baseTime);
        ProcessTimeHelper.ChangeAnimateSpeed(_animator, seconds,
            isBoth ? InteractiveManHelpTool.cookKebabsBothAnName : InteractiveManHelpTool.cookKebabsSingleAnName,
            InteractiveManHelpTool.CookKebabsSpeed);
        return seconds;
    }

    // ---- Cleaning ----

    public void SetCleanAnima(bool isClean) => ICanCleanExtend.SetCleanAnimaExtend(this, _animator, _dishclothInHand, isClean);

    // ---- Supply boxes ----

    /// <summary>Only supply boxes, or nothing, are carried.</summary>
    public bool IsCanCarry => _lineSupplyHandInventory == null || OthersEmpty(_lineSupplyHandInventory);

    public LineSupplyHandInventory? SupplyHandInventory => _lineSupplyHandInventory;

    /// <summary>Slows the walk before the arms go up; a refused box leaves the walk as it was.</summary>
    public bool HandUpToCarry(SupplyMono box, Action? OnAnimateComplete)
    {
        var supply = _lineSupplyHandInventory;
        if (supply == null || !IsCanCarry || !supply.IsCanAdd) return false;
        _controller?.IsInSupply(true);
        return ICanCarryExtend.HandUpToCarryExtend(this, _animator, _handCarryLayerID, supply, box, Then(OnAnimateComplete));
    }

    /// <summary>The walk comes back to full speed when the last box leaves the arms, before the arms go down.</summary>
    public void GetSupplyBoxAndHandDownCheck(SupplyMono box, Action? OnAnimateComplete)
    {
        var supply = _lineSupplyHandInventory;
        if (supply == null) return;
        ICanCarryExtend.GetSupplyBoxAndHandDownCheckExtend(this, _animator, _handCarryLayerID, supply, box, OnAnimateComplete);
        _controller?.IsInSupply(supply.IsNotEmpty);
    }

    // ---- Roasts ----

    public FoodHandInventoryBase? SpecialFoodHandInventory => _specialFoodHandInventory;

    public bool HandUpToGetSpecialFood(FoodMonoBase food, Action? OnAnimateCompelete) => HandUp(_specialFoodHandInventory, _handRawLayerID, food, OnAnimateCompelete);

    public void HandDownSendSpecialFood()
    {
        if (_specialFoodHandInventory != null)
            IHandUpDownExtend.HandDownSendAllFoodExtend(this, _animator, _handRawLayerID, _specialFoodHandInventory, ActorSounds.PlayHandOver);
    }

    public Transform? ForkPoint => _forkPoint;

    public void StartCookBigFood() => ICanCookBigFoodExtend.StartCookBigFoodExtend(this, _animator, _fork);

    public void EndCookBigFood() => ICanCookBigFoodExtend.EndCookBigFoodExtend(this, _animator, _fork);

    public void CutBigFood(bool isStart) => ICanCookBigFoodExtend.CutBigFoodExtend(this, _animator, _knife, isStart);

    // ---- Foil dishes ----

    public FoodHandInventoryBase? TinfoilFoodHandInventory => _tinfoilFoodHandInventory;

    public bool HandUpToGetTinfoilFood(FoodMonoBase food, Action? OnAnimateCompelete) => HandUp(_tinfoilFoodHandInventory, _handRawLayerID, food, OnAnimateCompelete);

    public void SendCookedFoodAndHandDownCheck(FoodMonoBase food)
    {
        if (_tinfoilFoodHandInventory != null)
            IHandUpDownExtend.SendFoodAndHandDownCheckExtend(this, _animator, _handRawLayerID, _tinfoilFoodHandInventory, food, ActorSounds.PlayHandOver);
    }

    public void HandDownSendAllTinfoilFood()
    {
        if (_tinfoilFoodHandInventory != null) IHandUpDownExtend.HandDownSendAllFoodExtend(this, _animator, _handRawLayerID, _tinfoilFoodHandInventory, null);
    }

    /// <summary>The pots show while cooking, with the shadow that fits them.</summary>
    public void CookTinfoilFood(bool isStart)
    {
        _shadowOut?.SetActive(!isStart);
        _shadowIn?.SetActive(isStart);
        ICanCookTinfoilFoodExtend.CookCookTinfoilFoodExtend(this, _animator, _pots, isStart);
    }

    // ---- Drinks ----

    public FoodHandInventoryBase? WineFoodHandInventory => _wineFoodHandInventory;

    public bool HandUpGetWine(FoodMonoBase food, Action? OnAnimateComplete) => HandUp(_wineFoodHandInventory, _handWineLayerID, food, OnAnimateComplete);

    public void HandDownSendWine()
    {
        if (_wineFoodHandInventory != null)
            IHandUpDownExtend.HandDownSendAllFoodExtend(this, _animator, _handWineLayerID, _wineFoodHandInventory, ActorSounds.PlayHandOver);
    }

    // ---- Seafood ----

    public FoodHandInventoryBase? SeaFoodHandInventory => _seaFoodHandInventory;

    public bool HandUpToGetSeadFood(FoodMonoBase food, Action? OnAnimateCompelete) => HandUp(_seaFoodHandInventory, _handRawLayerID, food, OnAnimateCompelete);

    public void SendCookedSeadFoodAndHandDownCheck(FoodMonoBase food)
    {
        if (_seaFoodHandInventory != null)
            ICanGetSeaFoodExtend.SendCookedSeadFoodAndHandDownCheck(this, _animator, _handRawLayerID, _seaFoodHandInventory, food, ActorSounds.PlayHandOver);
    }

    public void HandDownSendAllSeaFood()
    {
        if (_seaFoodHandInventory != null) ICanGetSeaFoodExtend.HandDownSendAllSeaFood(this, _animator, _handRawLayerID, _seaFoodHandInventory, null);
    }

    public void CutSeaFood(bool isStart) => ICanCutSeaFoodExtend.CutSeaFoodExtend(this, _animator, _knife, isStart);

    // ---- Durations ----

    public float GetCleanProcessTime(float baseTime) =>
        WorkDuration.Player(baseTime, GameEntry.Buff?.PlayerCleanSpeedBuff ?? 1f, PlayerData?.CurWorkSpeed ?? 1f);

    public float GetCookProcessTime(float baseTime) => WorkTime(baseTime);

    // Same shape as the order time the chef answers, so the pot time is the explicit one.
    float IGetCookTinfoilProcessTime.GetProcessTime(float baseTime)
    {
        float seconds = WorkTime(baseTime);
        ProcessTimeHelper.ChangeAnimateSpeed(_animator, seconds, InteractiveManHelpTool.cookTinfoilAnName, InteractiveManHelpTool.CookTinfoilSpeed);
        return seconds;
    }

    // ---- Stage and pay zones ----

    /// <summary>The guitar, the singing effect and the singing pose, all on or all off.</summary>
    public void SetSingAnima(bool isSing)
    {
        _soundSFX?.SetActive(isSing);
        _animator?.SetBool(_singAnimatorID, isSing);
        _guitar?.SetActive(isSing);
    }

    /// <summary>
    /// Shows or hides the money (or gold) drain effect and starts or stops its looping sound. A second start while
    /// one sound loops stops the first, so that no loop is left playing with nobody holding it.
    /// </summary>
    public void CostMoney(bool isStart, bool isGold)
    {
        (isGold ? _goldSFX : _moneySFX)?.SetActive(isStart);
        _audioPlayer.Stop();
        _audioPlayer = default;
        if (!isStart) return;
        var audio = GameEntry.Audio;
        if (audio != null && !audio.IsDestroyed) _audioPlayer = audio.PlaySound(isGold ? GoldDrainSound : MoneyDrainSound, loop: true);
    }

    /// <summary>The looping drain sound now held (none when idle).</summary>
    public AudioHandle DrainSound => _audioPlayer;

    // ---- Put-down ----

    /// <summary>
    /// Drops everything carried. Each carried dish gives its oldest open order back to the order book, which files
    /// it again at the end of the frame so that the dish is cooked again; the foods and boxes go back to their pools
    /// and every hand goes down. Every box goes, not only the first, so that nothing stays in the arms once the walk
    /// is back to full speed.
    /// </summary>
    public void PutDownHandItem()
    {
        var orders = GameEntry.Order;
        for (int i = 0; i < _handInventories.Count; i++)
        {
            if (_handInventories[i] is not FoodHandInventoryBase hand) continue;
            var foods = hand.Foods;
            for (int f = 0; f < foods.Count; f++)
            {
                var data = foods[f].FoodData;
                if (data == null || orders == null || orders.IsDestroyed) continue;
                if (orders.TryGetOrder(HandInventoryHelper.ToFoodID(data.ID), out var order) && order != null) orders.Remake(order);
            }
            for (int f = 0; f < foods.Count; f++) foods[f].RecycleSelf(false);
        }
        HandDownSendAllCookedFood();
        HandDownSendAllRawFood();
        HandDownSendSpecialFood();
        HandDownSendWine();
        HandDownSendAllTinfoilFood();
        HandDownSendAllSeaFood();
        var supply = _lineSupplyHandInventory;
        while (supply != null && supply.Supplys.Count > 0)
        {
            var box = supply.Supplys[0];
            GetSupplyBoxAndHandDownCheck(box, null);
            box.RecycleSelf(false);
        }
    }

    // ---- Helpers ----

    private bool HandUp(FoodHandInventoryModify? hand, int layer, FoodMonoBase food, Action? onComplete) =>
        hand != null && OthersEmpty(hand) && IHandUpDownExtend.HandUpToAddFoodExtend(this, _animator, layer, hand, food, Then(onComplete));

    private bool OthersEmpty(IHandInventory target)
    {
        for (int i = 0; i < _handInventories.Count; i++)
        {
            var hand = _handInventories[i];
            if (!ReferenceEquals(hand, target) && hand.IsNotEmpty) return false;
        }
        return true;
    }

    // A pick-up calls the zone back, then says "taken".
    private static Action Then(Action? onComplete) => onComplete == null
        ? ActorSounds.PlayHandOver
        : () =>
        {
            onComplete();
            ActorSounds.PlayHandOver();
        };

    private float WorkTime(float baseTime) =>
        WorkDuration.Player(baseTime, GameEntry.Buff?.PlayerWorkerSpeedBuff ?? 1f, PlayerData?.CurWorkSpeed ?? 1f);

    private static FoodHandInventoryBase? NoHand(FoodBelong belong)
    {
        Log.Warning(string.Format("没有{0}所属的 背包", belong));
        return null;
    }
}
