using System.Numerics;
using StreetGrill.Engine.Logging;
using StreetGrill.Engine.Scene;

namespace StreetGrill.Game.Restaurant.Slots;

/// <summary>A place where one guest stands and waits, facing the slot's forward axis.</summary>
public sealed class TargetPos : Component
{
    public const string ObjectName = "TargetPos";

    private GameObject? _goInHere;

    /// <summary>The guest standing here; none when free.</summary>
    public GameObject? GoInHere => _goInHere;

    public bool IsUsed { get; set; }

    public Vector3 Position => Transform.Position;

    /// <summary>The way a guest on this slot faces.</summary>
    public Vector3 Forward => Transform.Forward;

    public void SetSceneObject(GameObject obj)
    {
        // A slot holds one guest; a second one here means the caller skipped its free-slot check.
        if (_goInHere != null && _goInHere != obj)
            Log.Error($"Slot <color=red>{GameObject.Name}</color> taken by {obj.Name} while {_goInHere.Name} stands on it.");
        _goInHere = obj;
        IsUsed = true;
    }

    public void RemoveSceneObject()
    {
        _goInHere = null;
        IsUsed = false;
    }

    /// <summary>A new slot object named "TargetPos" under <paramref name="parent"/>, placed in world space.</summary>
    public static TargetPos Create(World world, Transform? parent, Vector3 position, Quaternion rotation)
    {
        var go = new GameObject(world, ObjectName, parent);
        go.Transform.SetPositionAndRotation(position, rotation);
        return go.AddComponent<TargetPos>();
    }
}
