using System.Numerics;
using StreetGrill.Engine.Scene;
using StreetGrill.Game.Core.Data;
using StreetGrill.Game.Core.Entry;
using StreetGrill.Game.Core.Order;
using StreetGrill.Game.Core.Pool;
using StreetGrill.Game.Interaction.Food;
using StreetGrill.Game.Interaction.Zones;
using StreetGrill.Game.Restaurant.Tables;
using StreetGrill.Game.Restaurant.Unlockable;

namespace StreetGrill.Game.Tests.Restaurant.Tables;

// Stand-ins for the zones, strategies and board a table carries; each records what the table asked of it.

internal sealed class OrderZoneStandIn : Component, ITableOrderZone
{
    public readonly List<IconType> Icons = new();

    public void SetIconAndOpen(IconType type) => Icons.Add(type);
}

internal sealed class ServeZoneStandIn : Component, ITableServeZone
{
    public int Releases;

    public void ReleaseFood() => Releases++;
}

internal sealed class CleanZoneStandIn : Component, ITableCleanZone
{
    public readonly List<IconType> Icons = new();
    public int Resets;

    public void SetIconAndOpen(IconType type) => Icons.Add(type);

    public void ResetClean() => Resets++;
}

internal sealed class ShowDishStandIn : Component, IShowDish
{
    public int Collections;
    public int Shown;

    public Dictionary<GameObject, GuestOrder> SetObjDishMapAndShow(List<GuestOrder> guestOrders)
    {
        var map = new Dictionary<GameObject, GuestOrder>();
        for (int i = 0; i < guestOrders.Count; i++) map[new GameObject(World, "dish" + i, Transform)] = guestOrders[i];
        Shown += guestOrders.Count;
        return map;
    }

    public void CollectionDish() => Collections++;
}

internal sealed class AnimaStandIn : Component, ITableAnimaAction
{
    public readonly List<string> Calls = new();

    public void ResetAnimate() => Calls.Add("reset");

    public void OnGuestLeaveAnimate() => Calls.Add("dirty");

    public void DoCleanOver(int ItemID) => Calls.Add("clean" + ItemID);
}

internal sealed class BoardStandIn : Component, IOrderBoard, IBigFoodBoard
{
    public List<OrderData> Shown = new();
    public int BigFoodCleared;

    public void ClearBigFood() => BigFoodCleared++;

    public void SetOrder(List<OrderData> orders) => Shown = new List<OrderData>(orders);
}

/// <summary>The room's choose-dish table, reduced to the dishes it offers.</summary>
internal sealed class DishOfferStandIn : EquipmentBase, IDishOffer
{
    public List<FoodID> Offered { get; set; } = new();

    public List<FoodID> FoodIds => Offered;
}

/// <summary>The serving zone reduced to what the table relies on: it holds what it put on the dishes until released.</summary>
internal sealed class HoldingServeZone : Component, ITableServeZone, IPoolHolder
{
    private readonly List<FoodMonoBase> _foods = new();

    public int HeldCount => _foods.Count;

    public PoolObj HeldAt(int index) => _foods[index];

    /// <summary>Onto the dish's food spot (its first child) when it has one, as the roast and tinfoil dishes are served.</summary>
    public void Serve(FoodMonoBase food, GameObject dish)
    {
        var spot = dish.Transform.ChildCount > 0 ? dish.Transform.GetChild(0) : dish.Transform;
        food.Transform.SetParent(spot, false);
        food.Transform.LocalPosition = Vector3.Zero;
        _foods.Add(food);
    }

    public void ReleaseFood()
    {
        for (int i = 0; i < _foods.Count; i++) GameEntry.Pool.Recycle(_foods[i].PoolName, _foods[i].GameObject);
        _foods.Clear();
    }
}
