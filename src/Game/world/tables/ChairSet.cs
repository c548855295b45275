using System.Numerics;
using StreetGrill.Engine.Scene;

namespace StreetGrill.Game.Restaurant.Tables;

/// <summary>The seats of a table: one transform per chair, with the sit and stand points in the chair's own space.</summary>
public sealed class ChairSet : Component
{
    public Transform[] _chairs = Array.Empty<Transform>();
    public Vector3 _sitOffset;
    public Vector3 _standOffset;

    public int Count => _chairs.Length;

    /// <summary>
    /// Takes the look's "Chair0".."ChairN" anchors under <paramref name="root"/> as the chairs, with the sit and
    /// stand offsets of the first one's "Sit" and "Stand" points. A set given its chairs keeps them.
    /// </summary>
    public void CollectChairs(Transform root)
    {
        if (_chairs.Length > 0) return;
        var found = new List<Transform>();
        for (int i = 0; root.FindDeep("Chair" + i) is { } chair; i++) found.Add(chair);
        if (found.Count == 0) return;
        _chairs = found.ToArray();
        if (found[0].Find("Sit") is { } sit) _sitOffset = sit.LocalPosition;
        if (found[0].Find("Stand") is { } stand) _standOffset = stand.LocalPosition;
    }

    public List<DiningTablePose> GetDiningPose()
    {
        var poses = new List<DiningTablePose>(_chairs.Length);
        for (int i = 0; i < _chairs.Length; i++)
        {
            var chair = _chairs[i];
            poses.Add(new DiningTablePose(chair.TransformPoint(_standOffset), chair.TransformPoint(_sitOffset), chair.Forward));
        }
        return poses;
    }
}
