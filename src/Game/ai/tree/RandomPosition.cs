using System.Numerics;

namespace StreetGrill.Game.AI.Tree;

/// <summary>Puts a random ground point of the box from <see cref="min"/> to <see cref="max"/> (x, z) into the walking goal; the height stays.</summary>
public sealed class RandomPosition : ActionNode
{
    public Vector2 min = new(-10f, -10f);

    public Vector2 max = new(10f, 10f);

    protected internal override void ReadFields(NodeFields fields)
    {
        min = fields.Vector2("min", new Vector2(-10f, -10f));
        max = fields.Vector2("max", new Vector2(10f, 10f));
    }

    protected override void OnStart() { }

    protected override void OnStop() { }

    protected override State OnUpdate()
    {
        var random = context.World.Random;
        blackboard.moveToPosition.X = random.Range(min.X, max.X);
        blackboard.moveToPosition.Z = random.Range(min.Y, max.Y);
        return State.Success;
    }
}
