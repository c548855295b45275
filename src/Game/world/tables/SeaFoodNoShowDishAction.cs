using StreetGrill.Engine.Scene;
using StreetGrill.Game.Core.Order;

namespace StreetGrill.Game.Restaurant.Tables;

/// <summary>Seafood arrives in its own pot: nothing is laid out, each order only gets the spot its pot lands on.</summary>
public sealed class SeaFoodNoShowDishAction : Component, IShowDish
{
    /// <summary>Where served seafood is placed, one per order; taken from the look's dish spots when none were given.</summary>
    public GameObject[] _jumpPoint = Array.Empty<GameObject>();

    private bool _isStateOn = true;
    private bool _bound;

    public bool IsStateOn => _isStateOn;

    public Dictionary<GameObject, GuestOrder> SetObjDishMapAndShow(List<GuestOrder> guestOrders)
    {
        if (!_bound)
        {
            _bound = true;
            if (_jumpPoint.Length == 0) _jumpPoint = DishObjects.DishesOf(Transform);
        }
        _isStateOn = true;
        DishObjects.ReportShort(this, _jumpPoint.Length, guestOrders.Count);
        var map = new Dictionary<GameObject, GuestOrder>(guestOrders.Count);
        for (int i = 0; i < guestOrders.Count && i < _jumpPoint.Length; i++) map[_jumpPoint[i]] = guestOrders[i];
        return map;
    }

    public void CollectionDish() => _isStateOn = false;
}
