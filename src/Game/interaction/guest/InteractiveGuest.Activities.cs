using System.Numerics;
using StreetGrill.Engine.Logging;
using StreetGrill.Engine.Scene;
using StreetGrill.Game.Core.Data;
using StreetGrill.Game.Core.Entry;
using StreetGrill.Game.Interaction.Food;
using StreetGrill.Game.Interaction.Inventory;

namespace StreetGrill.Game.Interaction.Guest;

// Sitting, eating, drinking and the side activities the equipment plays, and the reset for the pool.
public sealed partial class InteractiveGuest
{
    /// <summary>The colours of the drink atlas cells the skins point at: cola, orange, melon.</summary>
    public static Raylib_cs.Color DrinkColorOf(Vector2 cell) => cell.X > 0.25f
        ? new Raylib_cs.Color(255, 150, 40, 255)
        : cell.Y > 0.25f ? new Raylib_cs.Color(120, 210, 90, 255) : new Raylib_cs.Color(110, 55, 30, 255);

    public void GuestSitAnimate(bool isSit)
    {
        _animator?.SetBool(_sitBoolAnimatorID, isSit);
        Show(_drink, false);
        CollectionWine();
    }

    /// <summary>Every drink the bar put in the guest's hand goes back to its pool.</summary>
    public void CollectionWine()
    {
        if (_handWinePoint == null) return;
        var pool = GameEntry.Pool;
        // Backwards: each recycle takes the drink off this hand.
        for (int i = _handWinePoint.ChildCount - 1; i >= 0; i--)
        {
            var food = _handWinePoint.GetChild(i).GameObject.GetComponent<FoodMonoBase>();
            if (food == null) continue;
            if (pool == null || pool.IsDestroyed)
            {
                food.GameObject.SetActive(false);
                continue;
            }
            pool.Recycle(food.PoolName, food);
        }
    }

    public void GuestStartEat()
    {
        if (_animator == null) return;
        _animator.SetBool(_eatAnimatorID, true);
        bool drinking = _animator.GetBool(_drinkAnimatorID);
        if (drinking && _orderData != null && HandInventoryHelper.GetFoodBelong(_orderData.FoodID) == FoodBelong.Kebabs) Show(_drink, true);
        switch (_animator.GetInteger(_eatTypeAnimatorID))
        {
            case 0:
                bool drinkInHand = drinking && _orderData != null;
                _bbqAnimaHelper?.ShowLeftFood(drinkInHand);
                _bbqAnimaHelper?.ShowRightFood(!drinkInHand);
                break;
            case 1:
            case 2:
                Show(_chopsticks, true);
                break;
        }
    }

    public void GuestEndEat()
    {
        if (_animator == null) return;
        _animator.SetBool(_eatAnimatorID, false);
        if (_animator.GetBool(_drinkAnimatorID))
        {
            Show(_drink, false);
            CollectionWine();
        }
        switch (_animator.GetInteger(_eatTypeAnimatorID))
        {
            case 0:
                _bbqAnimaHelper?.ShowLeftFood(false);
                _bbqAnimaHelper?.ShowRightFood(false);
                break;
            case 1:
            case 2:
                Show(_chopsticks, false);
                break;
        }
    }

    public void GuestDoToilet(bool isDo) => _animator?.SetBool(_toiletAnimatorID, isDo);

    public void GuestDoFishing(bool isDo)
    {
        _animator?.SetBool(_fishingAnimatorID, isDo);
        Show(_rod, isDo);
    }

    public void GuestDoWalk(bool isWalk) => _animator?.SetFloat(_walkAnimatorID, isWalk ? 1f : 0f);

    /// <summary>On a sea chair: drink and sunglasses out, the bag put down.</summary>
    public void GuestDoLie(bool isDo)
    {
        Show(_drink, isDo);
        Show(_glass, isDo);
        _animator?.SetBool(_lieAnimatorID, isDo);
        Show(_bag, !isDo);
    }

    public void BBQSpecialAnimate() => _animator?.SetTrigger(_bbqSpecialAnimatorID);

    /// <summary>Shows the takeaway bag in hand.</summary>
    public void SetFoodInHand() => Show(_packInHand, true);

    /// <summary>
    /// Holds the guest's own drink in the skin a drink machine gave (1 to 3). Any other skin is refused with an error
    /// naming it, and nothing changes: the guest shows no drink it was not given.
    /// </summary>
    public bool SetDrinkInHand(int skinID)
    {
        if (!_skinIDDic.TryGetValue(skinID, out var cell))
        {
            Log.Error("Guest <color=red>" + GameObject.Name + "</color> was given the unknown drink skin <color=red>" + skinID + "</color>; skins are 1 to 3.");
            return false;
        }
        if (_drinkLiquid != null) _drinkLiquid.Color = DrinkColorOf(cell);
        DrinkSkin = skinID;
        Show(_drink, true);
        _animator?.SetBool(_drinkAnimatorID, true);
        return true;
    }

    /// <summary>The drink pose only: the bar puts the drink itself at <see cref="HandWinePoint"/>.</summary>
    public void SetDrinkHand() => _animator?.SetBool(_drinkAnimatorID, true);

    public void SetPhoneInHand(bool show) => Show(_phone, show);

    public void SetCupInHand(bool show) => Show(_cup, show);

    public void CloseAllHand()
    {
        Show(_drink, false);
        Show(_phone, false);
    }

    public void KebabsSpeedSet(float speed) => _animator?.SetFloat(_kebabsSpeedAnimatorID, speed);

    /// <summary>
    /// Back to a fresh guest: the animator at its defaults (standing, nothing held, no eating or drinking pose), the
    /// walking idle layer on, skewers in hand and drinks at the drink hand returned to their pools, no order, no
    /// bubble, every prop put away and the kebab-wrap sequence back at its first step.
    /// </summary>
    public void ResetGuest()
    {
        _animator?.Rebind();
        _layerController?.ChangeLayerState(GuestLayerState.Default);
        _layerController?.ChangeLayerState(GuestLayerState.Patrol);
        _animator?.SetFloat(_kebabsSpeedAnimatorID, 0f);
        var hands = _cookFoodHandInventory;
        if (hands != null && hands.IsNotEmpty)
        {
            var pool = GameEntry.Pool;
            var foods = hands.Foods;
            for (int i = foods.Count - 1; i >= 0; i--)
            {
                var food = foods[i];
                if (pool != null && !pool.IsDestroyed && !food.IsDestroyed) pool.Recycle(food.PoolName, food);
            }
            HandDownSendAllCookedFood();
        }
        hands?.SetHandRevse(false);
        CollectionWine();
        _orderData = null;
        _animator?.SetInteger(_eatTypeAnimatorID, 0);
        _kebabsLayout = null;
        IsGuestDoClear = false;
        DrinkSkin = 0;
        CloseAllHand();
        SetCupInHand(false);
        Show(_packInHand, false);
        Show(_rod, false);
        Show(_chopsticks, false);
        Show(_glass, false);
        Show(_bag, true);
        _bbqAnimaHelper?.ResetWrap();
        _topUIController?.Hide();
    }
}
