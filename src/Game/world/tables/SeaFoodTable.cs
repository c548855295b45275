using StreetGrill.Game.Core.Data;
using StreetGrill.Game.Core.Entry;
using StreetGrill.Game.Core.Order;
using StreetGrill.Game.Interaction.Food;
using StreetGrill.Game.Interaction.Inventory;

namespace StreetGrill.Game.Restaurant.Tables;

/// <summary>
/// A seafood table: the group shares one platter from the fish pool, pays it into six piles and is ready again
/// once every cleaning zone is done. Seafood orders never lower a dish's stock.
/// </summary>
public class SeaFoodTable : DiningTable, IBigFoodPieceTable
{
    public const int PayParts = 6;

    /// <summary>Cleaning zones still to finish.</summary>
    public int NeedCleanPos;

    /// <summary>
    /// The first piece of <paramref name="foodID"/> in <paramref name="hand"/> that is cooked, wherever it lies in
    /// the hand: a raw piece carried in front must not keep a cooked one behind it from being served.
    /// </summary>
    public static FoodMonoBase? FindCookedSeaFood(FoodHandInventoryBase? hand, FoodID foodID)
    {
        if (hand == null) return null;
        var foods = hand.Foods;
        string name = Core.Datamanager.IdName<FoodID>.Of(foodID);
        for (int i = 0; i < foods.Count; i++)
            if (foods[i] is SeaFood { State: SeaFoodState.Cooked } piece && piece.FoodData?.ID == name) return piece;
        return null;
    }

    /// <summary>One platter for the group: every guest holds the same order.</summary>
    public override void GenerateOrderToGuests()
    {
        var order = Guests.Count > 0 ? Draw(PoolFoods(), null) : null;
        if (order != null)
            for (int i = 0; i < Guests.Count; i++) Guests[i].SetOrder(order);
        ChangeDiningTableState(DiningTableState.WaitFood);
    }

    public override void DoUse(List<GuestOrder> guestOrders)
    {
        ArgumentNullException.ThrowIfNull(guestOrders);
        _orders = new List<GuestOrder>(1);
        if (guestOrders.Count > 0) _orders.Add(guestOrders[0]);
        RegisterAndShow();
    }

    public override void DoLeave()
    {
        base.DoLeave();
        NeedCleanPos = _cleanTables.Length;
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

    /// <summary>The platter has arrived; the plain seafood tables show nothing more for it.</summary>
    public virtual void ShowBigFoodPiece(bool isShow) { }

    /// <summary>Registers the table's own orders, shows their dishes and lists them on the board.</summary>
    protected void RegisterAndShow()
    {
        var book = GameEntry.Order;
        for (int i = 0; i < _orders.Count; i++) book.RegisterGuestOrder(_orders[i]);
        ShowDishes(_orders);
        ShowOnBoard(_orders);
        ChangeDiningTableState(DiningTableState.WaitFood);
    }

    /// <summary>The dishes of the restaurant's first fish pool; null when it has none.</summary>
    protected List<FoodID>? PoolFoods()
    {
        var pools = GameEntry.Data.GetEquipments(EquipmentID.海产鱼池);
        for (int i = 0; i < pools.Count; i++)
            if (pools[i] is IDishOffer offer) return offer.FoodIds;
        return null;
    }

    protected override void AddMissingParts(List<string> missing)
    {
        if (PoolFoods() == null) missing.Add("fish pool");
    }

    protected override void CollectMenu(List<FoodID> into)
    {
        if (PoolFoods() is { } foods) into.AddRange(foods);
    }
}
