using System.Numerics;
using StreetGrill.Game.Core.Data;
using StreetGrill.Game.Restaurant.Unlockable;

namespace StreetGrill.Game.Restaurant.Service;

/// <summary>A rack behind the bar whose source serves one drink once the rack is bought.</summary>
public abstract class DrinkStation : EquipmentBase
{
    /// <summary>The drink the rack's source serves.</summary>
    protected abstract FoodID Drink { get; }

    protected abstract IDrinkSource? Source { get; }

    /// <summary>The source the rack serves from (set in the scene, or its own made at start); null before start.</summary>
    public IDrinkSource? DrinkSource => Source;

    /// <summary>A rack placed without a source gets one of its own, with the parts the source looks for.</summary>
    protected abstract void SetSource(IDrinkSource source);

    private void EnsureSource()
    {
        if (Source != null) return;
        var own = GameObject.GetComponentInChildren<Supply.GetDrinkBase>(includeInactive: true);
        if (own == null)
        {
            string guid = (GetComponent<Layout.PersistentId>()?.Guid ?? GameObject.Name) + "-drink";
            own = Supply.SupplySourceParts.AddSource<Supply.GetDrinkBase>(Transform, "DrinkSource", Vector3.Zero, guid);
        }
        SetSource(own);
    }

    public override void Init()
    {
        base.Init();
        EnsureSource();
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
