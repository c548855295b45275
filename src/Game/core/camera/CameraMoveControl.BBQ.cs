/*
 * Flies the rig to a grilling-stand anchor and back when DoEvent receives CameraBBQMode. View 1
 * has to come first, since it alone stores the pose that leaving returns to; views 2 to 4 only
 * move between anchors.
 */
using System.Numerics;
using StreetGrill.Engine.Scene;
using StreetGrill.Engine.Tweens;
using StreetGrill.Game.Core.Entry;

namespace StreetGrill.Game.Core.Camera;

// Framing the grilling stand for the mini-game, and the way back.
public sealed partial class CameraMoveControl
{
    private const float BBQSeconds = 0.5f;

    private void BBQMode(bool on, int view)
    {
        var player = GameEntry.SceneLoader?.Player;
        if (player != null) player.SetActive(!on);
        if (Transform.ChildCount > 0) Transform.GetChild(0).GameObject.SetActive(!on);
        var cam = MainCamera;
        var tweens = TweenSystem.Of(World);
        if (on)
        {
            // Cleared before the tweens start: LateUpdate would otherwise put the rig back at its
            // follow offset, and focus requests now wait in _waitingForReady.
            IsReady = false;
            Transform? anchor;
            switch (view)
            {
                case 1:
                    if (cam != null)
                    {
                        var s = cam.ScreenSize;
                        float aspect = s.Y > 0f ? s.X / s.Y : 1f;
                        // Scales inversely with aspect: 1080x1920 (0.5625) keeps 45 degrees almost
                        // unchanged, while 1920x1080 (1.778) gives a factor of 0.316, about 14.2
                        // degrees.
                        tweens.To(() => cam.FieldOfView, v => cam.FieldOfView = v, 0.5622189f / aspect * cam.FieldOfView, BBQSeconds).SetEase(Ease.Linear);
                    }
                    LastPos = Transform.Position;
                    LastRotate = Transform.EulerAngles;
                    anchor = BBQAnchor(1);
                    break;
                case 2:
                case 3:
                case 4:
                    anchor = BBQAnchor(view);
                    break;
                default:
                    return;
            }
            if (anchor == null) return;
            Transform.DoMove(anchor.Position, BBQSeconds).SetEase(Ease.Linear);
            Transform.DoRotate(anchor.EulerAngles, BBQSeconds).SetEase(Ease.Linear);
            return;
        }
        if (cam != null) tweens.To(() => cam.FieldOfView, v => cam.FieldOfView = v, 45f, BBQSeconds).SetEase(Ease.Linear);
        Transform.DoMove(LastPos, BBQSeconds).SetEase(Ease.Linear);
        // Set only on arrival, so that following can't snap the rig mid-flight.
        Transform.DoRotate(LastRotate, BBQSeconds).SetEase(Ease.Linear).OnComplete(static () => IsReady = true);
    }
}
