using StreetGrill.Game.AI.Staff;
using StreetGrill.Game.AI.Worker;
using StreetGrill.Game.Core.Entry;
using StreetGrill.Game.Restaurant.Supply;

namespace StreetGrill.Game.Tests.Soak;

/// <summary>
/// Finds a supply source that a hired restocker could restock (empty, its restock zone shown, its kind's shelf
/// bought) and that stays empty for longer than a few restock trips take. Guests order only what is in stock, so a
/// source nobody refills starves its dishes without any worker looking stuck.
/// </summary>
internal sealed class RestockWatch
{
    /// <summary>Longest a restockable source may stay empty.</summary>
    public const float LimitSeconds = 300f;

    private readonly Dictionary<ICanSupply, float> _emptySince = new();
    private readonly List<ICanSupply> _sources = new();
    private int _workerCount = -1;

    /// <summary>Looks once a game second at time <paramref name="now"/>; returns a fault for a starved source, else null.</summary>
    public string? Check(IReadOnlyList<WorkerCenter> workers, float now)
    {
        if (workers.Count != _workerCount) Gather(workers);
        for (int i = 0; i < _sources.Count; i++)
        {
            var source = _sources[i];
            if (!Restockable(source))
            {
                _emptySince.Remove(source);
                continue;
            }
            if (!_emptySince.TryGetValue(source, out float since)) _emptySince[source] = since = now;
            if (now - since > LimitSeconds)
                return $"{Name(source)} ({source.SupplyType}) has been empty for {now - since:F0} s; porter on the way: {source.IsPorterIn}";
        }
        return null;
    }

    private void Gather(IReadOnlyList<WorkerCenter> workers)
    {
        _workerCount = workers.Count;
        _sources.Clear();
        for (int i = 0; i < workers.Count; i++)
        {
            if (workers[i] is not IPorterCenter restocker) continue;
            var list = restocker.AllCanSupply;
            for (int j = 0; j < list.Count; j++)
                if (list[j] != null && !_sources.Contains(list[j])) _sources.Add(list[j]);
        }
    }

    private static bool Restockable(ICanSupply source)
    {
        if (!source.IsNeedSupply) return false;
        if (Worker_Base.ZoneOf(source.InteractiveGetSupply) is not { IsActiveAndEnabled: true }) return false;
        var shelf = GameEntry.Data.GetSupplyShelves(source.SupplyType);
        return shelf != null && shelf.IsUnlock;
    }

    private static string Name(ICanSupply source) =>
        source is Engine.Scene.Component c ? c.GameObject.Transform.Parent?.GameObject.Name + "/" + c.GameObject.Name : source.ToString() ?? "?";
}
