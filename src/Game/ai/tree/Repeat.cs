namespace StreetGrill.Game.AI.Tree;

/// <summary>Starts its child again after a success (and, when asked, after a failure) instead of finishing.</summary>
public sealed class Repeat : DecoratorNode
{
    public bool restartOnSuccess = true;

    public bool restartOnFailure;

    protected internal override void ReadFields(NodeFields fields)
    {
        restartOnSuccess = fields.Bool("restartOnSuccess", true);
        restartOnFailure = fields.Bool("restartOnFailure", false);
    }

    protected override State OnUpdate() => child.Update() switch
    {
        State.Success => restartOnSuccess ? State.Running : State.Success,
        State.Failure => restartOnFailure ? State.Running : State.Failure,
        _ => State.Running,
    };
}
