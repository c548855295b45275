using System.Numerics;
using StreetGrill.Engine.Logging;
using StreetGrill.Engine.Physics;
using StreetGrill.Engine.Scene;

namespace StreetGrill.Game.Restaurant.Slots;

/// <summary>
/// A queue of slots: the head placed in the scene, the others scattered in a box at creation, nearest to the
/// queue first. Guests move up one slot at a time towards the head.
/// </summary>
public class TakeawayQueue : TargetPosControllerBase
{
    public const int MaxDraws = 900;

    /// <summary>Parent of the slots made here; the queue itself when unset.</summary>
    public Transform? _TargetPosParent;

    public int _count = 2;

    /// <summary>The head slot.</summary>
    public TargetPos? _first;

    /// <summary>Where the other slots are scattered.</summary>
    public BoxCollider? _box;

    /// <summary>Least spacing of scattered slots.</summary>
    public float _distance = 0.2f;

    protected override void Awake() => InitPosList();

    public virtual void InitPosList() => GenerateRandomPos(_count, _distance);

    public override bool IsHasEmptyPos() => GetTargetPos() != null;

    public override TargetPos? GetTargetPos() => TargetPosPicker.FirstFree(_targetPosList);

    public virtual bool IsFirstInQueue(GameObject obj) => TargetPosPicker.IndexOf(_targetPosList, obj) == 0;

    /// <summary>The slot one place ahead of <paramref name="obj"/>; none for the head or a guest not in the queue.</summary>
    public virtual TargetPos? GetNextTargetPos(GameObject obj)
    {
        int i = TargetPosPicker.IndexOf(_targetPosList, obj);
        return i > 0 ? _targetPosList[i - 1] : null;
    }

    public TargetPos CreatTargetPos(Vector3 position, Quaternion rotation) =>
        TargetPos.Create(World, _TargetPosParent ?? Transform, position, rotation);

    /// <summary>
    /// Fills the list with the head and up to <paramref name="count"/> - 1 slots drawn in the box, none closer
    /// than <paramref name="distance"/> to another. A box too small gets fewer slots and one log line.
    /// </summary>
    public void GenerateRandomPos(int count, float distance)
    {
        _targetPosList.Clear();
        if (_first == null)
        {
            Log.Error($"Queue <color=red>{GameObject.Name}</color> has no head slot.");
            return;
        }
        var head = _first.Position;
        var positions = new List<Vector3> { head };
        if (_box == null && count > 1)
            Log.Error($"Queue <color=red>{GameObject.Name}</color> has no box to place its slots in.");
        else if (_box != null)
            DrawInBox(_box.Transform.Position, _box.Bounds.Size, count, distance, positions);

        var own = Transform.Position;
        positions.Sort((a, b) => Vector3.DistanceSquared(a, own).CompareTo(Vector3.DistanceSquared(b, own)));

        _targetPosList.Add(_first);
        foreach (var p in positions)
            if (Vector3.DistanceSquared(p, head) >= 1e-10f) _targetPosList.Add(CreatTargetPos(p, Quaternion.Identity));
    }

    // Drawn on the floor at the box's pivot height, across the box's world extent.
    private void DrawInBox(Vector3 c, Vector3 size, int count, float distance, List<Vector3> positions)
    {
        var half = size * 0.5f;
        int draws = 0;
        while (positions.Count < count)
        {
            if (++draws > MaxDraws)
            {
                Log.Warning("Loop To Much LoopTime is " + draws);
                return;
            }
            var candidate = new Vector3(
                c.X + World.Random.Range(-half.X, half.X),
                c.Y,
                c.Z - World.Random.Range(-half.Z, half.Z));
            if (FarFromAll(candidate, positions, distance)) positions.Add(candidate);
        }
    }

    private static bool FarFromAll(Vector3 candidate, List<Vector3> positions, float distance)
    {
        for (int i = 0; i < positions.Count; i++)
            if (Vector3.Distance(positions[i], candidate) < distance) return false;
        return true;
    }
}
