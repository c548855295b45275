namespace StreetGrill.Game.AI.Tree;

/// <summary>Ticks its children side by side; the first to finish, either way, ends the node with its result.</summary>
public sealed class ParallelOneSuccess : ParallelBase
{
    protected override State OnUpdate()
    {
        bool stillRunning = false;
        for (int i = 0; i < childrenLeftToExecute.Count; i++)
        {
            if (childrenLeftToExecute[i] != State.Running) continue;
            var result = children[i].Update();
            if (result != State.Running)
            {
                AbortRunning(childrenLeftToExecute);
                return result;
            }
            stillRunning = true;
        }
        return stillRunning ? State.Running : State.Success;
    }
}
