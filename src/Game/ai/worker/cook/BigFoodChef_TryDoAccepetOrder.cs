using StreetGrill.Game.AI.Staff;
using StreetGrill.Game.AI.Tree;
using StreetGrill.Game.Restaurant.Supply;

namespace StreetGrill.Game.AI.Worker;

/// <summary>
/// Aims at the first usable sauce jar of the first accepted order's roast that has stock (the jar is not reserved).
/// No such jar: the order goes back to its request queue.
/// </summary>
public sealed class BigFoodChef_TryDoAccepetOrder : Worker_Base
{
    private IFindBigFoodJar? _findBigFoodJar;

    public override void Init()
    {
        base.Init();
        _findBigFoodJar = _workerCenter?.GetInterface<IFindBigFoodJar>();
    }

    protected override State OnUpdate()
    {
        var c = _workerCenter;
        if (c == null || _findBigFoodJar == null || c.AcceptGuestOrders.Count == 0) return State.Failure;
        var order = c.AcceptGuestOrders[0];
        var jars = _findBigFoodJar.AllPutBigFoodJars;
        for (int i = 0; i < jars.Count; i++)
        {
            if (jars[i] is not PutBigFoodJar jar || !IsUsable(jar) || !jar.IsNotEmpty || jar._foodID != order.foodID) continue;
            // The jar's give zone is its source's; the jar does not always report it as its current zone.
            if ((ZoneOf(jar) ?? ZoneOf(jar.Source?.InteractiveGiveRawFood)) is not { } zone) continue;
            c.TargetEquipment = jar;
            AimAt(zone);
            return State.Success;
        }
        GiveBackToRequest(order);
        return State.Failure;
    }
}
