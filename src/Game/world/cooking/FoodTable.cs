/*
 * Keeps a table's kind of food, its count and its shown objects in step with the saved data. Init
 * rebuilds the stack from two saved keys; PushFood and GetFood then work through PushGetFoodBase
 * and write the count back. The kind is set apart from the pushes, through SetFoodIDInTable, and
 * falls back to None when the last portion is taken. Tables share one static map from identifier
 * to food, which IsFoodIDCanChange searches. Until Init has run there is no stack: takes return
 * null and pushes are ignored.
 */
using System.Numerics;
using StreetGrill.Engine.Logging;
using StreetGrill.Engine.Scene;
using StreetGrill.Game.Core.Data;
using StreetGrill.Game.Core.Datamanager;
using StreetGrill.Game.Core.Entry;
using StreetGrill.Game.Core.Persistence;
using StreetGrill.Game.Core.Pool;
using StreetGrill.Game.Core.Presentation;
using StreetGrill.Game.Interaction.Food;
using StreetGrill.Game.Restaurant.Unlockable;

namespace StreetGrill.Game.Restaurant.Cooking;

/// <summary>
/// A cooked-food counter: one kind of food at a time in a stack that counts more than it shows. Staff reserve a
/// portion (<see cref="VirtualGet"/>) before they walk over. The food and the count are saved on every change;
/// one food sits on at most one table of the scene.
/// </summary>
public class FoodTable : EquipmentBase, IPushGetFood, IPoolHolder, IUpdatable
{
    /// <summary>
    /// Both prefixes are joined with the table's GUID to form the saved keys, so changing one cuts
    /// tables off from what they saved before.
    /// </summary>
    public const string FoodIDKeyPrefix = "FoodID";
    public const string CountKeyPrefix = "CurrentFoodCount";
    public const string PushZoneName = "interactivePushFood";
    public const string GetZoneName = "interactiveGetFood";

    public Transform? m_objDish;
    public Transform? _layoutPoint;
    /// <summary>
    /// Rows of the shown triangle: 3 gives 3 * 4 / 2 = 6 portions. Init hands the result and
    /// _interval to the stack, so later changes to either do not reach it.
    /// </summary>
    public int _downCount = 3;
    public Vector3 _interval = new(0f, 0.07f, 0f);

    private IFoodTableCheck? _foodTableCheck;
    public GameObject? _interactivePushFood;
    public GameObject? _interactiveGetFood;

    // Which food each table of the scene holds, by identifier. A new scene starts it afresh.
    private static Dictionary<string, FoodID>? _foodIDOnTableDic;
    private static World? _dicWorld;

    private PushGetFoodBase? _pushGetFoodBase;
    private Func<FoodData?>? _supplier;

    public FoodID FoodID { get; set; } = FoodID.None;

    public GameObject? InteractivePushFood => _interactivePushFood;

    public GameObject? InteractiveGetFood => _interactiveGetFood;

    public PushGetFoodBase? Stack => _pushGetFoodBase;

    public string FoodIDKey => _foodIdKey.Of(FoodIDKeyPrefix, GUID);

    public string CountKey => _countKey.Of(CountKeyPrefix, GUID);

    private StoreKey _foodIdKey;
    private StoreKey _countKey;

    /// <summary>How many portions a stack of <paramref name="downCount"/> rows shows: a triangle.</summary>
    public static int GetShowMax(int downCount) => downCount <= 0 ? 0 : downCount * (downCount + 1) / 2;

    public override void Init()
    {
        base.Init();
        _foodTableCheck ??= GameObject.GetComponent<IFoodTableCheck>();
        _interactivePushFood ??= Anchor(PushZoneName)?.GameObject;
        _interactiveGetFood ??= Anchor(GetZoneName)?.GameObject;
        _layoutPoint ??= Anchor("_layoutPoint") ?? Transform;
        m_objDish ??= _layoutPoint;
        _pushGetFoodBase = new PushGetFoodBase(_layoutPoint, _interval, GetShowMax(_downCount));
        var ud = GameEntry.UserData;
        string saved = ud.GetString(FoodIDKey, "None");
        // TryParse also accepts any number written as text, so IsDefined is needed to turn away
        // numbers that match no FoodID.
        FoodID = Enum.TryParse<FoodID>(saved, out var id) && Enum.IsDefined(id) ? id : FoodID.None;
        if (saved != "None" && FoodID == FoodID.None) Log.Warning("<color=red>" + saved + "</color> on food table " + GameObject.Name + " is no food; the table starts empty.");
        int count = FoodID != FoodID.None ? Math.Max(0, ud.GetInt(CountKey, 0)) : 0;
        var data = FoodID != FoodID.None ? GameEntry.Data.GetFoodData(FoodID) : null;
        // Without a record no portion could be spawned, so the table empties in memory; the saved
        // keys keep their values until the next change.
        if (FoodID != FoodID.None && data == null)
        {
            Log.Warning("<color=red>" + FoodID + "</color> on food table " + GameObject.Name + " has no record; the table starts empty.");
            FoodID = FoodID.None;
            count = 0;
        }
        // Sets the counts before any object is shown, because InitShowFood leaves them alone. All
        // loaded portions count as free again, since reservations are not saved.
        _pushGetFoodBase.LoadData(count);
        if (count > 0 && data != null)
        {
            // With ten saved portions and a maximum of six, six objects are spawned and four exist
            // only in the count.
            int shown = Math.Min(_pushGetFoodBase.ShowMax, count);
            for (int i = 0; i < shown; i++)
            {
                var food = PushGetFoodBase.SpawnCookedFood(data, m_objDish);
                // A failed spawn ends the loop but not the count; GetFood makes the missing
                // portions from the record when they are taken.
                if (food == null) break;
                food.SetFoodCenter(true);
                food.IsCooked = true;
                _pushGetFoodBase.InitShowFood(food);
            }
        }
        Map(World)[GUID] = FoodID;
    }

