using StreetGrill.Engine.Scene;
using StreetGrill.Game.Interaction.Actors;

namespace StreetGrill.Game.AI.Contexts;

/// <summary>The context of a hired worker's tree: its centre and its actor, both on the worker object.</summary>
public class WorkerContext : Tree.Context
{
    public IWorkerCenter? workerCenter;

    public InteractiveManBase? InteractiveManBase;

    public WorkerContext(GameObject worker) : base(worker)
    {
        workerCenter = worker.GetComponent<IWorkerCenter>();
        InteractiveManBase = worker.GetComponent<InteractiveManBase>();
    }
}
