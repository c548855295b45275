/*
 * Plays a DeliverySendOff for a pooled car. SetPackFoodTables stores the loads, then GotoSend
 * clears IsStandBy and starts the sequence, whose last step calls Back to set the flag again.
 * Boxes still in the air are exposed through IPoolHolder, which forwards to the send-off.
 */
using System.Numerics;
using StreetGrill.Engine.Animation;
using StreetGrill.Engine.Scene;
using StreetGrill.Game.Core.Pool;
using StreetGrill.Game.Core.Presentation;

namespace StreetGrill.Game.AI.Worker.Delivery;

/// <summary>A pooled delivery car with its driver: the same send-off as the hired one, away for three seconds only.</summary>
public class DeliveryStaff : PoolObj, IPoolHolder
{
    public const float StayAwaySeconds = 3f;

    public Transform? _carBackPoint;
    public Animator? _car;
    public Transform? _point;
    public Animator? _workerMan;
    public List<IDeliveryLoad> _packFoodTables = new();
    public Pose _startPose;

    private readonly DeliverySendOff _sendOff = new();

    public bool IsStandBy { get; set; }

    protected override void Awake()
    {
        base.Awake();
        // Taken once, in Awake: the send-off ends by putting the car back at this pose, so moving
        // the car later does not change where it parks.
        _startPose = new Pose(Transform.Position, Transform.Rotation);
        IsStandBy = true;
    }

    public override void OnCreate(string poolName)
    {
        base.OnCreate(poolName);
        if (_workerMan != null) _workerMan.Transform.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, MathF.PI / 2f);
    }

    public void SetPackFoodTables(IReadOnlyList<IDeliveryLoad> tables)
    {
        ArgumentNullException.ThrowIfNull(tables);
        _packFoodTables.Clear();
        for (int i = 0; i < tables.Count; i++) _packFoodTables.Add(tables[i]);
    }

    public void GotoSend()
    {
        IsStandBy = false;
        // Without a _point the car departs from where it stands; the first leg then covers no
        // distance but still takes its full second.
        var point = _point != null ? _point.Position : Transform.Position;
        _sendOff.Play(Transform, _car, _carBackPoint, point, _startPose, _packFoodTables, StayAwaySeconds, Back);
    }

    private void Back() => IsStandBy = true;

    int IPoolHolder.HeldCount => _sendOff.HeldCount;

    PoolObj IPoolHolder.HeldAt(int index) => _sendOff.HeldAt(index);
}
