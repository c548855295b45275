using StreetGrill.Engine.Scene;
using StreetGrill.Game.Core.Order;

namespace StreetGrill.Game.Restaurant.Tables;

/// <summary>One dish per order in front of its guest, and the centre piece, popped in when the order is taken.</summary>
public sealed class ShowDishAction : Component, IShowDish
{
    /// <summary>Optional: the piece in the middle of the table.</summary>
    public GameObject? objDishCenter;

    /// <summary>One dish per seat; taken from the look's "objDishs" when none were given.</summary>
    public GameObject[] objDishs = Array.Empty<GameObject>();

    private bool _isStateOn = true;
    private bool _bound;

    public bool IsStateOn => _isStateOn;

    public Dictionary<GameObject, GuestOrder> SetObjDishMapAndShow(List<GuestOrder> guestOrders)
    {
        Bind();
        _isStateOn = true;
        var map = new Dictionary<GameObject, GuestOrder>(guestOrders.Count);
        DishObjects.ReportShort(this, objDishs.Length, guestOrders.Count);
        for (int i = 0; i < guestOrders.Count && i < objDishs.Length; i++)
        {
            DishObjects.PopIn(objDishs[i]);
            map[objDishs[i]] = guestOrders[i];
        }
        if (objDishCenter != null) DishObjects.PopIn(objDishCenter);
        return map;
    }

    public void CollectionDish()
    {
        Bind();
        if (!_isStateOn) return;
        _isStateOn = false;
        for (int i = 0; i < objDishs.Length; i++) DishObjects.Hide(objDishs[i]);
        if (objDishCenter != null) DishObjects.Hide(objDishCenter);
    }

    private void Bind()
    {
        if (_bound) return;
        _bound = true;
        if (objDishs.Length == 0) objDishs = DishObjects.DishesOf(Transform);
        objDishCenter ??= DishObjects.CenterOf(Transform);
    }
}
