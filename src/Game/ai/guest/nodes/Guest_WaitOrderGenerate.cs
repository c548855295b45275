using StreetGrill.Game.Interaction.Guest;

namespace StreetGrill.Game.AI.Guest.Nodes;

/// <summary>Shows the member's idle layer for where it waits (<see cref="stateSet"/>), then waits until it holds an order.</summary>
public sealed class Guest_WaitOrderGenerate : Guest_Base
{
    public GuestLayerState stateSet = GuestLayerState.Default;

    protected internal override void ReadFields(Tree.NodeFields fields) => stateSet = fields.RequiredEnum<GuestLayerState>("stateSet");

    protected override void OnStart() => _guest?.LayerController?.ChangeLayerState(stateSet);

    protected override State OnUpdate()
    {
        if (_guest == null) return State.Failure;
        return _guest.IsHasOrder ? State.Success : State.Running;
    }
}
