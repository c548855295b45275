/*
 * Grills one batch of raw skewers, kept in a single RackFoodHandInventory that is laid out either
 * on the rack's raw point or in the cook's hands. Init makes that inventory, and the later steps
 * do little or nothing without it. PutFoodOnRack fills it, InteractiveManAnimateStart moves the
 * skewers to the hands and subscribes to the condiment event, and ChangeFoodLayout answers that
 * event. InteractiveManAnimateEnd then unsubscribes, empties the inventory and passes the cooked
 * skewers to the cook.
 */
using StreetGrill.Engine.Scene;
using StreetGrill.Game.Interaction.Actors;
using StreetGrill.Game.Interaction.Capabilities;
using StreetGrill.Game.Interaction.Food;
using StreetGrill.Game.Interaction.Inventory;
using StreetGrill.Game.Interaction.Player;

namespace StreetGrill.Game.Restaurant.Cooking;

/// <summary>
/// The kebab grill: takes up to ten raw skewers, grills them in the cook's hands (back on the rack while the cook
/// shakes the condiment) and ends with them cooked in the cook's cooked hand.
/// </summary>
public class BBQRack : RackBase
{
    public const string RawPointName = "_rawPoint";

    /// <summary>
    /// Index 0 is the left hand and 1 the right. Both are set again at each animation start and are
    /// null for a man without ICanCook.
    /// </summary>
    public Transform?[] _hands = new Transform?[2];
    public RackFoodHandInventory? _foodHandInventory;

    /// <summary>
    /// Kept from animation start to end, so that the unsubscribe reaches the same component that
    /// was subscribed to.
    /// </summary>
    private CharacterAnimEvent? _animEvent;
    private Action<bool>? _changeLayout;

    public RackFoodHandInventory? FoodHandInventory => _foodHandInventory;

    /// <summary>
    /// Without an inventory each read gives a new empty list, so adding to that list changes
    /// nothing on the rack.
    /// </summary>
    public List<FoodMonoBase> Foods => _foodHandInventory?.Foods ?? new List<FoodMonoBase>();

    public override void Init()
    {
        _foodHandInventory ??= GameObject.GetComponent<RackFoodHandInventory>() ?? GameObject.AddComponent<RackFoodHandInventory>();
        if (_foodHandInventory._layoutRawPoint == null)
        {
            var point = Anchor(RawPointName);
            if (point == null)
            {
                // With no such anchor a child is made 1 unit above the rack's own origin, so the
                // raw layout still has a point to use.
                var made = new GameObject(World, RawPointName, Transform);
                made.Transform.LocalPosition = new System.Numerics.Vector3(0f, 1.0f, 0f);
                point = made.Transform;
            }
            _foodHandInventory._layoutRawPoint = point;
        }
        _foodHandInventory._handInventoryType = HandInventoryType.RawKebabs;
        base.Init();
    }

    public override bool IsPlayerCanDo(InteractivePlayer player) => player.RawFoodHandInventory is { IsNotEmpty: true };

    public override List<FoodMonoBase> GetFoodFormMan(InteractiveManBase man)
    {
        var actor = man.GetInterface<ICanGetRawFood>();
        if (actor == null) return new List<FoodMonoBase>();
        return TakeFirst(actor.RawFoodHandInventory, RackCapacity, actor.HandDownSendAllRawFood);
    }

    public override void PutFoodOnRack(List<FoodMonoBase> foods)
    {
        // When the inventory refuses the foods, neither the layout nor IsPutFood changes.
        if (_foodHandInventory == null || !_foodHandInventory.AddAllFoods(foods)) return;
        _foodHandInventory.RawFoodLayout();
        IsPutFood = true;
    }

    public override void InteractiveManAnimateStart(InteractiveManBase man)
    {
        base.InteractiveManAnimateStart(man);
        _animEvent = man.GameObject.GetComponentInChildren<CharacterAnimEvent>(includeInactive: true);
        _changeLayout ??= ChangeFoodLayout;
        _animEvent?.SubscribeCookWithCondimentEvent(_changeLayout);
        var cook = man.GetInterface<ICanCook>();
        _hands[0] = cook?.LeftHand;
        _hands[1] = cook?.RightHand;
        if (_foodHandInventory == null) return;
        _foodHandInventory.CookingLayout(_hands[0], _hands[1]);
        _foodHandInventory.StartRotate();
        cook?.StartCook(_foodHandInventory.Foods);
    }

    /// <summary>Back on the rack while the condiment is shaken, in the hands again after; one skewer stays in the hand.</summary>
    public void ChangeFoodLayout(bool onRack)
    {
        // The hands were filled at animation start, so leaving here keeps a lone skewer there and
        // still turning.
        if (_foodHandInventory == null || _foodHandInventory.Count <= 1) return;
        if (onRack)
        {
            _foodHandInventory.RawFoodLayout();
            _foodHandInventory.StopRotate();
        }
        else
        {
            _foodHandInventory.CookingLayout(_hands[0], _hands[1]);
            _foodHandInventory.StartRotate();
        }
    }

    public override void InteractiveManAnimateEnd(InteractiveManBase man)
    {
        base.InteractiveManAnimateEnd(man);
        if (_animEvent != null && _changeLayout != null) _animEvent.UnsubscribeCookWithCondimentEvent(_changeLayout);
        _animEvent = null;
        if (_foodHandInventory == null) return;
        var foods = _foodHandInventory.Foods;
        for (int i = 0; i < foods.Count; i++) foods[i].IsCooked = true;
        // A copy: the cook's cooked hand takes the same objects while the rack forgets them.
        var cooked = new List<FoodMonoBase>(foods);
        _foodHandInventory.StopRotate();
        // Emptied before EndCook, so the skewers are not listed by the rack and by the cook's hand
        // at once.
        _foodHandInventory.RemoveAll();
        man.GetInterface<ICanCook>()?.EndCook(cooked);
        // Must follow EndCook, because only then can the cooked hand show which skewers it took.
        ReturnUnlanded(cooked, man.GetInterface<ICanGetCookedFood>()?.CookedFoodHandInventory);
        man.IsInteractiveClear = true;
    }

    protected override void OnWorkProgress(float progress)
    {
        if (_foodHandInventory != null) BrownOver(_foodHandInventory.Foods, progress);
    }
}
