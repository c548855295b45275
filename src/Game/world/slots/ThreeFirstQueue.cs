using System.Diagnostics.CodeAnalysis;
using System.Numerics;
using StreetGrill.Engine.Logging;
using StreetGrill.Engine.Scene;
using StreetGrill.Game.Core.Entry;

namespace StreetGrill.Game.Restaurant.Slots;

/// <summary>
/// A takeaway hatch's queue: up to three front slots (head, left, right) where guests are served side by side,
/// opened one by one as the lifetime takeaway count grows, and a straight line behind the head.
/// </summary>
public sealed class ThreeFirstQueue : TakeawayQueue
{
    /// <summary>x: side spacing of the two extra front slots; z: spacing of the line behind.</summary>
    public Vector3 _interval;

    /// <summary>Number of front slots; the line starts at this index.</summary>
    public int _baseCount = 3;

    /// <summary>Entry k - 1 is the takeaway count to exceed for <see cref="_baseCount"/> - k + 1 open front slots.</summary>
    public List<int> _targetOrderCounts = new() { 10, 3, 0 };

    public override void InitPosList()
    {
        _targetPosList.Clear();
        if (_first == null)
        {
            Log.Error($"Queue <color=red>{GameObject.Name}</color> has no head slot.");
            return;
        }
        _targetPosList.Capacity = Math.Max(3, _baseCount) + Math.Max(0, _count);
        var head = _first.Position;
        // The line faces the hatch the way the head does.
        var facing = _first.Transform.Rotation;
        _targetPosList.Add(_first);
        _targetPosList.Add(CreatTargetPos(head - Vector3.UnitX * _interval.X, facing));
        _targetPosList.Add(CreatTargetPos(head + Vector3.UnitX * _interval.X, facing));
        for (int k = 1; k <= _count; k++)
            _targetPosList.Add(CreatTargetPos(head - Vector3.UnitZ * (_interval.Z * k), facing));
    }

    /// <summary>How many front slots are open: at least 1, at most <see cref="_baseCount"/>.</summary>
    public int GetCanOrderCount()
    {
        int n = GameEntry.Order is { } order ? order.OutOrderCount : 0;
        int open = 1;
        int thresholds = Math.Min(3, _targetOrderCounts.Count);
        for (int k = 1; k <= thresholds; k++)
        {
            if (n > _targetOrderCounts[k - 1])
            {
                open = _baseCount - k + 1;
                break;
            }
        }
        return Math.Clamp(open, 1, Math.Max(1, _baseCount));
    }

    /// <summary>Every open front slot counts as the head.</summary>
    public override bool IsFirstInQueue(GameObject obj)
    {
        int i = TargetPosPicker.IndexOf(_targetPosList, obj);
        return i >= 0 && i < GetCanOrderCount();
    }

    public bool TryGetCanOrderTargetPos([NotNullWhen(true)] out TargetPos? targetPos)
    {
        targetPos = TargetPosPicker.FirstFree(_targetPosList, 0, GetCanOrderCount());
        return targetPos != null;
    }

    /// <summary>An open free front slot, else the first free slot of the line; closed front slots never.</summary>
    public override TargetPos? GetTargetPos() =>
        TryGetCanOrderTargetPos(out var front) ? front : TargetPosPicker.FirstFree(_targetPosList, _baseCount);

    /// <summary>
    /// The first in line moves to a free open front slot (none while all are taken); the others one place up.
    /// None for a guest already in front or not in the queue.
    /// </summary>
    public override TargetPos? GetNextTargetPos(GameObject obj)
    {
        int i = TargetPosPicker.IndexOf(_targetPosList, obj);
        if (i < _baseCount) return null;
        if (i == _baseCount) return TryGetCanOrderTargetPos(out var front) ? front : null;
        return _targetPosList[i - 1];
    }
}
