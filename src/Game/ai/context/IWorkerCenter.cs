using StreetGrill.Engine.Scene;

namespace StreetGrill.Game.AI.Contexts;

/// <summary>A hired worker's centre as the shared walking node changes it.</summary>
public interface IWorkerCenter
{
    /// <summary>The worker is on a job (walking to or at a zone), not idling at a stand point.</summary>
    bool IsWorking { get; set; }

    /// <summary>The stand point the idle worker holds, or null.</summary>
    Transform? CurrentStandPoint { get; set; }

    /// <summary>The stand points free for the idle workers of the room or kind, first in first out.</summary>
    List<Transform> StandPoints { get; }
}
