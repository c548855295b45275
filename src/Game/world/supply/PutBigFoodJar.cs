/*
 * Runs a roast station by leaving its stock to a GetRawFoodBase on the same object, which Init
 * finds or builds. Init picks the roast, prepares the source and hands it over as _canSupplyBase
 * before calling base.Init. Meanwhile a routine waits for the jar to be unlocked, then opens the
 * roast's food record and refreshes the source. Stock changes come back through OnValueChange to
 * show or hide the roast.
 */
using System.Collections;
using StreetGrill.Engine.Scene;
using StreetGrill.Game.Core.Data;
using StreetGrill.Game.Core.Entry;

namespace StreetGrill.Game.Restaurant.Supply;

/// <summary>
/// The sauce jar of the whole-roast kitchen: a station whose stock is the raw roast it hands out. The jars of the
/// kitchen hold the three roasts in turn, by their index.
/// </summary>
public class PutBigFoodJar : CanSupplyEquipment
{
    public const string RestockSound = "yx_zy";

    private static readonly FoodID[] Roasts = { FoodID.烤乳猪, FoodID.烤鸭, FoodID.烤全羊 };
    /// <summary>
    /// Paired with Roasts by slot, so both arrays must keep the same order and length.
    /// </summary>
    private static readonly SupplyType[] RoastSupplies = { SupplyType.Pig, SupplyType.Duck, SupplyType.Sheep };

    /// <summary>The roast of this jar; None: the roast of its index.</summary>
    public FoodID _foodID = FoodID.None;

    public GameObject? _show;
    protected GetRawFoodBase? _getRawFoodBase;
    public FoodData? data;

    private Routine? _unlockWait;

    public GetRawFoodBase? Source => _getRawFoodBase;

    public override Component? CurrentInteractive
    {
        get => _getRawFoodBase?.InteractiveGiveRawFood?.GetComponent<ISupplyZone>() as Component;
        set => base.CurrentInteractive = value;
    }

    protected override SupplyType DefaultSupplyType => RoastSupplies[RoastSlot];

    /// <summary>
    /// The second modulo keeps a negative Index in range: -1 gives (-1 + 3) % 3 = 2, while 4 gives
    /// 1.
    /// </summary>
    private int RoastSlot => ((Index % Roasts.Length) + Roasts.Length) % Roasts.Length;

    public override void Init()
    {
        StartUnlockWait();
        if (_foodID == FoodID.None) _foodID = Roasts[RoastSlot];
        data = GameEntry.Data.GetFoodData(_foodID);
        _getRawFoodBase = GetComponent<GetRawFoodBase>();
        if (_getRawFoodBase == null)
        {
            var look = Transform.Find("Unlock");
            // The marker and zones go in before the source component is added, because the source
            // looks for them.
            var spot = look?.FindDeep("_putPoint");
            if (spot != null) SupplySourceParts.AddParts(spot);
            else SupplySourceParts.AddParts(Transform);
            _getRawFoodBase = GameObject.AddComponent<GetRawFoodBase>();
            _getRawFoodBase.supplySupplyType = DefaultSupplyType;
        }
        _getRawFoodBase.InitFoodData(_foodID);
        _getRawFoodBase.OnValueChange += ShowFood;
        _canSupplyBase = _getRawFoodBase;
        base.Init();
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        // The source is null until Init has run, so an earlier enable starts nothing; a later one
        // restarts the wait.
        if (_getRawFoodBase != null) StartUnlockWait();
    }

    public override void SupplementaryGoods()
    {
        if (_getRawFoodBase == null) return;
        _getRawFoodBase.SupplementaryGoods();
        if (_getRawFoodBase.InteractiveGetSupply?.GetComponent<ISupplyZone>()?.IsPlayerIn == true)
            GameEntry.Audio.PlaySound(RestockSound);
    }

    private void ShowFood(int count) => _show?.SetActive(count != 0);

    private void StartUnlockWait()
    {
        StopRoutine(_unlockWait);
        _unlockWait = GameObject.ActiveInHierarchy ? StartRoutine(UnlockWait()) : null;
    }

    /// <summary>The roast opens with the jar, on the frame after it is bought.</summary>
    private IEnumerator UnlockWait()
    {
        yield return null;
        yield return new WaitUntil<PutBigFoodJar>(static j => j.IsUnlock, this);
        _unlockWait = null;
        // Only level 0 is raised, so a wait restarted by a later enable does not level the roast
        // again.
        if (data != null && data.Level == 0) data.LevelUp();
        _getRawFoodBase?.OnValueSet();
    }
}
