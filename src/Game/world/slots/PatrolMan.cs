/*
 * Moves a figure in straight legs round a closed loop of waypoints. Awake takes the animator from
 * the figure's first active child that has one; without one the figure still moves, unanimated.
 * Start checks the setup, puts the figure on the first waypoint and draws the pause that Update
 * waits out before walking.
 */
using System.Numerics;
using StreetGrill.Engine.Animation;
using StreetGrill.Engine.Logging;
using StreetGrill.Engine.Scene;

namespace StreetGrill.Game.Restaurant.Slots;

/// <summary>Walks a decorative figure round its waypoints, after a random pause so figures do not march in step.</summary>
public sealed class PatrolMan : Component, IUpdatable
{
    public const float Arrived = 0.01f;

    public Transform? _man;
    public Transform[] _wayPoints = Array.Empty<Transform>();
    public float _speed = 1f;

    private Animator? _animator;
    private int _currentTarget;
    private static readonly int _walkFloatID = Animator.StringToHash("WalkFloat");
    private float _delayRange;
    private float _current;

    public int CurrentTarget => _currentTarget;

    protected override void Awake()
    {
        if (_man == null) return;
        for (int i = 0; i < _man.ChildCount; i++)
        {
            var child = _man.GetChild(i).GameObject;
            if (!child.ActiveSelf) continue;
            if (child.GetComponent<Animator>() is { } animator)
            {
                _animator = animator;
                return;
            }
        }
    }

    protected override void Start()
    {
        if (_man == null || !AllWayPointsSet())
        {
            Log.Error($"Walker <color=red>{GameObject.Name}</color> has no figure or a missing waypoint; it stays put.");
            // Update uses the figure and waypoints unchecked, so it must not run without them.
            Enabled = false;
            return;
        }
        _man.Position = _wayPoints[0].Position;
        _delayRange = World.Random.Range(0.1f, 3f);
    }

    private bool AllWayPointsSet()
    {
        if (_wayPoints == null || _wayPoints.Length == 0) return false;
        foreach (var p in _wayPoints)
            if (p == null) return false;
        return true;
    }

    public void Update()
    {
        float dt = World.Time.DeltaTime;
        // The elapsed time is never reset, so the pause comes once, not at each waypoint.
        if (_current < _delayRange)
        {
            _current += dt;
            return;
        }
        var man = _man!;
        _animator?.SetFloat(_walkFloatID, 1f);
        // Start leaves the figure on waypoint 0, so the first walking frame already picks the
        // next; with three waypoints, index 2 wraps to 0.
        if (Vector3.Distance(man.Position, _wayPoints[_currentTarget].Position) <= Arrived)
            _currentTarget = (_currentTarget + 1) % _wayPoints.Length;
        var target = _wayPoints[_currentTarget].Position;
        var to = target - man.Position;
        float length = to.Length();
        float step = _speed * dt;
        // Landing on the target when the step covers the rest prevents overshoot and a division by
        // zero length: with 0.015 left, a 0.02 step ends exactly there.
        man.Position = length <= step ? target : man.Position + to / length * step;
        // Looking at its own spot would give no direction.
        if (length > 1e-5f) man.LookAt(target);
    }
}
