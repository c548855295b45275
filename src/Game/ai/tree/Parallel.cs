namespace StreetGrill.Game.AI.Tree;

/// <summary>
/// Ticks every unfinished child each tick; succeeds when all have succeeded. The first failure aborts the children
/// still marked running, the failing one and those after it included, and fails at once.
/// </summary>
public sealed class Parallel : ParallelBase
{
    protected override State OnUpdate()
    {
        bool stillRunning = false;
        for (int i = 0; i < childrenLeftToExecute.Count; i++)
        {
            if (childrenLeftToExecute[i] != State.Running) continue;
            var result = children[i].Update();
            if (result == State.Failure)
            {
                AbortRunning(childrenLeftToExecute);
                return State.Failure;
            }
            if (result == State.Running) stillRunning = true;
            childrenLeftToExecute[i] = result;
        }
        return stillRunning ? State.Running : State.Success;
    }
}
