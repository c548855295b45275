namespace StreetGrill.Game.AI.Tree;

/// <summary>
/// Ticks every child every tick, starting a succeeded one again; succeeds only in a tick in which all succeed, and
/// fails at the first failure (aborting the children still marked running).
/// </summary>
public sealed class ParallelOnSuccece : ParallelBase
{
    protected override State OnUpdate()
    {
        bool anyRunning = false;
        for (int i = 0; i < childrenLeftToExecute.Count; i++)
        {
            var entry = childrenLeftToExecute[i];
            if (entry != State.Running && entry != State.Success) continue;
            var result = children[i].Update();
            if (result == State.Failure)
            {
                AbortRunning(childrenLeftToExecute);
                return State.Failure;
            }
            if (result == State.Running) anyRunning = true;
            childrenLeftToExecute[i] = result;
        }
        return anyRunning ? State.Running : State.Success;
    }
}