    public void Update()
    {
        if (!IsUnlock || _pushGetFoodBase == null) return;
        // The pick-up zone needs food on the table as well as the check's consent, while the
        // put-down zone follows the check alone. Without a check component both stay hidden.
        bool get = _pushGetFoodBase.CurrentFoodCount > 0 && (_foodTableCheck?.IsShowGet ?? false);
        bool push = _foodTableCheck?.IsShowPush ?? false;
        if (_interactiveGetFood != null && _interactiveGetFood.ActiveSelf != get) _interactiveGetFood.SetActive(get);
        if (_interactivePushFood != null && _interactivePushFood.ActiveSelf != push) _interactivePushFood.SetActive(push);
    }

    public int VirtualFoodCount => _pushGetFoodBase?.VirtualFoodCount ?? 0;

    public int CurrentFoodCount => _pushGetFoodBase?.CurrentFoodCount ?? 0;

    /// <summary>
    /// Lowers the free count only; the portion stays on the table and in the save until GetFood
    /// takes it.
    /// </summary>
    public void VirtualGet() => _pushGetFoodBase?.VirtualGet();

    /// <summary>
    /// Does not touch FoodID. The caller sets the kind through SetFoodIDInTable, as Init ignores a
    /// saved count whose food is None.
    /// </summary>
    public void PushFood(FoodMonoBase food)
    {
        if (_pushGetFoodBase == null) return;
        _pushGetFoodBase.PushFood(food);
        SaveCount();
    }

    public FoodMonoBase? GetFood() => GetFood(isReserved: true);

    /// <summary>A take; <paramref name="isReserved"/> false for a taker that did not reserve first (the player).</summary>
    public FoodMonoBase? GetFood(bool isReserved)
    {
        if (_pushGetFoodBase == null) return null;
        // Created once, yet it reads FoodID at each call, so it follows a change of food.
        _supplier ??= () => GameEntry.Data.GetFoodData(FoodID);
        var food = _pushGetFoodBase.GetFood(_supplier, isReserved);
        if (food == null) return null;
        if (food is SeaFood piece) piece.State = SeaFoodState.Cooked;
        else food.IsCooked = true;
        // Comes after the take because the supplier still needs FoodID for a portion that has no
        // object. From here the table is free for another kind.
        if (_pushGetFoodBase.CurrentFoodCount == 0) SetFoodIDInTable(FoodID.None);
        SaveCount();
        return food;
    }

    public Pose GetLayoutPose() => _pushGetFoodBase?.GetLayoutPose() ?? new Pose(Transform.Position, Transform.Rotation);

    public void SetFoodIDInTable(FoodID foodID)
    {
        FoodID = foodID;
        GameEntry.UserData.SetString(FoodIDKey, IdName<FoodID>.Of(foodID));
        Map(World)[GUID] = foodID;
    }

    /// <summary>True when no table of the scene holds <paramref name="foodID"/>.</summary>
    public static bool IsFoodIDCanChange(FoodID foodID)
    {
        // Covers tables that have entered themselves through Init or SetFoodIDInTable in the
        // current world.
        foreach (var held in Map(World.Current).Values)
            if (held == foodID) return false;
        return true;
    }

    /// <summary>Forgets every table's food; a new scene does this by itself.</summary>
    public static void ClearFoodMap()
    {
        _foodIDOnTableDic?.Clear();
        _dicWorld = null;
    }

    private static Dictionary<string, FoodID> Map(World? current)
    {
        // A different world empties the map, so foods held in a scene that was left cannot block
        // the same foods in the new one.
        if (_foodIDOnTableDic == null || _dicWorld != current)
        {
            _foodIDOnTableDic ??= new Dictionary<string, FoodID>(StringComparer.Ordinal);
            _foodIDOnTableDic.Clear();
            _dicWorld = current;
        }
        return _foodIDOnTableDic;
    }

    private void SaveCount() => GameEntry.UserData.SetInt(CountKey, _pushGetFoodBase?.CurrentFoodCount ?? 0);

    private Transform? Anchor(string name) => Transform.FindDeep(name);

    int IPoolHolder.HeldCount => _pushGetFoodBase?.HeldCount ?? 0;

    PoolObj IPoolHolder.HeldAt(int index) => _pushGetFoodBase!.HeldAt(index);
}
