using System.Collections;
using System.Numerics;
using StreetGrill.Engine.Navigation;
using StreetGrill.Engine.Scene;
using StreetGrill.Engine.Tweens;
using StreetGrill.Game.Core.Entry;

namespace StreetGrill.Game.Core.Camera;

// The focus queue: strictly first in, first out; one request shown at a time; home only when the queue is empty.
public sealed partial class CameraMoveControl
{
    private const float MoveSeconds = 0.5f;
    private const float NearDistance = 1.5f;
    private const float PopSeconds = 0.15f;

    private readonly List<CameraFocusEvent> _cameraFocusEvents = new();

    // Requests sent before the rig is ready wait here, in order, instead of being lost with their completions.
    private readonly List<CameraFocusEvent> _waitingForReady = new();

    /// <summary>Requests queued or being shown, oldest first.</summary>
    public IReadOnlyList<CameraFocusEvent> FocusQueue => _cameraFocusEvents;

    /// <summary>Requests sent before the rig was ready, to be queued once it is.</summary>
    public IReadOnlyList<CameraFocusEvent> WaitingForReady => _waitingForReady;

    /// <summary>The position to return to after a focus sequence (zero: none held).</summary>
    public Vector3 HomePosition => _curPos;

    private void OnMoveCamera(CameraFocusEvent e)
    {
        if (!IsReady)
        {
            _waitingForReady.Add(e);
            return;
        }
        Accept(e);
    }

    private void FlushWaitingForReady()
    {
        if (_waitingForReady.Count == 0) return;
        // Taken one by one, as if sent now in their original order: the tutorials are asked as they stand now.
        while (_waitingForReady.Count > 0 && IsReady)
        {
            var e = _waitingForReady[0];
            _waitingForReady.RemoveAt(0);
            Accept(e);
        }
    }

    private void Accept(CameraFocusEvent e)
    {
        // A running tutorial may hold the camera itself: the request is done at once, without a flight.
        if (GameEntry.Guide != null && GameEntry.Guide.IsGuideNeedControllerCamera(e))
        {
            e.onComplete?.Invoke();
            return;
        }
        Enqueue(e);
    }

    private void Enqueue(CameraFocusEvent e)
    {
        e.waitTime = FocusTime(e.priority);
        if (PopsIn(e.priority) && !e.target.IsDestroyed) e.target.Transform.LocalScale = Vector3.Zero;
        _cameraFocusEvents.Add(e);
        if (!e.target.IsDestroyed) e.target.Transform.DoKill(complete: true);
        if (!_isCameraUpdate) return;
        HoldHome();
        _isCameraUpdate = false;
        GameEntry.Input?.Hold(this);
        _isCameraFocus = true;
        StartRoutine(FocusRoutine(e));
    }

    private float FocusTime(CameraFocusPriority priority) => priority switch
    {
        CameraFocusPriority.Equipment => EquipmentFocusTime,
        CameraFocusPriority.Room => RoomFocusTime,
        CameraFocusPriority.Task => TaskFocusTime,
        CameraFocusPriority.Island => IslandFocusTime,
        CameraFocusPriority.Food => FoodFocusTime,
        CameraFocusPriority.EventTips => EventTipsFocusTime,
        CameraFocusPriority.Zone => ZoneFocusTime,
        CameraFocusPriority.Staff => StaffFocusTime,
        CameraFocusPriority.IslandZone => IslandZoneFocusTime,
        CameraFocusPriority.ScaleRoom => RoomFocusTime,
        _ => 1f,
    };

    private static bool PopsIn(CameraFocusPriority p) =>
        p is CameraFocusPriority.Equipment or CameraFocusPriority.Island or CameraFocusPriority.Food
            or CameraFocusPriority.Zone or CameraFocusPriority.Staff or CameraFocusPriority.ScaleRoom;

    private void HoldHome()
    {
        if (_curPos.LengthSquared() < ZeroSquared) _curPos = Transform.Position;
    }

