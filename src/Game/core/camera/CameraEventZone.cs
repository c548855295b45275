using StreetGrill.Engine.Physics;
using StreetGrill.Engine.Scene;
using StreetGrill.Game.Core.Entry;
using StreetGrill.Game.Core.Events;
using StreetGrill.Game.Core.Presentation;

namespace StreetGrill.Game.Core.Camera;

/// <summary>A trigger that eases the camera into its own look while the player (layer 6) is inside.</summary>
public sealed class CameraEventZone : Component, ITriggerHandler
{
    public const int PlayerLayer = PlayerLocator.PlayerLayer;

    public CameraChangeData Data = new();

    public void OnTriggerEnter(Collider other)
    {
        if (other.GameObject.Layer != PlayerLayer) return;
        GameEntry.Event?.Send(EventID.CameraChange, true, Data);
    }

    public void OnTriggerExit(Collider other)
    {
        if (other.GameObject.Layer != PlayerLayer) return;
        GameEntry.Event?.Send(EventID.CameraChange, false, Data);
    }
}
