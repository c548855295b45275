using System.Collections;
using System.Numerics;
using StreetGrill.Engine.Rendering;
using StreetGrill.Engine.Scene;
using StreetGrill.Engine.Tweens;
using StreetGrill.Game.Core.Entry;

namespace StreetGrill.Game.Core.Presentation;

/// <summary>
/// Decorative traffic: every <see cref="_interval"/> seconds a pooled car starts at a random spawn point and drives
/// straight ahead for 5 s, then goes back to its pool. A car's children are its alternative bodies, then (last) its
/// sound object.
/// </summary>
public sealed class CarMoveSpawner : Component
{
    public const string CarPoolName = "carmodel";
    private const float DriveSeconds = 5f;

    /// <summary>Seconds between cars (scaled time).</summary>
    public float _interval = 8f;

    /// <summary>Units per second.</summary>
    public float _speed = 4f;

    public List<Transform> _spawnPoints = new();

    /// <summary>Local offset of the car's sound object.</summary>
    public Vector3 _sfxOffset;

    protected override void Start() => StartRoutine(Spawning());

    private IEnumerator Spawning()
    {
        var wait = new WaitForSeconds(_interval);
        while (true)
        {
            yield return wait;
            SpawnCar();
        }
    }

    /// <summary>One car now; null when there is no spawn point or no car template.</summary>
    public GameObject? SpawnCar()
    {
        if (_spawnPoints.Count == 0) return null;
        var car = GameEntry.Pool.CreateObj(CarPoolName);
        if (car == null) return null;
        var t = car.Transform;
        t.SetWithSameTransform(World.Random.Pick(_spawnPoints));

        int bodies = t.ChildCount - 1;
        Transform? sfx = t.ChildCount > 0 ? t.GetChild(t.ChildCount - 1) : null;
        if (bodies > 0)
        {
            int chosen = World.Random.Range(0, bodies);
            for (int i = 0; i < bodies; i++) t.GetChild(i).GameObject.SetActive(i == chosen);
            var body = t.GetChild(chosen);
            var mesh = body.GameObject.GetComponentInChildren<MeshRenderer>(includeInactive: true);
            float halfHeight = mesh != null ? mesh.Size.Y * 0.5f : 0f;
            if (sfx != null) sfx.LocalPosition = _sfxOffset - new Vector3(0f, 0f, halfHeight);
        }
        else if (sfx != null) sfx.LocalPosition = _sfxOffset;
        sfx?.GameObject.SetActive(true);

        t.DoMove(t.Position + t.Forward * (DriveSeconds * _speed), DriveSeconds)
            .SetEase(Ease.Linear)
            .OnComplete(static s => Park((GameObject)s!), car);
        return car;
    }

    private static void Park(GameObject car)
    {
        var t = car.Transform;
        if (t.ChildCount > 0) t.GetChild(t.ChildCount - 1).GameObject.SetActive(false);
        GameEntry.Pool?.Recycle(CarPoolName, car);
    }
}
