using StreetGrill.Engine.Logging;
using StreetGrill.Game.Core.Entry;
using StreetGrill.Game.Core.Order;
using StreetGrill.Game.Core.Pool;
using StreetGrill.Game.Interaction.Inventory;

namespace StreetGrill.Game.Restaurant.Tables;

/// <summary>The kebab dining table: the served skewers lie per seat, and the dishes go as soon as the guests leave.</summary>
public class KebabsTable : DiningTable
{
    protected KebabsLayout? _kebabsLayout;

    public KebabsLayout? KebabsLayout => _kebabsLayout;

    public override void InitNeedComponent()
    {
        base.InitNeedComponent();
        _kebabsLayout = FirstInChildren<KebabsLayout>();
        if (_kebabsLayout == null) Log.Error("<color=red>" + GameObject.Name + "</color> has no kebab layout.");
        _kebabsLayout?.Init(_chairSet?.Count ?? 0);
    }

    public override void DoReady()
    {
        ClearLayout();
        _kebabsLayout?.ShowUseObj(false);
        base.DoReady();
    }

    public override void DoUse(List<GuestOrder> guestOrders)
    {
        base.DoUse(guestOrders);
        _kebabsLayout?.ShowUseObj(true);
    }

    public override void DoLeave()
    {
        base.DoLeave();
        ClearLayout();
        _showDishAction?.CollectionDish();
    }

    /// <summary>
    /// Gives the laid-out skewers back and frees every spot. A layout left holding the last group's skewers would
    /// refuse the next group's food (each spot and guest counts as taken).
    /// </summary>
    private void ClearLayout()
    {
        if (_kebabsLayout == null) return;
        IPoolHolder held = _kebabsLayout;
        for (int i = held.HeldCount - 1; i >= 0; i--)
        {
            var food = held.HeldAt(i);
            if (!food.IsInPool && !food.IsDestroyed) GameEntry.Pool.Recycle(food.PoolName, food.GameObject);
        }
        _kebabsLayout.ClearAllFood();
    }
}
