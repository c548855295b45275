using StreetGrill.Game.Core.Data;
using StreetGrill.Game.Core.Entry;
using StreetGrill.Game.Core.Order;
using StreetGrill.Game.Restaurant.Supply;

namespace StreetGrill.Game.Restaurant.Tables;

/// <summary>
/// The private-room table: the whole group shares one roast from the sauce jars, pays it into four piles and
/// leaves three cleaning jobs, all of which must be done before the next group.
/// </summary>
public class RoomTable : DiningTable, IBigFoodPieceTable
{
    public const int PayParts = 4;

    /// <summary>Cleaning zones still to finish.</summary>
    public int NeedCleanPos;

    private readonly List<FoodID> _foods = new();

    /// <summary>One roast for the group: every guest holds the same order, and serving it serves them all.</summary>
    public override void GenerateOrderToGuests()
    {
        if (Guests.Count == 0) return;
        var order = Draw(JarFoods(), Always);
        if (order == null) return;
        for (int i = 0; i < Guests.Count; i++) Guests[i].SetOrder(order);
    }

    public override void DoUse(List<GuestOrder> guestOrders)
    {
        ArgumentNullException.ThrowIfNull(guestOrders);
        _orders = new List<GuestOrder>(1);
        if (guestOrders.Count > 0)
        {
            _orders.Add(guestOrders[0]);
            GameEntry.Order.RegisterGuestOrder(guestOrders[0]);
        }
        // One side dish per guest around the shared platter.
        ShowDishes(guestOrders);
        ShowOnBoard(_orders);
        ChangeDiningTableState(DiningTableState.WaitFood);
    }

    public override void DoLeave()
    {
        _showDishAction?.CollectionDish();
        NeedCleanPos = _cleanTables.Length;
        base.DoLeave();
    }

    public override void DoCleanOver(int ItemID)
    {
        NeedCleanPos--;
        _tableAnimaAction?.DoCleanOver(ItemID);
        if (NeedCleanPos > 0) return;
        IsGuestIn = false;
        DoReady();
    }

    public override void DoReady()
    {
        NeedCleanPos = 0;
        base.DoReady();
    }

    public override void SpawnMoney() => PayServedOrders(PayParts);

    /// <summary>The roast is on the platter: the side dishes show their pieces (or lose them).</summary>
    public void ShowBigFoodPiece(bool isShow) => (_showDishAction as ShowDishWithBigFoodAction)?.ShowFoodInDish(isShow, null);

    protected override void AddMissingParts(List<string> missing)
    {
        if (_showDishAction != null && _showDishAction is not ShowDishWithBigFoodAction) missing.Add(nameof(ShowDishWithBigFoodAction));
    }

    protected override void CollectMenu(List<FoodID> into)
    {
        var jars = GameEntry.Data.GetEquipments(EquipmentID.酱缸);
        for (int i = 0; i < jars.Count; i++)
            if (jars[i] is PutBigFoodJar jar && jar._foodID != FoodID.None) into.Add(jar._foodID);
    }

    /// <summary>The roast of every bought sauce jar in the restaurant; none while this table is out of play.</summary>
    private List<FoodID> JarFoods()
    {
        _foods.Clear();
        if (!IsActiveAndEnabled) return _foods;
        var jars = GameEntry.Data.GetEquipments(EquipmentID.酱缸);
        for (int i = 0; i < jars.Count; i++)
            if (jars[i] is PutBigFoodJar { IsUnlock: true } jar && jar._foodID != FoodID.None) _foods.Add(jar._foodID);
        return _foods;
    }
}