    private IEnumerator FocusRoutine(CameraFocusEvent e)
    {
        if (IsLevelUpPanelOpen())
        {
            while (IsLevelUpPanelOpen()) yield return null;
            HoldHome();
            GameEntry.Input?.Hold(this);
            yield return new WaitForSeconds(1.6f);
        }
        if (e.target.IsDestroyed)
        {
            // Nothing left to look at: still report back, so that no caller waits for good.
            e.onComplete?.Invoke();
            Leave(e);
            yield break;
        }
        var r = RoomOffset;
        var t = e.target.Transform.Position;
        var destination = new Vector3(t.X + Offset.X + r.X, _curPos.Y, t.Z + Offset.Z + r.Z);
        float dx = destination.X - _curPos.X, dz = destination.Z - _curPos.Z;
        bool near = dx * dx + dz * dz < NearDistance * NearDistance;
        var to = near ? Transform.Position : destination;
        Transform.DoMove(to, near ? 0f : MoveSeconds)
            .SetEase(Ease.InOutQuad)
            .OnStart(() => PlaySound("yx_jdzc"))
            .OnComplete(() => Arrive(e, near));
    }

    private void Arrive(CameraFocusEvent e, bool near)
    {
        var p = e.priority;
        if (p is CameraFocusPriority.Equipment or CameraFocusPriority.Room or CameraFocusPriority.Food
            or CameraFocusPriority.Staff or CameraFocusPriority.ScaleRoom)
            PlaySound("yx_cz");
        else if (p == CameraFocusPriority.Island)
            PlaySound("解锁新地区");

        var target = e.target;
        var onComplete = e.onComplete;
        switch (p)
        {
            case CameraFocusPriority.Equipment:
            case CameraFocusPriority.Island:
            case CameraFocusPriority.Food:
            case CameraFocusPriority.Zone:
                PopIn(target).OnComplete(onComplete);
                break;
            case CameraFocusPriority.Staff:
                _staffObj = target;
                PopIn(target).OnComplete(onComplete);
                break;
            case CameraFocusPriority.ScaleRoom:
                onComplete?.Invoke();
                PopIn(target);
                break;
            case CameraFocusPriority.Task:
                if (target.Transform.LocalScale.LengthSquared() < ZeroSquared) target.Transform.LocalScale = Vector3.One;
                onComplete?.Invoke();
                break;
            default:
                target.Transform.LocalScale = Vector3.One;
                onComplete?.Invoke();
                break;
        }
        Delay(near ? 0f : e.waitTime, () => Leave(e));
    }

    // Owned by no object: a target switched off during its pop must still let the caller's completion run.
    private static Tween PopIn(GameObject target) => target.Transform.DoScale(1f, PopSeconds).SetEase(Ease.OutBack).SetOwner(null);

    private void Leave(CameraFocusEvent e)
    {
        if (e.priority == CameraFocusPriority.Staff) _staffObj = null;
        _cameraFocusEvents.Remove(e);
        if (_cameraFocusEvents.Count > 0)
        {
            StartRoutine(FocusRoutine(_cameraFocusEvents[0]));
            return;
        }
        Transform.DoMove(_curPos, MoveSeconds)
            .SetEase(Ease.InOutQuad)
            .OnStart(() => PlaySound("yx_jdzc"))
            .OnComplete(CameHome);
    }

    private void CameHome()
    {
        if (_cameraFocusEvents.Count > 0)
        {
            StartRoutine(FocusRoutine(_cameraFocusEvents[0]));
            return;
        }
        _curPos = Vector3.Zero;
        _isCameraUpdate = true;
        _isCameraFocus = false;
        World.GetSystem<NavigationSystem>()?.ForcePendingUpdates();
        GameEntry.Input?.Release(this);
    }

    private static bool IsLevelUpPanelOpen() => GameEntry.UI?.GetUI("UILevelUp") != null;
}
