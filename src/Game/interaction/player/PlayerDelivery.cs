using System.Numerics;
using StreetGrill.Engine.Audio;
using StreetGrill.Engine.Logging;
using StreetGrill.Engine.Scene;
using StreetGrill.Engine.Tweens;
using StreetGrill.Game.Core.Entry;
using StreetGrill.Game.Core.Launch;
using StreetGrill.Game.Interaction.Actors;
using StreetGrill.Game.Interaction.Capabilities;
using StreetGrill.Game.Interaction.Food;
using StreetGrill.Game.Interaction.Inventory;

namespace StreetGrill.Game.Interaction.Player;

/// <summary>
/// The big-world delivery rider: rides a motorbike with a stack of closed takeaway boxes, can get off and walk with
/// the boxes in its arms, and hands one box at a time to the trip's drop points. Its task list is the
/// <see cref="TakeawayTaskController"/> on the same object.
/// </summary>
public sealed class PlayerDelivery : InteractiveManBase, ICanGetPackingBox
{
    public const string RideLayer = "RideLayer";
    public const string MotorSound = "摩托车";
    public const int TripBoxes = 10;
    public const float ChangeSeconds = 0.3f;
    public const float BoxSeconds = 0.1f;
    public const float BoxStagger = 0.05f;

    public Transform? _moto;
    public Transform? _boxStartPoint;
    public GameObject? _footVFX;
    private TakeawayTaskController? _taskController;
    private int _rideLayerID = -1;
#pragma warning disable IDE1006
    /// <summary>The running walk/ride change; inactive when idle.</summary>
    public Sequence changeTwwen;
#pragma warning restore IDE1006
    private bool _isWalking;
    private AudioHandle _audioPlayer;
    private static PlayerDelivery? _instance;
    private LineBoxHandInventory? _lineBoxHandInventory;
    private PlayerController? _controller;

    /// <summary>The single rider of the current scene (inactive included), found on first use and kept.</summary>
    public static PlayerDelivery? Instance
    {
        get
        {
            if (_instance != null && !_instance.IsDestroyed && _instance.World == World.Current) return _instance;
            _instance = World.Current?.FindObjectOfType<PlayerDelivery>(includeInactive: true);
            return _instance;
        }
    }

    public override bool IsHandNotEmpty => false;

    public override int GetMax => 0;

    public bool IsWalking => _isWalking;

    public int RideLayerID => _rideLayerID;

    public PlayerController? Controller => _controller;

    public LineBoxHandInventory? PackingBoxHandInventory => _lineBoxHandInventory;

    public TakeawayTaskController? TakeawayTaskController => _taskController;

    public int TakeawayTaskCount => _taskController?.TakeawayTaskCount ?? 0;

    /// <summary>The motorbike sound now held (none off the big world).</summary>
    public AudioHandle MotorSoundHandle => _audioPlayer;

    public Vector3 JumpStartPoint => (_boxStartPoint ?? Transform).Position;

    protected override void Awake()
    {
        base.Awake();
        _rideLayerID = _animator?.GetLayerIndex(RideLayer) ?? -1;
        _taskController = GetComponent<TakeawayTaskController>();
        _lineBoxHandInventory = GetComponent<LineBoxHandInventory>();
        _controller = GetComponent<PlayerController>();
        RefreshStaffData();
    }

    protected override void OnDestroy()
    {
        base.OnDestroy();
        _audioPlayer.Stop();
        if (_instance == this) _instance = null;
    }

    public override void SetHandInventoryMaxCount(int maxCount) { }

    /// <summary>The rider keeps its template's base speed; only the player's move buff applies.</summary>
    public override void RefreshStaffData()
    {
        _controller?.SetRuntimeSpeed(PlayerSpeedFromData.MoveBuff());
    }

    /// <summary>
    /// A trip starts riding, with ten closed boxes hidden on the bike and the motor running. A change still running
    /// from the last trip is dropped and the bike shown again, so that no trip starts off the bike. The speed is read
    /// again: buff changes made while the rider waited inactive never reached it.
    /// </summary>
    public void StartOnBigWorld()
    {
        changeTwwen.Kill();
        _isWalking = false;
        _controller?.SetHasBike(true);
        RefreshStaffData();
        if (_moto != null) _moto.LocalScale = Vector3.One;
        _footVFX?.SetActive(false);
        if (_animator != null && _rideLayerID >= 0) _animator.SetLayerWeight(_rideLayerID, 1f);
        InitPackingBox(TripBoxes);
        _audioPlayer.Stop();
        var audio = GameEntry.Audio;
        _audioPlayer = audio != null && !audio.IsDestroyed ? audio.PlaySound(MotorSound, loop: true) : default;
    }

