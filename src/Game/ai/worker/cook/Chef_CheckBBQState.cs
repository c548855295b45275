using StreetGrill.Game.AI.Tree;
using StreetGrill.Game.Restaurant.Cooking;

namespace StreetGrill.Game.AI.Worker;

/// <summary>Succeeds while the reserved grill is in the <see cref="target"/> state; otherwise lets it go.</summary>
public sealed class Chef_CheckBBQState : Worker_Base
{
    public BBQRackState target;

    protected internal override void ReadFields(NodeFields fields) => target = fields.RequiredEnum<BBQRackState>("target");

    protected override State OnUpdate()
    {
        if (_workerCenter?.TargetEquipment is RackBase { IsDestroyed: false } rack && rack.BBQState == target) return State.Success;
        Release();
        return State.Failure;
    }
}
