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
