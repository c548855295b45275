using StreetGrill.Engine.Logging;
using StreetGrill.Game.AI.Tree;
using StreetGrill.Game.Core.Entry;
using StreetGrill.Game.Interaction.Capabilities;

namespace StreetGrill.Game.AI.Worker;

/// <summary>
/// Aims at the box zone of the warehouse shelf of the first carried box's kind, to bring left-over boxes back.
/// No shelf of that kind: a warning, Failure.
/// </summary>
public sealed class Porter_ReturnSupply : Porter_Base
{
    private ICanCarry? _canCarry;

    public override void Init()
    {
        base.Init();
        _canCarry = Actor?.GetInterface<ICanCarry>();
    }

    protected override State OnUpdate()
    {
        var p = _porterCenter;
        if (p == null || _canCarry?.SupplyHandInventory is not { IsNotEmpty: true } hand) return State.Failure;
        var kind = hand.Supplys[0].Type;
        var shelf = GameEntry.Data.GetSupplyShelves(kind);
        if (shelf == null || ZoneOf(shelf.InteractiveGiveAndGetSupplyBox) is not { } zone)
        {
            Log.Warning("没有找到<color=red>" + kind + "</color> 的货架 请在搬运工初始化时添加该货架");
            return State.Failure;
        }
        // The shelf of the box in hand, whatever shelf the last claim used.
        p.TargetShelves = shelf;
        AimAt(zone);
        return State.Success;
    }
}
