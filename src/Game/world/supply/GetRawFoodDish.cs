/*
 * Keeps one raw-food dish's visible state in step with its food record and stock. InitFoodData
 * must run first, since it creates the food model that OnValueSet later switches; InitData then
 * takes the unlock state and refreshes the view. After that, bus events drive it: an unlock event
 * opens the dish once, and the others go to inherited handling. The inherited stock count decides
 * whether the model shows, while IsNeedChangeValue answers whether that count may move.
 */
using StreetGrill.Engine.Logging;
using StreetGrill.Engine.Scene;
using StreetGrill.Game.Core.Data;
using StreetGrill.Game.Core.Entry;
using StreetGrill.Game.Core.Events;
using StreetGrill.Game.Interaction.Food;

namespace StreetGrill.Game.Restaurant.Supply;

/// <summary>
/// A dish of the raw-food room: shown once its dish is unlocked, with the food models on it while stocked. Its stock
/// is frozen until the food warehouse is bought, except the restocking tutorial's dish.
/// </summary>
public class GetRawFoodDish : GetRawFoodBase
{
    public const string PriceKeyPrefix = "CurrentPrice";
    public const string GuideInitKey = "Guide03Init";
    public const string SingleFoodPrefix = "Pb_Fd_";
    public const string FoodGroupPrefix = "Pb_FdGp_";

    public GameObject? _dish;
    public GameObject? _uiGroundShow;
    public GameObject? _interactiveRawUnLock;
    public GameObject? _foodGroup;
    public int CurrentPrice;
    protected bool _isUnlock;
    public GetRawFoodDish? UnlockDependDish;

    public bool IsUnlock => _isUnlock;

    protected override List<EventID> RegisterEvent()
    {
        var bus = GameEntry.Event;
        // Without a live bus the dish asks for no events; the result is an empty list, not null.
        if (bus == null || bus.IsDestroyed) return new List<EventID>();
        return new List<EventID> { EventID.UnlockFood, EventID.UseAllObject, EventID.GetAllObject, EventID.CreateWaiter };
    }

    protected override void DoEvent(EventID id, object[] param)
    {
        switch (id)
        {
            case EventID.UnlockFood:
                OnFoodLevelChange();
                break;
            case EventID.UseAllObject:
                UseAllObject();
                break;
            default:
                base.DoEvent(id, param);
                break;
        }
    }

    public override bool IsNeedChangeValue(Func<bool>? check = null)
    {
        // The tutorial's dish counts as open before the warehouse is bought, but only while the
        // saved flag is true and the guide's food matches this dish. The check argument is not
        // consulted.
        if (GameEntry.UserData.GetBool(GuideInitKey, false) && FoodData != null && GameEntry.Guide != null
            && FoodData.ID == Core.Datamanager.IdName<FoodID>.Of(GameEntry.Guide.NeedSetFoodID))
            return true;
        var warehouse = GameEntry.Data.GetRoom(RoomID.食物仓库);
        return warehouse != null && warehouse.IsUnlock;
    }

    public override void InitFoodData(FoodID foodID)
    {
        base.InitFoodData(foodID);
        var data = FoodData;
        if (data == null || string.IsNullOrEmpty(data.PrefabName)) return;
        if (data.FoodBelong == FoodBelong.Kebabs)
        {
            // "Pb_Fd_Abc" becomes "Pb_FdGp_Abc", the key SupplyTemplates registers its groups
            // under. Families other than the two handled here get no model and log nothing.
            string name = data.PrefabName.Replace(SingleFoodPrefix, FoodGroupPrefix, StringComparison.Ordinal);
            _foodGroup = World.Templates.Has(name) ? World.Templates.Instantiate(name) : null;
            if (_foodGroup == null) Log.Error("No food group <color=red>" + name + "</color> for " + GameObject.Name + "; the dish shows no food.");
        }
        else if (data.FoodBelong == FoodBelong.TinfoilFood)
        {
            _foodGroup = World.Templates.Instantiate(data.PrefabName);
            _foodGroup?.GetComponent<FoodMonoBase>()?.InitFood(data);
            if (_foodGroup == null) Log.Error("No food <color=red>" + data.PrefabName + "</color> for " + GameObject.Name + "; the dish shows no food.");
        }
        if (_foodGroup == null) return;
        var holder = Transform.Children.Count > 0 ? Transform.Children[0] : Transform;
        _foodGroup.Transform.SetParent(holder, worldPositionStays: false);
    }

    public override void InitData()
    {
        base.InitData();
        _isUnlock = FoodData != null && FoodData.IsUnlock;
        _dish?.SetActive(_isUnlock);
        OnValueSet();
    }

    public override void OnValueSet()
    {
        base.OnValueSet();
        bool unlocked = FoodData != null && FoodData.IsUnlock;
        // A count of 5 or -1 (unlimited) shows the food and 0 hides it; a locked dish hides it at
        // any count.
        _foodGroup?.SetActive(unlocked && _currentCount != 0);
    }

    public override void PreShowUnlock()
    {
        _dish?.SetActive(true);
        _foodGroup?.SetActive(true);
        // At zero scale the dish just switched on stays invisible until something scales it up.
        Transform.LocalScale = System.Numerics.Vector3.Zero;
    }

    public void SaveCurrentPrice() => GameEntry.UserData.SetInt(PriceKeyPrefix + GUID, CurrentPrice);

    private void OnFoodLevelChange()
    {
        // The event's parameters are not passed on, so the dish checks its own record on every
        // unlock event. _isUnlock makes the reaction below run only once.
        if (_isUnlock || FoodData == null || !FoodData.IsUnlock) return;
        _isUnlock = true;
        OnValueSet();
        _uiGroundShow?.SetActive(true);
    }
}