    public void EndOnBigWorld()
    {
        WalkOrRiding(false, 0);
        _audioPlayer.Stop();
        _audioPlayer = default;
    }

    /// <summary>
    /// Fills the stack with <paramref name="count"/> closed boxes from their pool, hidden until shown. Boxes still
    /// on the stack from an earlier trip go back to their pool first: forgetting them would keep them out of the pool
    /// for good.
    /// </summary>
    public void InitPackingBox(int count)
    {
        var inventory = _lineBoxHandInventory;
        if (inventory == null) return;
        var boxes = inventory.Boxes;
        for (int i = 0; i < boxes.Count; i++) boxes[i].RecycleSelf(false);
        inventory.RemoveAll();
        var pool = GameEntry.Pool;
        if (pool == null || pool.IsDestroyed) return;
        for (int i = 0; i < count; i++)
        {
            var box = pool.CreateObj<PackingBox>(PackingBox.PoolNameConst);
            if (box == null)
            {
                Log.Error("No pooled takeaway box <color=red>" + PackingBox.PoolNameConst + "</color>; the rider sets off with fewer.");
                break;
            }
            box.CloseBox();
            inventory.AddPackingBox(box);
        }
        inventory.LayoutGroup();
        for (int i = 0; i < boxes.Count; i++) boxes[i].Transform.LocalScale = Vector3.Zero;
    }

    /// <summary>
    /// Gets off the bike to walk (true) or back on to ride (false), showing the first <paramref name="showCount"/>
    /// boxes in the arms while walking and hiding them again when riding. The walking speed applies at once.
    /// </summary>
    public void WalkOrRiding(bool isWalk, int showCount)
    {
        if (isWalk == _isWalking) return;
        _isWalking = isWalk;
        changeTwwen.Kill();
        _controller?.SetHasBike(!isWalk);
        _footVFX?.SetActive(isWalk);
        HandUpOrDown(isWalk && showCount > 0, null);

        var tweens = TweenSystem.Of(World);
        var sequence = tweens.Sequence().SetTarget(Transform);
        if (_moto != null)
        {
            var audio = _audioPlayer;
            sequence.Join(_moto.DoScale(isWalk ? 0f : 1f, ChangeSeconds).OnComplete(() =>
            {
                if (isWalk) audio.Pause();
                else audio.Resume();
            }));
        }
        if (_animator != null && _rideLayerID >= 0)
        {
            var animator = _animator;
            int layer = _rideLayerID;
            sequence.Join(tweens.Float(animator.GetLayerWeight(layer), isWalk ? 0f : 1f, ChangeSeconds, w => animator.SetLayerWeight(layer, w)));
        }
        if (showCount > 0) BoxAnimation(sequence, isWalk, showCount);
        changeTwwen = sequence;
    }

    public void HandUpOrDown(bool isHandUp, Action? onComplete) =>
        InteractiveManHelpTool.HandDownAnimate(_animator, _handCarryLayerID, !isHandUp, onComplete);

    /// <summary>Takes the first boxes off the stack (at most as many as are carried); the rest close up.</summary>
    public List<PackingBox> GetActivePackingBox(int count)
    {
        var taken = new List<PackingBox>();
        var inventory = _lineBoxHandInventory;
        if (inventory == null) return taken;
        var boxes = inventory.Boxes;
        int n = Math.Clamp(count, 0, boxes.Count);
        for (int i = 0; i < n; i++) taken.Add(boxes[i]);
        boxes.RemoveRange(0, n);
        inventory.LayoutGroup();
        return taken;
    }

    // Walking: the first boxes grow one after another. Riding: they shrink together; never more than are carried,
    // since a count past the stack would reach for boxes that are not there.
    private void BoxAnimation(Sequence sequence, bool isWalk, int showCount)
    {
        var boxes = _lineBoxHandInventory?.Boxes;
        int count = boxes?.Count ?? 0;
        if (isWalk && count < showCount) Log.Warning(string.Format("showCount is {0}  // Count is {1}", showCount, count));
        int shown = Math.Min(showCount, count);
        if (boxes == null) return;
        if (isWalk)
        {
            for (int i = 0; i < shown; i++)
                sequence.Insert(BoxStagger * i, boxes[i].Transform.DoScale(1f, BoxSeconds).SetEase(Ease.InOutSine));
        }
        else
        {
            for (int i = shown - 1; i >= 0; i--)
                sequence.Insert(0f, boxes[i].Transform.DoScale(0f, BoxSeconds).SetEase(Ease.InBack));
        }
    }
}
