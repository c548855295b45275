using System.Numerics;
using StreetGrill.Engine.Animation;
using StreetGrill.Engine.Logging;
using StreetGrill.Engine.Scene;
using StreetGrill.Game.AI.Staff;
using StreetGrill.Game.Core.Data;
using StreetGrill.Game.Core.Pool;
using StreetGrill.Game.Core.Presentation;
using StreetGrill.Game.Restaurant.Unlockable;

namespace StreetGrill.Game.AI.Worker.Delivery;

/// <summary>
/// The takeaway delivery worker: its car parks on its room's first stand point, beside the takeaway printer, and on
/// a send-off takes the packed boxes, drives away for five minutes and parks again. It runs no tree.
/// </summary>
public class DeliveryCenter : WorkerCenter, IPoolHolder
{
    /// <summary>How long the car stays away on a send-off.</summary>
    public const float StayAwaySeconds = 300f;

    public Transform? _carBackPoint;
    public Animator? _car;
    public Vector3 _point;
    public List<IDeliveryLoad> _packFoodTables = new();
    public Pose _startPose;

    private readonly DeliverySendOff _sendOff = new();
    private Action? _onBack;

    public bool IsStandBy { get; set; }

    /// <summary>The takeaway printer this car serves; null when its room has none.</summary>
    public EquipmentBase? Printer { get; private set; }

    public override void InitData()
    {
        if (_car == null || _carBackPoint == null)
        {
            var (animator, back) = DeliveryCar.Build(GameObject);
            _car ??= animator;
            _carBackPoint ??= back;
        }
        base.InitData();
        _startPose = new Pose(Transform.Position, Transform.Rotation);
        IsStandBy = true;
        var points = TargetRoom?.StandPoints;
        // Without a second point the car leaves from where it parks.
        _point = points is { Count: > 1 } && points[1] != null ? points[1].Position : Transform.Position;
        Printer = FindPrinter();
        if (Printer == null)
            Log.Error("<color=red>" + EquipmentID.打印机 + "</color> is missing in " + _targetRoom + "; the delivery car has no printer to serve.");
    }

    /// <summary>Under the room, on its first stand point.</summary>
    public override void SetInitPos()
    {
        if (TargetRoom == null) return;
        Transform.SetParent(TargetRoom.Transform, false);
        var points = TargetRoom.StandPoints;
        if (points.Count > 0 && points[0] != null) Transform.Position = points[0].Position;
    }

    public void SetPackFoodTables(IReadOnlyList<IDeliveryLoad> tables)
    {
        ArgumentNullException.ThrowIfNull(tables);
        _packFoodTables.Clear();
        for (int i = 0; i < tables.Count; i++) _packFoodTables.Add(tables[i]);
    }

    /// <summary>Starts the send-off; <paramref name="onBack"/>, if any, runs once the car is parked again.</summary>
    public void GotoSend(Action? onBack)
    {
        IsStandBy = false;
        _onBack = onBack;
        _sendOff.Play(Transform, _car, _carBackPoint, _point, _startPose, _packFoodTables, StayAwaySeconds, Back);
    }

    private void Back()
    {
        IsStandBy = true;
        var done = _onBack;
        _onBack = null;
        done?.Invoke();
    }

    private EquipmentBase? FindPrinter()
    {
        if (TargetRoom == null) return null;
        var printers = TargetRoom.GetEquipments<EquipmentBase>(EquipmentID.打印机);
        for (int i = 0; i < printers.Count; i++)
            if (printers[i] != null) return printers[i];
        return null;
    }

    int IPoolHolder.HeldCount => _sendOff.HeldCount;

    PoolObj IPoolHolder.HeldAt(int index) => _sendOff.HeldAt(index);
}
