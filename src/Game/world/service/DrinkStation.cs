using StreetGrill.Game.Core.Data;
using StreetGrill.Game.Restaurant.Unlockable;

namespace StreetGrill.Game.Restaurant.Service;

/// <summary>A rack behind the bar whose source serves one drink once the rack is bought.</summary>
public abstract class DrinkStation : EquipmentBase
{
    /// <summary>The drink the rack's source serves.</summary>
    protected abstract FoodID Drink { get; }

    protected abstract IDrinkSource? Source { get; }

    public override void Init()
    {
        base.Init();
        if (IsUnlock) GiveSourceItsDrink();
    }

    // A rack bought during play must serve at once: the bartender looks for the drink right after the purchase.
    public override void DoUnlock()
    {
        base.DoUnlock();
        GiveSourceItsDrink();
    }

    private void GiveSourceItsDrink()
    {
        var source = Source;
        if (source == null) return;
        source.InitFoodData(Drink);
        source.InitData();
    }
}
