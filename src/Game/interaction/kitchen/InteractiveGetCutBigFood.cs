/*
 * Hands the cut roast on one carving-table dish to an actor with room for it. Awake finds the
 * table and works out the dish index, the zone update opens or closes the zone to match that dish,
 * and entering takes the roast off the table and passes it to the actor's hand. Taken is the
 * hand-up's callback: it scales the dish back and lets the actor go.
 */
using StreetGrill.Engine.Scene;
using StreetGrill.Engine.Tweens;
using StreetGrill.Game.Interaction.Actors;
using StreetGrill.Game.Interaction.Capabilities;
using StreetGrill.Game.Interaction.Food;
using StreetGrill.Game.Interaction.Inventory;
using StreetGrill.Game.Interaction.Player;
using StreetGrill.Game.Interaction.Zones;
using StreetGrill.Game.Restaurant.Cooking;

namespace StreetGrill.Game.Interaction.Kitchen;

/// <summary>
/// One serving dish of the carving table: open while the dish holds a cut roast, which the first actor with a
/// free roast hand takes. The zone sits on the dish anchor ("Dish0".."DishN") and reads that dish of the table.
/// </summary>
public class InteractiveGetCutBigFood : InteractiveItemBase
{
    public const float DishBackSeconds = 0.25f;

    public bool WaiterIn;
    public Transform? _putPoint;
    protected Transform? _dish;
    protected BigFoodTable? _table;
    protected int _dishIndex = -1;

    /// <summary>
    /// A missing table or an index outside 0 to DishCount - 1 also gives null, so the default index
    /// of -1 reads as an empty dish.
    /// </summary>
    public SpecialFood? SpecialFood => _table != null && _dishIndex >= 0 && _dishIndex < _table.DishCount ? _table.DishFood(_dishIndex) : null;

    protected override void Awake()
    {
        base.Awake();
        _table = GameObject.GetComponentInParent<BigFoodTable>();
        _putPoint ??= Transform;
        _dish = Transform.ChildCount > 0 ? Transform.GetChild(0) : null;
        // The parent's name is tried before the zone's own. The number after the prefix becomes
        // the index, so "Dish2" gives 2; if neither name parses, the index keeps its value.
        string name = Transform.Parent?.GameObject.Name ?? "";
        if (name.StartsWith(BigFoodTable.DishPrefix, StringComparison.Ordinal)
            && int.TryParse(name.AsSpan(BigFoodTable.DishPrefix.Length), out int i)) _dishIndex = i;
        else if (GameObject.Name.StartsWith(BigFoodTable.DishPrefix, StringComparison.Ordinal)
            && int.TryParse(GameObject.Name.AsSpan(BigFoodTable.DishPrefix.Length), out int j)) _dishIndex = j;
    }

    public int DishIndex
    {
        get => _dishIndex;
        set => _dishIndex = value;
    }

    protected override void OnZoneUpdate(float dt)
    {
        bool full = SpecialFood != null;
        if (full != IsZoneOpen)
        {
            if (full) OpenZone();
            else CloseZone();
        }
    }

    public override void DoInteractiveEnter(InteractiveManBase interactiveMan)
    {
        var roast = SpecialFood;
        var taker = interactiveMan.GetInterface<ICanGetSpecialFood>();
        if (roast == null || taker == null || taker.SpecialFoodHandInventory is not { IsCanAdd: true }
            || (interactiveMan is InteractivePlayer p && !p.IsHandInventoryCanAdd(HandInventoryType.BigFood)))
        {
            RefuseStaff(interactiveMan);
            return;
        }
        BeginStaffJob(interactiveMan);
        // A non-null roast proves that the table exists and the index is in range. The dish is
        // emptied before the hand-up, so a refusal below has to dispose of the roast.
        _table!.TakeDishFood(_dishIndex);
        if (!taker.HandUpToGetSpecialFood(roast, () => Taken(interactiveMan)))
        {
            // Checked above, so not expected; the roast must not be left held by nobody.
            Core.Entry.GameEntry.Pool.Recycle(roast.PoolName, roast);
            RefuseStaff(interactiveMan);
            return;
        }
        CloseZone();
    }

    private void Taken(InteractiveManBase actor)
    {
        // Placed ahead of the destroyed check so that the dish is scaled back even when the actor
        // is gone.
        _dish?.DoScale(1f, DishBackSeconds).SetEase(Ease.OutBack);
        if (actor.IsDestroyed) return;
        if (ZoneActors.IsPlayer(actor)) actor.IsInteractiveClear = true;
        else if (HasStaffJob(actor)) EndStaffJob(actor, ZoneJobOutcome.Done);
    }
}
