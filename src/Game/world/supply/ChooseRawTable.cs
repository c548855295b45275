using StreetGrill.Engine.Logging;
using StreetGrill.Engine.Scene;
using StreetGrill.Game.Core.Data;
using StreetGrill.Game.Core.Entry;
using StreetGrill.Game.Restaurant.Unlockable;

namespace StreetGrill.Game.Restaurant.Supply;

/// <summary>
/// A choose-raw table laid out with raw-food sources, one dish each, taken in order from the menu from
/// <see cref="_foodStartIndex"/> on. Its first dish is unlimited and opens with the table. Tables and cooks read
/// <see cref="FoodIds"/> to choose orders.
/// </summary>
public class ChooseRawTable : EquipmentBase
{
    /// <summary>The look's spots for sources: this prefix and 0, 1, ...</summary>
    public const string SourceSpotPrefix = "RawFood";

    public const float EnableCheckDelay = 0.5f;

    /// <summary>Where on the menu this table's dishes start; negative: from the table's kind (see <see cref="DefaultStartIndex"/>).</summary>
    public int _foodStartIndex = -1;

    protected List<GetRawFoodBase> _getRawFoods = new();
    protected readonly Dictionary<FoodID, GetRawFoodBase> _foodGetMap = new();
    public List<FoodID> FoodIds = new();
    public FoodData? foodData;

    private static readonly Action<ChooseRawTable> EnableCheckAction = static t => t.EnableCheck();

    public IReadOnlyList<GetRawFoodBase> Sources => _getRawFoods;

    public virtual List<FoodID> GetDefaultFoodIDs() => GameEntry.Order.DefaultFoods;

    public override void Init()
    {
        base.Init();
        _getRawFoods = GameObject.GetComponentsInChildren<GetRawFoodBase>(includeInactive: true);
        if (_getRawFoods.Count == 0) BuildSources();
        var menu = GetDefaultFoodIDs();
        if (_foodStartIndex < 0) _foodStartIndex = DefaultStartIndex(menu);
        int count = _getRawFoods.Count;
        FoodIds = new List<FoodID>(count);
        if (_foodStartIndex > menu.Count - 1 || _foodStartIndex + count > menu.Count)
            Log.Error(string.Format("超出索引值 起始索引号{0} 获取个数{1}", _foodStartIndex, count));
        // What fits is used; sources past the menu's end get no dish and stay closed.
        for (int i = _foodStartIndex; i < menu.Count && i < _foodStartIndex + count; i++) FoodIds.Add(menu[i]);
        foodData = FoodIds.Count > 0 ? GameEntry.Data.GetFoodData(FoodIds[0]) : null;
        if (foodData != null) foodData.MaxCount = -1;
        _foodGetMap.Clear();
        for (int i = 0; i < count; i++)
        {
            var source = _getRawFoods[i];
            if (i < FoodIds.Count)
            {
                _foodGetMap[FoodIds[i]] = source;
                source.InitFoodData(FoodIds[i]);
            }
            source.InitData();
        }
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        Delay(EnableCheckDelay, EnableCheckAction, this);
    }

    public override void DoUnlock()
    {
        base.DoUnlock();
        if (foodData == null) return;
        foodData.MaxCount = -1;
        foodData.CurCount = -1;
        if (foodData.Level == 0) foodData.LevelUp();
        if (_getRawFoods.Count > 0) _getRawFoods[0].InitData();
    }

    /// <summary>Bought through the room's unlock sequence only.</summary>
    public override bool IsCanUnlock() => false;

    public bool TryFindFoodInteractive(FoodID foodID, out GetRawFoodBase? source) => _foodGetMap.TryGetValue(foodID, out source);

    /// <summary>The kitchen tables start at the menu's head; the foil table at its first foil dish.</summary>
    protected virtual int DefaultStartIndex(List<FoodID> menu) =>
        EquipmentID == EquipmentID.锡纸选菜台 ? FirstOf(menu, FoodBelong.TinfoilFood) : 0;

    protected static int FirstOf(List<FoodID> menu, FoodBelong belong)
    {
        for (int i = 0; i < menu.Count; i++)
            if (GameEntry.Data.GetFoodData(menu[i])?.FoodBelong == belong) return i;
        return 0;
    }

    /// <summary>The supply box kind that restocks the sources this table builds.</summary>
    protected virtual SupplyType SourceSupplyType => EquipmentID == EquipmentID.锡纸选菜台 ? SupplyType.TinfoilFood : SupplyType.Food;

    /// <summary>One source per spot of the look, when the scene placed none.</summary>
    protected virtual void BuildSources()
    {
        var look = Transform.Find("Unlock") ?? Transform;
        for (int i = 0; ; i++)
        {
            var spot = look.FindDeep(SourceSpotPrefix + i);
            if (spot == null) break;
            var source = SupplySourceParts.AddSource<GetRawFoodBase>(spot, "RawFoodSource", System.Numerics.Vector3.Zero, GUID + "-raw" + i);
            source.supplySupplyType = SourceSupplyType;
            _getRawFoods.Add(source);
        }
    }

    private void EnableCheck()
    {
        if (!IsUnlock || !GameObject.ActiveInHierarchy || foodData == null || _getRawFoods.Count == 0) return;
        if (foodData.Level == 0) foodData.LevelUp();
        _getRawFoods[0].InitData();
    }
}
