using StreetGrill.Engine.Logging;
using StreetGrill.Engine.Scene;
using StreetGrill.Game.Core.Order;

namespace StreetGrill.Game.Restaurant.Tables;

/// <summary>
/// The private room's presentation: the shared roast goes on the platter in the middle, and each guest's side dish
/// shows its piece of the roast once it has been served.
/// </summary>
public sealed class ShowDishWithBigFoodAction : Component, IShowDish
{
    private static readonly Action<GameObject> HideDish = DishObjects.Hide;

    /// <summary>The platter that carries the shared roast; the one dish object of the map.</summary>
    public GameObject? objDishCenter;

    /// <summary>The side dishes, one per seat; the first child of each is its piece of the roast.</summary>
    public GameObject[] objDishs = Array.Empty<GameObject>();

    private bool _isStateOn = true;
    private bool _bound;

    public bool IsStateOn => _isStateOn;

    public Dictionary<GameObject, GuestOrder> SetObjDishMapAndShow(List<GuestOrder> guestOrders)
    {
        Bind();
        _isStateOn = true;
        DishObjects.ReportShort(this, objDishs.Length, guestOrders.Count);
        for (int i = 0; i < guestOrders.Count && i < objDishs.Length; i++) DishObjects.PopIn(objDishs[i]);
        var map = new Dictionary<GameObject, GuestOrder>(1);
        if (objDishCenter == null)
        {
            Log.Error("<color=red>" + GameObject.Name + "</color> has no platter for the shared roast; it cannot be served.");
            return map;
        }
        DishObjects.PopIn(objDishCenter);
        if (guestOrders.Count > 0) map[objDishCenter] = guestOrders[0];
        return map;
    }

    /// <summary>Shows or hides every side dish's piece; <paramref name="action"/>, if given, is done to each dish.</summary>
    public void ShowFoodInDish(bool isShow, Action<GameObject>? action)
    {
        Bind();
        for (int i = 0; i < objDishs.Length; i++)
        {
            var dish = objDishs[i];
            if (dish.Transform.ChildCount > 0) dish.Transform.GetChild(0).GameObject.SetActive(isShow);
            action?.Invoke(dish);
        }
    }

    public void CollectionDish()
    {
        Bind();
        if (!_isStateOn) return;
        _isStateOn = false;
        ShowFoodInDish(false, HideDish);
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
