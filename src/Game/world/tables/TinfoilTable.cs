using StreetGrill.Game.Core.Data;
using StreetGrill.Game.Restaurant.Unlockable;

namespace StreetGrill.Game.Restaurant.Tables;

/// <summary>
/// The table of a tinfoil private room: one order per guest from the room's bought tinfoil choose-dish tables,
/// and ready again only once every cleaning zone is done.
/// </summary>
public class TinfoilTable : DiningTable
{
    /// <summary>Cleaning zones still to finish.</summary>
    public int NeedCleanPos;

    private readonly List<FoodID> _foods = new();
    private readonly List<EquipmentBase> _found = new();

    public override void GenerateOrderToGuests()
    {
        if (Guests.Count == 0) return;
        var foods = TinfoilFoods(unlockedOnly: true);
        for (int i = 0; i < Guests.Count; i++)
        {
            var order = Draw(foods, Always);
            if (order == null) break;
            Guests[i].SetOrder(order);
        }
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

    protected override void AddMissingParts(List<string> missing)
    {
        RoomEquipments(EquipmentID.锡纸选菜台, _found);
        if (_found.Count == 0) missing.Add("tinfoil choose-dish table");
    }

    protected override void CollectMenu(List<FoodID> into) => into.AddRange(TinfoilFoods(unlockedOnly: false));

    /// <summary>The dishes of the room's tinfoil choose-dish tables, one after the other; none while out of play.</summary>
    private List<FoodID> TinfoilFoods(bool unlockedOnly)
    {
        _foods.Clear();
        if (unlockedOnly && !IsActiveAndEnabled) return _foods;
        RoomEquipments(EquipmentID.锡纸选菜台, _found);
        for (int i = 0; i < _found.Count; i++)
            if ((!unlockedOnly || _found[i].IsUnlock) && _found[i] is IDishOffer offer) _foods.AddRange(offer.FoodIds);
        return _foods;
    }
}
