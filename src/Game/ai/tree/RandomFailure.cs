namespace StreetGrill.Game.AI.Tree;

/// <summary>Fails with the chance <see cref="chanceOfFailure"/> (0 never, 1 always), else succeeds.</summary>
public sealed class RandomFailure : ActionNode
{
    public float chanceOfFailure = 0.5f;

    protected internal override void ReadFields(NodeFields fields) => chanceOfFailure = fields.Float("chanceOfFailure", 0.5f);

    protected override void OnStart() { }

    protected override void OnStop() { }

    // The seeded source draws from [0, 1), so a chance of 1 always fails and 0 never does.
    protected override State OnUpdate() => context.World.Random.Value < chanceOfFailure ? State.Failure : State.Success;
}
