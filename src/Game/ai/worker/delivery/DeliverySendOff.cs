using System.Numerics;
using StreetGrill.Engine.Animation;
using StreetGrill.Engine.Scene;
using StreetGrill.Engine.Tweens;
using StreetGrill.Game.Core.Pool;
using StreetGrill.Game.Core.Presentation;

namespace StreetGrill.Game.AI.Worker.Delivery;

/// <summary>
/// The send-off both delivery cars play: the packed boxes jump one by one into the back of the car, then the car
/// drives to its departure point, away along the street, stays away, comes back from the other side and parks.
/// Boxes in the air are held here until they land and go back to their pool.
/// </summary>
public sealed class DeliverySendOff : IPoolHolder
{
    public const float ToPointSeconds = 1f;
    public const float TurnAwayAt = 0.6f;
    public const float TurnSeconds = 0.3f;
    public const float AwayDistance = 50f;
    public const float AwaySeconds = 8f;
    public const float ReturnDistance = 20f;
    public const float BackSeconds = 3f;
    public const float TurnBackAt = 14.1f;
    public const float ParkSeconds = 1f;

    public static readonly int WalkFloatID = Animator.StringToHash("WalkFloat");

    private readonly List<PoolObj> _flying = new();
    private readonly List<IDeliveryLoad> _loads = new();

    public int HeldCount => _flying.Count;

    public PoolObj HeldAt(int index) => _flying[index];

    /// <summary>Seconds of the car's part, from leaving the boxes behind to parking again.</summary>
    public static float CarSeconds(float stayAway) => ToPointSeconds + AwaySeconds + stayAway + BackSeconds + ParkSeconds;

    /// <summary>
    /// Builds and starts the send-off of <paramref name="car"/>. <paramref name="done"/> runs once the car is parked
    /// at <paramref name="startPose"/> again.
    /// </summary>
    public Sequence Play(Transform car, Animator? animator, Transform? backPoint, Vector3 point, Pose startPose,
        IReadOnlyList<IDeliveryLoad> loads, float stayAway, Action done)
    {
        ArgumentNullException.ThrowIfNull(car);
        ArgumentNullException.ThrowIfNull(loads);
        animator?.SetFloat(WalkFloatID, 1f);
        var sequence = Tweens.Sequence().SetOwner(car.GameObject);

        _loads.Clear();
        _loads.AddRange(loads);
        int first = _flying.Count;
        for (int i = 0; i < _loads.Count; i++)
        {
            _loads[i].MarkWaitingForDelivery();
            _loads[i].TakeBoxes(_flying);
        }
        var target = backPoint ?? car;
        for (int i = first; i < _flying.Count; i++)
        {
            var box = _flying[i];
            sequence.Append(box.Transform.JumpToPoint(target.Position).OnComplete(Land, box));
        }
        sequence.AppendCallback(FreeLoads);

        float carStart = sequence.Duration;
        var away = point + new Vector3(-AwayDistance, 0f, 0f);
        sequence.Append(car.DoMove(point, ToPointSeconds));
        sequence.Insert(carStart + TurnAwayAt, car.DoRotateQuaternion(Facing(-Vector3.UnitX), TurnSeconds));
        sequence.Append(car.DoMove(away, AwaySeconds));
        sequence.AppendInterval(stayAway);
        sequence.AppendCallback(() => car.Position = point + new Vector3(ReturnDistance, 0f, 0f));
        sequence.Append(car.DoMove(point, BackSeconds));
        sequence.Insert(carStart + TurnBackAt, car.DoRotateQuaternion(Facing(Vector3.UnitZ), TurnSeconds));
        sequence.Append(car.DoMove(startPose.Position, ParkSeconds));
        sequence.AppendCallback(() =>
        {
            car.SetPose(startPose);
            done();
        });
        return sequence;
    }

    private static Quaternion Facing(Vector3 forward) => MathUtil.LookRotation(forward, Vector3.UnitY);

    private void Land(PoolObj box)
    {
        _flying.Remove(box);
        if (!box.IsDestroyed && !box.IsInPool) box.RecycleSelf(false);
    }

    private void FreeLoads()
    {
        for (int i = 0; i < _loads.Count; i++) _loads[i].MarkEmpty();
        _loads.Clear();
    }
}
