using StreetGrill.Engine.Tweens;
using StreetGrill.Game.Core.Pool;
using StreetGrill.Game.Core.Presentation;
using StreetGrill.Game.Interaction.Food;

namespace StreetGrill.Game.Restaurant.Takeaway;

// Packing: the food jumps into a fresh box, shrinks away, and the box jumps onto the print's table.
public partial class OrderMachine
{
    /// <summary>One food on its way into a box. The printer holds the food until it is gone.</summary>
    private sealed class PackFlight
    {
        public FoodMonoBase? Food;
        public PackingBox? Box;
        public System.Numerics.Vector3 BoxPos;
        public Action? Done;
        public bool Finished;
    }

    /// <summary>Packs one food; the tween ends when the box has landed (and the print was checked).</summary>
    public Tween GetFoodAndPackJump(FoodMonoBase food) => GetFoodAndPackJump(food, null);

    /// <summary>
    /// Packs one food and runs <paramref name="done"/> once its box has landed. Should the printer be switched
    /// off halfway, the packing finishes at once, so the food is never left held and the order is still counted.
    /// </summary>
    public Tween GetFoodAndPackJump(FoodMonoBase food, Action? done)
    {
        ArgumentNullException.ThrowIfNull(food);
        var table = _currentTargetPackFoodTable ?? FirstTableWithRoom();
        var group = _packingBoxGroup;
        var box = group?.GetPackingBox();
        var flight = new PackFlight { Food = food, Box = box, Done = done };
        _flights.Add(flight);
        food.Transform.SetParent(null, true);
        if (box != null && table != null)
        {
            table.AddBox(box);
            flight.BoxPos = table.GetPackBoxPos();
        }
        var packAt = group != null ? group.PackingPoint.Position : Transform.Position;
        var seq = TweenSystem.Of(World).Sequence();
        seq.Append(food.Transform.JumpToPoint(packAt));
        seq.AppendCallback(static f => f.Box?.PackingAnima(null), flight);
        seq.Append(food.Transform.DoScale(0f, PackShrinkSeconds));
        seq.AppendCallback(static s => s.m.ReleaseFood(s.f), (m: this, f: flight));
        seq.AppendInterval(PackPauseSeconds);
        if (box != null) seq.Append(box.Transform.JumpToPoint(flight.BoxPos));
        seq.AppendCallback(static s => s.m.Finish(s.f), (m: this, f: flight));
        seq.SetOwner(GameObject);
        // Killed before the end (the printer switched off): finish at once.
        seq.OnKill(() => Finish(flight));
        return seq;
    }

    /// <summary>Packs the foods one after the other and runs <paramref name="action"/> when the last box has landed.</summary>
    public void GetAllFoodsAndPackJump(List<FoodMonoBase> foods, Action? action)
    {
        ArgumentNullException.ThrowIfNull(foods);
        if (foods.Count == 0)
        {
            action?.Invoke();
            return;
        }
        var list = new List<FoodMonoBase>(foods);
        int next = 0;
        void PackNext()
        {
            if (next >= list.Count)
            {
                action?.Invoke();
                return;
            }
            GetFoodAndPackJump(list[next++], PackNext);
        }
        PackNext();
    }

    /// <summary>One box of the print is packed: the zone follows the stock; the last box closes the print.</summary>
    public void CheckCurrentOrder()
    {
        _currentCompleteCount++;
        if (_interactiveOrderMachineGetFood != null) _interactiveOrderMachineGetFood.Enabled = HasBox;
        RefreshBoard();
        if (_guestOrders.Count > 0 && _currentCompleteCount >= _guestOrders.Count)
        {
            _printAnima?.CrossFade(EmptyHash, 0f);
            _paper?.SetActive(false);
            var target = _currentTargetPackFoodTable;
            if (target != null && target.PackBoxs.Count > TableRoomBoxes) target.State = PackFoodTableState.PackClear;
            CheckIsAllPackTableClear();
            // Entries added to moneyOrder from outside have no table; pad so each print keeps its own.
            while (_moneyOrderTables.Count < moneyOrder.Count) _moneyOrderTables.Add(null);
            moneyOrder.AddRange(_guestOrders);
            for (int i = 0; i < _guestOrders.Count; i++) _moneyOrderTables.Add(target);
            _guestOrders.Clear();
        }
        if (!IsAllPackTableClear()) StartWaiting();
    }

    private void RefreshBoard()
    {
        if (_uiOrder == null) return;
        var open = new List<Core.Order.OrderData>(_guestOrders.Count);
        for (int i = 0; i < _guestOrders.Count; i++)
            if (_guestOrders[i].orderData is { FoodCount: > 0 } data) open.Add(data);
        _uiOrder.SetOrder(open);
    }

    private void ReleaseFood(PackFlight flight)
    {
        var food = flight.Food;
        if (food == null) return;
        flight.Food = null;
        food.Transform.LocalScale = System.Numerics.Vector3.One;
        if (!food.IsDestroyed && !food.IsInPool) food.RecycleSelf(false);
    }

    private void Finish(PackFlight flight)
    {
        if (flight.Finished) return;
        flight.Finished = true;
        _flights.Remove(flight);
        ReleaseFood(flight);
        var box = flight.Box;
        if (box != null && !box.IsDestroyed && !box.IsInPool) box.Transform.Position = flight.BoxPos;
        // The one who handed it over is done before the check, which may shut the zone on the last box.
        flight.Done?.Invoke();
        CheckCurrentOrder();
    }

    protected override void OnDisable()
    {
        base.OnDisable();
        // Owned tweens end with the printer; what they still carried is finished here.
        while (_flights.Count > 0) Finish(_flights[^1]);
        _waiting = null;
        objCDItem?.SetActive(false);
    }

    int IPoolHolder.HeldCount
    {
        get
        {
            int n = 0;
            for (int i = 0; i < _flights.Count; i++)
                if (_flights[i].Food != null) n++;
            return n;
        }
    }

    PoolObj IPoolHolder.HeldAt(int index)
    {
        int n = 0;
        for (int i = 0; i < _flights.Count; i++)
        {
            var food = _flights[i].Food;
            if (food == null) continue;
            if (n == index) return food;
            n++;
        }
        throw new ArgumentOutOfRangeException(nameof(index), index, "The printer holds fewer foods.");
    }
}
