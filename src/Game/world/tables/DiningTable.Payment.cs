using StreetGrill.Engine.Logging;
using StreetGrill.Game.Core.Entry;

namespace StreetGrill.Game.Restaurant.Tables;

// How a leaving group pays: each served order's sale price, split into the table's number of piles.
public partial class DiningTable
{
    /// <summary>
    /// Part <paramref name="index"/> of a price split into <paramref name="parts"/>: the whole-number share, and
    /// the last part also carries what the division leaves over, so the parts always add up to the price.
    /// </summary>
    public static int SplitPart(int price, int parts, int index)
    {
        if (parts < 1) throw new ArgumentOutOfRangeException(nameof(parts), parts, "A price is paid in one part at least.");
        if ((uint)index >= (uint)parts) throw new ArgumentOutOfRangeException(nameof(index), index, "No such part.");
        int share = price / parts;
        return index == parts - 1 ? price - share * (parts - 1) : share;
    }

    /// <summary>
    /// Pays every served order in <paramref name="parts"/> calls of the money spawner (a part of nothing is not
    /// paid) and withdraws the open ones from the order book; then the table holds no order.
    /// </summary>
    protected void PayServedOrders(int parts)
    {
        var book = GameEntry.Order;
        for (int i = 0; i < _orders.Count; i++)
        {
            var order = _orders[i];
            if (!IsServed(order))
            {
                book.CompleteOrder(order);
                continue;
            }
            var food = GameEntry.Data.GetFoodData(order.foodID);
            if (food == null)
            {
                Log.Error("<color=red>" + order.foodID + "</color> served at " + GameObject.Name + " has no food record; it pays nothing.");
                continue;
            }
            if (_moneySpawner == null)
            {
                Log.Error("<color=red>" + GameObject.Name + "</color> has no money spawner; the payment of " + order.foodID + " is lost.");
                continue;
            }
            int price = food.FinalSell;
            for (int p = 0; p < parts; p++)
            {
                int part = SplitPart(price, parts, p);
                if (part > 0) _moneySpawner.SpawnMoney(part, Transform.Position, false);
            }
        }
        _orders.Clear();
    }
}
