using StreetGrill.Game.AI.Tree;

namespace StreetGrill.Game.AI.Nodes;

/// <summary>
/// Waits a time drawn from <see cref="min"/> to <see cref="max"/> seconds with the world's seeded random source. It
/// adds the frame time while short of the target and succeeds on the first tick that finds the target reached, so it
/// lasts one tick longer than the drawn time, and a zero target succeeds at once.
/// </summary>
public sealed class WaitRandomTime : ActionNode
{
    public float min;

    public float max;

    public float _currentTime;

    public float _targetTime;

    protected internal override void ReadFields(NodeFields fields)
    {
        min = fields.Float("min", 0f);
        max = fields.Float("max", 0f);
    }

    protected override void OnStart()
    {
        _currentTime = 0f;
        _targetTime = context.World.Random.Range(min, max);
    }

    protected override State OnUpdate()
    {
        if (_currentTime < _targetTime)
        {
            _currentTime += context.World.Time.DeltaTime;
            return State.Running;
        }
        return State.Success;
    }

    protected override void OnStop() { }
}
