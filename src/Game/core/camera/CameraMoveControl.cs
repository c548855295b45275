using System.Numerics;
using StreetGrill.Engine.Scene;
using StreetGrill.Engine.Tweens;
using StreetGrill.Game.Core.Entry;
using StreetGrill.Game.Core.Events;
using StreetGrill.Game.Core.Launch;
using EngineCamera = StreetGrill.Engine.Rendering.Camera;

namespace StreetGrill.Game.Core.Camera;

/// <summary>
/// The camera rig. After each frame, once <see cref="IsReady"/>, it keeps a fixed offset from the character being
/// played; camera zones ease it into another angle, offset and field of view; focus requests (<c>MoveCamera</c>) fly
/// it to one target at a time, strictly in the order sent, and back. Reached only through the event bus and its
/// three static switches.
/// </summary>
public sealed partial class CameraMoveControl : SceneBehaviour_Ex, ILateUpdatable
{
    private const float ZeroSquared = 9.9999994e-11f;

    /// <summary>Horizontal offset of the rig from a focus target (x and z are used).</summary>
    public Vector3 Offset = new(0f, 0f, -34.25f);

    public float EquipmentFocusTime = 1f;
    public float RoomFocusTime = 1f;
    public float TaskFocusTime = 1f;
    public float IslandFocusTime = 1f;
    public float FoodFocusTime = 1f;
    public float EventTipsFocusTime = 1f;
    public float ZoneFocusTime = 1f;
    public float StaffFocusTime = 1f;
    public float IslandZoneFocusTime = 1f;

    private static bool _isCameraUpdate = true;
    private static bool _isCameraFocus;

    private Vector3 _curPos;
    private GameObject? _followObj;
    private GameObject? _staffObj;
    private Vector3 _followOffset;
    private Vector3 _followOffsetNoChange;
    private Sequence anim;
    private float fieldOfView = 45f;
    private Vector3 _followPlayerOffsetMain = CameraRig.DefaultPlayerOffset;
    private Vector3 _followPlayerOffsetBigWorld = CameraRig.DefaultPlayerOffset;
    private bool _isInRoom;
    private CameraChangeData _InRoomData = new();

    public Vector3 LastPos;
    public Vector3 LastRotate;

    /// <summary>The rig follows its target; false while a focus sequence or a tutorial camera move runs.</summary>
    public static bool IsCameraUpdate
    {
        get => _isCameraUpdate;
        set => _isCameraUpdate = value;
    }

    /// <summary>A focus sequence runs.</summary>
    public static bool IsCameraFocus
    {
        get => _isCameraFocus;
        set => _isCameraFocus = value;
    }

    /// <summary>The rig may move and shows focus requests; the loading panel sets it when it closes.</summary>
    public static bool IsReady { get; set; }

    /// <summary>The character being followed (null before the first jump).</summary>
    public GameObject? FollowTarget => _followObj;

    public Vector3 FollowOffset => _followOffset;

    /// <summary>Sets both player offsets; the scene's camera anchor gives them at creation when it exists.</summary>
    public void SetPlayerOffsets(Vector3 main, Vector3 bigWorld)
    {
        _followPlayerOffsetMain = main;
        _followPlayerOffsetBigWorld = bigWorld;
    }

    protected override void Awake()
    {
        // A new rig starts a new game: no switch survives from an earlier one.
        _isCameraUpdate = true;
        _isCameraFocus = false;
        IsReady = false;
        base.Awake();
        ReadAnchorOffsets();
    }

    protected override void Start()
    {
        var cam = MainCamera;
        if (cam != null) fieldOfView = cam.FieldOfView;
    }

    protected override List<EventID> RegisterEvent() => new()
    {
        EventID.MoveCamera,
        EventID.CameraFollow,
        EventID.CameraChange,
        EventID.CameraToMainPlayer,
        EventID.CameraToDeliveryPlayer,
        EventID.CameraBBQMode,
    };

    protected override void DoEvent(EventID id, object[] param)
    {
        switch (id)
        {
            case EventID.MoveCamera:
                if (param.Length > 0 && param[0] is CameraFocusEvent focus) OnMoveCamera(focus);
                break;
            case EventID.CameraFollow:
                if (param.Length > 0 && param[0] is GameObject follow) Follow(follow);
                break;
            case EventID.CameraChange:
                if (param.Length > 1 && param[0] is bool entered && param[1] is CameraChangeData data) ChangeZone(entered, data);
                break;
            case EventID.CameraToMainPlayer:
                if (param.Length > 0 && param[0] is GameObject player) JumpTo(player, _followPlayerOffsetMain);
                break;
            case EventID.CameraToDeliveryPlayer:
                if (param.Length > 0 && param[0] is GameObject rider) JumpTo(rider, _followPlayerOffsetBigWorld);
                break;
            case EventID.CameraBBQMode:
                if (param.Length > 0 && param[0] is bool on) BBQMode(on, param.Length > 1 && param[1] is int view ? view : 0);
                break;
        }
    }

    public void LateUpdate()
    {
        if (!IsReady) return;
        FlushWaitingForReady();
        if (_followObj != null && !_followObj.IsDestroyed && _isCameraUpdate)
        {
            Transform.Position = _followObj.Transform.Position + _followOffset;
            KeepInMap(_followObj.Transform.Position);
        }
        else if (_staffObj != null && !_staffObj.IsDestroyed && !_isCameraUpdate)
        {
            var r = RoomOffset;
            var w = _staffObj.Transform.Position;
            Transform.Position = new Vector3(w.X + Offset.X + r.X, _curPos.Y, w.Z + Offset.Z + r.Z);
            KeepInMap(w);
        }
    }

    private Vector3 RoomOffset => _isInRoom ? _InRoomData.OffsetPos : Vector3.Zero;

    private static EngineCamera? MainCamera => EngineCamera.Main;

    private void Follow(GameObject obj)
    {
        _followObj = obj;
        _followOffset = Transform.Position - obj.Transform.Position;
        _followOffsetNoChange = _followOffset;
        _isCameraUpdate = true;
    }

    private void JumpTo(GameObject character, Vector3 offset)
    {
        Transform.Position = character.Transform.Position + offset;
        _followObj = character;
        _followOffset = Transform.Position - character.Transform.Position;
        _followOffsetNoChange = _followOffset;
    }

    private void ChangeZone(bool entered, CameraChangeData data)
    {
        _isInRoom = entered;
        _InRoomData = data;
        anim.Kill();
        var tweens = TweenSystem.Of(World);
        anim = tweens.Sequence();
        float xAngle = Transform.LocalEulerAngles.X;
        var cam = MainCamera;
        if (entered)
        {
            _followOffset = _followOffsetNoChange;
            anim.Join(Transform.DoLocalRotate(new Vector3(xAngle, data.AngleY, 0f), data.Duration));
            anim.Join(tweens.To(() => _followOffset, v => _followOffset = v, _followOffsetNoChange + data.OffsetPos, data.Duration));
            if (cam != null) anim.Join(tweens.To(() => cam.FieldOfView, v => cam.FieldOfView = v, data.FieldofView, data.Duration));
        }
        else
        {
            anim.Join(Transform.DoLocalRotate(new Vector3(xAngle, 0f, 0f), data.Duration));
            anim.Join(tweens.To(() => _followOffset, v => _followOffset = v, _followOffsetNoChange, data.Duration));
            if (cam != null) anim.Join(tweens.To(() => cam.FieldOfView, v => cam.FieldOfView = v, fieldOfView, data.Duration));
        }
        anim.SetEase(Ease.InOutQuad);
    }

    private void PlaySound(string name) => GameSounds.Play(World, name);
}
